/*
 * Turns characters into the SDL events that a real keyboard would raise and hands them to
 * SdlInput.Forward, without running a frame; the caller does that before it reads the result. Type
 * builds on Key and Text, which tests also call directly for a held key or for text that no single
 * key here can type.
 */
using System.Text;
using SDL;
using Vintermoor.Desktop.Hosting;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Vintermoor.Desktop.Tests.Hosting;

/// <summary>Types as a keyboard does under SDL's text input: each key's press, the text it typed, and its release.</summary>
internal static unsafe class SdlKeyboard
{
    /// <param name="keys">Letters, capitals with Shift held; '\b' for Backspace and '\n' for Enter.</param>
    public static void Type(string keys)
    {
        foreach (var typed in keys)
        {
            var isShifted = char.IsUpper(typed);
            if (isShifted) Key(SDL_SCANCODE_LSHIFT, SDL_Keycode.SDLK_LSHIFT, down: true);
            // Counts from 'a', as SDL numbers the letter keys in alphabetical order: 'c' gives 2,
            // and so the C key. Only a to z and their capitals fit; for Backspace and Enter the
            // number is not used.
            var letter = char.ToLowerInvariant(typed) - 'a';
            var (scancode, keycode) = typed switch
            {
                '\b' => (SDL_SCANCODE_BACKSPACE, SDL_Keycode.SDLK_BACKSPACE),
                '\n' => (SDL_SCANCODE_RETURN, SDL_Keycode.SDLK_RETURN),
                _ => (SDL_SCANCODE_A + letter, SDL_Keycode.SDLK_A + (uint)letter),
            };
            Key(scancode, keycode, down: true);
            // Backspace and Enter raise no text event, only their key's.
            if (char.IsLetter(typed)) Text(typed.ToString());
            Key(scancode, keycode, down: false);
            if (isShifted) Key(SDL_SCANCODE_LSHIFT, SDL_Keycode.SDLK_LSHIFT, down: false);
        }
    }

    public static void Key(SDL_Scancode scancode, SDL_Keycode keycode, bool down, bool repeat = false)
    {
        var type = down ? SDL_EVENT_KEY_DOWN : SDL_EVENT_KEY_UP;
        var pressed = new SDL_KeyboardEvent { type = type, down = down, repeat = repeat, scancode = scancode, key = keycode };
        SdlInput.Forward(new() { key = pressed }, 1f);
    }

    public static void Text(string text)
    {
        // SDL's text is UTF-8 ending in a zero byte. The pointer holds only inside this block, so
        // the event must be forwarded here.
        fixed (byte* utf8 = Encoding.UTF8.GetBytes(text + "\0"))
        {
            SdlInput.Forward(new() { text = new() { type = SDL_EVENT_TEXT_INPUT, text = utf8 } }, 1f);
        }
    }
}
