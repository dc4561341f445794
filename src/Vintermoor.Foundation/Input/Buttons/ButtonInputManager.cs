/*
 * Merges keyboard keys and presses from code into one state per input, whose pressed flags only
 * OnFixedStep advances, so queries give the same answer between two steps.
 */
namespace Vintermoor.Foundation.Input;

/// <summary>Polls, once a fixed step, the key of every input that has ever been asked about.</summary>
public sealed class ButtonInputManager : SingleComponent<ButtonInputManager>
{
    private readonly Dictionary<ScriptableInput, ButtonState> state = [];

    public bool IsPressed(ScriptableInput input) => StateOf(input).isPressed;

    public bool IsDown(ScriptableInput input) => StateOf(input) is { isPressed: true, wasPressed: false };

    public bool IsUp(ScriptableInput input) => StateOf(input) is { isPressed: false, wasPressed: true };

    public void OverridePressed(ScriptableInput input, bool isPressed) => StateOf(input).overridePressed = isPressed;

    protected override void OnFixedStep()
    {
        foreach (var (input, button) in state)
        {
            button.isRealKeyPressed = Keyboard.IsDown(input.key);
            // Copied before isPressed changes; afterwards the two would always match, and IsDown
            // and IsUp would never be true.
            button.wasPressed = button.isPressed;
            button.isPressed = button.overridePressed || button.isRealKeyPressed;
            // Uses up the press, so holding takes a new one before each step.
            button.overridePressed = false;
        }
    }

    /// <summary>
    /// An unknown input starts as released, so a key already held reads as down after the next
    /// step.
    /// </summary>
    private ButtonState StateOf(ScriptableInput input) => state.TryGetValue(input, out var known) ? known : state[input] = new();

    private sealed class ButtonState
    {
        public bool overridePressed;
        public bool isRealKeyPressed;
        public bool isPressed;
        public bool wasPressed;
    }
}
