using Ketra.Game.Foundation;
using Ketra.Game.Frontend;

namespace Ketra.Content;

// The game's stand-in for a system message box.
public static partial class Widgets
{
    /// <summary>
    /// A popup named "Dialog", hidden until the model shows a message. Enter presses its button "Confirm".
    /// </summary>
    public static SceneObject Dialog(out ModalDialog dialog) => Dialog("Dialog", With(out dialog));

    /// <summary>
    /// The dialog named "AddressDialog" that gives an address which nothing could open, with a button "Copy" beside
    /// "Confirm" that puts it on the clipboard. The notice that shows it belongs on an object that is awake.
    /// </summary>
    public static SceneObject AddressDialog(out UnopenedLinkNotice notice) =>
        Dialog("AddressDialog", (notice = new UnopenedLinkNotice { Dialog = new ModalDialog() }).Dialog,
            Button(Theme.Secondary, notice.Copy, Icon(Icons.Copy, 32), Label(Theme.OnButton(Theme.Secondary, 24)))
                .Shows(notice, nameof(notice.CopyLabel)).Named("Copy").AtLeast(260, 68));

    static SceneObject Dialog(string name, ModalDialog dialog, SceneObject? other = null)
    {
        var confirm = Button(Theme.Primary, dialog.Confirm, Label(Theme.OnButton(Theme.Primary, 28)))
            .Shows(dialog, nameof(dialog.ButtonText)).Named("Confirm").OnKey(Key.Enter);
        return Popup(name, Label(Theme.Title).Shows(dialog, nameof(dialog.Title)), dialog.Dismiss,
            Icon(Icons.Warning, 88).Aligned(Align.Center),
            Label(Theme.Body.Wrapped).Shows(dialog, nameof(dialog.Body)),
            other is null
                ? confirm.Sized(280, 68).Aligned(Align.Center)
                : Row(other, confirm.AtLeast(160, 68)).Justified(Align.Center)
        ).Having(dialog).Inactive();
    }
}
