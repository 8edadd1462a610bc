/*
 * Models the four Office heroes from simple shapes. HeroModels wraps each method in a Lazy, so a
 * look is built when its name is first asked for and then reused. A method first picks a face, the
 * surface on which eyes, mouth and cheeks are seated, then builds a head to match it, and returns
 * both with an arm and the parts that the hero needs. Placing calls such as At and Turned follow
 * the shape they move, and their order matters.
 */
using static Ketra.Content.HeroLook;
using static Ketra.Content.Paints;

namespace Ketra.Content;

/// <summary>The heroes of the Office island.</summary>
static class OfficeHeroes
{
    public static HeroLook Boss()
    {
        // Sizes both the head and the face surface; if the two differed, the features would float
        // or sink in.
        var skull = new Vector3(0.36f, 0.32f, 0.33f);
        var face = Face.Round(skull) with { EyeHeight = 0.05f };
        var suit = Color.Hex(0x5666B8);
        // The hair is an egg set up and back: its top reaches 0.35, above the skull's 0.32, but
        // its front stops at 0.19, short of the skull's 0.33, which leaves the face bare.
        var head = new MeshBuilder()
            .Egg(skull, Peach)
            .Egg(0.365f, 0.28f, 0.28f, Cocoa, 10).At(0, 0.07f, -0.09f)
            .Drop(0.17f, 0.66f, Cocoa).Scaled(0.8f, 1, 1.2f).Turned(0, 0, -76).At(-0.27f, 0.25f, 0.05f)
            .Egg(0.06f, 0.085f, 0.06f, Peach, 5).At(0.365f, -0.02f, 0.03f).Mirrored()
            .Box(0.14f, 0.042f, 0.04f, Cocoa).Turned(0, 0, 18).On(face, 0.135f, 0.15f).Mirrored()
            .Bump(0.06f, 0.05f, 0.09f, Blush, 8).On(face, 0, -0.03f)
            .Drop(0.062f, 0.24f, Cocoa, 6).Turned(0, 14, -104).At(0, -0.105f, 0.325f).Mirrored();
        // The shirt patch is narrower than the suit but 0.005 deeper, so it shows only at the
        // front. The yellow clasp is wider than the case, 0.125 against 0.11, and so stands out on
        // both sides.
        return new(face, head.Build(), Sleeve(suit, Peach))
        {
            Shoulder = new(0.24f, 0.46f, 0),
            Torso = new MeshBuilder().Egg(0.28f, 0.25f, 0.23f, suit, 10).At(0, 0.35f, 0)
                .Patch(new(0.24f, 0.25f, 0.235f), Snow, 60, up: 12).At(0, 0.35f, 0)
                .Extrude([new(0, -0.25f), new(0.06f, -0.18f), new(0.025f, 0), new(-0.025f, 0), new(-0.06f, -0.18f)],
                    0.04f, Red)
                .Turned(-8, 0, 0).At(0, 0.48f, 0.22f).Build(),
            Leg = Boot(suit, Cocoa),
            Luggage = new MeshBuilder()
                .Box(0.11f, 0.22f, 0.34f, Wood, bevel: 0.025f).At(0.16f, -0.29f, 0)
                .Box(0.125f, 0.05f, 0.06f, Yellow).At(0.16f, -0.25f, 0).Build(),
        };
    }

    public static HeroLook Robot()
    {
        // The front of the dark screen: its centre at 0.27 plus half its depth of 0.07 gives
        // 0.305.
        var face = Face.Flat(0.305f) with { EyeColor = Cyan, EyeGap = 0.14f };
        // The screen's outline is four quarter arcs, which must be listed in order of angle to
        // join into one rounded rectangle, 0.58 by 0.38.
        var head = new MeshBuilder()
            .RoundedBox(0.74f, 0.56f, 0.56f, 0.12f, Steel)
            .Extrude([
                .. Outlines.Arc(new(0.21f, 0.11f), 0.08f, 0, 90, 3), .. Outlines.Arc(new(-0.21f, 0.11f), 0.08f, 90, 180, 3),
                .. Outlines.Arc(new(-0.21f, -0.11f), 0.08f, 180, 270, 3),
                .. Outlines.Arc(new(0.21f, -0.11f), 0.08f, 270, 360, 3)
            ], 0.07f, Ink).At(0, 0, 0.27f)
            .Cone(0.13f, 0.1f, Orange, topRadius: 0.09f, sides: 10).Turned(0, 0, -90).At(0.41f, 0, 0).Mirrored()
            .Cone(0.1f, 0.05f, Slate, topRadius: 0.06f, sides: 8).At(0, 0.3f, 0)
            .Tube(0.018f, 0.018f, 0.2f, Slate, 5).At(0, 0.4f, 0)
            .Sphere(0.07f, Red, 8).At(0, 0.53f, 0)
            .Smile(face, -0.125f, 0.07f);
        // Integer division picks colours 0, 1 and 3 for the three lamps. They sit at 0.173, just
        // in front of the chest at 0.17, so that they are not buried in it.
        return new(face, head.Build(), Sleeve(Slate, Orange))
        {
            Torso = new MeshBuilder().Box(0.42f, 0.34f, 0.34f, Steel, bevel: 0.06f).At(0, 0.34f, 0)
                .Each(3, (mesh, i) => mesh.Dot(0.034f, 0.034f, Rainbow[i * 3 / 2]).Glowing()
                    .At(0.09f * (i - 1), 0.35f, 0.173f))
                .Box(0.26f, 0.22f, 0.1f, Orange, bevel: 0.03f).At(0, 0.35f, -0.2f).Build(),
            Leg = Boot(Slate, Orange),
        };
    }

