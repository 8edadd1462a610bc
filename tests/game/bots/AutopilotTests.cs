/*
 * Checks how the autopilot weighs its choices and when it is asked for one. Some tests lay a small
 * board around the centre cell with Sandbox and question an evaluator or input source directly,
 * while others let the running match steer the hero and wait for the outcome. Sandbox also fixes
 * the frame at which a test begins, which matters wherever requests are counted in steps.
 */
using Ketra.Game.Bots;
using Ketra.Game.Match;

namespace Ketra.Tests.Bots;

public class AutopilotTests
{
    static readonly EvaluatorsConfig Quiet = new() { Debug = false };

    // The scores are those of staying, up, right, down and left.
    [Theory]
    [InlineData("H", new[] { 0, 2, 2, 2, 2f }, -1, "↑")]
    [InlineData("..H.c", new[] { 0, 2, 5.3f, 2, 2 }, -1, "→")]
    [InlineData("+.H..", new[] { 0, 2, 2, 2, 5f }, -1, "←")]
    [InlineData("..H+c", new[] { 10, 2, -30, 2, 2f }, 89, "o")]
    [InlineData(".#./#H+/.#.", new[] { 0, -30, -30, -30, -30f }, -1, "o")]
    [InlineData("..H.*", new[] { -6, 13.7f, -4, 13.7f, 35 }, -1, "←")]
    [InlineData("..H#*", new[] { 0, 2, -30, 2, 2f }, -1, "↑")]
    [InlineData(".HB", new[] { 26, 20.4f, 20.4f, 20.4f, 18 }, 89, "o")]
    public void It_scores_each_choice_and_the_bomb(string plan, float[] scores, float bomb, string choice)
    {
        using var box = new Sandbox(plan);
        var autopilot = new DirectionEvaluators(box.Hero, Quiet);

        // Rounding to two places lets the computed floats be compared with literals such as 5.3.
        Assert.Equal(scores, autopilot.Evaluators.Select(tree => MathF.Round(tree.Evaluate(), 2)));
        Assert.Equal(bomb, autopilot.BombEvaluator.Evaluate());
        // The highest score wins, and the earlier direction wins a tie: four moves at 2 give ↑.
        // Staying wins at 0 when walls put all four moves at -30.
        Assert.Equal(choice, autopilot.Input().toGrid().ToArrow());
        Assert.Equal(bomb > 0, autopilot.shouldPlaceABomb());
    }

    [Fact]
    public void A_bomb_is_disliked_more_as_its_fuse_burns()
    {
        using var box = new Sandbox("*");
        var dislike = new DislikeBombedCell { Config = Quiet, Source = new TransformPosition(box.Hero.Transform) };
        // The hero still waits in its far corner here, so the bomb on the centre cell doesn't
        // concern it.
        Assert.Equal(0, dislike.Evaluate());

        box.Put('H', PlayArea.CenterCell);
        Assert.Equal(-9, dislike.Evaluate());
        box.World.Step(149);
        // Value repeats the result of the last Evaluate, although 149 steps have passed. Only the
        // next Evaluate sees the shorter fuse and comes to 2.5 times the first dislike.
        Assert.Equal(-9, dislike.Value());
        Assert.Equal(-22.5, dislike.Evaluate(), tolerance: 0.1);
    }

    [Fact]
    public void It_leaves_the_lava_by_the_way_round_a_wall()
    {
        // The hero starts five cells left of the centre, and the wall three cells left of it
        // blocks the hero's row and the rows next to it. The safe box reaches only 1.5 cells from
        // the centre, so the hero has to walk round the wall.
        using var box = new Sandbox("..#......../H.#......../..#........");
        box.CloseLava(side: 3);
        box.Client.UsesAutopilot = true;

        box.World.RunUntil(() => !box.Hero.IsOnLava.Value, maxSeconds: 6);
    }

    [Fact]
    public void The_tracker_keeps_its_enemy_until_it_gets_away_has_had_its_turn_or_dies()
    {
        using var box = new Sandbox("H...B");
        var (hero, bot) = (box.Hero.data, box.Bot.data);
        var watcher = Obj("Watcher").At(13, 0, 11);
        var tracker = new EnemyTracker
        {
            EnemyTypes = EntityType.Players,
            Game = box.Game,
            Source = new TransformPosition(watcher.Transform),
        };
        CharacterData? EnemyFrom(float x)
        {
            watcher.Transform.Position = new(x, 0, 11);
            return tracker.GetEnemy();
        }

        // The hero stands at x = 10 and the bot at 14. From 13 the bot is nearer and is chosen,
        // and it is kept at 10 although the hero is nearer there. At 9 the bot is five cells away
        // and is given up for the hero, who is then kept at 13 in turn.
        Assert.Equal([bot, bot, hero, hero], new[] { EnemyFrom(13), EnemyFrom(10), EnemyFrom(9), EnemyFrom(13) });
        box.World.Run(4.1);
        Assert.Same(bot, EnemyFrom(13));
        // The bot has only just been chosen again, so it is its death and not the end of its turn
        // that makes the tracker switch.
        bot.Health.Value = 0;
        Assert.Same(hero, EnemyFrom(13));
    }

