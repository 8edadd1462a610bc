using Ketra.Game.Foundation;

namespace Ketra.Game.Frontend;

/// <summary>Gives the player an address that this computer had no browser or mail program for, to copy by hand.</summary>
public sealed class UnopenedLinkNotice : Component
{
    const string Mail = "mailto:";

    [Inject] readonly LocalizationService localisation = null!;

    public required ModalDialog Dialog { get; init; }

    protected override void OnWake() => Links.Unopened.Subscribe(Tell).AddTo(this);

    void Tell(string url)
    {
        // For mail the address is what a player can use; the subject that goes with it is only a courtesy.
        var (kind, address) = url.StartsWith(Mail, StringComparison.OrdinalIgnoreCase)
            ? ("mail", Uri.UnescapeDataString(url[Mail.Length..].Split('?')[0]))
            : ("web", url);
        Dialog.Show(localisation.Text($"links.unopened.{kind}.title"), localisation.Text($"links.unopened.{kind}", address),
            localisation.Text("lobby.ok"), static () => { }, static () => { });
    }
}
