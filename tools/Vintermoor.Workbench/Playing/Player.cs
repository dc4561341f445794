namespace Vintermoor.Workbench.Playing;

/// <summary>Someone who reads the screen and plays the game by mouse, giving random answers.</summary>
public sealed class Player
{
    private const float PatienceInChat = 400f;
    private const float PatienceWithToy = 180f;
    private const float PatienceAfterToy = 60f;

    // A person reads the answers before choosing one.
    private const float SecondsToReadAnswers = 1.5f;

    // What it types on the real keyboard when it is asked for a name.
    private static readonly string[] Names = ["hilda", "gertie", "wilhelmina", "vorsk"];

    private readonly GameRun run;
    private readonly Random chance;
    private bool isInWalkthrough;
    private double answersSeenAt = double.NaN;
    private bool isBackFromToy;

    public Player(GameRun run, int seed, HandKind hand = HandKind.Scripted)
    {
        this.run = run;
        chance = new Random(seed);
        Hand = new Hand(run, chance, hand);
        run.FrameEnded += (_, _) =>
        {
            if (isInWalkthrough && (OpenToy is not { } toy || toy.IsFinished)) throw new WalkthroughOver();
        };
    }

    public Hand Hand { get; }

    /// <summary>Back from each toy, leaves the mouse resting on the newest card in the chat, as a person's hand often is.</summary>
    public bool RestsOnNewestCard { get; init; }

    /// <summary>The toy on the screen, if one is.</summary>
    public static Toy? OpenToy =>
        UIManager.CurrentState == UIState.Game && SceneSwitcher.instance?.loadedSceneName is { } name && World.FindScene(name) is { } scene
            ? Toy.In(scene)
            : null;

    public static InkDialogPlayerState Dialog => AssetStore.Shared<InkDialogPlayerState>();

    private static bool StoryTookFinish =>
        Dialog is { lastChoice: { type: MessageChoice.ChoiceType.Event, text: "finish" }, choices: [] };

    /// <summary>
    /// Goes through the title and the chat until the toy that the story waits for is open; null when the credits come instead.
    /// </summary>
    /// <param name="stopEarly">Gives up, returning null, as soon as this is so.</param>
    public Toy? ReachNextToy(Func<bool>? stopEarly = null)
    {
        for (var end = run.Seconds + PatienceInChat; run.Seconds < end; Hand.Wait(0.25f))
        {
            if (UIManager.CurrentState == UIState.EndCredits || stopEarly?.Invoke() == true) return null;
            if (OpenToy is { IsFinished: false } toy && toy.Name == Dialog.lastSentScene) return toy;
            if (isBackFromToy && UIManager.CurrentState == UIState.Chat)
            {
                isBackFromToy = false;
                if (RestsOnNewestCard) RestOnNewestCard();
            }
            if (NextButton() is { } button) Click(button);
        }
        throw new PlayException(
            $"Stuck on the {UIManager.CurrentState} screen, in {Dialog.lastActiveSceneKnot} ({Dialog.fsm.currentState}).");
    }

    /// <summary>Plays a toy's walkthrough, again if need be, until the toy shows that it is done. Returns the seconds that took.</summary>
    public double Finish(Toy toy)
    {
        var (walkthrough, start) = (Walkthrough.For(toy.Name), run.Seconds);
        void GiveUpInTime(double milliseconds, long bytes)
        {
            if (run.Seconds - start > PatienceWithToy) throw new PlayException($"{toy.Name} is not finished after {PatienceWithToy} s.");
        }

        run.FrameEnded += GiveUpInTime;
        isInWalkthrough = true;
        try
        {
            while (true)
            {
                Hand.Release();
                Hand.Wait(0.5f);
                if (Banner() is { } banner) Click(banner);
                walkthrough.Play(toy, Hand);
            }
        }
        catch (WalkthroughOver)
        {
            return toy.IsFinished ? run.Seconds - start : throw new PlayException($"The walkthrough left {toy.Name} unfinished.");
        }
        finally
        {
            isInWalkthrough = false;
            run.FrameEnded -= GiveUpInTime;
        }
    }

    /// <summary>Lets go of a finished toy and waits for the story to take its "finish".</summary>
    public void SeeStoryGoOn(Toy toy)
    {
        Hand.Release();
        if (!Hand.WaitUntil(() => toy.HasAnsweredStory && StoryTookFinish, PatienceAfterToy))
            throw new PlayException($"{toy.Name} is finished, but the story did not go on.");
        isBackFromToy = true;
    }