    [Fact]
    public void A_decision_is_asked_for_on_arrival_while_standing_and_at_every_bomb()
    {
        using var box = new Sandbox("H");
        var inner = new CountingSource();
        var schedule = new OnGridChangeEvaluators(inner, box.Hero.data);
        box.Hero.InputSource = schedule;
        // The inner source always asks for a bomb, and a dropped bomb would itself cause a request
        // and spoil the counts.
        box.Hero.data.Bombs.Value = 0;
        int AskedDuring(Action action)
        {
            var before = inner.Asked;
            action();
            return inner.Asked - before;
        }

        Assert.Equal(0, AskedDuring(() => box.World.Step(4)));
        Assert.Equal(2, AskedDuring(() => box.World.Step(1)));
        // The wish for a bomb is handed out once per decision: the second call gives false
        // although the inner source still says true.
        Assert.Equal([true, false], new[] { schedule.shouldPlaceABomb(), schedule.shouldPlaceABomb() });
        // While the hero stands, a request comes every five steps, so 15 steps make three.
        Assert.Equal(3, AskedDuring(() => box.World.Step(15)));

        inner.Direction = Vector2.UnitX;
        Assert.Equal(1, AskedDuring(() => box.Put('*', new(3, 3))));
        // Between 12 and 15.5 the hero arrives at 13, 14 and 15, with one request for each.
        Assert.Equal(3, AskedDuring(() => box.World.RunUntil(() => box.Hero.data.Position.X > 15.5f)));

        schedule.Dispose();
        // The schedule is still the hero's input source, but after Dispose it no longer passes
        // requests on.
        Assert.Equal(0, AskedDuring(() => box.World.Run(1)));
    }

    [Fact]
    public void The_I_key_hands_the_hero_over_to_dig_and_collect_and_takes_it_back()
    {
        using var world = new World();
        world.Server.SetSetting("DebugBuild", true);
        var client = world.StartMatch(1, MatchScenes.Large, idleBots: true)[0];
        var hero = client.Character;

        client.Press(Key.O);
        Assert.Contains("Evaluated: ", client.Log[^1].Text);
        client.Press(Key.I);
        world.RunUntil(() => hero.DroppedBombs.Value > 3 && hero.CollectedCollectibles.Value > 0);
        // Full health shows that the autopilot has kept clear of its own bombs while digging.
        Assert.Equal(hero.MaxHealth, hero.Health.Value);

        client.Press(Key.I);
        Assert.EndsWith("switched to: LocalInputSource", client.Log[^1].Text);
        // No key is held from here on, so under local input the hero must neither move nor drop a
        // bomb.
        var left = (hero.Position, hero.DroppedBombs.Value);
        world.Run(2);
        Assert.Equal(left, (hero.Position, hero.DroppedBombs.Value));
    }

    [Fact]
    public void The_log_of_a_decision_names_the_winner_and_every_term()
    {
        using var box = new Sandbox("#H.");

        new DirectionEvaluators(box.Hero, new() { DebugAdd = true }).Input();

        var dump = box.Client.Log[^1].Text;
        // The middle sign of a three-sign row lies on the centre cell, hence (12, 11).
        Assert.Contains(
            "Pos: (12, 11): (WINNER: ↑: <color=lime>2</color>)\no: Stay still: <color=lightblue>0</color>\n", dump);
        Assert.Contains("\t\tShould move to safety, Pos: (12, 11), path: ↑,↑,→: ", dump);
        Assert.Contains("←: Chooser: EntityInCellConstant, choise: <color=lime>1</color>, Constant: <color=red>-30</color>\n", dump);
    }

    [Fact]
    public void A_product_stops_at_the_first_factor_that_makes_it_negligible()
    {
        Evaluator[] factors = [new ConstantEvaluator(0.125f), new ConstantEvaluator(-0.0625f), new ConstantEvaluator(1000)];

        // 0.125 times -0.0625 is -0.0078125. The factor 1000 would turn that into -7.8125, so the
        // result proves that it was left out. The first two factors are powers of two, which makes
        // the product exact and needs no tolerance.
        Assert.Equal(-0.0078125f, new MultiplicativeEvaluator { Config = Quiet, children = factors }.Evaluate());
    }

    sealed class CountingSource : InputSource
    {
        public int Asked { get; private set; }
        public Vector2 Direction { get; set; }

        public Vector2 Input()
        {
            Asked++;
            return Direction;
        }

        public bool shouldPlaceABomb() => true;
    }
}
