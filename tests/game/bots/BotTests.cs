/*
 * Checks how bots steer, from a single decision on a small board to whole matches. The board tests
 * lay out a plan with Sandbox while the bots are switched off, then set BotsActive and look at the
 * bot's first step, its bomb or its way out of the lava. The match tests run a World of their own
 * and compare what its clients see, or the results of two runs.
 */
using Ketra.Game.Bots;
using Ketra.Game.Match;

namespace Ketra.Tests.Bots;

public class BotTests
{
    [Theory]
    [InlineData("...*.../......./......./...B.../......./......./.......", "→")]
    [InlineData(".*./.B#/...", "←")]
    [InlineData(".*./#B#/...", "↓")]
    [InlineData(".*./#B#/.#.", "o")]
    [InlineData(".*./.#./.B./.../...", "→")]
    [InlineData("..*../...../..B.*/...../.....", "↑")]
    [InlineData("...../..*../..B.*/...../.....", "→")]
    [InlineData(".#./#B#/...", "o")]
    public void A_bot_sidesteps_the_nearest_bomb_in_line_and_rests_in_a_dead_end(string plan, string step)
    {
        using var box = new Sandbox(plan);
        // Without bombs of its own, the bot can only answer the one on the plan by moving. With
        // that bomb above it and walls on both sides it goes down, and with a wall below as well
        // it stays.
        box.Bot.data.Bombs.Value = 0;

        Assert.Equal(step, FirstStep(box));
    }

    [Theory]
    [InlineData("..B.H", true)]
    [InlineData("...B..H", false)]
    [InlineData("..B#H", false)]
    [InlineData("..H/.B./...", false)]
    [InlineData("..#../.+B../..#..", true)]
    [InlineData("...#.../..+B..*/...#...", false)]
    public void A_bot_bombs_an_opponent_in_reach_or_a_quiet_dead_end(string plan, bool bombs)
    {
        using var box = new Sandbox(plan);

        // Called for the decision it sets off; the direction doesn't matter here.
        FirstStep(box);

        Assert.Equal(bombs ? 1 : 0, box.Bot.data.DroppedBombs.Value);
    }

    [Fact]
    public void A_bot_in_the_lava_takes_the_way_round_to_the_centre()
    {
        using var box = new Sandbox("..#......../B.#......../..#........");
        box.CloseLava(side: 3);
        // Switched on only after the lava has closed, so that the bot starts from its planned
        // cell.
        box.Game.BotsActive.Value = true;

        box.World.RunUntil(() => !box.Bot.data.IsOnLava.Value, maxSeconds: 5);
    }

    [Fact]
    public void Bots_idle_at_first_and_then_move_only_as_the_master_steers_them()
    {
        using var world = new World();
        var players = world.StartMatch(2, MatchScenes.Large);
        var (host, guest) = (players[0], players[1]);
        // Copies positions and bomb counts into a new list, so atStart keeps its values while the
        // match goes on. Comparing two such lists by Zip relies on the characters keeping their
        // order.
        List<(Vector3, int)> BotsOn(Client client) =>
            [.. client.Characters.Where(c => c.IsBot.Value).Select(c => (c.Position, c.DroppedBombs.Value))];
        var atStart = BotsOn(host);

        world.RunUntil(() => host.Game.gameTime() > 1.45f);
        Assert.Equal(atStart, BotsOn(host));
        world.Run(6);
        Assert.All(BotsOn(host).Zip(atStart), bot => Assert.NotEqual(bot.Second, bot.First));
        // The guest sees the bots move but counts none of their bombs while the host steers them.
        // A count above 0 after the host has left therefore shows that the guest has taken over.
        Assert.All(BotsOn(guest), bot => Assert.Equal(0, bot.Item2));

        host.LeaveMatch();
        world.Run(15);
        Assert.Contains(BotsOn(guest), bot => bot.Item2 > 0);
    }

    [Theory]
    [InlineData(MatchScenes.Large)]
    [InlineData(MatchScenes.Small)]
    public void A_match_among_bots_lasts_about_two_minutes_and_repeats_from_its_seed(string arena)
    {
        (float Seconds, int Winner) Play()
        {
            using var world = new World(seed: 5);
            var game = world.StartMatch(1, arena)[0].Game;
            world.Run(20);
            Assert.InRange(game.PlayersAlive.Value, 13, 16);
            world.RunUntil(() => game.State.Value == GameController.GameState.Completed, maxSeconds: 180);
            return (game.gameTime(), game.WinnerId.Value);
        }

        var match = Play();

        Assert.InRange(match.Seconds, 60, 160);
        // The second run builds a new world from the same seed and must match the first exactly,
        // in both duration and winner.
        Assert.Equal(match, Play());
    }

    /// <summary>
    /// One step is enough because Sandbox stops just before a frame in which bots decide on both a
    /// step and a bomb. The signs reduce the distance moved to -1, 0 or 1 on each ground axis, and
    /// no movement gives "o".
    /// </summary>
    static string FirstStep(Sandbox box)
    {
        var before = box.Bot.Transform.Position;
        box.Game.BotsActive.Value = true;
        box.World.Step();
        var moved = box.Bot.Transform.Position - before;
        return new IVector2(Math.Sign(moved.X), Math.Sign(moved.Z)).ToArrow();
    }
}
