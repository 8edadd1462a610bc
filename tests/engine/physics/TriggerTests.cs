/*
 * Drives trigger colliders through a simulated world and compares the enter and exit calls they
 * make with an expected list. A test launches a scene, moves, resizes or destroys colliders, and
 * steps the world so that physics notices. Doorman, on the trigger's own object, writes "+name" or
 * "-name" into Seen, which the test then reads.
 */
namespace Ketra.Tests.Engine;

public sealed class TriggerTests
{
    [Fact]
    public void A_shrinking_trigger_reports_what_stands_still_but_not_what_was_removed()
    {
        using var world = new World();
        var client = world.LaunchScene(() =>
        [
            Obj("Zone", new BoxCollider { IsTrigger = true, Size = new(25, 2, 25) }, new Doorman()),
            Obj("near", new BoxCollider()).At(2, 0, 0),
            Obj("far", new BoxCollider()).At(10, 0, 0),
            Obj("broken", new BoxCollider()).At(0, 0, 10),
        ]);
        var doorman = client.Find<Doorman>();
        var zone = doorman.Require<BoxCollider>();
        world.Step(2);
        Assert.Equal(["+broken", "+far", "+near"], doorman.Seen.Order());
        doorman.Seen.Clear();

        client.App.Scenes.FindAll<BoxCollider>().Single(box => box.Object.Name == "broken").Object.Destroy();
        // The edge of "far" lies at 9.5, so a half width of 9.55 still touches it, while 9.45 in
        // the loop below does not.
        zone.Size = new(19.1f, 2, 19.1f);
        world.Step();
        Assert.Empty(doorman.Seen);

        foreach (var width in new[] { 18.9f, 10, 0 })
        {
            zone.Size = new(width, 2, width);
            Assert.Equal(width, zone.Bounds.Size.X, 0.001f);
            world.Step();
        }
        Assert.Equal(["-far", "-near"], doorman.Seen);
    }

    [Fact]
    public void A_trigger_that_switches_itself_off_hears_of_one_visitor_and_starts_afresh_when_it_returns()
    {
        using var world = new World();
        SceneObject pair = null!;
        var client = world.LaunchScene(() =>
        [
            Obj("Coin", new SphereCollider { IsTrigger = true, Radius = 0.3f }, new Doorman { Vanishes = true }),
            Obj("Pair", Obj("hero", new SphereCollider()), Obj("hero", new SphereCollider())).At(0.9f, 0, 0).As(out pair),
        ]);
        var coin = client.Find<Doorman>();
        world.Step();
        Assert.Empty(coin.Seen);

        pair.At(0.7f, 0, 0);
        world.Step(2);
        // Both heroes overlap by now, but the first call switches the trigger off, so the second
        // goes unreported and no exit follows. Switched on again, it reports both anew.
        Assert.Equal(["+hero"], coin.Seen);

        coin.Vanishes = false;
        coin.Object.SetActive(true);
        world.Step();
        pair.At(40, 0, 0);
        world.Step();
        Assert.Equal(["+hero", "+hero", "+hero", "-hero", "-hero"], coin.Seen);
    }

    sealed class Doorman : Component, ITriggerHandler
    {
        public List<string> Seen { get; } = [];
        public bool Vanishes { get; set; }

        public void OnTriggerEnter(Collider other)
        {
            Seen.Add("+" + other.Object.Name);
            Object.SetActive(!Vanishes);
        }

        public void OnTriggerExit(Collider other) => Seen.Add("-" + other.Object.Name);
    }
}
