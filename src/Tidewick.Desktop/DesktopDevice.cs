/*
 * Serves the game's clipboard, text-input and link-opening calls through SDL, passing the window's
 * handle where SDL needs to know which window takes the typing.
 */
namespace Tidewick.Desktop;

/// <summary>The desktop's clipboard, keyboard and browser.</summary>
internal sealed unsafe class DesktopDevice(GameWindow window) : Device
{
    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override bool IsTyping
    {
        get => SDL_TextInputActive(window.Handle);
        set
        {
            // Calls SDL only on a change, so setting the value it already has starts or stops
            // nothing.
            if (value != IsTyping) _ = value ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }
    }

    protected override bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri)) return true;
        Log.Warning($"The address could not be opened: {SDL_GetError()}");
        return false;
    }
}
