/*
 * Plays a user at buttons, popups, lists, sliders, dropdowns and text fields, and checks which
 * callbacks run. Show puts one widget tree on a screen layer, and the client then sends clicks,
 * drags, keys and typing to widgets found by name. Callbacks write into the heard list, which
 * collects over the whole test, so an assertion often covers several steps at once.
 */
using Ketra.Content;
using static Ketra.Content.Widgets;

namespace Ketra.Tests.Engine;

public sealed class ControlTests : IDisposable
{
    readonly World world = new();
    readonly List<string> heard = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_click_needs_press_and_release_on_a_usable_button_however_quick()
    {
        var client = Show(() => Row(Logging("A"), Logging("Off").Set<UiButton>(button => button.Interactable = false)));
        var at = client.Widget("A").Rect().ScreenCenter;

        // The release lands 200 pixels from the press and off the button, so it is no click.
        client.Drag("A", new(0, 200));
        client.Click("Off");
        Assert.Empty(heard);

        // Two presses and two releases arrive before a single step, and none may be lost or
        // merged.
        for (int i = 0; i < 4; i++)
            client.App.Input.Post(new(i % 2 == 0 ? InputKind.PointerDown : InputKind.PointerUp, Position: at));
        world.Step();
        Assert.Equal(["A", "A"], heard);
        // A sound is posted for each click that counts, so the two refused attempts above made
        // none.
        Assert.Equal(2, ((RecordingSoundEngine)client.App.Sound).Posted.Count);
    }

    [Fact]
    public void Popups_shield_what_is_below_and_escape_closes_only_the_topmost()
    {
        var client = Show(() =>
            Row(Logging("Play").OnKey(Key.Enter), Closable("Lower"), Closable("Upper")).Anchored(Anchor.Bottom));
        world.Run(1);

        // The button is bound to Enter, but the popups keep the key from it. Only the second
        // press, with both closed, is heard at the end.
        client.Press(Key.Enter);
        Assert.Contains("meets Dim", Assert.Throws<InvalidOperationException>(() => client.Click("Play")).Message);
        client.Press(Key.Escape);
        Assert.Equal((true, false), (client.Sees("Lower"), client.Sees("Upper")));

        client.Click("Lower/Close");
        client.Press(Key.Enter);
        Assert.Equal(["Play"], heard);

        static SceneObject Closable(string name)
        {
            // Declared ahead because the closing callback captures it; it is filled by the time
            // anyone can close the popup.
            SceneObject popup = null!;
            return popup = Popup(name, Literal(name, Theme.Title), () => popup.SetActive(false));
        }
    }

    [Fact]
    public void A_list_scrolls_by_drag_wheel_and_bar_and_its_hidden_rows_take_no_clicks()
    {
        var client = Show(() => Scroll(Column(Enumerable.Range(0, 30).Select(i => Logging($"Row{i}")))).Sized(300, 200));
        var view = client.Find<UiScrollView>();

        // Row4 lies outside the visible 200 pixels, so this aims at its place on the screen and
        // must hit nothing.
        client.ClickAt(client.Widget("Row4").Rect().ScreenCenter);
        // Moving by 16 turns the press into a drag, so Row1 is not clicked. The list ends up
        // beyond 16 because it glides on after the release.
        client.Drag("Row1", new(0, -16));
        world.Run(1);
        Assert.Empty(heard);
        Assert.InRange(view.Position, 17, 60);

        client.TurnWheel("Scroll", 5);
        world.Run(1);
        Assert.Equal(0, view.Position);

        // The handle is pulled further than its track reaches, so the list stops at its end.
        client.Drag("Handle", new(0, 500));
        Assert.Equal(["Row27", "Row28", "Row29"], client.Texts());

        client.Click("Row10");
        Assert.Equal(["Row10"], heard);
    }

