/*
 * Follows PlayerXpRunner from an experience total to level, next threshold and progress, and from
 * a finishing rank to its pay.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Progression;

namespace Ketra.Tests.Progression;

/// <summary>From experience to levels.</summary>
public sealed class LevelTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_level_starts_at_its_threshold_and_progress_runs_on_past_the_last()
    {
        world.Server.SetTable("player_xp", "Xp\tTitle\n0\ta\n100\tb\n250\tc\n");
        var client = world.LaunchToMain();
        // The server's table is used from the launch after the one that fetched it, hence the quit
        // and second launch.
        client.Quit();
        var runner = client.Launch().Get<PlayerXpRunner>();
        List<(int Level, long Next, float Progress)> seen = [];
        // Level and next threshold are read inside the progress callback, so the runner must have
        // updated both before it publishes progress.
        runner.LevelProgress.Subscribe(
            progress => seen.Add((runner.PlayerLevel.Value, runner.NextLevel.Value.level, progress)));

        foreach (var xp in new[] { 99, 100, 250, 600 })
            client.Player.Experience.Value = xp;

        // Past the last threshold the target is 500, and 600 experience gives (600 - 250) / 250 =
        // 1.4, not capped at 1.
        Assert.Equal([(1, 100, 0), (1, 100, 0.99f), (2, 250, 0), (3, 500, 0), (3, 500, 1.4f)], seen);
    }

    [Fact]
    public void Ranks_outside_the_table_pay_nothing_and_every_shipped_level_has_a_title()
    {
        var client = world.Launch();
        var runner = client.Get<PlayerXpRunner>();

        Assert.Equal([0, 0, 20, 5, 0], new[] { -1, 0, 1, 16, 17 }.Select(runner.XpFromGame));
        Assert.Equal(-7, runner.TrophiesFromGame(16));
        Assert.All(runner.Levels, level => Assert.NotEmpty(client.Get<LocalizationService>().Text(level.titleKey)));
    }
}
