/*
 * Plays small networked games between simulated clients and checks what happens to calls, streamed
 * state, ownership and spawned objects. Clients come from the Playground helpers, and a test acts
 * on one client, advances the shared world so that messages can travel, and then reads the probes
 * or logs of the others. The first client to join is player 1 and the master, which many of the
 * expected numbers rest on. Nothing arrives at another client until the world is stepped or run,
 * so the order of actions and steps is part of each scenario.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Ketra.Rooms;

namespace Ketra.Tests.Network;

public sealed class NetworkObjectTests : IDisposable
{
    /// <summary>
    /// The fixed seed makes jitter and loss repeat, so the limits in the walk test meet the same
    /// line in each run.
    /// </summary>
    readonly World world = new(seed: 5);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(CallTarget.All, true, "1 2 3")]
    [InlineData(CallTarget.AllBuffered, true, "1 2 3 4")]
    [InlineData(CallTarget.AllViaRelay, false, "1 2 3")]
    [InlineData(CallTarget.Master, false, "1")]
    [InlineData(CallTarget.Player, false, "3")]
    public void A_call_reaches_its_targets_once_with_its_sender_and_time(CallTarget target, bool atOnce, string hearers)
    {
        // Tuple elements are evaluated from left to right, so the sender is player 2 and the third
        // client player 3.
        var (_, sender, third) = (world.Join(), world.Join(), world.Join());
        sender.Line.Delay = 0.2;
        // Taken just before the call with no step between, so it must equal the time that the call
        // carries.
        var sentAt = sender.Net.ServerTime;
        if (target == CallTarget.Player)
            sender.Board.View.Call("Say", third.Net.LocalPlayer, "hi");
        else
            sender.Board.View.Call("Say", target, "hi");
        // All and AllBuffered run on the sender at once, without waiting for its slow line.
        // AllViaRelay makes the sender wait for its own call to come back.
        Assert.Equal(atOnce, sender.Board.Heard.Count == 1);

        world.Run(1);
        // Joins after the call was delivered, so it can hear it just from the buffer. That is why
        // player 4 is expected for AllBuffered alone.
        var latecomer = world.Join();
        var calls = world.Clients.SelectMany(client => client.Board.Heard.Select(call => (client, call.Info))).ToList();
        Assert.Equal(hearers, string.Join(' ', calls.Select(call => call.client.Net.LocalPlayer.Number)));
        Assert.All(calls, call =>
        {
            // HeardSince differs between receivers, so it is levelled to 0 here and checked
            // separately below. The last value is true for the client that got the call on joining
            // late.
            Assert.Equal(new CallInfo(2, false, false, sentAt, 0, call.client == latecomer), call.Info with { HeardSince = 0 });
            Assert.True(call.Info.HeardSince <= sentAt);
        });
    }

    [Fact]
    public void Calls_from_the_wrong_sender_or_with_wrong_arguments_are_ignored_and_logged()
    {
        var (host, guest) = (world.Join(), world.Join());
        var view = guest.Board.View;
        // Six calls with four kinds of fault: not the master, not the controller, wrong arguments
        // (Say, Count and Drop) and no handler. A kind is logged in full once, which gives four
        // warnings, and the two further argument faults are merely counted.
        view.Call("Order", CallTarget.Master, "forged");
        view.Call("Act", CallTarget.Master, "forged");
        view.Call("Say", CallTarget.Master, 7);
        view.Call("Count", CallTarget.Master, 7);
        view.Call("Drop", CallTarget.Master, new Vector3(float.NaN));
        view.Call("Unheard", CallTarget.Master);
        world.Step(3);
        // Hands the board to player 2, after which the same guest's Act is accepted. Order still
        // depends on being the master, so it has to come from the host.
        host.Board.View.TransferOwnership(2);
        host.Board.View.Call("Order", CallTarget.All, "ordered");
        world.Step(3);
        view.Call("Act", CallTarget.Master, "acted");
        world.Step(3);

        Assert.Equal(["ordered", "acted"], host.Board.Texts);
        Assert.Equal(4, host.Log.Count(entry => entry.Level == LogLevel.Warning));
        // The count of repeats is written when the period ends, so the log has to be read after
        // it.
        world.Run(RefusedCalls.Period);
        Assert.Equal("Ignored 2 more of player 2's calls in 10 s: its arguments are wrong.", host.Log[^1].Text);
    }

    [Fact]
    public void A_flood_of_refused_calls_costs_each_receiver_a_line_for_each_sender_and_fault_in_a_while()
    {
        var (host, guest) = (world.Join(), world.Join());
        var third = world.Join();
        // Each of the two faults occurs 25 times a second, so 250 times in a period of 10 s: one
        // line names the first and another counts the other 249. Two periods make four lines for
        // each fault, however many names the calls make up.
        for (var second = 0; second < 2 * RefusedCalls.Period; second++)
        {
            for (var i = 0; i < 25; i++)
            {
                guest.Board.View.Call($"Made up {i}", CallTarget.All);
                guest.Board.View.Call("Order", CallTarget.All, "obey");
            }
            world.Run(1);
        }
        // Another sender with a fault already logged for player 2 still gets a line of its own.
        third.Board.View.Call("Unheard", CallTarget.All);
        world.Run(1);

        string[] lines =
        [
            "Ignored 249 more of player 2's calls in 10 s: nothing handles it.",
            "Ignored 249 more of player 2's calls in 10 s: nothing handles it.",
            "Ignored 249 more of player 2's calls in 10 s: the sender was not the master.",
            "Ignored 249 more of player 2's calls in 10 s: the sender was not the master.",
            "Ignored the call Made up 0 on Board from player 2: nothing handles it.",
            "Ignored the call Made up 0 on Board from player 2: nothing handles it.",
            "Ignored the call Order on Board from player 2: the sender was not the master.",
            "Ignored the call Order on Board from player 2: the sender was not the master.",
            "Ignored the call Unheard on Board from player 3: nothing handles it.",
        ];
        var warnings = host.Log.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Text);
        // Sorted, because the test fixes which lines appear and not when they appear.
        Assert.Equal(lines, warnings.Order());
    }

    [Fact]
    public void A_stream_of_malformed_states_changes_nothing_and_costs_a_line_for_each_fault_in_a_while()
    {
        var (host, guest) = (world.Join(), world.Join());
        var pawn = host.SpawnPawn();
        // The guest must control the pawn for its states to count, so that the forgeries are
        // refused for their content and not for their sender.
        host.Probe(pawn).View.TransferOwnership(2);
        world.Step(3);
        (guest.Probe(pawn).Value, guest.Probe(pawn).Pace) = (7, 1.5f);
        // Lets 7 and 1.5 reach the host first, as these are the values that must survive the
        // forgeries.
        world.Run(0.5);
        // The probe reads an int and then a finite float. The entries break this with a float in
        // first place, numbers that are not finite, a missing second value and a surplus third.
        Action<StateWriter>[] forgeries =
        [
            writer => Write(writer, 8f, 2f),
            writer => Write(writer, 8, float.NaN),
            writer => Write(writer, 8, double.PositiveInfinity),
            writer => Write(writer, 8),
            writer => Write(writer, 8, 2f, 9),
        ];
        var sent = 0;
        // The counter rises with each forged state, so it both picks the next forgery and gives
        // the total that the log must account for.
        guest.Probe(pawn).Forgery = writer => forgeries[sent++ % forgeries.Length](writer);
        host.Log.Clear();

        world.Run(2 * RefusedCalls.Period);
        guest.Probe(pawn).Forgery = null;
        // Gives the last period time to end, so that its counts are in the log before they are
        // added up.
        world.Run(RefusedCalls.Period);

        Assert.Equal((7, 1.5f), (host.Probe(pawn).Value, host.Probe(pawn).Pace));
        // A line that names a refusal counts as 1 and a line of repeats as its number, so the sum
        // shows that no refusal went missing or was counted twice.
        Assert.Equal(sent, host.Log.Sum(line => Refusals(line.Text, "Ignored a state of Pawn from player 2: ")));
        var faults = new[] { "the wrong type", "not finite", "too short", "too long" };
        // Two periods with a naming line and a counting line each allow at most four lines for a
        // fault.
        Assert.All(faults, fault => Assert.InRange(host.Log.Count(line => line.Text.Contains(fault)), 1, 4));
        Assert.Equal(host.Log.Count, faults.Sum(fault => host.Log.Count(line => line.Text.Contains(fault))));

        // The probe streams when its value changes, so a new value shows that the host still
        // accepts good states from this sender.
        guest.Probe(pawn).Value = 9;
        world.Run(0.5);
        Assert.Equal(9, host.Probe(pawn).Value);
    }

    /// <summary>
    /// The values arrive boxed, so their runtime type has to pick the overload. Anything but an int
    /// or a float must be a double, or the cast throws.
    /// </summary>
    static void Write(StateWriter writer, params object[] values)
    {
        foreach (var value in values)
        {
            if (value is int number)
                writer.Write(number);
            else if (value is float single)
                writer.Write(single);
            else
                writer.Write((double)value);
        }
    }

    // The log names the first refusal for each fault, and counts those that follow it within a while.
    static int Refusals(string line, string first) =>
        line.StartsWith(first, StringComparison.Ordinal) ? 1
        : Regex.Match(line, "^Ignored ([0-9]+) more of") is { Success: true } count
            ? int.Parse(count.Groups[1].Value, CultureInfo.InvariantCulture)
            : 0;

    [Fact]
    public void Control_goes_to_a_player_on_request_and_to_the_master_while_the_player_is_away()
    {
        var (host, guest) = (world.Join(), world.Join());
        host.Net.OwnershipRequested.Subscribe(request => request.View.TransferOwnership(request.Player.Number));
        var pawn = host.SpawnPawn("Fox", 4);
        world.Step(3);
        // The creation data must be set before the component wakes, since the probe copies it in
        // OnWake.
        Assert.Equal(["Fox", 4], guest.Probe(pawn).DataAtWaking!);
        // The guest does not control the pawn yet, so its attempt to destroy it is turned down.
        Assert.False(guest.Net.Destroy(guest.Probe(pawn).View));

        guest.Probe(pawn).View.RequestOwnership();
        world.RunUntil(() => guest.Probe(pawn).View.IsMine);
        Assert.False(host.Probe(pawn).View.IsMine);

        // No step separates this change from the disconnection, so the value has to go out as part
        // of leaving.
        guest.Probe(pawn).Value = 66;
        guest.Net.Disconnect();
        world.Step(3);
        Assert.Equal(66, host.Probe(pawn).Value);
        // The seat is still reserved, so the number 2 stays while no present player matches it,
        // and the master stands in.
        Assert.True(host.Probe(pawn).View is { IsMine: true, Owner: null, OwnerNumber: 2 });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Whoever_comes_later_gets_the_room_as_it_stands_in_its_order(bool isTheReturningMaster)
    {
        var host = world.Join();
        // Count notes how many pawns exist when it runs. It is buffered before the two spawns and
        // again after them, so its replay reveals the order of events.
        host.Board.View.Call("Count", CallTarget.AllBuffered);
        var (kept, gone) = (host.SpawnPawn(), host.SpawnPawn());
        host.Board.View.Call("Count", CallTarget.AllBuffered);
        host.Probe(kept).View.TransferOwnership(1);
        // Covers a spawned pawn, a scene object and an inactive scene object. The walls are built
        // anew when a client loads the yard, so their destruction must be passed on as well.
        foreach (var id in new[] { gone, Playground.WallId, Playground.HiddenWallId })
            host.Net.Destroy(host.Net.FindView(id)!);
        (host.Board.Value, host.Probe(kept).Value, host.Probe(kept).Transform.Position) = (2, 66, new(3, 0, 4));

        if (isTheReturningMaster)
        {
            host.Net.Disconnect();
            host.ReloadAndRejoin();
        }
        var late = isTheReturningMaster ? host : world.Arrive();
        world.RunUntil(() => late.Net.IsCaughtUp);
        world.Run(1);

        // The first Count runs before the kept pawn is there and gives 0. The second gives 1, not
        // the 2 of the time of the call, because the destroyed pawn is left out.
        Assert.Equal(["0", "1"], late.Board.Texts);
        Assert.Equal(["Board", "Pawn"], late.App.Scenes.Objects(includeInactive: true).Select(item => item.Name));
        Assert.Equal((2, 66, isTheReturningMaster ? 0 : 1), (late.Board.Value, late.Probe(kept).Value, late.Probe(kept).View.OwnerNumber));
        Assert.Equal(new(3, 0, 4), late.Probe(kept).Transform.Position);
        // The number of a destroyed object is not handed out again, even after the master has come
        // back.
        Assert.True(host.SpawnPawn() > gone);
    }

    [Fact]
    public void A_room_can_have_a_leavers_objects_and_calls_go_with_it()
    {
        var (host, guest) = (world.Join(room: new() { MaxPlayers = 4, RemoveLeaversObjects = true }), world.Join());
        var pawn = host.SpawnPawn();
        // The host spawned the pawn but the guest owns it on leaving, so removal has to go by
        // owner and not by spawner.
        host.Probe(pawn).View.TransferOwnership(2);
        guest.Board.View.Call("Say", CallTarget.AllBuffered, "remember me");
        world.Step(3);

        guest.Quit();
        var latecomer = world.Join();

        Assert.Null(host.Net.FindView(pawn));
        Assert.Null(latecomer.Net.FindView(pawn));
        Assert.Empty(latecomer.Board.Heard);
    }

    [Fact]
    public void A_walk_looks_even_over_a_line_with_jitter_and_loss_and_ends_on_the_spot()
    {
        const float Stride = 0.05f;
        var (host, guest) = (world.Join(), world.Join());
        (guest.Line.Delay, guest.Line.Jitter, guest.Line.Loss) = (0.1, 0.06, 0.1);
        var pawn = host.SpawnPawn();
        // The pawn must have reached the guest over its slow line before its probe is looked up
        // below.
        world.Run(2);

        var (walker, shadow) = (host.Probe(pawn).Transform, guest.Probe(pawn).Transform);
        var uneven = 0;
        for (var frame = 0; frame < 1200; frame++)
        {
            var before = shadow.Position.X;
            walker.Position += new Vector3(Stride, 0, 0);
            world.Step();
            // The shadow may wait but must not step back or run ahead of the walker.
            Assert.InRange(shadow.Position.X, before, walker.Position.X);
            // The first 31 frames are left out while the shadow gets going. After that a frame is
            // uneven if its step is more than 0.0125 off the stride of 0.05.
            if (frame > 30 && Math.Abs(shadow.Position.X - before - Stride) > Stride / 4)
                uneven++;
        }
        Assert.InRange(uneven / 1200f, 0, 0.05f);
        // The shadow may trail by 22 frames of walking, which is 1.1 units.
        Assert.InRange(walker.Position.X - shadow.Position.X, 0, 22 * Stride);

        world.Run(1);
        // Exact equality: once the walker rests, no remainder of the smoothing may stay.
        Assert.Equal(walker.Position, shadow.Position);
    }

    [Fact]
    public void Streaming_sixteen_characters_allocates_next_to_nothing()
    {
        const int Frames = 600;
        var (host, guest) = (world.Join(), world.Join());
        var pawns = Enumerable.Range(0, 16).Select(_ => host.Probe(host.SpawnPawn())).ToArray();

        // A first round outside the measurement takes the one-time costs, such as compiling
        // methods and growing buffers.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();

        // The budget is 16 bytes a frame for the whole world, not for each pawn. The counter
        // covers this thread alone.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / Frames, 0, 16);
        // Two rounds raise the value to 1200, and the guest may be 6 frames behind. This proves
        // that the cheap frames did carry the stream.
        Assert.InRange(guest.Probe(pawns[15].View.Id).Value, 2 * Frames - 6, 2 * Frames);

        void Play()
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                foreach (var pawn in pawns)
                    pawn.Transform.Position = new(++pawn.Value, 0, 0);
                world.Step();
            }
        }
    }
}
