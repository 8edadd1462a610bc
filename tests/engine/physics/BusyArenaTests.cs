/*
 * Measures that a crowded scene runs without allocating managed memory, with colliders that move
 * and resize, physics queries, animations and particles in play together. The same 600 frames are
 * played twice: the first round takes the one-time costs and the second is measured. Setup that
 * allocates, such as the result buffer, therefore stays outside the round.
 */
namespace Ketra.Tests.Engine;

public sealed class BusyArenaTests
{
    [Fact]
    public void Moving_querying_animating_and_emitting_allocate_nothing()
    {
        using var world = new World();
        var client = world.LaunchScene(() =>
        [
            Obj("Zone", new BoxCollider { IsTrigger = true, Center = new(12, 0, 10) }),
            .. Enumerable.Range(0, 500).Select(i => Obj("Wall", new BoxCollider()).At(i % 25, 0, i / 25)),
            .. Enumerable.Range(0, 16).Select(i => Hero().At(0, 0, i)),
        ]);
        // The walls have box colliders too, so this relies on the zone standing first in the
        // scene.
        var zone = client.Find<BoxCollider>();
        var heroes = client.App.Scenes.FindAll<Animator>();
        var hits = new Collider[5];
        Play();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play()
        {
            for (var frame = 0; frame < 600; frame++)
            {
                // Shrinks from 26 to about 20 in a round, so the zone's bounds change in each
                // frame.
                zone.Size = new(26 - frame / 100f, 2, 26 - frame / 100f);
                foreach (var hero in heroes)
                {
                    // Walks from 0 to almost 24, through the 25 columns of walls, and starts over
                    // in the next round.
                    var position = hero.Transform.Position = hero.Transform.Position with { X = frame / 25f };
                    Physics.Raycast(new Ray(position, Vector3.UnitX), out _, 20, LayerMask.Of(1));
                    if (frame % 30 != 0)
                        continue;
                    Physics.OverlapSphere(position, 0.45f, hits, LayerMask.All);
                    Physics.CheckSphere(position, 0.45f, LayerMask.All);
                    hero.SetTrigger("Hop");
                }
                client.App.Step();
            }
        }
    }

    static SceneObject Hero()
    {
        var limbs = Enumerable.Range(0, 5).Select(_ => Obj("Limb")).ToArray();
        // Folds the five limbs into one motion by adding a turn for each.
        var walk = limbs.Aggregate(
            Motion.Loop("Walk", 0.5f), (motion, limb) => motion.Turn(limb, new(30, 0, 0), Ease.Wave));
        var hop = Motion.Once("Hop", 0.1f).StartedBy("Hop", from: "Walk").Then("Walk");
        return Obj("Hero", new SphereCollider(), new Animator(walk, hop), new ParticleSystem(new() { Rate = 20 }))
            .Having(limbs).OnLayer(1);
    }
}
