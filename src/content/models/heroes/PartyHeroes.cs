/*
 * Models the four Party heroes, each built once when HeroModels first needs it. As the face
 * surface decides where eyes, mouth and cheeks sit, it takes its size from the same vector or
 * radius as the head. Rows of similar pieces, such as curls, horn rings and sprinkles, come from
 * Each, whose index sets size, colour and angle. Pieces that must tilt together are built as a
 * mesh of their own and then added to the head.
 */
using static Ketra.Content.HeroLook;
using static Ketra.Content.Paints;
using static Ketra.Content.Sculpting;

namespace Ketra.Content;

/// <summary>The heroes of the Party island.</summary>
static class PartyHeroes
{
    public static HeroLook Disco()
    {
        // Shared by head and face, so that features stay on the skin when the size changes.
        var skull = new Vector3(0.32f, 0.29f, 0.3f);
        var skin = Color.Hex(0xF2B488);
        var hair = Color.Hex(0xD94FE8);
        var face = Face.Round(skull) with { EyeHeight = 0.03f, EyeGap = 0.13f };
        // Seven curls fan from -111 to 111 degrees in steps of 37, in alternating shades. Each is
        // raised by 0.34 before it is turned, which swings it round the head; turning first would
        // only spin it in place.
        var head = new MeshBuilder()
            .Egg(skull, skin)
            .Egg(0.44f, 0.4f, 0.35f, hair, 10).At(0, 0.19f, -0.15f)
            .Each(7, (mesh, i) => mesh.Sphere(0.17f, hair.Lighter(i % 2 * 0.12f), 6)
                .At(0, 0.34f, 0).Turned(0, 0, 37 * (i - 3)).At(0, 0.14f, -0.06f))
            .Torus(0.105f, 0.022f, Yellow, 10).Turned(90, 0, 0).On(face, 0.125f, 0.03f).Mirrored()
            .Extrude(Outlines.Star(5, 0.11f, 0.055f), 0.05f, Yellow).Turned(-25, 20, -15).At(0.2f, 0.34f, 0.17f)
            .Grin(face, -0.125f, 0.075f);
        return new(face, head.Build(), Sleeve(Snow, skin))
        {
            HeadHeight = 0.75f,
            Torso = Trunk(Snow).Patch(Belly, Pink, 56, up: 16).At(0, BellyHeight, 0)
                .Bump(0.045f, 0.045f, 0.025f, Yellow, 8).At(0, 0.37f, 0.2f).Build(),
            Leg = Boot(Snow, Violet),
        };
    }

    public static HeroLook Unicorn()
    {
        var skull = new Vector3(0.35f, 0.32f, 0.33f);
        var face = Face.Round(skull) with { EyeHeight = 0.075f, EyeGap = 0.16f };
        // Each horn ring ends at the radius where the next begins, 0.085 to 0.057 to 0.029, so the
        // horn tapers without steps. The mane runs backwards from -2 to -118 degrees; its colour
        // index wraps, giving 0, 5, 4, 3, 2.
        var head = new MeshBuilder()
            .Egg(skull, Snow)
            .Egg(0.21f, 0.14f, 0.17f, Pink.Lighter(0.5f), 10).At(0, -0.125f, 0.26f)
            .Dot(0.02f, 0.026f, Pink.Darker(0.3f), 6).Turned(-30, 15, 0).At(0.07f, -0.07f, 0.41f).Mirrored()
            .Bow(0.07f, 0.011f, Ink, 90).Glowing().At(0, -0.165f, 0.424f)
            .Drop(0.085f, 0.26f, Snow, 6).Scaled(1, 1, 0.6f).Turned(0, 0, -32).At(0.2f, 0.2f, -0.02f).Mirrored()
            .Each(3, (mesh, i) => mesh.Tube(0.085f - 0.028f * i, 0.057f - 0.028f * i, 0.14f, i == 1 ? Amber : Yellow, 8)
                .At(0, 0.35f + 0.14f * i, 0).Turned(27, 0, 0))
            .Each(5, (mesh, i) => mesh.Egg(0.125f, 0.14f, 0.13f, Rainbow[(6 - i) % 6], 6).At(0, 0.34f, 0)
                .Turned(-2 - 29 * i, 0, 0))
            .Drop(0.09f, 0.28f, Pink, 6).Turned(35, 0, 118).At(-0.03f, 0.32f, 0.15f);
        // The three tail strands use colours 0, 2 and 4 and droop by a further 20 degrees each,
        // from -50 to -90.
        return new(face, head.Build(), Sleeve(Snow, Violet.Lighter(0.3f)))
        {
            Torso = Trunk(Snow).Build(),
            Leg = Boot(Snow, Violet.Lighter(0.3f)),
            Tail = new MeshBuilder()
                .Each(3, (mesh, i) => mesh.Drop(0.085f, 0.42f, Rainbow[i * 2], 5).Turned(-50 - 20 * i, -25 + 8 * i, 0))
                .Build(),
        };
    }

