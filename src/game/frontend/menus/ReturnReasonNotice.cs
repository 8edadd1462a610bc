using Ketra.Game.Foundation;
using Ketra.Game.Match;

namespace Ketra.Game.Frontend;

/// <summary>Tells the player, once back in the lobby, why the last match sent them there.</summary>
public sealed class ReturnReasonNotice : Component
{
    [Inject] readonly LocalizationService localisation = null!;

    public required ModalDialog Dialog { get; init; }

    protected override void OnStart()
    {
        if (MatchTrouble.TakeReturnReason() is not { } reason)
            return;
        // Some reasons name how long a seat is kept for someone who has gone.
        var seconds = (int)MatchRoom.PlayerTimeToLive.TotalSeconds;
        Dialog.Show(localisation.Text("back.title"), localisation.Text(reason, seconds), localisation.Text("lobby.ok"),
            static () => { }, static () => { });
    }
}
