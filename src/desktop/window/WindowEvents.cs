/*
 * Drains SDL's queue and sorts each event: window changes act on the application or window
 * directly, and the rest become input events through ToInput. Pump then brings the screen size and
 * text entry up to date. MainLoop calls it on every turn, paused or not, because a restore event
 * has to arrive for the pause to end.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Ketra.Desktop;

/// <summary>Passes on to an application what happens to its window.</summary>
internal sealed class WindowEvents(GameWindow window, Application app)
{
    public unsafe void Pump()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Handle(happened);

        // Read afresh on each pump, so the size is also right before any resize event has come.
        var (width, height) = window.PixelSize;
        app.Screen.Resize(width, height);
        window.SetTextEntry(app.Input.IsTyping);
    }

    void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                app.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                app.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                app.SetPaused(false);
                break;
            // Matched before the default case, so F11 is not posted as input; repeats are
            // swallowed, or holding the key would flip the mode back and forth.
            case SDL_EVENT_KEY_DOWN when happened.key.scancode == SDL_SCANCODE_F11:
                if (!happened.key.repeat)
                    window.ToggleFullScreen();
                break;
            default:
                // Input that arrives during a pause is dropped, not kept for later.
                if (!app.IsPaused && ToInput(happened) is { } input)
                    app.Input.Post(input);
                break;
        }
    }

    /// <summary>
    /// Null means nothing to post, as for a mouse button other than the left or a key that ToKey
    /// does not know.
    /// </summary>
    InputEvent? ToInput(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_KEY_DOWN => KeyEvent(e.key.repeat ? InputKind.KeyRepeat : InputKind.KeyDown, e.key.scancode),
        SDL_EVENT_KEY_UP => KeyEvent(InputKind.KeyUp, e.key.scancode),
        SDL_EVENT_TEXT_INPUT => new InputEvent(InputKind.Text, Text: e.text.GetText()),
        SDL_EVENT_MOUSE_MOTION => Pointer(InputKind.PointerMove, e.motion.x, e.motion.y),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            Pointer(e.button.down ? InputKind.PointerDown : InputKind.PointerUp, e.button.x, e.button.y),
        SDL_EVENT_MOUSE_WHEEL => Pointer(InputKind.Wheel, e.wheel.mouse_x, e.wheel.mouse_y) with { Wheel = e.wheel.y },
        _ => null,
    };

    /// <summary>
    /// SDL reports window units, while the screen is sized in pixels: at a density of 2, (100, 50)
    /// becomes (200, 100).
    /// </summary>
    InputEvent Pointer(InputKind kind, float x, float y) => new(kind, Position: new Vector2(x, y) * window.PixelDensity);

    static InputEvent? KeyEvent(InputKind kind, SDL_Scancode code) =>
        ToKey(code) is var key and not Key.None ? new InputEvent(kind, key) : null;

    /// <summary>
    /// The ranges rely on both enums running in the same order: keypad 3 is two past keypad 1, so
    /// it gives Digit1 + 2. Zero stands apart because SDL numbers it after 9.
    /// </summary>
    static Key ToKey(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_SCANCODE_1),
        >= SDL_SCANCODE_KP_1 and <= SDL_SCANCODE_KP_9 => Key.Digit1 + (code - SDL_SCANCODE_KP_1),
        SDL_SCANCODE_0 or SDL_SCANCODE_KP_0 => Key.Digit0,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL or SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI => Key.Control,
        _ => Key.None,
    };
}
