using Ketra.Game.Foundation;

namespace Ketra.Content;

// The game's stand-in for a system message box.
public static partial class Widgets
{
    /// <summary>
    /// A popup named "Dialog", hidden until the model shows a message. Enter presses its button "Confirm".
    /// </summary>
    public static SceneObject Dialog(out ModalDialog dialog) =>
        Popup("Dialog", Label(Theme.Title).Shows(With(out dialog), nameof(dialog.Title)), dialog.Dismiss,
            Icon(Icons.Warning, 88).Aligned(Align.Center),
            Label(Theme.Body.Wrapped).Shows(dialog, nameof(dialog.Body)),
            Button(Theme.Primary, dialog.Confirm, Label(Theme.OnButton(Theme.Primary, 28)))
                .Shows(dialog, nameof(dialog.ButtonText)).Named("Confirm").OnKey(Key.Enter)
                .Sized(280, 68).Aligned(Align.Center)
        ).Having(dialog).Inactive();
}