    public static HeroLook Mug()
    {
        // Matches the radius of the cup's wall in the profile below.
        var face = Face.Barrel(0.35f) with { EyeHeight = 0.06f };
        // The rim's profile starts at (0.35, 0.25), where the wall ends, so no gap shows. Scaling
        // the heart by 0.14 also thins it from 0.05 to 0.007, so at 0.295 it lies just above the
        // drink at 0.29.
        var head = new MeshBuilder()
            .Lathe([new(0, -0.36f), new(0.28f, -0.36f), new(0.35f, -0.28f), new(0.35f, 0.25f)], Sky, 18)
            .Lathe([new(0.35f, 0.25f), new(0.365f, 0.32f), new(0.33f, 0.36f), new(0.29f, 0.33f), new(0.285f, 0.26f)],
                Snow, 18, 180)
            .Disc(0.29f, Wood, Cocoa, 18).At(0, 0.29f, 0)
            .Extrude(Silhouettes.Heart, 0.05f, Cream).Scaled(0.14f).Turned(-90, 0, 0).At(0, 0.295f, 0)
            .Torus(0.17f, 0.055f, Snow, 12, 220).Turned(0, 110, 0).Turned(90, 0, 0).Turned(0, 25, 0)
            .At(0.35f, 0.07f, -0.15f)
            .Rod(new(-0.16f, 0.28f, -0.14f), new(-0.25f, 0.54f, -0.22f), 0.02f, Steel, 5)
            .Egg(0.06f, 0.085f, 0.025f, Steel, 7).Turned(-15, 0, 18).At(-0.27f, 0.6f, -0.24f)
            .Cheeks(face, 0.23f, -0.05f).Grin(face, -0.06f, 0.075f);
        return new(face, head.Build(), Sleeve(Sky, Snow))
        {
            HeadHeight = 0.55f,
            Shoulder = new(0.33f, 0.42f, 0.08f),
            Leg = Boot(Snow, Cocoa),
        };
    }

    public static HeroLook Cactus()
    {
        var face = Face.Barrel(0.285f) with { EyeHeight = 0.07f, EyeGap = 0.11f };
        // The cosine runs through eight waves round the stem, blending from no lime up to half,
        // which paints eight ribs without extra geometry.
        var head = new MeshBuilder()
            .Capsule(0.28f, 0.9f, Green, 16)
            .Painted(point => Color.Lerp(Green, Lime, 0.25f + 0.25f * MathF.Cos(8 * MathF.Atan2(point.Z, point.X))))
            .Cone(0.016f, 0.09f, Cream, sides: 3).At(0, 0.31f, 0).Turned(48, 30, 0).At(0, 0.17f, 0).Around(6)
            .Egg(0.065f, 0.035f, 0.09f, Pink, 5).Turned(-20, 0, 0).At(0, 0, 0.09f).Around(5).Turned(10, 0, -18)
            .At(0.08f, 0.46f, 0)
            .Sphere(0.05f, Yellow, 6).At(0.09f, 0.49f, 0.005f)
            .Cheeks(face, 0.19f, -0.04f).Smile(face, -0.085f);
        // The arm is modelled along +x from the shoulder, with the upright part at its far end as
        // a bent elbow.
        var arm = new MeshBuilder()
            .Tube(0.075f, 0.075f, 0.2f, Green, 7).Turned(0, 0, 90).At(0.06f, 0, 0)
            .Capsule(0.088f, 0.36f, Green.Lighter(0.08f), 8).At(0.17f, 0.095f, 0);
        // The soil's radius of 0.32 slightly exceeds the rim's inner 0.31, which hides its edge in
        // the pot.
        return new(face, head.Build(), arm.Build())
        {
            HeadHeight = 0.74f,
            Shoulder = new(0.27f, 0.62f, 0),
            Torso = new MeshBuilder()
                .Lathe([new(0, 0.15f), new(0.24f, 0.15f), new(0.31f, 0.36f), new(0.35f, 0.36f), new(0.36f, 0.47f),
                    new(0.31f, 0.47f)],
                    Color.Hex(0xE5774A), 14)
                .Disc(0.32f, Cocoa, sides: 14).At(0, 0.46f, 0).Build(),
            Leg = Boot(Green, Cocoa),
        };
    }
}
