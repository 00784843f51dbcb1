using static SDL.SDL_EventType;

namespace Tidewick.Desktop;

/// <summary>Hands the window's events to the game. The system reports a first finger as the left button; a second makes a pinch.</summary>
internal sealed class InputTranslator(GameWindow window)
{
    /// <summary>Sooner after a release than any finger can press again.</summary>
    private const ulong EchoNanoseconds = 30_000_000;

    private readonly Dictionary<SDL_FingerID, Vector2> fingers = [];
    private (ulong Time, Vector2 Place) release;
    private (ulong Ticks, double Real)? frame;

    /// <summary>Ties the library's clock to the game's real time, as the host starts a frame of that time at that tick.</summary>
    public void NoteFrame(ulong ticks, double real) => frame = (ticks, real);

    private float Spread => fingers.Count == 2 ? Vector2.Distance(fingers.Values.First(), fingers.Values.Last()) : 0;

    public void Translate(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_MOUSE_MOTION when fingers.Count < 2:
                Input.Send(new InputEvent(InputKind.Move, window.ToScreen(happening.motion.x, happening.motion.y)));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                ChangeButton(happening.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Send(new InputEvent(InputKind.Wheel, Amount: happening.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION:
                MoveFinger(happening.tfinger);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                fingers.Remove(happening.tfinger.fingerID);
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(happening.key) is var key and not Key.None:
                Input.Send(new InputEvent(InputKind.Key, Key: key));
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Send(new InputEvent(InputKind.Text, Text: happening.text.GetText() ?? ""));
                break;
        }
    }

    private static Key KeyOf(in SDL_KeyboardEvent stroke) => stroke.key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_V when IsCommand(stroke) => Key.Paste,
        SDL_Keycode.SDLK_A when IsCommand(stroke) => Key.SelectAll,
        SDL_Keycode.SDLK_C when IsCommand(stroke) => Key.Copy,
        SDL_Keycode.SDLK_X when IsCommand(stroke) => Key.Cut,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_E => Key.E,
        SDL_Keycode.SDLK_S => Key.S,
        _ => Key.None,
    };

    private static bool IsCommand(in SDL_KeyboardEvent stroke) => (stroke.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    // Under some X11 window managers a very short click, such as a tap on a touchpad, is reported twice. It must not buy twice. That
    // is told by when the clicks were made: a double click made during a slow frame is read all at once, and both its clicks count.
    private void ChangeButton(in SDL_MouseButtonEvent button)
    {
        var (place, made) = (window.ToScreen(button.x, button.y), X11EventTimes.MadeAt(button.timestamp));
        if (!button.down) release = (made, place);
        else if (place == release.Place && made < release.Time + EchoNanoseconds) return;
        Input.Send(new InputEvent(button.down ? InputKind.Down : InputKind.Up, place, At: RealTimeOf(made)));
    }

    private double? RealTimeOf(ulong ticks) => frame is { } tie ? tie.Real + (long)(ticks - tie.Ticks) / 1e9 : null;

    private void MoveFinger(in SDL_TouchFingerEvent touch)
    {
        var before = Spread;
        fingers[touch.fingerID] = new Vector2(touch.x, touch.y) * window.PixelSize;
        if (before > 0 && Spread > 0) Input.Send(new InputEvent(InputKind.Pinch, Amount: Spread / before));
    }
}
