using System.Text;

namespace Tidewick.Desktop;

/// <summary>Tells why the game will not start to a player who started it from an icon, and so has no terminal to read.</summary>
internal static unsafe class RefusalBox
{
    // The box does not wrap its text, and a long line would run off a small screen.
    private const int LongestLine = 72;

    // Long enough to read. Nobody can answer a box on a display that no one watches, and the process must end all the same.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Returns once the player has closed the box, or at once where no box can be shown.</summary>
    public static void Show(string reason, int exitCode)
    {
        new Thread(() =>
        {
            Thread.Sleep(Patience);
            Environment.Exit(exitCode);
        })
        { IsBackground = true, Name = "Refusal patience" }.Start();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Tidewick", Wrapped(reason), null);
    }

    private static string Wrapped(string text)
    {
        var lines = new StringBuilder();
        var lineStart = 0;
        foreach (var word in text.Split(' '))
        {
            if (lines.Length > lineStart && lines.Length - lineStart + word.Length >= LongestLine)
            {
                lines.Append('\n');
                lineStart = lines.Length;
            }
            else if (lines.Length > lineStart) lines.Append(' ');
            lines.Append(word);
        }
        return lines.ToString();
    }
}
