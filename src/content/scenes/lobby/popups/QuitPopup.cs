/*
 * Builds the popup that confirms leaving, with one button that quits and one that closes it.
 */
using Ketra.Game.Services;

namespace Ketra.Content;

/// <summary>Makes sure that the player means to leave.</summary>
static class QuitPopup
{
    /// <summary>
    /// Enter is bound to staying. The picture is looked up by name, and First throws if no emote is
    /// called "Cry".
    /// </summary>
    public static SceneObject Build() => PlainPopup("QuitPopup", Label("quit.title", Theme.Title), 520, close =>
    [
        With<QuitApplication>(out var quit),
        Icon(EmoteIcons.All.First(emote => emote.Name == "Cry"), 120).Aligned(Align.Center),
        Label("quit.body", Theme.Body.Wrapped),
        Row(
            Button("quit.leave", Theme.Danger, quit.DoQuit, Icons.Power).Tall(68).Grows(),
            Button("quit.stay", Theme.Primary, close).OnKey(Key.Enter).Tall(68).Grows()
        ).Spaced(16),
    ]);
}
