/*
 * Turns deaths into a stream of characters to watch. Init builds that stream and must run before
 * TargetPlayer or Target is read. NextPlayerToFollow and followUntilDeath then call each other
 * until a winner ends the chain.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

/// <summary>Chooses whom the camera follows: the local character, then its last attacker, and at last the winner.</summary>
public sealed class SpectatorRunner(GameController gameController) : IDisposable
{
    const int FramesOnTheBody = 120;
    const int FramesBeforeSecondLook = 60;

    public float TargetSwitchDelay = 1.5f;

    public ReadOnlyReactiveProperty<CharacterData> TargetPlayer { get; private set; } = null!;

    public IObservable<Vector3> Target =>
        TargetPlayer.Select(player => Frames.EveryValueChanged(() => player.Position)).Switch();

    [Inject]
    public void Init()
    {
        var winners = gameController.Winner.WhereNotNull();
        TargetPlayer = gameController.LocalPlayer.Select(NextPlayerToFollow).Switch().TakeUntil(winners).Concat(winners)
            .ToReactiveProperty();
    }

    public IObservable<CharacterData> NextPlayerToFollow(CharacterData? player)
    {
        if ((player?.Health.Value > 0 ? player : FirstAlivePlayer()) is { } living)
            return followUntilDeath(living);
        // With nobody alive it looks once more after 60 frames; a second null is dropped, which
        // ends this chain with no new target.
        return Frames.TimerFrame(FramesBeforeSecondLook).Select(_ => FirstAlivePlayer()).WhereNotNull()
            .SelectMany(NextPlayerToFollow).TakeUntil(gameController.Ends);
    }

    public CharacterData? FirstAlivePlayer() => gameController.Players.Find(static player => player.Health.Value > 0);

    public void Dispose() => TargetPlayer.Dispose();

    IObservable<CharacterData> followUntilDeath(CharacterData player)
    {
        // Hits without a character as source are dropped, so after a death by lava the last
        // character to hit still counts. The starting null lets WithLatestFrom fire when there was
        // none, and the first living character is followed.
        var lastDamager = player.Damages.Select(static hit => hit.Source).OfType<CharacterData?>().StartWith([null]);
        return player.Health.Where(static health => health <= 0).Take(1).DelayFrame(FramesOnTheBody)
            .DelaySeconds(TargetSwitchDelay)
            .WithLatestFrom(lastDamager, static (_, damager) => damager)
            .SelectMany(NextPlayerToFollow)
            .StartWith(player);
    }
}
