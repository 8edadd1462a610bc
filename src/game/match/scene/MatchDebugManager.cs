/*
 * Passes a debug panel's commands to the match's own state and objects, so that they take the same
 * paths as in play.
 */
using System.Globalization;

namespace Ketra.Game.Match;

/// <summary>The operations of a debug build's panel. They act on this client; only a master's reach the others.</summary>
public sealed class MatchDebugManager : Component
{
    [Inject] readonly GameController game = null!;

    public IReadOnlyReactiveProperty<bool> IsMaster { get; private set; } = null!;
    public IObservable<bool> BotsActive => game.BotsActive;

    [Inject]
    public void Init() => IsMaster = game.IsMaster;

    public void SetBotsActive(bool active) => game.BotsActive.Value = active;

    public void KillBots()
    {
        foreach (var bot in game.Players.Where(character => character.IsBot.Value))
            bot.Health.Value = 0;
    }

    /// <summary>
    /// The damage has no source, so no wall counts towards the player's goals. Each wall burns on
    /// this client, but only a master removes it.
    /// </summary>
    public void DestroyAllSoftwalls()
    {
        foreach (var wall in App.Scenes.FindAll<SoftWall>())
            wall.TakeDamage(new(1, null));
    }

    public void ChangeLavaDuration(string shrinkTime)
    {
        // The invariant culture reads "2.5" alike on every machine, and IsFinite turns away "NaN"
        // and "Infinity", which parse as floats.
        if (float.TryParse(shrinkTime, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds))
            game.ArenaShrinkingDuration.Value = seconds;
        else
            App.Log.Error($"The lava's duration must be a number of seconds, not \"{shrinkTime}\".");
    }

    public void EnableByName(string name) => ToggleByName(name, true);

    public void DisableByName(string name) => ToggleByName(name, false);

    public void ToggleByName(string name, bool active)
    {
        // Inactive objects must be included, or EnableByName could not find what DisableByName has
        // hidden.
        var named = App.Scenes.Objects(includeInactive: true)
            .Where(item => item.Name == name && item.Scene == Object.Scene);
        // The list is completed before any object is switched, so the search does not run over
        // objects that are changing.
        foreach (var item in named.ToList())
            item.SetActive(active);
    }
}
