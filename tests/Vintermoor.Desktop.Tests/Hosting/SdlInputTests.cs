/*
 * Passes hand-made SDL events to SdlInput.Forward, runs frames so that the engine takes them in,
 * and then reads the mouse, touchscreen or keyboard as a game would. The expected positions follow
 * from a screen of 1280 by 720 pixels whose y runs upwards, while SDL's runs down. Keys and text
 * go through SdlKeyboard.
 */
using SDL;
using Vintermoor.Desktop.Hosting;
using static SDL.SDL_EventType;

namespace Vintermoor.Desktop.Tests.Hosting;

public sealed class SdlInputTests : GameTest
{
    [Fact]
    public void The_mouse_arrives_in_pixels_with_y_up_and_lets_go_at_the_windows_edge()
    {
        // At two pixels per unit, (100, 60) is (200, 120) from the top left, and 720 - 120 gives a
        // y of 600.
        Send(new() { button = new() { type = SDL_EVENT_MOUSE_BUTTON_DOWN, button = 1, down = true, x = 100f, y = 60f } });
        Assert.Equal((true, new Vector2(200f, 600f)), (Mouse.Pointer.IsDown, Mouse.Pointer.Position));

        // An x of -5 lies outside the window: the press is cancelled and the position held at 0.
        Send(new() { motion = new() { type = SDL_EVENT_MOUSE_MOTION, x = -5f, y = 60f } });
        Assert.True(Mouse.Pointer is { IsDown: false, WasCancelled: true, Position.X: 0f });
    }

    [Fact]
    public void A_click_echoed_at_once_counts_once_but_a_second_click_counts_again()
    {
        var presses = 0;
        // Two presses and releases, microseconds apart; the second pair at x2.
        void Click(ulong atMilliseconds, float x2)
        {
            // Offsets in microseconds from the start of the click: the second press comes 80 after
            // the first release.
            foreach (var (microseconds, down, x) in new[] { (0ul, true, 10f), (50ul, false, 10f), (130ul, true, x2), (150ul, false, x2) })
            {
                var type = down ? SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EVENT_MOUSE_BUTTON_UP;
                // SDL stamps its events in nanoseconds.
                var timestamp = atMilliseconds * 1_000_000 + microseconds * 1_000;
                SdlInput.Forward(new() { button = new() { type = type, timestamp = timestamp, button = 1, down = down, x = x, y = 20f } }, 1f);
            }

            // Both pairs are forwarded before any frame runs, so presses are counted over several
            // frames to catch a second one that shows up later.
            for (var frame = 0; frame < 8; frame++)
            {
                RunFrames();
                if (Mouse.Pointer.WentDown) presses++;
            }
        }

        Click(atMilliseconds: 1000, x2: 10f);
        Assert.Equal(1, presses);

        // The same, but somewhere else: two clicks that were read together after a stall.
        Click(atMilliseconds: 2000, x2: 30f);
        // One from before and two from this call.
        Assert.Equal(3, presses);
    }

    [Fact]
    public void Fingers_are_told_apart_by_their_ids()
    {
        Send(Finger(SDL_EVENT_FINGER_DOWN, 7, x: 0.25f));
        Send(Finger(SDL_EVENT_FINGER_DOWN, 9, x: 0.5f));
        Send(Finger(SDL_EVENT_FINGER_MOTION, 7, x: 0.75f));
        Send(Finger(SDL_EVENT_FINGER_UP, 9, x: 0.5f));

        // Finger 9 has lifted, so only 7 is left, at 0.75 × 1280 = 960 across and (1 - 0.25) × 720
        // = 540 up.
        Assert.Equal(new Vector2(960f, 540f), Assert.Single(Touchscreen.Fingers.ToArray()).Position);
    }

    [Fact]
    public void A_letter_is_the_one_printed_on_the_key()
    {
        // The key in Q's place that prints A, as on a French keyboard.
        Send(new() { key = new() { type = SDL_EVENT_KEY_DOWN, down = true, scancode = SDL_Scancode.SDL_SCANCODE_Q, key = SDL_Keycode.SDLK_A } });
        Assert.Equal((true, false), (Keyboard.IsDown(Key.A), Keyboard.IsDown(Key.Q)));
    }

    [Fact]
    public void Text_Backspace_and_Enter_are_typed_in_the_order_they_came_and_again_while_held()
    {
        SdlKeyboard.Type("ab");
        SdlKeyboard.Key(SDL_Scancode.SDL_SCANCODE_BACKSPACE, SDL_Keycode.SDLK_BACKSPACE, down: true);
        // A repeat without a release between, which must type a second Backspace.
        SdlKeyboard.Key(SDL_Scancode.SDL_SCANCODE_BACKSPACE, SDL_Keycode.SDLK_BACKSPACE, down: true, repeat: true);
        SdlKeyboard.Text("éa");
        SdlKeyboard.Type("\n");
        RunFrames();

        Assert.Equal("ab\b\béa\n", Keyboard.Typed.ToString());
        // No release was sent for Backspace, so it is still down, though what was typed lasts a
        // single frame.
        Assert.True(Keyboard.IsDown(Key.Backspace));
        RunFrames();
        Assert.Equal("", Keyboard.Typed.ToString());
    }

    private static SDL_Event Finger(SDL_EventType type, ulong id, float x) =>
        new() { tfinger = new() { type = type, fingerID = (SDL_FingerID)id, x = x, y = 0.25f } };

    private void Send(SDL_Event raised)
    {
        SdlInput.Forward(raised, pixelsPerUnit: 2f);
        RunFrames(2);
    }
}
