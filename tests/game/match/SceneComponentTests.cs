/*
 * Checks small scene components, such as the stick, the region list, props, camera shake,
 * switches, debug keys and the lava. Most are placed into a running client or match and given
 * input or a change of role, and then a few frames are stepped so that they can react. What they
 * leave behind is read from the scene, the log or a shared value such as JoystickInput.Axes. The
 * expected numbers follow from the sizes, ranges and times set in each test.
 */
using Ketra.Content;
using Ketra.Game.Bots;
using Ketra.Game.Match;
using static Ketra.Content.Widgets;

namespace Ketra.Tests.Match;

public sealed class SceneComponentTests
{
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    public void A_fixed_stick_measures_from_its_base_and_a_moving_one_from_the_press(bool isFixed, float push)
    {
        using var world = new World();
        var player = world.LaunchToMain();
        var (ring, knob) = (Stack().Sized(100, 100), Stack().Sized(40, 40));
        player.App.Scenes.Spawn(Layer("Stick", 1000, Stack(
            new Joystick { Base = ring.Rect(), Knob = knob.Rect(), Range = 50 },
            With<JoystickManager>(out var manager),
            ring.Having(knob)
        ).Sized(400, 400)));
        manager.SetFixedJoystick(isFixed);
        world.Step();
        // The press lies 100 from the centre of the ring and the move adds 25. A fixed stick
        // measures 125 from its base, which is beyond its range of 50 and is held at 1; a moving
        // one measures 25 from the press, which gives 0.5.
        var press = ring.Rect().ScreenCenter - new Vector2(0, 100);

        player.App.Input.Post(new(InputKind.PointerDown, Position: press));
        player.App.Input.Post(new(InputKind.PointerMove, Position: press - new Vector2(0, 25)));
        world.Step();
        Assert.Equal(0, Vector2.Distance(new(0, push), JoystickInput.Axes), 0.001f);

        player.App.Input.Post(new(InputKind.PointerUp, Position: press));
        world.Step();
        Assert.Equal(Vector2.Zero, JoystickInput.Axes);
    }

    [Fact]
    public void The_chosen_region_is_where_the_next_match_is_played()
    {
        using var world = new World();
        var player = world.LaunchToMain();
        var chooser = Dropdown(onChange: null).Having(With<RegionOptions>(out var regions));
        player.App.Scenes.Spawn(Layer("Regions", 1000, chooser));
        world.Step();

        // The index counts from zero in the list checked below: eu, us, asia, jp, au.
        regions.UpdateRegion(4);

        Assert.Equal("eu us asia jp au usw sa cae kr in ru rue", string.Join(' ', chooser.Require<UiDropdown>().Options));
        Assert.Equal(Region.au, player.EnterRoom().App.Network.Region);
    }

    [Fact]
    public void Props_wrap_around_their_list_whoever_owns_the_character()
    {
        using var world = new World();
        var player = world.StartMatch(1, idleBots: true)[0];
        Template[] props = [.. "ABC".Select(name => new Template($"Prop{name}", () => Obj("")))];
        // The holder is put on the character's body because the props depend on whose body they
        // are under. After the step its children must be the chosen props in place of First and
        // Second.
        string PropsOf(CharacterData character)
        {
            var holder = player.BodyOf(character).Object.Add(Obj("Holder",
                Obj("First", new PlayerPropPlaceholder { PropTemplates = props }),
                Obj("Second", new InstantiateWithPlayerId { TemplatesByIndex = props })));
            world.Step();
            return string.Join(' ', holder.Children.ToArray().Select(prop => prop.Name));
        }

        // The two components pick from the same three templates by different rules, so one
        // character gets two different props. The bot belongs to the same client as the player and
        // must still get its own pair.
        Assert.Equal("PropA PropC", PropsOf(player.Character));
        Assert.Equal("PropC PropB", PropsOf(player.Bots[0]));
    }

