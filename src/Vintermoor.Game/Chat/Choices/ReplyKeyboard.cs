namespace Vintermoor.Game.Chat;

/// <summary>What a key of the reply keyboard types.</summary>
public sealed class UIKeyboardKey : Component
{
    public string key = "a";
}

/// <summary>Types its key into a label, in capitals while Shift is held and as the first letter, which begins a name.</summary>
[Requires<UIKeyboardKey>]
public sealed class UIKeyboardKeyOnClick : ClickHandler
{
    public SceneObject targetTextfield = null!;

    protected override void OnClick()
    {
        var key = Get<UIKeyboardKey>().key;
        Append(targetTextfield.Get<UILabel>(), Keyboard.IsDown(Key.Shift) ? key.ToUpperInvariant() : key);
    }

    /// <summary>Adds a letter as it was typed, but as a capital when it is the first.</summary>
    internal static void Append(UILabel field, string letter) =>
        field.Text += field.Text.Length == 0 ? letter.ToUpperInvariant() : letter;
}

/// <summary>Takes the last character off a label.</summary>
public sealed class UIKeyboardDeleteKeyOnClick : ClickHandler
{
    public SceneObject targetTextfield = null!;

    protected override void OnClick() => DeleteLast(targetTextfield.Get<UILabel>());

    internal static void DeleteLast(UILabel field)
    {
        if (field.Text is [.. var kept, _]) field.Text = kept;
    }
}

/// <summary>
/// Types into its label what the real keyboard typed, in the order it was typed: the letters that the reply keyboard has
/// keys for, as <see cref="UIKeyboardKeyOnClick"/> types them, Backspace, and Enter, which sends the reply as it stands
/// then. The keys on the screen are for clicks and taps alone, so that nothing is typed twice.
/// </summary>
[Requires<UILabel>]
public sealed class TypeFromKeyboard : Component
{
    /// <summary>The object of the <see cref="KeyboardSendButton"/>.</summary>
    public SceneObject sendButton = null!;

    /// <summary>What the keys type, in small letters.</summary>
    public string letters = "";

    /// <summary>What a key on the screen sounds like, heard for each letter and Backspace typed.</summary>
    public SoundDefinition? keySound;

    protected override void OnUpdate()
    {
        var field = Get<UILabel>();
        foreach (var typed in Keyboard.Typed)
        {
            if (typed == '\n')
            {
                // What comes after it is typed into a keyboard that has closed.
                if (Send()) return;
                continue;
            }

            if (typed == '\b') UIKeyboardDeleteKeyOnClick.DeleteLast(field);
            else if (letters.Contains(typed, StringComparison.OrdinalIgnoreCase))
                UIKeyboardKeyOnClick.Append(field, typed.ToString());
            else continue;
            AudioSystem.PlayDetached(keySound, Owner);
            // A letter past the length is lost before the next is typed, as it is when they come one a frame.
            if (TryGet<MaxTextLength>(out var length)) length.Cut();
        }
    }

    private bool Send()
    {
        var button = sendButton.Get<UIButton>();
        sendButton.Get<KeyboardSendButton>().AllowIfLongEnough();
        if (!button.AcceptsClicks) return false;
        button.Click();
        return true;
    }
}

/// <summary>Labels a key with what it types.</summary>
[Requires<UILabel>]
public sealed class TextFromUIKeyboardKey : Component
{
    public SceneObject? keyObj;

    protected override void OnEnable()
    {
        if (keyObj.Exists()) Get<UILabel>().Text = keyObj.Get<UIKeyboardKey>().key;
    }
}

/// <summary>Cuts its label's text to a length.</summary>
[Requires<UILabel>]
public sealed class MaxTextLength : Component
{
    public int maxLength = 12;

    protected override void OnUpdate() => Cut();

    internal void Cut()
    {
        var label = Get<UILabel>();
        if (label.Text.Length > maxLength) label.Text = label.Text[..maxLength];
    }
}

/// <summary>Empties its label each time it is shown.</summary>
[Requires<UILabel>]
public sealed class ClearTextOnEnabled : Component
{
    protected override void OnEnable() => Get<UILabel>().Text = "";
}

/// <summary>
/// Sends the typed reply, once it is long enough, with a tag that tells the story what kind of reply it is. The reply is a
/// name, so it goes with a capital first, whatever the case it was typed in.
/// </summary>
[Requires<UIButton>]
public sealed class KeyboardSendButton : ClickHandler
{
    /// <summary>Toggled after sending.</summary>
    public SceneObject target = null!;
    public SceneObject textField = null!;
    public InkDialogPlayerState dialogState = null!;

    /// <summary>Word lists. A reply counts if it occurs anywhere in one, also inside a word, in either case.</summary>
    public string vorskOptions = "";
    public string unsafeOptions = "";
    public int minCharCount = 4;

    private string Reply => textField.Get<UILabel>().Text;

    protected override void OnEnable() => AllowIfLongEnough();

    protected override void OnUpdate()
    {
        AllowIfLongEnough();
        base.OnUpdate();
    }

    protected override void OnClick()
    {
        var name = Reply is [var first, .. var rest] ? char.ToUpperInvariant(first) + rest : Reply;
        dialogState.SubmitText(name, TagOf(name));
        target.Active = !target.Active;
    }

    private static bool AllCharactersEqual(string text) => text.ToLowerInvariant().Distinct().Count() <= 1;

    internal void AllowIfLongEnough() => Get<UIButton>().Interactable = Reply.Length >= minCharCount;

    private string TagOf(string reply) =>
        vorskOptions.Contains(reply, StringComparison.OrdinalIgnoreCase) ? "vorsk"
        : unsafeOptions.Contains(reply, StringComparison.OrdinalIgnoreCase) || AllCharactersEqual(reply) ? "unsafe"
        : "";
}
