/*
 * Models four heroes, each returned as a HeroLook of finished meshes. Each method picks the
 * skull's radii, derives a Face from them, builds the head around its own middle and then adds
 * torso, legs and any tail. The skull vector feeds the egg, its patches and the face, so features
 * follow when it changes, while ears, snouts and hats sit at fixed offsets and must be moved by
 * hand. Parts left out stay null, and HeroFigure gives them an empty joint.
 */
using static Ketra.Content.HeroLook;
using static Ketra.Content.Paints;

namespace Ketra.Content;

/// <summary>The mascot and the heroes of the Forest island.</summary>
static class ForestHeroes
{
    public static HeroLook Pip()
    {
        var skull = new Vector3(0.41f, 0.36f, 0.36f);
        // Patch raises its surface by a factor of 1.014, so the face is made slightly larger, at
        // 1.015, to keep eyes and mouth from sinking into the cream patch.
        var face = Face.Round(skull * 1.015f);
        // The thin tube and the star above it both lean by 18 degrees and sit progressively
        // further along x, so they read as one piece; change them together.
        var head = new MeshBuilder()
            .Egg(skull, Amber, 14)
            .Patch(skull, Cream, 98, up: 1)
            .Egg(0.12f, 0.12f, 0.075f, Amber, 7).At(0.31f, 0.28f, -0.02f).Mirrored()
            .Dot(0.06f, 0.06f, Orange).At(0.325f, 0.3f, 0.056f).Mirrored()
            .Cylinder(0.085f, 0.09f, Steel, sides: 8).At(0, 0.375f, 0)
            .Tube(0.026f, 0.022f, 0.16f, Cream, 5).Turned(0, 0, -18).At(0.022f, 0.48f, 0)
            .Extrude(Outlines.Star(5, 0.1f, 0.052f), 0.04f, Yellow).Glowing().Turned(-20, 0, -18).At(0.06f, 0.6f, 0)
            .Cheeks(face, 0.21f).Grin(face, -0.075f);
        return new(face, head.Build(), Sleeve(Amber, Cream))
        {
            Torso = Trunk(Amber)
                .Torus(0.17f, 0.06f, Red, 10).At(0, 0.47f, 0.01f)
                .Drop(0.07f, 0.2f, Red, 5).Scaled(1, 1, 0.5f).Turned(160, 0, 15).At(0.09f, 0.47f, 0.18f).Build(),
            Leg = Boot(Amber, Red),
        };
    }

    public static HeroLook Fox()
    {
        var skull = new Vector3(0.39f, 0.31f, 0.33f);
        // The eyes sit higher and wider apart than the defaults, leaving room for the snout.
        var face = Face.Round(skull * 1.01f) with { EyeHeight = 0.065f, EyeGap = 0.15f };
        // Painted tests the height while the ear still stands upright at the origin, so the part
        // above 0.34 of its 0.45 turns Cocoa. After the turn the same test would cut across it at
        // a slant. Nose and mouth have explicit depths because the face knows only the skull, not
        // the snout in front of it.
        var head = new MeshBuilder()
            .Egg(skull, Orange)
            .Patch(skull, Cream, 76, aside: 33, up: -29).Mirrored()
            .Drop(0.135f, 0.36f, Cream, 6).Turned(0, 0, -102).At(0.15f, -0.07f, 0.11f).Mirrored()
            .Drop(0.155f, 0.45f, Orange, 6).Painted(point => point.Y > 0.34f ? Cocoa : Orange)
            .Scaled(1, 1, 0.55f).Turned(0, 0, -20).At(0.19f, 0.14f, -0.02f).Mirrored()
            .Cone(0.08f, 0.2f, Cream, sides: 4).Scaled(1, 1, 0.4f).Turned(-8, 0, -20).At(0.275f, 0.37f, 0.045f).Mirrored()
            .Drop(0.125f, 0.27f, Cream).Scaled(1.1f, 1, 0.8f).Turned(88, 0, 0).At(0, -0.075f, 0.21f)
            .Egg(0.048f, 0.036f, 0.036f, Ink, 6).At(0, -0.05f, 0.46f)
            .Bow(0.085f, 0.011f, Ink, 110).Glowing().At(0, -0.165f, 0.345f);
        // The belly patch reuses Belly and BellyHeight, as Trunk does, to lie on its surface. The
        // tail's two pieces share the ring of radius 0.155 at 0.42 and the same turn; alter one
        // and the tip comes loose.
        return new(face, head.Build(), Sleeve(Orange, Cocoa))
        {
            HeadHeight = 0.75f,
            Torso = Trunk(Orange).Patch(Belly, Cream, 60).At(0, BellyHeight, 0)
                .Tube(0.22f, 0.14f, 0.09f, Green, 10).At(0, 0.48f, 0).Build(),
            Leg = Boot(Orange, Cocoa),
            Tail = new MeshBuilder()
                .Lathe([new(0, 0), new(0.13f, 0.14f), new(0.18f, 0.3f), new(0.155f, 0.42f)], Orange, 8, 180)
                .Turned(-55, -30, 0)
                .Lathe([new(0.155f, 0.42f), new(0.1f, 0.53f), new(0, 0.65f)], Cream, 8).Turned(-55, -30, 0).Build(),
        };
    }

