using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Match;

// Losing the room, and finding the way back to it.
public sealed partial class AutoJoinGame
{
    void onLeftRoom()
    {
        if (!_user_exiting && !App.IsQuitting)
        {
            var scene = theSceneToLoad();
            reconnect = true;
            if (_game.LocalPlayer.Value is { } local)
                tally.Value = new(local);
            App.Scenes.Load(scene);
        }
        this.debug("Left the room");
    }

    // The rank is what pays: whoever has died or won without one yet goes back for it, and nobody goes back for a second.
    // A player on the way back has played already, though until the room has told it so its match shows as not begun,
    // or as begun anew by a master that came back to an empty room.
    string theSceneToLoad() =>
        (_isReturn || _game.State.Value >= GameController.GameState.Started) && !_game.LocalEndRank.HasValue
            ? Object.Scene!.Name
            : SceneNames.Main;

    void onPause(bool paused)
    {
        this.debug($"PAUSE: {paused}");
        if (paused)
        {
            // Without a room to leave no scene is loaded, so an attempt that is cut short here must be made again.
            // A rejoin still waiting for its arena is dropped too, or the two would meet on return and the second,
            // finding the first under way, would take the player to the lobby.
            _connectInUpdate |= !Network.InRoom && !_user_exiting && !App.Scenes.IsLoading;
            if (_connectInUpdate)
                _rejoining?.Dispose();
            Network.Disconnect();
        }
        else if (_user_exiting && !App.Scenes.IsLoading)
        {
            App.Scenes.Load(SceneNames.Main);
        }
    }

    IEnumerator<Wait> reloadArena()
    {
        if (_arena.Value is { } arena && !App.Scenes.IsLoaded(arena))
        {
            App.Scenes.Load(arena, LoadMode.Additive);
            yield return Wait.NextFrame;
        }
        if (!_user_exiting && !Network.Rejoin())
            Leave();
    }

    /// <summary>What this client knows of its character and the room may not, kept for the rejoin.</summary>
    sealed class Tally(CharacterData left)
    {
        readonly (int, int, int, int) values =
            (left.Health.Value, left.Coins.Value, left.DroppedBombs.Value, left.CollectedCollectibles.Value);

        public void RestoreTo(CharacterData local) =>
            (local.Health.Value, local.Coins.Value, local.DroppedBombs.Value, local.CollectedCollectibles.Value) = values;
    }
}
