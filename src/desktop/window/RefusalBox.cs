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

    // Some boxes are as wide as their longest line; fifty letters of the box's own type leave a margin on the narrowest
    // screen the game is made for, 720 pixels upright.
    const int LineWidth = 50 * BoxText.Letter;

    /// <summary>Waits until the player closes the box. Where none can be shown (no display), returns at once.</summary>
    public static void Show(string sentence)
    {
        var lines = BoxText.Wrap(sentence, LineWidth);
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, lines, null);
    }
}