    public void Click(UIButton button) => Hand.ClickPixel(() => button.Exists() ? Buttons.PixelOf(button) : Hand.Pixel);

    private void RestOnNewestCard()
    {
        var card = Buttons.Reachable().FindLast(static button => button.Owner.FindInParents<SceneLinkButton>() is not null);
        if (card is not null) Hand.MoveToPixel(() => card.Exists() ? Buttons.PixelOf(card) : Hand.Pixel);
    }

    private static UIButton? Banner() => Buttons.Reachable().Find(button => button.Has<DismissNotificationButton>());

    /// <summary>The button that leads on from this screen; null when there is nothing to do but wait.</summary>
    private UIButton? NextButton()
    {
        var buttons = Buttons.Reachable();
        var isCelebrating = OpenToy is { IsFinished: true, HasAnsweredStory: false };
        return UIManager.CurrentState switch
        {
            UIState.Title => Named("Start", buttons),
            UIState.Chat => KeyToPress(buttons) ?? ReadAnswer(buttons) ?? buttons.FindLast(IsAwaitedLink),
            _ => isCelebrating ? null : Named("Back", buttons),
        };
    }

    /// <summary>A random answer, once the answers have been on show long enough to read.</summary>
    private UIButton? ReadAnswer(List<UIButton> buttons)
    {
        var answers = buttons.FindAll(IsAnswer);
        if (answers is [])
        {
            answersSeenAt = double.NaN;
            return null;
        }

        if (double.IsNaN(answersSeenAt)) answersSeenAt = run.Seconds;
        if (run.Seconds - answersSeenAt < SecondsToReadAnswers) return null;
        answersSeenAt = double.NaN;
        return AnyOf(answers);
    }

    /// <summary>
    /// On an open keyboard, a random letter by click, until it turns, at random once it has clicked some, to the real
    /// keyboard and types a name in their place; then nothing is left to click.
    /// </summary>
    private UIButton? KeyToPress(List<UIButton> buttons)
    {
        var field = World.FindAll<TypeFromKeyboard>() is [var typing] ? typing.Get<UILabel>() : null;
        if (field is { Text.Length: > 0 } && chance.Next(2) == 0)
        {
            TypeName(field.Text.Length);
            return null;
        }
        return AnyOf(buttons.FindAll(button => button.Has<UIKeyboardKeyOnClick>()));
    }

    /// <summary>
    /// Types, faster than frames come: Backspace for each letter clicked, a name with a slip put right on the way, and
    /// Enter. The name must be sent as it was typed, with a capital first.
    /// </summary>
    private void TypeName(int clicked)
    {
        var name = Names[chance.Next(Names.Length)];
        var slip = chance.Next(1, name.Length);
        var keys = $"{new string('\b', clicked)}{name[..slip]}{(char)('a' + chance.Next(26))}\b{name[slip..]}\n";
        Hand.Type(keys, secondsApart: Hand.Between(0.005f, 0.03f));

        var sent = char.ToUpperInvariant(name[0]) + name[1..];
        var messages = AssetStore.Shared<ChatHistory>().activeMessages;
        if (!Hand.WaitUntil(() => messages is [.., { isSelf: true } last] && last.content == sent, 3f))
        {
            var typed = keys.Replace("\b", "⌫").Replace("\n", "⏎");
            var got = messages[^1].content;
            throw new PlayException($"Typing \"{typed}\" on the keyboard did not send \"{sent}\" but \"{got}\".");
        }
    }

    private static UIButton? Named(string name, List<UIButton> buttons) => buttons.Find(button => button.Owner.Name == name);

    private static bool IsAnswer(UIButton button) => button.Owner.FindInParents<ChoiceId>() is not null;

    private static bool IsAwaitedLink(UIButton button) =>
        button.Owner.FindInParents<MessageItemComp>()?.message is { type: MessageItemType.SceneLink } link
        && link.content == Dialog.lastSentScene
        && !IsLoadedAndFinished(link.content ?? "");

    private static bool IsLoadedAndFinished(string toy) => World.FindScene(toy) is { } scene && Toy.In(scene).IsFinished;

    private UIButton? AnyOf(List<UIButton> buttons) => buttons is [] ? null : buttons[chance.Next(buttons.Count)];

    /// <summary>Takes the hand off a toy the moment it is done, wherever its walkthrough has got to.</summary>
    private sealed class WalkthroughOver : Exception;
}
