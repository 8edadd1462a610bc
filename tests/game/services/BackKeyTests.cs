/*
 * Checks who gets the Escape key when popups lie over a screen that quits the game. Launch builds
 * that screen with QuitOnEscapeOrBack beneath the popups it is given, where a later popup lies
 * above an earlier one. Popups act when the key is released and the quit acts when it goes down,
 * which is why the tests hold, step and release separately.
 */
using Ketra.Content;
using Ketra.Game.Services;
using static Ketra.Content.Widgets;

namespace Ketra.Tests.Services;

/// <summary>What Escape closes, and when it quits.</summary>
public sealed class BackKeyTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_press_closes_only_the_topmost_popup_and_one_more_quits()
    {
        var client = Launch(() => [Closable("Lower"), Closable("Upper")]);

        // A full second of holding closes nothing; the release closes Upper alone and must not
        // carry on to Lower.
        client.Hold(Key.Escape);
        world.Run(1);
        Assert.True(client.Sees("Upper"));
        client.Release(Key.Escape);
        world.Run(1);
        Assert.Equal((true, false), (client.Sees("Lower"), client.Sees("Upper")));

        client.Press(Key.Escape);
        world.Run(1);
        Assert.Equal((false, true), (client.Sees("Lower"), client.IsRunning));

        // With no popup left, a single step with the key down is enough to quit.
        client.Hold(Key.Escape);
        world.Step();
        Assert.False(client.IsRunning);
    }

    [Fact]
    public void A_popup_that_cannot_be_closed_shields_the_one_below_and_the_game()
    {
        // Without a close action the popup still takes the key, so neither Lower nor the quit
        // behind it reacts, even after Lower is hidden.
        var client = Launch(() => [Closable("Lower"), Popup("Fixed", Label(Theme.Title), close: null)]);

        client.Press(Key.Escape);
        Assert.True(client.Sees("Lower"));
        client.Widget("Lower").SetActive(false);
        client.Press(Key.Escape);

        Assert.True(client.IsRunning);
    }

    [Fact]
    public void A_popup_that_opens_while_the_key_is_down_is_not_closed_by_its_release()
    {
        // Assigned inside the scene's builder, so it is null until Launch has run.
        SceneObject late = null!;
        var client = Launch(() => [Closable("Lower"), late = Closable("Late").Inactive()]);

        client.Hold(Key.Escape);
        world.Step();
        // The press began before Late was open. Its release must not close Late, nor reach Lower,
        // which is now covered.
        late.SetActive(true);
        world.Run(1);
        client.Release(Key.Escape);
        world.Step();

        Assert.True(client.Sees("Late") && client.Sees("Lower"));
    }

    [Fact]
    public void Escape_quits_while_the_game_is_loading()
    {
        var client = world.Launch();

        client.Press(Key.Escape);

        Assert.False(client.IsRunning);
    }

    static SceneObject Closable(string name)
    {
        // Declared before it is assigned so that the close action can refer to the popup it
        // belongs to; closing only deactivates it.
        SceneObject popup = null!;
        return popup = Popup(name, Label(Theme.Title), () => popup.SetActive(false));
    }

    Client Launch(Func<SceneObject[]> popups)
    {
        var client = world.LaunchScene(() =>
            [Layer("Screen", Theme.ScreenOrder, Background()).Having(new QuitOnEscapeOrBack()), .. popups()]);
        world.Run(1);
        return client;
    }
}
