using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Devices;

/// <summary>A key of the keyboard.</summary>
public enum Key
{
    None, Space, Enter, Tab, Backspace, Escape, Left, Right, Up, Down, Shift, Control, Alt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}

/// <summary>Which keys are down in this frame, and what was typed, as <see cref="DeviceInput"/> set them at its start.</summary>
public static class Keyboard
{
    private static readonly List<char> TypedInFrame = [];
    private static ButtonState[] keys = AllUp();

    /// <summary>
    /// What was typed for this frame, in the order it was typed, repeats and all: the characters of the system's text input,
    /// with '\b' for Backspace and '\n' for Enter. Unlike <see cref="WentDown"/>, it holds every press of a burst that
    /// one frame takes in.
    /// </summary>
    public static ReadOnlySpan<char> Typed => CollectionsMarshal.AsSpan(TypedInFrame);

    public static bool IsDown(Key key) => StateOf(key).IsDown;

    /// <inheritdoc cref="ButtonState.WentDown"/>
    public static bool WentDown(Key key) => StateOf(key).WentDown;

    internal static ButtonState StateOf(Key key) => keys[(int)key];

    internal static void Type(char typed) => TypedInFrame.Add(typed);

    internal static void BeginFrame() => TypedInFrame.Clear();

    internal static void Reset()
    {
        keys = AllUp();
        TypedInFrame.Clear();
    }

    private static ButtonState[] AllUp() => [.. Enum.GetValues<Key>().Select(_ => new ButtonState())];
}
