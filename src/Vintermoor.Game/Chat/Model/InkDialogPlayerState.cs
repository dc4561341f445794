using Vintermoor.Ink;

namespace Vintermoor.Game.Chat;

/// <summary>All that the running dialog knows; the dialog player drives it and views, toys and resets read or write it.</summary>
public sealed class InkDialogPlayerState : RuntimeScriptableObject
{
    public const string CalledVorskVariable = "called_vorsk";

    public FSM<InkDialogPlayer.State> fsm;

    /// <summary>Shows event choices as buttons and echoes them as info messages.</summary>
    public bool debug;

    /// <summary>Who sends the story's messages: an index into the contacts, or -1.</summary>
    public int activeContactId;

    /// <summary>The latest scene knot that gave a line, which is where the story resumes.</summary>
    public string lastActiveSceneKnot = "";
    public bool isPaused;
    public bool isSceneLoadAllowed;

    /// <summary>The index of the choice to take next, or -1.</summary>
    public int lastSelection;
    public readonly List<MessageChoice> choices = [];

    /// <summary>Seconds that the present waiting or typing lasts.</summary>
    public float activeDelay;
    public MessageChoice lastChoice;

    /// <summary>An event that the story emitted; set for exactly one step of the dialog.</summary>
    public string? activeEventToHandle;

    /// <summary>The scene that the story asked for last. No other toy can be finished.</summary>
    public string lastSentScene = "";

    /// <summary>A choice was just taken, so the next line is its echo.</summary>
    public bool choiceActive;

    /// <summary>When not empty, the story starts at this knot with an empty history.</summary>
    public string startKnotOverride = "";
    public AtmoType atmo;

    /// <summary>Lines to run before the next is read.</summary>
    public readonly List<InkDialogPlayer.ParsedNode> nodeQueue = [];
    public string textEntry = "";

    /// <summary>What kind of reply was typed: "vorsk", "unsafe" or empty.</summary>
    public string textEntryTag = "";
    public bool notificationsSilenced;
    public bool isFinished;

    /// <summary>Mirrors the story variable "called_vorsk", and outlasts a reset.</summary>
    public int calledVorsk;

    /// <summary>Messages that a resumed story would send again, and that are therefore not saved.</summary>
    public int messagesSinceActiveKnotChange;

    /// <summary>Seconds that the last message has been on show in the chat, with its end in sight, which a clear waits on.</summary>
    public float lastMessageShownSeconds;

    /// <summary>
    /// Characters of the messages that a clear waits to have been read: the last one, and those that came before it while
    /// the player was away from the chat or scrolled back.
    /// </summary>
    public int unreadCharacters;

    /// <summary>Set by the chat's view while its end is not on show, scrolled back or still gliding there.</summary>
    public bool isEndOutOfSight;

    /// <summary>Whether the player has the newest message in front of them.</summary>
    public bool IsReading => UIManager.CurrentState == UIState.Chat && !isEndOutOfSight;

    /// <summary>Whether the player is offered answers, beyond the choices that only a toy or the story's events take.</summary>
    public bool IsOfferingAnswers
    {
        get
        {
            foreach (var choice in choices)
            {
                if (choice.type != MessageChoice.ChoiceType.Event) return true;
            }
            return false;
        }
    }

    /// <summary>Null while no story runs.</summary>
    public Story? story { get; private set; }

    public override void ResetNow()
    {
        DeinitStory();
        nodeQueue.Clear();
        choices.Clear();
        (fsm, lastChoice, atmo) = (default, default, AtmoType.None);
        debug = notificationsSilenced = choiceActive = isFinished = false;
        isPaused = isSceneLoadAllowed = true;
        lastSelection = activeContactId = -1;
        (messagesSinceActiveKnotChange, activeDelay, lastMessageShownSeconds, unreadCharacters) = (0, 0f, 0f, 0);
        isEndOutOfSight = false;
        activeEventToHandle = lastActiveSceneKnot = lastSentScene = startKnotOverride = textEntry = textEntryTag = "";
    }

    public void Clear() => ResetNow();

    /// <summary>Starts a story from its compiled text. Its shuffles follow the game's seed.</summary>
    public void InitStory(string compiledStory)
    {
        DeinitStory();
        story = new Story(compiledStory, seed: Rng.Range(0, ushort.MaxValue));
        story.VariableChanged += VariableChanged;
    }

    public void DeinitStory()
    {
        if (story is not null) story.VariableChanged -= VariableChanged;
        story = null;
    }

    public void VariableChanged(string variableName, object newValue)
    {
        if (variableName == CalledVorskVariable) calledVorsk = Convert.ToInt32(newValue);
    }

    /// <summary>The index of the first choice with a text, or -1.</summary>
    public int GetChoiceId(string? text)
    {
        for (var index = 0; index < choices.Count; index++)
        {
            if (choices[index].text == text) return index;
        }
        return -1;
    }

    /// <summary>The index of the first choice of a type, or -1.</summary>
    public int GetChoiceId(MessageChoice.ChoiceType type)
    {
        for (var index = 0; index < choices.Count; index++)
        {
            if (choices[index].type == type) return index;
        }
        return -1;
    }

    /// <summary>Marks a choice for the dialog's next step; false when it is not on offer.</summary>
    public bool SelectChoice(string? text)
    {
        var id = GetChoiceId(text);
        if (id >= 0) lastSelection = id;
        return id >= 0;
    }

    /// <summary>Answers the choice that asks for a typed reply.</summary>
    public void SubmitText(string text, string tag)
    {
        var id = GetChoiceId(MessageChoice.ChoiceType.TextEntry);
        if (id >= 0) (lastSelection, textEntry, textEntryTag) = (id, text, tag);
        else Log.Warning($"No choice with type {MessageChoice.ChoiceType.TextEntry} found");
    }
}
