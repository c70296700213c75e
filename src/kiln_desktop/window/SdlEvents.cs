/*
 * Translates one SDL event at a time into a call on the input feed or on Application; kinds that
 * are not listed are ignored. Deliver handles the simple ones itself and passes buttons and
 * fingers to helpers. SDL measures y from the top and the engine from the bottom, so positions are
 * flipped with the window size that the caller passes. The finger numbers are shared static state
 * that lasts from one event to the next.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Kiln.Desktop;

/// <summary>Turns SDL's events into the engine's input and notifications.</summary>
internal static class SdlEvents
{
    /// <summary>
    /// The index is the engine's finger number, and null marks a number that is free.
    /// </summary>
    private static readonly List<SDL_FingerID?> Fingers = [];

    public static void Deliver(in SDL_Event next, InputFeed input, Vector2Int size)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT: Application.Quit(); break;
            case SDL_EVENT_LOW_MEMORY: Application.AnnounceLowMemory(); break;
            case SDL_EVENT_WINDOW_MINIMIZED: Application.SetPaused(true); break;
            // A minimised window can come back maximised, so either event ends the pause.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED: Application.SetPaused(false); break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED: Application.SetFocused(true); break;
            case SDL_EVENT_WINDOW_FOCUS_LOST: Application.SetFocused(false); break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE: input.MouseLeave(); break;
            // In a window 600 high, a y of 100 from the top becomes 500 from the bottom.
            case SDL_EVENT_MOUSE_MOTION: input.MouseMove(new Vector2(next.motion.x, size.y - next.motion.y)); break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP: DeliverButton(next.button, input, size); break;
            case SDL_EVENT_MOUSE_WHEEL: input.Wheel(new Vector2(next.wheel.x, next.wheel.y)); break;
            // A key without a counterpart is still delivered, as KeyCode.None.
            case SDL_EVENT_KEY_DOWN: input.KeyDown(KeyOf(next.key.key)); break;
            case SDL_EVENT_KEY_UP: input.KeyUp(KeyOf(next.key.key)); break;
            case SDL_EVENT_TEXT_INPUT: input.Type(next.text.GetText() ?? ""); break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                DeliverFinger(next.tfinger, input, size);
                break;
        }
    }

    private static void DeliverButton(in SDL_MouseButtonEvent button, InputFeed input, Vector2Int size)
    {
        // Other buttons are dropped, on press and release alike.
        if (button.Button != SDLButton.SDL_BUTTON_LEFT)
            return;

        var position = new Vector2(button.x, size.y - button.y);
        if (button.down)
            input.MouseDown(position);
        else
            input.MouseUp(position);
    }

    private static void DeliverFinger(in SDL_TouchFingerEvent finger, InputFeed input, Vector2Int size)
    {
        var id = NumberOf(finger.fingerID);
        // Finger positions are fractions of the window: (0.25, 0.25) in 800 by 600 becomes (200,
        // 450).
        var position = new Vector2(finger.x * size.x, (1 - finger.y) * size.y);
        // Down and motion return and keep the finger's number; up and cancel break out, so that
        // the number is freed below.
        switch (finger.type)
        {
            case SDL_EVENT_FINGER_DOWN: input.FingerDown(id, position); return;
            case SDL_EVENT_FINGER_MOTION: input.FingerMove(id, position); return;
            case SDL_EVENT_FINGER_UP: input.FingerUp(id, position); break;
            default: input.FingerCancel(id); break;
        }

        // Freed only after the input has been told. The entry is emptied and not removed, as
        // removal would renumber the fingers behind it.
        Fingers[id] = null;
    }

    /// <summary>The system's finger ids are arbitrary; the engine's are the lowest free numbers.</summary>
    private static int NumberOf(SDL_FingerID finger)
    {
        // A finger that is already down keeps its number.
        if (Fingers.IndexOf(finger) is var known and >= 0)
            return known;

        // The list grows only when no number is free. Fingers A and B get 0 and 1; when A lifts,
        // the next finger gets 0 while B stays 1.
        if (!Fingers.Contains(null))
            Fingers.Add(null);

        var free = Fingers.IndexOf(null);
        Fingers[free] = finger;
        return free;
    }

    /// <summary>
    /// The three ranges map by distance from their first key, so C, two after A, becomes KeyCode.A
    /// + 2. That needs KeyCode to list letters, digits and function keys in the same unbroken
    /// order.
    /// </summary>
    private static KeyCode KeyOf(SDL_Keycode key) => key switch
    {
        >= SDLK_A and <= SDLK_Z => KeyCode.A + (int)(key - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => KeyCode.Digit0 + (int)(key - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => KeyCode.F1 + (int)(key - SDLK_F1),
        SDLK_ESCAPE or SDLK_AC_BACK => KeyCode.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => KeyCode.Return,
        SDLK_BACKSPACE => KeyCode.Backspace,
        SDLK_DELETE => KeyCode.Delete,
        SDLK_TAB => KeyCode.Tab,
        SDLK_SPACE => KeyCode.Space,
        SDLK_LEFT => KeyCode.LeftArrow,
        SDLK_RIGHT => KeyCode.RightArrow,
        SDLK_UP => KeyCode.UpArrow,
        SDLK_DOWN => KeyCode.DownArrow,
        SDLK_HOME => KeyCode.Home,
        SDLK_END => KeyCode.End,
        SDLK_PAGEUP => KeyCode.PageUp,
        SDLK_PAGEDOWN => KeyCode.PageDown,
        SDLK_LSHIFT => KeyCode.LeftShift,
        SDLK_RSHIFT => KeyCode.RightShift,
        SDLK_LCTRL => KeyCode.LeftControl,
        SDLK_RCTRL => KeyCode.RightControl,
        SDLK_LALT => KeyCode.LeftAlt,
        SDLK_RALT => KeyCode.RightAlt,
        _ => KeyCode.None,
    };
}
