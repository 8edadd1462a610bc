/*
 * Plays whole matches in a simulated World and checks what a player sees and hears on the match
 * screen, from the waiting room through play, death and result to the way home. Each test builds
 * its own world, so no state passes between tests. They act through a client, with keys, clicks or
 * direct calls on its game, then let simulated time pass with Step, Run or RunUntil before looking
 * at texts, sounds or the scene's name.
 */
using Ketra.Content;
using Ketra.Game.Audio;
using Ketra.Game.Match;

namespace Ketra.Tests.Match;

public sealed class MatchScreenTests
{
    [Fact]
    public void The_keyboard_alone_takes_a_player_from_the_waiting_list_to_the_result_and_home()
    {
        using var world = new World();
        var players = world.GatherPlayers(2, MatchScenes.Large, idleBots: true);
        var (host, guest) = (players[0], players[1]);
        world.Run(1);
        Assert.Contains(guest.Player.PlayerAlias.Value, host.Texts("Seats"));
        // The start button belongs to the room's master, here the first player, so the Enter that
        // stands for it has to come from the host.
        Assert.Equal((true, false), (host.Sees("waiting.start_now"), guest.Sees("waiting.start_now")));

        host.Press(Key.Enter);
        world.RunUntil(() => guest.IsInMatch);
        world.Run(1);
        uint[] calls = [EVENTS.BATTLE_MATCH_START_1, EVENTS.BATTLE_MATCH_START_2, EVENTS.BATTLE_MATCH_START_3];
        // The filter keeps the order and the repeats of the posted sounds, so equality demands
        // each of the three calls once, in the order 1, 2, 3.
        Assert.Equal(calls, guest.Sound.Posted.Select(sound => sound.Id).Where(calls.Contains));
        Assert.False(guest.Sees("OpenDebug"));

        guest.Press(Key.Space);
        guest.Press(Key.Digit1);
        world.Run(0.3);
        Assert.Single(host.App.Scenes.FindAll<Bomb>());
        // One emote posts two different events: the OWN one for the player who made it, the plain
        // one for the other.
        Assert.Equal((1, 1), (guest.Heard(EVENTS.BATTLE_PLAYER_EMOTE_SOB_OWN), host.Heard(EVENTS.BATTLE_PLAYER_EMOTE_SOB)));

        // The attacker matters: the view stays with the fallen guest at first, so 0.5 s later it
        // reads "You're out!", and by 4 s it has passed to the host who struck.
        guest.Hurt(100, guest.ViewOf(host));
        world.Run(0.5);
        Assert.Contains("You're out!", guest.Texts("Spectating"));
        world.Run(3.5);
        Assert.Contains(host.Player.PlayerAlias.Value, guest.Texts("Spectating"));
        Assert.False(guest.Sees("DropBomb"));
        guest.Press(Key.Enter);
        world.Run(2);
        // Sixteen characters play and the guest is the first to fall, so it takes the last rank.
        Assert.Contains("#16", guest.Texts("Result"));

        host.Do(host.Find<MatchDebugManager>().KillBots);
        world.Run(6);
        Assert.All(players, player => Assert.Contains(host.Player.PlayerAlias.Value, player.Texts("Result")));
        Assert.Contains("+20", host.Texts("XpEarned"));
        host.Press(Key.Enter);
        world.RunUntil(() => host.SceneName != MatchScenes.Base);
    }

    [Fact]
    public void A_match_without_a_winner_still_shows_its_result()
    {
        using var world = new World();
        var player = world.GatherPlayers(1, idleBots: true)[0];
        player.Do(player.Game.Autojoin.StartGame);
        world.Run(1);

        // Health is set on all of them in one call with no frame between, so no character outlives
        // the rest and there is nobody to name as winner.
        player.Do(() => player.Characters.ForEach(character => character.Health.Value = 0));

        world.RunUntil(() => player.Sees("result.no_winner") && player.Sees("result.continue"));
        Assert.Equal(["Ashes all round"], player.Texts("Result/Banner"));
        Assert.False(player.Sees("result.winner"));
    }

    [Fact]
    public void Escape_asks_before_leaving_a_running_match()
    {
        using var world = new World();
        var player = world.StartMatch(idleBots: true)[0];

        // Escape toggles the question: open, closed, open again. The third press leaves it open
        // for the click on its leave button.
        foreach (bool isAsked in new[] { true, false, true })
        {
            player.Press(Key.Escape);
            world.Run(0.5);
            Assert.Equal(isAsked, player.Sees("LeaveQuestion"));
        }
        player.Click("match.leave");
        world.RunUntil(() => player.SceneName != MatchScenes.Base);
    }

