/*
 * Offers the local character's figures as streams to subscribe to, each picked out of that
 * character's data through OfLocalPlayer, while the bomb icon is drawn from the player's own data.
 */
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Match;

/// <summary>What the status bar shows of the local character.</summary>
public sealed class HUDController : Component
{
    [Inject] readonly GameController game = null!;
    [Inject] readonly PlayerData _playerData = null!;
    [Inject] readonly BombProvider bombs = null!;

    public IObservable<int> LocalPlayerSpeed => game.OfLocalPlayer(static local => local.SpeedUpsCollected);
    public IObservable<int> LocalPlayerFire => game.OfLocalPlayer(static local => local.Fire);
    public IObservable<int> LocalPlayerBombs => game.OfLocalPlayer(static local => local.Bombs);
    public IObservable<int> LocalPlayerBombsAvailable => game.OfLocalPlayer(static local => local.AvailableBombs);
    public IObservable<float> LocalRelativeHealth => game.OfLocalPlayer(static local => local.RelativeHealth);
    /// <summary>
    /// Follows the bomb chosen in PlayerData, so it does not depend on a local character, and maps
    /// each new choice to its icon.
    /// </summary>
    public IObservable<Sprite> PlayerBombIcon => _playerData.PlayerBomb.Select(bomb => bombs.GetIcon(bomb.ItemData.Id));
}
