/*
 * Covers the small components that create, replace, pool or merge scene objects, together with
 * events and factories. Each test describes a scene as a tree of objects, launches it, triggers
 * the behaviour and compares the objects, names or positions that result. Steps between trigger
 * and check matter, because some of these effects only show once further frames have run.
 */
using Ketra.Game.Foundation;

namespace Ketra.Tests.Foundation;

public sealed class SceneHelperTests : IDisposable
{
    /// <summary>
    /// Shared by the tests, but its delegate builds a new object for each copy. It also serves as
    /// the key under which the pool manager finds a pool again.
    /// </summary>
    static readonly Template Spark = new("Spark", () => Obj("Spark"));

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_pool_lends_its_first_free_child_and_grows_only_if_it_may()
    {
        var client = world.LaunchScene(() => [Obj("Match", new ObjectPoolManager())]);
        var pool = client.Find<ObjectPoolManager>().GetPool(Spark);
        var (first, second) = (pool.GetPooledObject()!, pool.GetPooledObject()!);
        // Moves the first object out of the pool, so returning it has to bring it back as a child.
        // As it is returned first but expected second, a returned object keeps its old place only
        // if it never left.
        first.SetParent(client.Find<ObjectPoolManager>().Object);
        pool.ReturnPooledObject(first);
        pool.ReturnPooledObject(second);
        // From here on the pool may only lend what is free, so the third request gets null.
        pool.AllowGrowth = false;

        Assert.Same(pool, client.Find<ObjectPoolManager>().GetPool(Spark));
        Assert.Equal([second, first, null],
            new[] { pool.GetPooledObject(Vector3.One), pool.GetPooledObject(), pool.GetPooledObject() });
        // The path reads as the common root, then the pool named after its template, then the
        // object itself.
        Assert.Equal(("Pools.Spark.Spark", Vector3.One), (second.path(), second.Transform.LocalPosition));
    }

    [Fact]
    public void Things_left_behind_appear_once_where_the_object_stood()
    {
        var client = world.LaunchScene(() =>
        [
            Obj("Arena", Obj("Crate", new InstantiateOnDestroy { Template = Spark },
                new RxSpawnOnDestroy { Templates = [Spark] })
                .At(1, 0, 0)).At(0, 0, 2),
        ]);
        // Both components react to the same destruction: one copy lands beside the crate under
        // Arena, the other at the scene's root. Each stands at the crate's world position, (1,0,0)
        // plus the arena's (0,0,2).
        client.Find<InstantiateOnDestroy>().Object.DestroyAndNotify();
        world.Step();

        Assert.Equal([("Arena.Spark", new Vector3(1, 0, 2)), ("Spark", new Vector3(1, 0, 2))],
            client.App.Scenes.Objects().Where(item => item.Name != "Arena").Select(item =>
                (item.path(), item.Transform.Position)));
    }

    [Fact]
    public void An_object_that_gives_way_to_its_copy_leaves_exactly_one()
    {
        // Early copies itself on waking and then destroys itself. Late is destroyed after half a
        // second, and its copy is made during that destruction; the request to destroy it again
        // must not produce a second copy.
        var client = world.LaunchScene(() =>
        [
            Obj("Early", new Instantiator { Template = Spark, InstantiateOnAwake = true, DestroyAfterInstantiate = true }),
            Obj("Late", new DestroyOnStart { Delay = 0.5f },
                new Instantiator { Template = Spark, InstantiateOnDestroy = true, DestroyAfterInstantiate = true }),
        ]);
        world.Run(1);

        Assert.Equal(["Spark", "Spark"], client.App.Scenes.Objects().Select(item => item.Name));
    }

    [Fact]
    public void A_scene_that_leaves_things_behind_can_be_unloaded()
    {
        var client = world.LaunchScene(() =>
        [
            Obj("Arena", Obj("Crate", new InstantiateOnDestroy { Template = Spark },
                new RxSpawnOnDestroy { Templates = [Spark] })),
        ]);
        // Loading the scene again destroys the crate as part of the unload. Neither component may
        // then leave a Spark, so only the newly built Arena and Crate remain, even when inactive
        // objects are counted.
        client.App.Scenes.Load("Test");
        world.Step(2);
        Assert.Equal(["Arena", "Crate"], client.App.Scenes.Objects(includeInactive: true).Select(item => item.Name));
    }

    [Fact]
    public void The_latest_listener_answers_first_and_one_that_is_switched_off_meanwhile_not_at_all()
    {
        var (raised, heard) = (new GameEvent(), "");
        var client = world.LaunchScene(() =>
            [.. "abc".Select(name =>
                Obj($"{name}", new GameEventListener { Event = raised, Response = () => heard += name }))]);
        var listeners = client.App.Scenes.FindAll<GameEventListener>();
        // Listeners are called from the last to the first, so c answers and switches b off before
        // b's turn; a still hears the event, which gives "ca".
        listeners[2].Response += () => listeners[1].Enabled = false;

        raised.Raise();
        Assert.Equal("ca", heard);
    }

    [Fact]
    public void Each_copy_from_a_factory_receives_its_own_arguments()
    {
        var client = world.LaunchScene(() =>
            [Obj("Scope", new InlineInstaller(scope => scope.Bind<ContextFactory<string, int>>()))]);
        var template = new Template("Card", () => Obj("Card", new Card()));
        // Both cards come from one template, so the names and ranks must travel with each Create
        // call and not stay on the template or the factory.
        var factory = client.Get<ContextFactory<string, int>>();

        Assert.Equal(["Ann 1", "Bob 2"],
            new[] { factory.Create("Ann", 1, template), factory.Create("Bob", 2, template) }.Select(card =>
                card.Require<Card>().Title));
    }

    [Fact]
    public void Only_active_meshes_are_merged_and_hidden()
    {
        // Merged stands in its own list, and Having adds the combiner only once that object
        // exists. The combiner must skip its own renderer, or it would hide the result.
        var client = world.LaunchScene(() =>
        [
            Obj("Walls", Obj("Shown", new MeshRenderer(Shapes.Cube)).At(5, 0, 0),
                Obj("Off", new MeshRenderer(Shapes.Cube)).Inactive())
                .As(out var walls),
            Obj("Merged", new MeshRenderer()).As(out var merged)
                .Having(new MeshCombiner { ObjectsToCombine = [walls, merged] }),
        ]);
        var renderers = client.App.Scenes.FindAll<MeshRenderer>(includeInactive: true);

        // The order is Shown, Off, Merged: only the renderer whose mesh was merged is switched
        // off, and the inactive one keeps its state.
        Assert.Equal([false, true, true], renderers.Select(renderer => renderer.Enabled));
        // The shown cube is centred at x = 5, so its left side lies at 4.5. Had the inactive cube
        // at the origin been merged as well, the minimum would be -0.5.
        Assert.Equal(4.5f, renderers[2].Mesh!.Extent().Min.X);
    }

    sealed class Card : Component
    {
        public string Title = "";

        /// <summary>
        /// Called by the container when the factory creates the card; the arguments of Create
        /// arrive here as name and rank.
        /// </summary>
        [Inject]
        void Init(string name, int rank) => Title = $"{name} {rank}";
    }
}
