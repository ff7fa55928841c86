/*
 * Turns one SDL event at a time into calls on the engine: quitting and focus go to Runtime, full
 * screen to Display, and mouse, keys, text and fingers mostly to InputQueue. Deliver picks the
 * case by the event's type, and Change and Touch finish the cases of keys, buttons and fingers.
 * Positions leave here in pixels with y counted upwards from the window's bottom, where SDL counts
 * it downwards from the top. An event of a type without a case is dropped.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Quorvane.Desktop;

/// <summary>Hands SDL's events to the engine.</summary>
static class WindowEvents
{
    /// <param name="size">The window in pixels.</param>
    /// <param name="density">Pixels for each of the units in which SDL reports the mouse.</param>
    public static void Deliver(in SDL_Event happening, Vector2 size, float density)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Runtime.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Runtime.SetFocus(happening.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                Display.FullScreen = happening.Type == SDL_EVENT_WINDOW_ENTER_FULLSCREEN;
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputQueue.LeaveWindow();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.MoveMouse(ToPixel(happening.motion.x, happening.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // A button event carries its own position, so the pointer is moved there before
                // the press or release is queued.
                InputQueue.MoveMouse(ToPixel(happening.button.x, happening.button.y));
                Change(KeyMap.Of(happening.button.Button), happening.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.TurnWheel(happening.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                Change(KeyMap.Of(happening.key.key, happening.key.scancode), happening.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                // Finished text takes the place of the text still being composed, which is
                // therefore emptied.
                Keyboard.Composition = "";
                InputQueue.Type(happening.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Keyboard.Composition = happening.edit.GetText() ?? "";
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Touch(happening.tfinger, size);
                break;
        }

        // At density 2 in a window 800 pixels high, the mouse at (10, 20) becomes (20, 800 - 1 -
        // 40), that is (20, 759).
        Vector2 ToPixel(float x, float y) => new(x * density, size.Y - 1 - y * density);
    }

    static void Change(Key key, bool isDown)
    {
        if (key == Key.None)
            return;
        if (isDown)
            InputQueue.Press(key);
        else
            InputQueue.Release(key);
    }

    static void Touch(SDL_TouchFingerEvent finger, Vector2 size)
    {
        // A trackpad's fingers aren't on the screen.
        if (SDL3.SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;
        var state = finger.type switch
        {
            SDL_EVENT_FINGER_DOWN => TouchState.Began,
            SDL_EVENT_FINGER_MOTION => TouchState.Moved,
            SDL_EVENT_FINGER_UP => TouchState.Ended,
            _ => TouchState.Cancelled,
        };
        // SDL gives a finger's place as a share of the window, so it is scaled by the size alone,
        // without the density: (0.25, 0.25) in 800 by 400 becomes (200, 300). The mask clears the
        // sign bit, so the number is never negative.
        InputQueue.Touch((int)finger.fingerID & int.MaxValue, state, new Vector2(finger.x, 1 - finger.y) * size);
    }
}
