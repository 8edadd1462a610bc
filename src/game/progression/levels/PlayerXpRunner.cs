using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>A row of the table of levels.</summary>
/// <param name="level">The total experience at which the level starts.</param>
public sealed record PlayerXpLevel(long level, string titleKey);

/// <summary>Turns the player's experience into a level, and an end rank into experience and trophies.</summary>
public sealed class PlayerXpRunner
{
    readonly GameSettings settings;
    readonly PlayerData player;
    readonly PlayerXpLevel _beyondMaxLevel;

    public PlayerXpRunner(GameSettings settings, PlayerData player)
    {
        (this.settings, this.player) = (settings, player);
        Levels = TSVParser.parser.readRows("player_xp", row =>
            new PlayerXpLevel(row.asLong(0, row.toError<long>()), row.asString(1, row.toError<string>())));
        _beyondMaxLevel = Levels[^1] with { level = Levels[^1].level * 2 };

        PlayerLevel = player.Experience.Select(CalculateLevel).ToReactiveProperty();
        NextLevel = PlayerLevel.Select(CalculateNextLevel).ToReactiveProperty();
        CurrentLevel = PlayerLevel.Select(GetXpLevel).ToReactiveProperty();
        LevelProgress = player.Experience.Select(CalculateLevelProgress);
    }

    public List<PlayerXpLevel> Levels { get; }
    public IReadOnlyReactiveProperty<int> PlayerLevel { get; }
    public IReadOnlyReactiveProperty<PlayerXpLevel> NextLevel { get; }
    public IReadOnlyReactiveProperty<PlayerXpLevel> CurrentLevel { get; }

    /// <summary>From 0 to 1 within a level; past the last level it keeps growing.</summary>
    public IObservable<float> LevelProgress { get; }

    public static float CalculateLevelProgress(long xp, long levelXp, long nextLevelXp) =>
        (float)(xp - levelXp) / (nextLevelXp - levelXp);

    /// <summary>Never below 1, whatever the table's first threshold.</summary>
    public int CalculateLevel(long xp) => Math.Max(1, Levels.Count(row => row.level <= xp));

    public PlayerXpLevel GetXpLevel(int level) => Levels[level - 1];

    public PlayerXpLevel CalculateNextLevel(int level) => level < Levels.Count ? Levels[level] : _beyondMaxLevel;

    public float CalculateLevelProgress(long xp)
    {
        var level = CalculateLevel(xp);
        return CalculateLevelProgress(xp, GetXpLevel(level).level, CalculateNextLevel(level).level);
    }

    public int XpFromGame(int position) => settings.XpFromGame.ElementAtOrDefault(position - 1);

    public int TrophiesFromGame(int position) => settings.TrophiesFromGame.ElementAtOrDefault(position - 1);

    /// <summary>An amount of zero or less gives nothing.</summary>
    public void GiveGold(long gold) => player.Gold.Value = Earnings.Add(player.Gold.Value, gold);

    /// <inheritdoc cref="GiveGold"/>
    public void GiveXp(long xp, string source) => player.Experience.Value = Earnings.Add(player.Experience.Value, xp);

    /// <summary>A loss takes the trophies down to 0 at most.</summary>
    public void GiveTrophies(int trophies)
    {
        player.Trophies.Value = Earnings.Change(player.Trophies.Value, trophies);
        player.LifetimeMaxTrophies.Value = Math.Max(player.LifetimeMaxTrophies.Value, player.Trophies.Value);
    }
}