    public static HeroLook Bear()
    {
        var skull = new Vector3(0.42f, 0.33f, 0.34f);
        // Larger than HeroLook.Belly, so the torso below is built from its own egg instead of
        // Trunk.
        var belly = new Vector3(0.31f, 0.26f, 0.26f);
        var face = Face.Round(skull) with { EyeHeight = 0.065f, EyeGap = 0.175f };
        // The muzzle bulges out to 0.285 + 0.13 = 0.415, well beyond the skull's 0.34, so nose and
        // mouth are placed by depth instead of being pressed onto the face.
        var head = new MeshBuilder()
            .Egg(skull, Wood)
            .Egg(0.14f, 0.14f, 0.08f, Wood).At(0.35f, 0.23f, 0).Mirrored()
            .Dot(0.075f, 0.075f, Tan).At(0.365f, 0.245f, 0.08f).Mirrored()
            .Bump(0.16f, 0.125f, 0.13f, Cream, 12).At(0, -0.075f, 0.285f)
            .Egg(0.06f, 0.042f, 0.04f, Ink, 6).At(0, -0.025f, 0.4f)
            .Bow(0.05f, 0.012f, Ink).Glowing().At(0, -0.125f, 0.403f)
            .Dome(0.2f, Green, 10).At(0, 0.31f, -0.03f)
            .Tube(0.235f, 0.2f, 0.08f, Cream, 10).At(0, 0.31f, -0.03f)
            .Sphere(0.06f, Cream, 6).At(0, 0.54f, -0.03f);
        // The shoulders move out to 0.27 from the default 0.19, because the wider belly would
        // swallow the arms. Egg and patch must keep the same radii and height, or the patch leaves
        // the surface.
        return new(face, head.Build(), Sleeve(Wood, Wood))
        {
            HeadHeight = 0.8f,
            Shoulder = new(0.27f, 0.47f, 0),
            Torso = new MeshBuilder().Egg(belly, Wood, 10).At(0, 0.35f, 0).Patch(belly, Tan, 76).At(0, 0.35f, 0).Build(),
            Leg = Boot(Wood, Cocoa),
        };
    }

    public static HeroLook Shroom()
    {
        var skull = new Vector3(0.32f, 0.3f, 0.31f);
        var cap = new Vector3(0.5f, 0.36f, 0.46f);
        // Eyes at height 0 stay clear of the cap, which comes down over the forehead.
        var face = Face.Round(skull) with { EyeHeight = 0, EyeGap = 0.115f };
        // Built as a separate mesh so that the cap and its spots can be tilted as one. The
        // underside ends at radius 1 and height 0, where the red dome begins. Five spots stand 72
        // degrees apart and alternate between 32 and 26 degrees wide, around one near the top.
        var hat = new MeshBuilder()
            .Lathe([new(0, -0.1f), new(0.88f, -0.14f), new(1, 0)], Tan, 16).Scaled(cap.X, cap.Y, cap.Z)
            .Lathe(Outlines.Arc(default, 1, 0, 90, 5), Red, 16).Scaled(cap.X, cap.Y, cap.Z)
            .Patch(cap, Snow, 32, up: 88)
            .Each(5, (mesh, i) => mesh.Patch(cap, Snow, 32 - i % 2 * 6, aside: 72 * i, up: 32))
            .Build();
        var head = new MeshBuilder()
            .Egg(skull, Cream)
            .Add(hat).Turned(-15, 0, 0).At(0, 0.18f, -0.09f)
            .Cheeks(face, 0.19f, -0.09f).Smile(face, -0.14f, 0.045f);
        // Ribbed needs two sides per rib, so 7 ribs go with the tube's 14 sides; with a depth of
        // 0.1 the radius swings between 0.9 and 1.1 times its size. Change both counts together.
        return new(face, head.Build(), Sleeve(Cream, Cream))
        {
            HeadHeight = 0.72f,
            Torso = Trunk(Cream).Tube(0.3f, 0.16f, 0.15f, Lime, 14).Ribbed(7, 0.1f).At(0, 0.41f, 0).Build(),
            Leg = Boot(Cream, Wood),
        };
    }
}
