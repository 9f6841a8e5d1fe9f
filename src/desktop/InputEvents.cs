/*
 * Passes one SDL event at a time to the engine's input queue and drops those that match no case.
 * WindowLoop calls Forward for the events it does not handle itself, and not while the host is
 * idle. Pointer positions come in window units and are scaled to pixels: at a density of 2, an x
 * of 100 becomes 200.
 */
using SDL;
using static SDL.SDL3;

namespace Lumivale.Desktop;

/// <summary>Turns the mouse and the keyboard into the engine's input.</summary>
static class InputEvents
{
    public static void Forward(in SDL_Event e, InputQueue input, float pixelDensity)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(e.motion.x * pixelDensity, e.motion.y * pixelDensity);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // The pointer moves before the button changes, so that a press counts at its own
                // place even if no motion event came first.
                input.MovePointer(e.button.x * pixelDensity, e.button.y * pixelDensity);
                if (e.button.button == SDL_BUTTON_LEFT)
                    input.SetLeftButton(e.button.down);
                else if (e.button.button == SDL_BUTTON_RIGHT)
                    input.SetRightButton(e.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                input.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                input.TypeText(text);
                break;
        }
    }

    /// <summary>
    /// Null means that the key is not forwarded: V is Paste with Ctrl or the GUI key held, and
    /// alone it can arrive only as typed text.
    /// </summary>
    static Key? KeyOf(in SDL_KeyboardEvent e) => e.key switch
    {
        // Held down, these two would otherwise run through one screen after another.
        SDL_Keycode.SDLK_ESCAPE when !e.repeat => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !e.repeat => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_V when (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        _ => null,
    };
}