    [Fact]
    public void Controls_report_the_players_changes_but_not_those_made_in_code()
    {
        var client = Show(() => Column(
            Slider(value => heard.Add($"{value}")).Wide(300), Toggle(on => heard.Add($"{on}")),
            Stack(Dropdown(index => heard.Add($"#{index}"), Enumerable.Range(0, 12).Select(i => $"r{i}"))).Clipped()));
        (client.Find<UiSlider>().Value, client.Find<UiToggle>().IsOn, client.Find<UiDropdown>().Value) = (0.9f, true, 1);
        world.Step();
        // Values set in code call nobody. They also prepare what follows: the toggle is on, so its
        // click reports False.
        Assert.Empty(heard);

        // The press on the slider's middle reports 0.5 first, and the pull far to the left then
        // stops at 0.
        client.Drag("Slider", new(-2000, 0));
        client.Click("Toggle");
        client.Click("Dropdown");
        client.Click("r11");
        Assert.Equal(["0.5", "0", "False", "#11"], heard);
        Assert.Equal(["r11"], client.Texts());

        client.Click("Dropdown");
        client.ClickAt(new(5, 5));
        Assert.False(client.Sees("List"));
    }

    [Fact]
    public void A_field_is_typed_over_or_edited_at_its_caret_keeps_the_keyboard_to_itself_and_undoes_on_escape()
    {
        UiInputField field = null!;
        var client = Show(() => Row(
            Field(heard.Add, text => field.Text = text.Replace("!", ""), limit: 5), Logging("Play").OnKey(Key.Enter)));
        field = client.Find<UiInputField>();

        client.Click("Field");
        client.Type("a😀d");
        // The caret goes before "d", and Backspace removes the emoji whole, though it takes two
        // chars. Then "b", "c" and "x" go in, the callback strips "!", and the limit of 5 turns
        // away "y" and "z", which leaves "abcxd".
        client.Press(Key.Left);
        client.Press(Key.Backspace);
        client.Type("b!cxyz");
        client.Press(Key.Enter);
        client.Click("Field");
        // A click selects the whole text, so this empties the field. Escape brings "abcxd" back
        // and reports it, hence its second entry.
        client.Press(Key.Backspace);
        client.Press(Key.Escape);
        client.Click("Field");
        client.Type("new");
        client.Press(Key.Enter);
        client.Click("Field");
        // End drops the selection, so "er" is added to "new" instead of replacing it.
        client.Press(Key.End);
        client.Type("er");
        client.Press(Key.Enter);

        Assert.Equal(["abcxd", "abcxd", "new", "newer"], heard);
        client.Click("Field");
        // Destroyed while it has the keyboard, the field must give it back, or keys would stay
        // blocked.
        client.Do(client.Widget("Field").DestroyImmediately);
        Assert.False(client.App.Input.IsTyping);
    }

    [Fact]
    public void Clicks_pass_a_drag_area_to_the_collider_behind_but_drags_do_not()
    {
        var client = world.LaunchScene(() =>
        [
            Obj("Camera", new Camera()).At(0, 0, -10),
            Obj("Island", new Listener(heard), Obj("Shape", new SphereCollider { Radius = 2 })),
            Layer("Map", 0, DragArea(new Listener(heard))),
        ]);

        client.ClickAt(new(640, 360));
        client.Drag("DragArea", new(80, 80));

        // The click reaches the listener on the parent of the collider that was hit. The drag of
        // 80 ends with a Delta of 10, so Delta is one move and not the whole way, and its y has
        // the opposite sign.
        Assert.Equal(["Island clicked", "DragArea ended at <10, -10>"], heard);
    }

    Client Show(Func<SceneObject> widget) => world.LaunchScene(() => [Layer("Screen", 0, widget())]);

    /// <summary>
    /// One name serves as label, widget name and entry in heard, so a test can click and check by
    /// the same word.
    /// </summary>
    SceneObject Logging(string name) => Button(Theme.Primary, () => heard.Add(name), Literal(name, Theme.Body)).Named(name);

    sealed class Listener(List<string> heard) : Component, IPointerClickHandler, IEndDragHandler
    {
        public void OnPointerClick(PointerEvent e) => heard.Add($"{Object.Name} clicked");
        public void OnEndDrag(PointerEvent e) => heard.Add($"{Object.Name} ended at {e.Delta}");
    }
}
