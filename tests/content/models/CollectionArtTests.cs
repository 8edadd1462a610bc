/*
 * Checks the built hero and bomb models and the meshes that MeshBuilder makes. The model tests
 * launch a World with freshly built objects, then read their meshes, or set animator triggers, run
 * the world and read the state and MeshRenderer.Flash that follow. The mesh test needs no world
 * and compares each mesh with its CloseUp version.
 */
using Ketra.Content;

namespace Ketra.Tests.Models;

public sealed class CollectionArtTests
{
    const int HeroTriangleBudget = 1250;

    [Fact]
    public void Every_hero_keeps_to_the_drawing_budget()
    {
        using var world = new World();
        SceneObject[] heroes = [];
        world.LaunchScene(() => heroes = [.. HeroModels.Names.Select(HeroModels.Build)]);

        // Triangles holds three entries per triangle, and the budget covers the sum over a hero's
        // parts. The lower bound of 1 fails a hero without any mesh.
        Assert.All(heroes, hero => Assert.InRange(
            hero.GetComponentsInChildren<MeshRenderer>().Sum(part => part.Mesh!.Triangles.Length / 3), 1, HeroTriangleBudget));
    }

    [Fact]
    public void A_hero_follows_the_match_and_stays_down_once_dead()
    {
        using var world = new World();
        SceneObject hero = null!;
        world.LaunchScene(() => [hero = HeroModels.Build("Pip")]);
        var animator = hero.GetComponent<Animator>()!;
        var skin = hero.GetComponentInChildren<MeshRenderer>()!;

        animator.SetFloat("Speed", 1);
        animator.SetTrigger("Hurt");
        world.Run(0.05);
        Assert.True(skin.Flash > 0.5f);

        animator.SetTrigger("DropBomb");
        world.Run(0.5);
        // Speed is still 1, so once the hurt and the bomb drop have played out the hero must be
        // walking again, with no flash left over.
        Assert.Equal(("Walk", 0), (animator.State, skin.Flash));

        animator.SetTrigger("Death");
        // One step lets Death take hold first, so the Hurt that follows must neither flash nor
        // change the state.
        world.Step();
        animator.SetTrigger("Hurt");
        world.Run(2);
        Assert.Equal(("Death", 0), (animator.State, skin.Flash));
    }

    [Fact]
    public void A_bomb_blinks_faster_as_its_fuse_burns_down()
    {
        using var world = new World();
        SceneObject bomb = null!;
        world.LaunchScene(() => [bomb = BombModels.Build("Classic")]);
        var shell = bomb.GetComponentInChildren<MeshRenderer>()!;
        bomb.GetComponent<Animator>()!.SetTrigger("Drop");

        int BlinksInASecond()
        {
            var flash = new float[60];
            for (int i = 0; i < flash.Length; i++)
            {
                world.Step();
                flash[i] = shell.Flash;
            }
            // Counts frames brighter than both neighbours, so 0, 0.5, 1, 0.5 is one blink. The
            // first and last frames lack a neighbour and are left out.
            return Enumerable.Range(1, flash.Length - 2).Count(i => flash[i] > flash[i - 1] && flash[i] > flash[i + 1]);
        }

        // Tuple elements are evaluated from left to right, so these are three successive stretches
        // of the same fuse.
        var (first, second, third) = (BlinksInASecond(), BlinksInASecond(), BlinksInASecond());
        Assert.True(0 < first && first < second && second < third, $"{first}, {second}, {third}");
    }

    [Fact]
    public void A_close_up_mesh_is_rounder_but_keeps_its_flat_faces()
    {
        var ball = new MeshBuilder().Sphere(1, Color.White, sides: 8).Build();
        var gem = new MeshBuilder().Sphere(1, Color.White, sides: 8).Faceted().Build();

        Assert.True(ball.CloseUp.Triangles.Length > 3 * ball.Triangles.Length);
        // The added points must lie on the sphere of radius 1, not on the flat faces between the
        // old points.
        Assert.All(ball.CloseUp.Vertices.ToArray(), point => Assert.Equal(1, point.Length(), 0.01));
        Assert.Equal(gem.Vertices, gem.CloseUp.Vertices);
    }
}