    [Fact]
    public void Enter_at_the_question_keeps_the_player_in_the_match_alive_or_out()
    {
        using var world = new World();
        var player = world.StartMatch(idleBots: true)[0];

        // Playing has to come first, since the hit that leads to Spectating can't be undone within
        // the match. Enter while spectating otherwise opens the result, so an unchanged screen
        // shows that the question took the key.
        foreach (var screen in new[] { MatchScreen.Playing, MatchScreen.Spectating })
        {
            if (screen == MatchScreen.Spectating)
                player.Hurt(100);
            world.RunUntil(() => player.Find<MatchScreenFlow>().Screen.Value == screen);
            player.Press(Key.Escape);
            world.Run(0.5);
            player.Press(Key.Enter);
            world.Run(1);

            Assert.False(player.Sees("LeaveQuestion"));
            Assert.Equal((MatchScenes.Base, screen), (player.SceneName, player.Find<MatchScreenFlow>().Screen.Value));
        }
    }

    [Fact]
    public void Leaving_during_the_finale_goes_straight_to_the_result()
    {
        using var world = new World();
        var player = world.StartMatch(idleBots: true)[0];
        player.Do(player.Find<MatchDebugManager>().KillBots);
        world.RunUntil(() => player.Find<MatchScreenFlow>().Screen.Value == MatchScreen.Finale);

        // No question comes between here, unlike in a running match; the limit of half a second
        // demands that the key itself brings up the result.
        player.Press(Key.Escape);

        world.RunUntil(() => player.Sees("result.continue"), maxSeconds: 0.5);
    }

    [Fact]
    public void A_connection_that_fails_says_so_and_can_be_left()
    {
        using var world = new World();
        var player = world.LaunchToMain();
        player.Line.Cut(600);
        player.Do(() => player.App.Scenes.Load(MatchScenes.Base));

        world.RunUntil(() => player.Sees("FailureTitle"));
        player.Press(Key.Escape);
        world.RunUntil(() => player.SceneName != MatchScenes.Base);
    }

    [Fact]
    public void A_player_who_comes_back_sees_the_hud_and_hears_no_second_countdown()
    {
        using var world = new World();
        var player = world.StartMatch(idleBots: true)[0];
        world.Run(2);
        player.Hurt(34);

        player.Minimise(3);
        world.RunUntil(() => player.IsInMatch);
        world.Run(1);

        // 100 less the 34 lost before the absence: the player returns to its old character and not
        // to a fresh one.
        Assert.Equal(["66"], player.Texts("Health"));
        Assert.False(player.Sees("Waiting") || player.Sees("Connecting"));
        Assert.Equal(1, player.Heard(EVENTS.BATTLE_MATCH_START_3));
    }

    [Fact]
    public void The_hud_and_the_plates_allocate_nothing_in_a_quiet_frame()
    {
        using var world = new World();
        var player = world.StartMatch(idleBots: true)[0];
        world.Run(6);

        var allocating = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            // The counter covers this thread alone, so the step and the layout both have to run
            // here between the two readings. A frame counts once, however much it allocates.
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step();
            using (player.App.Enter())
                player.App.Ui.LayOut();
            allocating += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }

        // The runtime's own housekeeping falls into a frame now and then.
        Assert.InRange(allocating, 0, 4);
    }

    [Fact]
    public void Lava_is_shown_on_exactly_the_cells_that_hurt()
    {
        using var world = new World();
        var player = world.StartMatch(idleBots: true)[0];
        var (area, shore) = (player.Find<PlayArea>(), player.Find<LavaShore>());
        // Left on, the shrinking could change the collider's size while the test sets it.
        player.Do(() => player.Find<PlayAreaShrinkingBehaviour>().Enabled = false);

        foreach (float share in new[] { 1, 0.93f, 0.65f, 0.3f, 0.05f, 0 })
        {
            // The full area is 25 by 23 cells; a share of 0.3 makes it 7.5 by 6.9, and 0 leaves no
            // dry ground.
            player.Do(() => area.Collider.Size = new(25 * share, 10, 23 * share));
            world.Run(1);
            var (min, max) = shore.Dry;
            // A cell counts as dry when a square of 0.49 to each side of its middle lies within
            // the shore. Cell (12, 11) needs min.X below 11.51 and max.X above 12.49, so a shore
            // running exactly along the cell's edge at 11.5 still leaves it dry.
            Assert.All(ArenaMap.Large.Cells, place => Assert.Equal(area.Contains(place.Cell),
                place.Cell.X - 0.49f > min.X && place.Cell.X + 0.49f < max.X
                && place.Cell.Y - 0.49f > min.Y && place.Cell.Y + 0.49f < max.Y));
        }
    }
}
