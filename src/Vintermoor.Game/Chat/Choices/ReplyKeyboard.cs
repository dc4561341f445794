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
        var (key, field) = (Get<UIKeyboardKey>().key, targetTextfield.Get<UILabel>());
        field.Text += Keyboard.IsDown(Key.Shift) || field.Text.Length == 0 ? key.ToUpperInvariant() : key;
    }
}

/// <summary>Takes the last character off a label.</summary>
public sealed class UIKeyboardDeleteKeyOnClick : ClickHandler
{
    public SceneObject targetTextfield = null!;

    protected override void OnClick()
    {
        var field = targetTextfield.Get<UILabel>();
        if (field.Text is [.. var kept, _]) field.Text = kept;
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

    protected override void OnUpdate()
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

    private void AllowIfLongEnough() => Get<UIButton>().Interactable = Reply.Length >= minCharCount;

    private string TagOf(string reply) =>
        vorskOptions.Contains(reply, StringComparison.OrdinalIgnoreCase) ? "vorsk"
        : unsafeOptions.Contains(reply, StringComparison.OrdinalIgnoreCase) || AllCharactersEqual(reply) ? "unsafe"
        : "";
}