    public static HeroLook Ghost()
    {
        var sheet = Color.Hex(0xEAFBFF);
        var skull = new Vector3(0.37f);
        // Below the centre the depth stays as it is at y 0, because the sheet hangs down there
        // instead of curving in like a skull. The mouth at -0.1 relies on this.
        var face = new Face((x, y) => Face.Round(skull).DepthAt(x, MathF.Max(y, 0))) { EyeHeight = 0.06f };
        // A separate mesh, so that the tiers and the ball tilt as one when added to the head.
        var hat = new MeshBuilder()
            .Each(3, (mesh, i) => mesh.Tube(0.15f - 0.05f * i, 0.1f - 0.05f * i, 0.11f, i == 1 ? Yellow : Pink, 10)
                .At(0, 0.11f * i, 0))
            .Sphere(0.05f, Mint, 6).At(0, 0.28f, 0).Build();
        // The warp leaves points above -0.3 alone and grows below: at the hem, -0.5, it reaches
        // 0.2 * 0.28 = 0.056 up or down, in six waves. With 24 sides each wave gets four, so fewer
        // sides would blunt the scallops.
        var head = new MeshBuilder()
            .Lathe([new(0, -0.3f), new(0.44f, -0.5f), new(0.385f, -0.28f), .. Outlines.Arc(default, 0.37f, 0, 90, 6)],
                sheet, 24)
            .FadedDown(Color.Hex(0xA5D8FF))
            .Warped(point => point + Vector3.UnitY * MathF.Max(0,
                -0.3f - point.Y) * 0.28f * MathF.Cos(6 * MathF.Atan2(point.Z, point.X)))
            .Add(hat).At(0, 0.39f, 0).Turned(0, 0, -20)
            .Bump(0.05f, 0.06f, 0.015f, Ink, 12).Glowing().On(face, 0, -0.1f)
            .Cheeks(face, 0.23f, -0.05f);
        var arm = new MeshBuilder().Drop(0.085f, 0.26f, sheet).Turned(0, 0, -120).At(-0.04f, 0.02f, 0);
        // Sets no Leg, the case for which the Idle motion makes the body hover.
        return new(face, head.Build(), arm.Build()) { HeadHeight = 0.72f, Shoulder = new(0.35f, 0.58f, 0.06f) };
    }

    public static HeroLook Cupcake()
    {
        var sponge = new Vector3(0.39f, 0.28f, 0.37f);
        var face = Face.Round(sponge) with { EyeHeight = 0.03f };
        // The arcs step inwards as they rise and end on the axis at 0.33, which closes the top.
        // Even sprinkles form the lower ring with colours 2 and 4, odd ones the upper ring with 3
        // and 5. Their first turn varies the slant of each, the last spreads them round the cake.
        var icing = new MeshBuilder()
            .Lathe([
                .. Outlines.Arc(new(0.28f, 0), 0.095f, -90, 70, 3), .. Outlines.Arc(new(0.18f, 0.14f), 0.08f, -40, 70, 2),
                .. Outlines.Arc(new(0.07f, 0.255f), 0.07f, -40, 90, 2), new(0, 0.33f)
            ], Pink, 14, 70).Painted(point => Pink.Lighter(point.Y))
            .Sphere(0.09f, Red, 8).At(0, 0.39f, 0)
            .Tube(0.012f, 0.012f, 0.14f, Green, 4).Turned(0, 0, -20).At(0.03f, 0.52f, 0)
            .Each(12, (mesh, i) => mesh.Box(0.07f, 0.025f, 0.025f, Rainbow[2 + i % 4]).Turned(0, 180 * Scatter(i), 0)
                .At(0, i % 2 == 0 ? 0.085f : 0.205f, i % 2 == 0 ? 0.325f : 0.22f).Turned(0, 30 * i, 0))
            .Build();
        // The icing tips back by 14 degrees as one piece, which keeps it clear of the face.
        var head = new MeshBuilder()
            .Egg(sponge, Color.Hex(0xFFD9A0))
            .Add(icing).Turned(-14, 0, 0).At(0, 0.2f, -0.07f)
            .Cheeks(face, 0.24f, -0.04f).Smile(face, -0.085f);
        return new(face, head.Build(), Sleeve(Mint, Snow))
        {
            HeadHeight = 0.6f,
            Shoulder = new(0.33f, 0.42f, 0.03f),
            Torso = new MeshBuilder().Lathe([new(0, 0.14f), new(0.25f, 0.14f), new(0.37f, 0.47f), new(0, 0.44f)], Mint, 24)
                .Ribbed(12, 0.04f).Build(),
            Leg = Boot(Snow, Pink),
        };
    }
}
