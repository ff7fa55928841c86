/*
 * Translates SDL's key and button codes into the engine's Key values, without state. A key press
 * is tried first by its character and then by its place in the ByPlace table; whatever matches
 * neither becomes Key.None.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Quorvane.Desktop;

/// <summary>The engine's names for SDL's keys and mouse buttons.</summary>
static class KeyMap
{
    /// <summary>Runs of keys that follow each other in both numberings.</summary>
    static readonly (SDL_Scancode From, Key To, int Count)[] ByPlace =
    [
        (SDL_SCANCODE_A, Key.A, 26),
        (SDL_SCANCODE_1, Key.Digit1, 9),
        (SDL_SCANCODE_0, Key.Digit0, 1),
        (SDL_SCANCODE_F1, Key.F1, 12),
        (SDL_SCANCODE_KP_1, Key.Pad1, 9),
        (SDL_SCANCODE_KP_0, Key.Pad0, 1),
        (SDL_SCANCODE_KP_PERIOD, Key.PadPeriod, 1),
        (SDL_SCANCODE_KP_DIVIDE, Key.PadDivide, 5),
        (SDL_SCANCODE_GRAVE, Key.BackQuote, 1),
        (SDL_SCANCODE_PAUSE, Key.Pause, 1),
        (SDL_SCANCODE_INSERT, Key.Insert, 2),
        (SDL_SCANCODE_END, Key.End, 1),
        (SDL_SCANCODE_PAGEUP, Key.PageUp, 1),
        (SDL_SCANCODE_PAGEDOWN, Key.PageDown, 1),
        (SDL_SCANCODE_RIGHT, Key.Right, 2),
        (SDL_SCANCODE_UP, Key.Up, 1),
        (SDL_SCANCODE_DOWN, Key.Down, 1),
        (SDL_SCANCODE_LSHIFT, Key.LeftShift, 1),
        (SDL_SCANCODE_RSHIFT, Key.RightShift, 1),
        (SDL_SCANCODE_LCTRL, Key.LeftControl, 1),
        (SDL_SCANCODE_RCTRL, Key.RightControl, 1),
        (SDL_SCANCODE_LALT, Key.LeftAlt, 1),
        (SDL_SCANCODE_RALT, Key.RightAlt, 1),
        (SDL_SCANCODE_LGUI, Key.LeftSystem, 1),
        (SDL_SCANCODE_RGUI, Key.RightSystem, 1),
    ];

    /// <summary>By the character on the key where the engine knows it, else by the key's place: shortcuts work in any layout.</summary>
    public static Key Of(SDL_Keycode character, SDL_Scancode place)
    {
        // The cast relies on Key using the ASCII codes for its characters. Zero and codes above
        // 127 are turned away, so a Cyrillic letter falls through to the key's place. Return and
        // Escape are found only here, as the table has no entry for them.
        if ((uint)character is > 0 and <= 127 && Enum.IsDefined((Key)character))
            return (Key)character;
        // No two runs overlap, so their order does not affect the result.
        foreach (var (from, to, count) in ByPlace)
        {
            // The end is exclusive. For the C key, place - from is 2, which gives Key.A + 2.
            if (place >= from && place < from + count)
                return to + (place - from);
        }
        return Key.None;
    }

    public static Key Of(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
            SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
            SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
            _ => Key.None,
        };
}
