/*
 * Builds the on-screen keyboard: a text field between a hide and a send button, three rows of
 * letters, a backspace key and a hint. Everything works on one label, the reply, which the clicked
 * keys, the real keyboard and the send button all refer to. So the field is made first, then the
 * send button, then the components that need both. The sizes are fixed numbers that depend on one
 * another, and the keys are placed by arithmetic and not by a layout.
 */
using Vintermoor.Content.Screens;
using Hue = Vintermoor.Game.Chat.ColorFromTheme.Type;

namespace Vintermoor.Content.Chat;

/// <summary>The keyboard on which the player types a reply of one word, by clicking or with the real keys.</summary>
internal static class ReplyKeyboard
{
    /// <summary>
    /// The last row of keys ends at 112 + 2 * 88 + 76 = 364 and the hint covers 380 to 416, so a
    /// further row would need more height.
    /// </summary>
    private const float Height = 440f;
    private const float KeysTop = 112f;

    private static readonly Vector2 KeySize = new(52f, 76f);
    /// <summary>
    /// Distance from one key's middle to the next, which leaves gaps of 6 across and 12 down.
    /// </summary>
    private static readonly Vector2 KeyPitch = new(58f, 88f);

    /// <summary>
    /// Also the set of letters that the real keyboard may type, so a letter added here works in
    /// both ways.
    /// </summary>
    private static readonly string[] Rows = ["qwertyuiop", "asdfghjkl", "zxcvbnm"];

    public static SceneObject Build(SceneObject parent)
    {
        var keyboard = parent.Panel("Keyboard", UIRect.BottomBand(Height), Hue.MessageChoiceBackground)
            .With(new UILayoutElement { MinHeight = Height }).FadingIn(seconds: 0.12f);

        var left = UIRect.At(Anchor.TopLeft, new(14f, -20f), new(72f));
        var right = UIRect.At(Anchor.TopRight, new(-14f, -20f), new(72f));
        keyboard.RoundButton("Hide keyboard", ChatIcons.Down, left, Hue.MessageChoiceBackground, Hue.TopbarText)
            .Add(new ToggleObjectOnClick { target = keyboard });
        var reply = AddField(keyboard);
        var send = keyboard.RoundButton("Send", ChatIcons.Send, right, Hue.MessageBubbleSent, Hue.MessageBubbleTextSent);
        // Both files are read while the screen is built, so a missing one throws here and not when
        // a reply is sent.
        send.Add(new KeyboardSendButton
        {
            target = keyboard,
            textField = reply,
            dialogState = AssetStore.Shared<GameData>().DialogState,
            vorskOptions = File.ReadAllText(AssetStore.PathOf("replies/vorsk.txt")),
            unsafeOptions = File.ReadAllText(AssetStore.PathOf("replies/unsafe.txt")),
        });
        // The real keyboard types the same letters, in the case they are typed in.
        reply.Add(new TypeFromKeyboard
        {
            sendButton = send,
            letters = string.Concat(Rows),
            keySound = AssetStore.Shared<Sounds>().Key,
        });

        AddKeys(keyboard, reply);
        keyboard.Label("One word, four letters or more", UIRect.BottomBand(36f, distance: 24f), Widgets.Centered(24f))
            .Themed(Hue.MessageInfoText);
        return keyboard;
    }

    /// <summary>Returns the object of the label that is typed into.</summary>
    private static SceneObject AddField(SceneObject keyboard)
    {
        // The side inset of 98 clears the round buttons, which end at 14 + 72 = 86, by 12.
        var field = keyboard.Panel("Field", UIRect.TopBand(72f, distance: 20f, sideInset: 98f), Hue.MessageBubble, Corners.Round)
            .With(new UIStackLayout { Direction = UIAxis.Horizontal, Padding = new(26f, 0f), Spacing = 2f, Alignment = Anchor.Left });
        // Must be added before the caret: the stack runs from left to right, so the caret follows
        // the end of the text as it grows. Without wrapping the reply stays on one line.
        var reply = field.Label("", new UIRect(), Widgets.Flush(ChatWidgets.TextSize) with { Wrap = false })
            .Themed(Hue.MessageBubbleText)
            .With(new MaxTextLength(), new ClearTextOnEnabled());

        // Lit at both ends of the loop and dark from 0.55 to 0.9 seconds, so it repeats without a
        // flash.
        var blink = new KeyframeCurve(new(0.45f, 1f), new(0.55f, 0f), new(0.9f, 0f), new(1f, 1f));
        field.Panel("Caret", new UIRect(), Hue.MessageBubbleText).With(
            new UILayoutElement { MinWidth = 3f, MinHeight = 36f },
            new UIGroup(),
            ChatWidgets.Looping(new AnimationTrack(AnimatedProperty.Alpha, blink)));
        return reply;
    }

    private static void AddKeys(SceneObject keyboard, SceneObject reply)
    {
        for (var row = 0; row < Rows.Length; row++)
        {
            for (var column = 0; column < Rows[row].Length; column++)
            {
                var letter = Rows[row][column].ToString();
                // Subtracting half the row's span centres it: ten letters run from -4.5 to 4.5,
                // nine from -4 to 4 and seven from -3 to 3, which staggers the rows.
                var key = KeyCap(keyboard, $"Key {letter}", row, column - (Rows[row].Length - 1) / 2f, KeySize.X)
                    .With(new UIKeyboardKey { key = letter }, new UIKeyboardKeyOnClick { targetTextfield = reply });
                key.Label("", UIRect.Fill(), Widgets.Centered(32f, Font.Medium))
                    .Themed(Hue.MessageBubbleText).Add(new TextFromUIKeyboardKey { keyObj = key });
            }
        }

        // Half a pitch wider than a letter, 52 + 29 = 81. Centred at 4.25 * 58 = 246.5 it covers
        // 206 to 287, so it stands 6 after the m, which ends at 200, and finishes flush with the p
        // above.
        KeyCap(keyboard, "Backspace", row: 2, column: 4.25f, KeySize.X + KeyPitch.X / 2f)
            .With(new UIKeyboardDeleteKeyOnClick { targetTextfield = reply })
            .Icon(ChatIcons.Backspace, UIRect.Fill(new Insets(18f)), Color.White).Themed(Hue.MessageBubbleText);
    }

    /// <param name="column">Counted from the middle of the keyboard.</param>
    private static SceneObject KeyCap(SceneObject keyboard, string name, int row, float column, float width)
    {
        // Offsets count from the top middle and y grows upwards, so row 2 starts at -112 - 176 =
        // -288. The width replaces just the X of the key size, which keeps the heights equal.
        var place = UIRect.At(Anchor.Top, new(column * KeyPitch.X, -KeysTop - row * KeyPitch.Y), KeySize with { X = width });
        return keyboard.Panel(name, place, Hue.MessageBubble, 12f).Clickable(AssetStore.Shared<Sounds>().Key);
    }
}
