namespace Vintermoor.Game.Chat;

/// <summary>Shows the story's choices as buttons, and a way back to the toy when the story waits for nothing else.</summary>
public sealed class MessageChoiceDisplay : RefreshingComponent
{
    private const float BackToWorkSeconds = 2f;

    /// <summary>Answers with no more characters than this between them get wide buttons.</summary>
    private const int ShortAnswersLength = 20;
    private const float WideButtonWidth = 192f;

    /// <summary>Active while there is a button.</summary>
    public SceneObject bg = null!;
    public SceneObject prefab = null!;
    public InkDialogPlayerState dialogState = null!;
    public ChatHistory chatHistory = null!;
    public readonly List<SceneObject> instances = [];
    public float timeSinceOnlyEventChoicesExist;
    public SceneObject textEntryDialog = null!;
    public SoundDefinition? ignoreSound;
    public SoundDefinition? backToWorkSound;
    public SoundDefinition? textEntryButtonSound;

    private readonly List<(int Id, string Text, MessageChoice.ChoiceType Type)> tempTextChoices = [];

    public void Click(SceneObject button)
    {
        switch (button.Get<ChoiceType>().type)
        {
            case MessageChoice.ChoiceType.BackToWork:
                AudioSystem.PlayDetached(backToWorkSound, Owner);

                // The player may have opened an older link since, and that toy cannot finish the story's step.
                if (!SceneOpener.TryOpen(dialogState.lastSentScene)) UIManager.Current.RequestState(UIState.Game);
                return;
            case MessageChoice.ChoiceType.TextEntry:
                AudioSystem.PlayDetached(textEntryButtonSound, Owner);
                textEntryDialog.Active = true;
                return;
            case MessageChoice.ChoiceType.ActionIgnore:
                AudioSystem.Play(ignoreSound, Owner);
                break;
        }
        dialogState.lastSelection = button.Get<ChoiceId>().id;
    }

    protected override void OnEnable()
    {
        timeSinceOnlyEventChoicesExist = 0f;
        base.OnEnable();
    }

    protected override void OnDisable() => InstantiationUtils.SetInstanceCount(instances, Owner, prefab, 0);

    protected override void Refresh()
    {
        CollectChoices();
        InstantiationUtils.SetInstanceCount(instances, Owner, prefab, tempTextChoices.Count, enable: false);

        var totalLength = 0;
        foreach (var choice in tempTextChoices) totalLength += choice.Text.Length;

        for (var index = 0; index < instances.Count; index++)
        {
            var (button, (id, text, type)) = (instances[index], tempTextChoices[index]);
            button.FindInChildren<UILabel>()!.SetText(text);
            button.Get<ChoiceId>().id = id;
            button.Get<ChoiceType>().type = type;
            button.Get<UILayoutElement>().MinWidth = totalLength <= ShortAnswersLength ? WideButtonWidth : -1f;
            button.Active = true;
        }

        bg.Active = instances.Count > 0;
        LayoutGroupUtils.RefreshLayoutGroupsImmediateAndRecursive(Owner);
    }

    private void CollectChoices()
    {
        tempTextChoices.Clear();
        for (var id = 0; id < dialogState.choices.Count; id++)
        {
            var choice = dialogState.choices[id];
            if (choice.type != MessageChoice.ChoiceType.Event) tempTextChoices.Add((id, choice.text ?? "", choice.type));
            else if (dialogState.debug) tempTextChoices.Add((id, "(event) " + choice.text, choice.type));
        }

        var waitsForToy = dialogState.choices.Count > 0 && tempTextChoices.Count == 0;
        timeSinceOnlyEventChoicesExist = waitsForToy ? timeSinceOnlyEventChoicesExist + Time.Delta : 0f;

        var endsWithLink = chatHistory.activeMessages is [.., { type: MessageItemType.SceneLink }];
        if (timeSinceOnlyEventChoicesExist > BackToWorkSeconds && !endsWithLink)
            tempTextChoices.Add((-1, "Back to work", MessageChoice.ChoiceType.BackToWork));
    }
}

/// <summary>The index of the choice that a button takes; -1 for "Back to work".</summary>
public sealed class ChoiceId : Component
{
    public int id;
}

/// <summary>The kind of choice that a button stands for.</summary>
public sealed class ChoiceType : Component
{
    public MessageChoice.ChoiceType type;
}

/// <summary>Passes the clicks of a choice's button to the display above it.</summary>
[Requires<ChoiceId>, Requires<ChoiceType>]
public sealed class MessageChoiceButton : ClickHandler
{
    protected override void OnClick() => Owner.FindInParents<MessageChoiceDisplay>()!.Click(Owner);
}