    [Fact]
    public void A_near_explosion_shakes_the_live_camera_for_a_moment()
    {
        using var world = new World();
        var player = world.StartMatch(1, idleBots: true)[0];
        var noise = Camera.Main!.Require<CameraBrain>().Live!.Require<CameraNoise>();

        player.DropBomb();
        // The bomb is still waiting after 3 seconds and has gone off by 3.15, so the noise must
        // come on between the two checks and be gone a second later.
        world.Run(3);
        Assert.False(noise.Enabled);
        world.Run(0.15);
        Assert.True(noise is { Enabled: true, AmplitudeGain: > 0 });
        world.Run(1);
        Assert.False(noise.Enabled);

        // An explosion ten units away is too far to shake the camera.
        VirtualCameraShaker.ShakeActive(player.Character.Position + new Vector3(10, 0, 0));
        Assert.False(noise.Enabled);
    }

    [Fact]
    public void Switches_follow_the_master_role_and_the_size_of_the_room()
    {
        using var world = new World();
        var players = world.GatherPlayers(2);
        var (host, guest) = (players[0], players[1]);
        SceneObject[] targets = [Obj("Master"), Obj("Two"), Obj("Sixteen"), Obj("Seventeen")];
        guest.Do(() => guest.App.Scenes.Spawn(Obj("Switches", [
            new ActiveOnMaster { Target = targets[0] },
            new ActiveOnPlayerCount { Target = targets[1], CountEqualOrLargenThan = 2 },
            new ActiveOnPlayerLimit { Target = targets[2], LimitEqualOrLargenThan = 16 },
            new ActiveOnPlayerLimit { Target = targets[3], LimitEqualOrLargenThan = 17 },
            .. targets])));
        // The query runs anew at each call, so it shows the switches as they are at that moment.
        IEnumerable<string> Shown() => targets.Where(target => target.ActiveSelf).Select(target => target.Name);

        world.Step(3);
        Assert.Equal(["Two", "Sixteen"], Shown());
        host.LeaveMatch();
        world.Step(3);
        // Once the host leaves, the guest becomes master and is alone, which turns Master on and
        // Two off. Sixteen stays, since it goes by the room's limit and not by who is in it.
        Assert.Equal(["Master", "Sixteen"], Shown());
    }

    [Fact]
    public void Debug_keys_print_the_board_and_the_ways_to_the_centre()
    {
        using var world = new World();
        world.Server.SetSetting("DebugBuild", true);
        var player = world.StartMatch(1, MatchScenes.Large, idleBots: true)[0];
        player.MoveTo(1, 11);

        player.Press(Key.P);
        Assert.EndsWith($"BOARD: \n{player.Map(EntityType.None)}", player.Log[^1].Text);
        player.Press(Key.N);
        // The key writes two lines, so the clear path is the last but one. Its 0 goes with a
        // walled-in corner, from which the centre is reached only through obstacles.
        Assert.EndsWith("CLEAR PATH: 0", player.Log[^2].Text);
        Assert.Matches(@"OBSTACLED PATH: \d\d$", player.Log[^1].Text);
        player.Press(Key.O);
        Assert.Matches(@"Evaluated: .+, bomb: (True|False), pos: .+$", player.Log[^1].Text);

        var hero = player.BodyOf(player.Character);
        // The key swaps the source of the hero's input, and a second press must bring the player's
        // own control back.
        player.Press(Key.I);
        Assert.IsType<OnGridChangeEvaluators>(hero.InputSource);
        Assert.EndsWith($"switched to: {nameof(OnGridChangeEvaluators)}", player.Log[^1].Text);
        player.Press(Key.I);
        Assert.IsType<LocalInputSource>(hero.InputSource);
        Assert.EndsWith($"switched to: {nameof(LocalInputSource)}", player.Log[^1].Text);
    }

    [Fact]
    public void The_masters_debug_duration_speeds_up_the_lava_for_everyone()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        var debug = host.Game.Object.AddComponent<MatchDebugManager>();
        var lava = guest.Find<LavaVisualizer>();
        var border = lava.Require<MeshRenderer>().Mesh!.Vertices[2];

        debug.ChangeLavaDuration("10");
        // Text that is not a number must leave the duration of 10 in force.
        debug.ChangeLavaDuration("soon");
        world.RunUntil(() => guest.Game.gameTime() >= 29);

        var vertices = lava.Require<MeshRenderer>().Mesh!.Vertices;
        Assert.Equal(border, vertices[2]);
        // The inner edge must have moved to 8.125 plus the padding, give or take 0.05, while the
        // outer corner stays where it was.
        Assert.Equal(0.65f * 25 / 2, vertices[6].X - lava.InsidePadding, 0.05f);
    }
}
