/*
 * Checks where widgets end up on the screen, in pixels, for anchors, rows, grids, wrapped text and
 * tags that follow objects in the world. Show launches a scene with one widget tree in a layer,
 * Box makes plain named plates, and Bounds reads back their rectangles. Expected values follow
 * from a first screen of 1280 by 720, whose centre is (640, 360). Tests of world tags build their
 * own scene, since they need a camera.
 */
using Ketra.Content;
using static Ketra.Content.Widgets;

namespace Ketra.Tests.Engine;

public sealed class LayoutTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Sizes scale with the screen. At 2560 by 1440 the factor is 2, so the right edge is 2560 - 32
    /// = 2528 and the bottom (16 + 50) * 2 = 132. The upright 360 by 640 has a factor of 0.5, which
    /// gives 352 and 33.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1164, 1264, 66)]
    [InlineData(2560, 1440, 2328, 2528, 132)]
    [InlineData(1600, 720, 1484, 1584, 66)]
    [InlineData(360, 640, 302, 352, 33)]
    public void An_anchored_widget_follows_its_corner_when_the_screen_changes(
        int width, int height, float left, float right, float bottom)
    {
        var client = Show(() => Box("A").Sized(100, 50).Anchored(Anchor.TopRight, 16));
        // Lays the widget out once for the old size, so that the resize has a finished layout to
        // overturn.
        Bounds(client, "A");

        client.App.Screen.Resize(width, height);

        var bounds = Bounds(client, "A");
        Assert.Equal((left, right, bottom), (bounds.Min.X, bounds.Max.X, bounds.Max.Y));
    }

    [Fact]
    public void A_row_shares_spare_room_by_weight_without_squeezing_anyone_or_counting_the_hidden()
    {
        var client = Show(() => Row(
            Box("Fixed").Wide(100), Box("Off").Wide(100).Inactive(), Box("Badge").Wide(100).Floating(),
            Obj("Group", Box("One").Grows(), Box("Three").Grows(3)), Box("Stubborn").AtLeast(300).Grows()
        ).Spaced(0).Sized(800, 50).AligningChildren(Align.Stretch));

        string[] inFlow = ["Fixed", "One", "Three", "Stubborn"];
        // After "Fixed", 700 are left. Shared 1 : 3 : 1, "Stubborn" would get 140, less than its
        // 300, so it takes 300 and the others share the remaining 400 as 100 and 300. "One" and
        // "Three" count as if they stood in the row themselves, as "Group" lays out nothing.
        Assert.Equal([100f, 100, 300, 300], inFlow.Select(name => Bounds(client, name).Size.X));
        // The row of 800 is centred on 1280, so it ends at 240 + 800, which also shows that the
        // hidden and floating boxes take no room.
        Assert.Equal(1040, Bounds(client, "Stubborn").Max.X);
    }

    [Fact]
    public void A_long_name_gives_way_to_its_neighbours_and_is_never_cut_inside_a_letter()
    {
        // One letter is a surrogate pair and the other an "e" with a combining accent, so a cut at
        // any char could split either.
        string name = string.Concat(Enumerable.Repeat("𝒜e\u0301", 30));
        var client = Show(() => Row(Literal(name, Theme.Body), Box("Gold").Sized(90)).Wide(300));

        var line = Assert.Single(client.Widget("Label").Require<UiText>().Lines);
        Assert.Matches("^(𝒜e\u0301)+(𝒜)?…$", line.Text);
        // "Gold" keeps its 90 of the 300, so the name has at most 210, less the spacing. The lower
        // bound catches a text cut far too early.
        Assert.InRange(line.Width, 150, 202);
        Assert.Equal(790, Bounds(client, "Gold").Max.X);
    }

    [Theory]
    [InlineData("one two three four", 9, "one two|three four")]
    [InlineData("one\n\ntwo", 9, "one||two")]
    [InlineData("abcdefghijklmno", 9, "abcdefghij|klmno")]
    [InlineData("one two three four five", 2, "one two|three fou…")]
    public void Text_wraps_and_its_card_grows_to_hold_it(string text, int maxLines, string expected)
    {
        // The padding takes 20 and leaves 115 for text, enough for ten letters. Each line adds 25
        // to the height, an empty one too, so three lines make 95.
        var client = Show(() => Card(Literal(text, Theme.Body with { Lines = maxLines })).Padded(10).Wide(20 + 115));

        Assert.Equal(expected, string.Join('|', client.Widget("Label").Require<UiText>().Lines.Select(line => line.Text)));
        Assert.Equal(20 + 25 * expected.Split('|').Length, Bounds(client, "Card").Size.Y);
    }

    [Fact]
    public void A_grid_has_as_many_columns_as_fit()
    {
        var client = Show(() => Grid(200, 50, Enumerable.Range(0, 7).Select(i => Box($"Cell{i}"))).Stretched());
        // Six columns fit exactly: 6 * 200 + 5 * 16 = 1280. "Cell6" thus starts the second row, 50
        // + 16 = 66 lower. At a width of 720 only three fit, so it starts the third row, at 132.
        Assert.Equal(Bounds(client, "Cell0").Moved(new(0, 66)), Bounds(client, "Cell6"));

        client.App.Screen.Resize(720, 1280);

        Assert.Equal(Bounds(client, "Cell0").Moved(new(0, 132)), Bounds(client, "Cell6"));
    }

    [Fact]
    public void Animating_a_widget_moves_where_it_is_hit_and_leaves_its_neighbours_alone()
    {
        var client = Show(() => Row(Box("A").Sized(100, 20), Box("B").Sized(100, 20)).Spaced(0));

        // The centre of "A" goes from (590, 360) up to (590, 160), and the box becomes 200 by 40,
        // rising to the right.
        client.Widget("A").At(0, 200, 0).Turned(0, 0, 45).Scaled(2);

        Assert.Equal(new UiRect(new(640, 350), new(740, 370)), Bounds(client, "B"));
        // Both points are about 85 from the centre. The first lies along the box, within its half
        // length of 100; the second lies across it, beyond its half height of 20.
        Assert.Equal("A", client.App.Ui.WidgetAt(new(590 + 60, 160 - 60))?.Object.Name);
        Assert.Null(client.App.Ui.WidgetAt(new(590 + 60, 160 + 60)));
    }

    [Fact]
    public void A_world_tag_stands_on_its_object_and_hides_behind_the_camera()
    {
        SceneObject hero = null!;
        var client = world.LaunchScene(() =>
        [
            Obj("Camera", new Camera()).At(0, 2, -10),
            Obj("Hero", WorldTag("Tag", new(0, 2, 0), Box("Plate").Sized(80, 20))).Turned(0, 90, 30).Scaled(3).As(out hero),
        ]);
        // The offset of 2 is neither scaled nor turned with the hero, so it meets the camera's
        // height and thus the screen's centre, where the plate stands on its lower edge.
        Assert.Equal(new UiRect(new(600, 340), new(680, 360)), Bounds(client, "Plate"));

        hero.At(0, 0, -20);

        Assert.False(client.Sees("Plate"));
    }

    [Fact]
    public void Laying_out_an_unchanged_screen_allocates_nothing()
    {
        var client = Show(() => Card(
            Literal("A text long enough to wrap on its card", Theme.Body.Wrapped), Slider(null), Field(null),
            Scroll(Grid(50, 50, Icon(Icons.Gold), Toggle(null)))).Wide(200).ColumnWhenUpright());
        using var scope = client.App.Enter();
        // The first layout may allocate what it keeps; only the repeat is measured. The scope is
        // entered beforehand so that it does not count either.
        client.App.Ui.LayOut();

        long before = GC.GetAllocatedBytesForCurrentThread();
        client.App.Ui.LayOut();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Tags_that_keep_clear_rise_above_each_other_and_the_others_cover_freely()
    {
        SceneObject Tag(string name, bool keepsClear) =>
            WorldTag("", Vector3.Zero, Box(name).Sized(80, 30), keepsClear);
        var client = world.LaunchScene(() =>
        [
            Obj("Camera", new Camera()).At(0, 0, -10),
            Obj("Here", Tag("A", true), Tag("B", true), Tag("C", true)),
            Obj("There", Tag("D", false), Tag("E", false)).At(3, 0, 0),
        ]);

        for (int picture = 0; picture < 60; picture++)
        {
            world.Step();
            client.App.Ui.LayOut();
        }

        var clear = new[] { "A", "B", "C" }.Select(name => Bounds(client, name)).OrderBy(tag => tag.Min.Y).ToList();
        Assert.All(clear.Zip(clear.Skip(1)), pair => Assert.False(pair.First.Overlaps(pair.Second)));
        // With three tags of 30 stacked, the outer two are 60 apart; 54 to 72 allows for small
        // gaps or overlaps but not for a needless climb.
        Assert.InRange(clear[^1].Min.Y - clear[0].Min.Y, 2 * 30 * 0.9f, 2 * 30 * 1.2f);
        Assert.Equal(Bounds(client, "D"), Bounds(client, "E"));
    }

    [Theory]
    [InlineData(300f, 360f, float.MaxValue)]
    [InlineData(340f, float.MinValue, 340f)]
    public void A_tag_that_keeps_clear_goes_round_a_panel_on_the_screen_towards_the_middle(
        float wallTop, float atLeast, float atMost)
    {
        var client = world.LaunchScene(() =>
        [
            Obj("Camera", new Camera()).At(0, 0, -10),
            Obj("Hero", WorldTag("", Vector3.Zero, Box("Tag").Sized(80, 30), keepsClear: true)),
            Layer("Hud", 1, Box("Wall").Having(new PinBarrier()).Sized(200, 80).Anchored(Anchor.TopLeft, new Edges(540, wallTop))),
        ]);

        client.App.Ui.LayOut();

        // Unhindered, the tag would cover 600 to 680 by 330 to 360. A wall from 300 to 380 has its
        // middle above the screen's, so the tag goes below it; one from 340 to 420 sends it above.
        var tag = Bounds(client, "Tag");
        Assert.False(tag.Overlaps(Bounds(client, "Wall")));
        Assert.InRange(tag.Min.Y, atLeast, float.MaxValue);
        Assert.InRange(tag.Max.Y, float.MinValue, atMost);
    }

    [Fact]
    public void A_tag_that_keeps_clear_stays_whole_on_the_screen_at_its_edge()
    {
        SceneObject hero = null!;
        var client = world.LaunchScene(() =>
        [
            Obj("Camera", new Camera()).At(0, 0, -10),
            Obj("Hero", WorldTag("", Vector3.Zero, Box("Tag").Sized(80, 30), keepsClear: true)).As(out hero),
        ]);
        // Where the hero stands 10 pixels inside the left edge, so that half its tag would be off the screen.
        var x = 0f;
        client.Do(() =>
        {
            // Moves left in small steps until the projected point is at most 10 pixels from the
            // edge, which spares the test the camera's formula.
            while (Camera.Main!.WorldToScreen(new(x, 0, 0)).X > 10)
                x -= 0.01f;
        });
        hero.At(x, 0, 0);

        client.App.Ui.LayOut();

        // Centred on the hero, the tag would reach from -30 to 50, so it is pushed right by 30 and
        // keeps its height.
        Assert.Equal(new UiRect(new(0, 330), new(80, 360)), Bounds(client, "Tag"));
    }

    Client Show(Func<SceneObject> widget) => world.LaunchScene(() => [Layer("Screen", 0, widget())]);

    static SceneObject Box(string name) => Plate(Color.White, 0).Named(name);

    /// <summary>
    /// Pixels count from the upper left corner with y downwards. Tests read this straight after a
    /// change, without a step, so the layout must be up to date on demand.
    /// </summary>
    static UiRect Bounds(Client client, string name) => client.Widget(name).Rect().PixelBounds;
}
