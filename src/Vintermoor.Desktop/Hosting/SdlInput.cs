using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Vintermoor.Desktop.Hosting;

/// <summary>Passes SDL's mouse, touch, key and text events on to the engine, in pixels with y up.</summary>
public static unsafe class SdlInput
{
    // Under X11, a window manager that holds the button for its own use makes each click arrive twice: the mouse's own
    // press and release, then the same pair again from the pointer they belong to, microseconds later. Nobody clicks
    // again that fast, so a press this soon after a release, at the same place, is taken for that echo.
    private const ulong EchoNanoseconds = 10_000_000;

    private static (ulong Time, float X, float Y)? lastRelease;
    private static bool isInEcho;

    /// <param name="pixelsPerUnit">How many pixels make one unit of SDL's window coordinates.</param>
    public static void Forward(in SDL_Event raised, float pixelsPerUnit)
    {
        switch (raised.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                MoveMouse(new Vector2(raised.motion.x, raised.motion.y) * pixelsPerUnit);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when raised.button.Button == SDLButton.SDL_BUTTON_LEFT:
                if (IsEcho(raised.button)) break;
                MoveMouse(new Vector2(raised.button.x, raised.button.y) * pixelsPerUnit);
                DeviceInput.SetMouseButton(raised.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                DeviceInput.TurnWheel(raised.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN:
                DeviceInput.PressFinger((long)raised.tfinger.fingerID, PositionOf(raised.tfinger));
                break;
            case SDL_EVENT_FINGER_MOTION:
                DeviceInput.MoveFinger((long)raised.tfinger.fingerID, PositionOf(raised.tfinger));
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                DeviceInput.ReleaseFinger((long)raised.tfinger.fingerID, cancelled: raised.Type == SDL_EVENT_FINGER_CANCELED);
                break;
            case SDL_EVENT_TEXT_INPUT:
                DeviceInput.Type(raised.text.GetText() ?? "");
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                var key = KeyOf(raised.key);
                // Text input gives nothing for these two. Held, they are typed again as often as a held letter is.
                if (raised.key.down && key is Key.Backspace or Key.Enter) DeviceInput.Type(key == Key.Backspace ? "\b" : "\n");
                if (!raised.key.repeat && key != Key.None) DeviceInput.SetKey(key, raised.key.down);
                break;
        }
    }

    internal static void Configure()
    {
        // The engine tells fingers and the mouse apart itself, and handles the signals that SDL would.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        // The game draws the keyboard that a reply is typed on; the system's own would only cover it.
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0"u8);
    }

    /// <summary>Has the window send what is typed, in the order it was typed, which the keys alone cannot tell.</summary>
    internal static void StartTyping(SDL_Window* window)
    {
        if (!SDL_StartTextInput(window)) Log.Warning($"Typing on the keyboard will not reach the game: {SDL_GetError()}");
    }

    // While its button is held the mouse is followed beyond the window. It lets go at the edge, so nothing is dragged out of sight.
    private static void MoveMouse(Vector2 fromTopLeft)
    {
        var position = new Vector2(fromTopLeft.X, Screen.Height - fromTopLeft.Y);
        var inside = Vector2.Clamp(position, Vector2.Zero, Screen.Size);
        DeviceInput.MoveMouse(inside);
        if (inside != position) DeviceInput.CancelMouseButton();
    }

    private static bool IsEcho(in SDL_MouseButtonEvent button)
    {
        if (button.down)
        {
            return isInEcho = lastRelease is var (time, x, y) && button.timestamp - time < EchoNanoseconds && (button.x, button.y) == (x, y);
        }

        if (isInEcho)
        {
            isInEcho = false;
            return true;
        }

        lastRelease = (button.timestamp, button.x, button.y);
        return false;
    }

    private static Vector2 PositionOf(in SDL_TouchFingerEvent finger) => new Vector2(finger.x, 1f - finger.y) * Screen.Size;

    // Letters go by what is printed on them, whatever the layout; the other keys by their place.
    private static Key KeyOf(in SDL_KeyboardEvent pressed) => pressed.scancode switch
    {
        _ when pressed.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(pressed.key - SDL_Keycode.SDLK_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (pressed.scancode - SDL_SCANCODE_1),
        SDL_SCANCODE_0 => Key.Digit0,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL => Key.Control,
        SDL_SCANCODE_LALT or SDL_SCANCODE_RALT => Key.Alt,
        _ => Key.None,
    };
}
