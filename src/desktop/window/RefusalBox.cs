using SDL;
using static SDL.SDL3;

namespace Ketra.Desktop;

/// <summary>
/// A message box of the system's own, for the reason why the game cannot start: a player who started it from a
/// launcher has no terminal to read it on.
/// </summary>
internal static unsafe class RefusalBox
{
    public const string Title = "Ketra cannot start";

    /// <summary>Waits until the player closes the box. Where none can be shown (no display), it returns at once.</summary>
    public static void Show(string sentence)
    {
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, sentence, null);
    }
}
