using Ketra.Game.Foundation;

namespace Ketra.Game.Frontend;

/// <summary>Gives the player an address that this computer had no browser or mail program for, to copy by hand.</summary>
public sealed class UnopenedLinkNotice : Component
{
    const string Mail = "mailto:";

    [Inject] readonly LocalizationService localisation = null!;

    string address = "";

    public required ModalDialog Dialog { get; init; }

    /// <summary>The label of the dialog's copy button: what it does, and once pressed, whether it did.</summary>
    public ReactiveProperty<string> CopyLabel { get; } = new("");

    /// <summary>Puts the address that the dialog shows on the clipboard.</summary>
    public void Copy() =>
        CopyLabel.Value = localisation.Text(App.Device.CopyToClipboard(address) ? "links.copied" : "links.copy_failed");

    protected override void OnWake() => Links.Unopened.Subscribe(Tell).AddTo(this);

    void Tell(string url)
    {
        // For mail the address is what a player can use; the subject that goes with it is only a courtesy.
        var (kind, address) = url.StartsWith(Mail, StringComparison.OrdinalIgnoreCase)
            ? ("mail", Uri.UnescapeDataString(url[Mail.Length..].Split('?')[0]))
            : ("web", url);
        (this.address, CopyLabel.Value) = (address, localisation.Text("links.copy"));
        Dialog.Show(localisation.Text($"links.unopened.{kind}.title"), localisation.Text($"links.unopened.{kind}", address),
            localisation.Text("lobby.ok"), static () => { }, static () => { });
    }
}
