/*
 * Builds four chests that share one object tree, one set of motions and one coin burst, and differ
 * only in their box and lid meshes. Joinery makes such a pair once for each look, from colours and
 * a rank, and Chest wraps the pair in new scene objects on each call. The lid's mesh has its
 * origin at the back edge, and Chest hangs it at the rim there, so turning the lid object swings
 * it as if on a hinge. Geometry in Joinery and placement in Chest therefore have to agree on Rim
 * and HalfDepth.
 */
using static Ketra.Content.Paints;
using static Ketra.Content.Sculpting;

namespace Ketra.Content;

/// <summary>
/// The four chests, one unit wide and facing +z. They answer the triggers "Entry", "Unlocking", "Ready" and "Open", and
/// beckon while "CanStartUnlocking" is set.
/// </summary>
public static class ChestModels
{
    /// <summary>
    /// Rim is the height at which the box ends and the lid begins; HalfDepth is the distance from
    /// the chest's middle back to the hinge.
    /// </summary>
    const float Rim = 0.42f, HalfDepth = 0.34f;

    public static readonly Framing Framing = new(new Vector3(0, 0.46f, 0), Span: 1.55f, Yaw: 24, Pitch: 20);

    /// <summary>With room for the raised lid and the coins that leap out.</summary>
    public static readonly Framing OpenFraming = Framing with { Target = new(0, 0.66f, 0), Span = 2 };

    sealed record Look(Mesh Box, Mesh Lid);

    static readonly Look WoodLook = Joinery(Tan.Darker(0.08f), Cocoa.Lighter(0.1f), Steel, Ink, rank: 0);
    static readonly Look BronzeLook = Joinery(Color.Hex(0x1F9488), Color.Hex(0xE8894A), Color.Hex(0xFFB578), Ink, rank: 1);
    static readonly Look SilverLook = Joinery(Blue, Color.Hex(0xE4ECFF), Snow, Cyan, rank: 2);
    static readonly Look GoldLook = Joinery(Color.Hex(0xD42F5E), Color.Hex(0xFFCB33), Yellow, Mint, rank: 3);

    /// <summary>
    /// The differing offsets passed to Scatter give each coin separate values for tilt, x, height
    /// and z; with one shared index the coins would line up along a diagonal.
    /// </summary>
    static readonly Mesh Hoard = new MeshBuilder()
        .Dome(1, Amber, 10).Scaled(0.45f, 0.13f, 0.31f)
        .Each(14, (mesh, i) => mesh.Cylinder(0.075f, 0.025f, Yellow, sides: 8).Turned(15 + 35 * Scatter(i), 70 * i, 0)
            .At(0.6f * Scatter(i + 20) - 0.3f, 0.11f + 0.04f * Scatter(i + 40), 0.34f * Scatter(i + 60) - 0.17f))
        .Build();

    /// <summary>
    /// The limit equals the burst, so all 14 coins can fly at once. Raise both together.
    /// </summary>
    static readonly ParticleStyle Fountain = new()
    {
        Mesh = PickupModels.GoldPiece,
        Material = Material.Toy,
        Burst = 14,
        MaxParticles = 14,
        Area = new(0.5f, 0, 0.2f),
        Angle = (0, 14),
        Speed = (1.6f, 2.5f),
        Gravity = 5,
        Size = (0.25f, 0.35f),
        Spin = (200, 600),
    };

    public static SceneObject Wood() => Chest(WoodLook);

    public static SceneObject Bronze() => Chest(BronzeLook);

    public static SceneObject Silver() => Chest(SilverLook);

    public static SceneObject Gold() => Chest(GoldLook);

    /// <summary>
    /// The animator comes last because its tracks need the box, lid and coins captured by the
    /// arguments before it. Hoard and lid are children of the box and share its squash and shake,
    /// while the coin emitter is a sibling and keeps its scale. Entry skips blending so that it
    /// really starts from size zero. Only Idle and Beckon look at the flag. In Open the coins leave
    /// at 0.48, after the lid starts to swing at 0.42.
    /// </summary>
    static SceneObject Chest(Look look) => Obj("Chest",
        Obj("Box", new MeshRenderer(look.Box, Material.Toy),
            Obj("Hoard", new MeshRenderer(Hoard, Material.Toy)).At(0, Rim, 0),
            Obj("Lid", new MeshRenderer(look.Lid, Material.Toy)).At(0, Rim, -HalfDepth).As(out var lid)).As(out var box),
        Obj("Coins", new ParticleSystem(Fountain) { PlayOnEnable = false }.As(out var coins)).At(0, 0.55f, 0),
        new Animator(
            Motion.Loop("Idle", 2.4f).Scale(box, new Vector3(0.99f, 1.025f, 0.99f), Ease.Pulse).GoTo("Beckon", CanStart),
            Motion.Loop("Beckon", 2).Turn(box, new(0, 0, 7), Ease.Shake.Between(0.6f, 1))
                .Move(box, new(0, 0.06f, 0), Ease.Arc.Between(0.6f, 0.8f)).GoTo("Idle", animator => !CanStart(animator)),
            Motion.Once("Entry", 0.5f).StartedBy("Entry").BlendIn(0).Scale(box, 0, Ease.OutBack.Inverted()).Then("Idle"),
            Motion.Loop("Unlocking", 2).StartedBy("Unlocking").Turn(box, new(0, 5, 3), Ease.Wave),
            Motion.Loop("Ready", 0.9f).StartedBy("Ready")
                .Scale(box, new Vector3(1.08f, 0.88f, 1.08f), Ease.Pulse.Between(0, 0.3f))
                .Move(box, new(0, 0.14f, 0), Ease.Arc.Between(0.25f, 0.7f))
                .Turn(lid, new(-24, 0, 0), Ease.Arc.Between(0.35f, 0.85f)),
            Motion.Once("Open", 0.9f).StartedBy("Open")
                .Turn(box, new(0, 0, 8), Ease.Shake.Between(0, 0.4f))
                .Scale(box, new Vector3(1.14f, 0.8f, 1.14f), Ease.Pulse.Between(0.2f, 0.55f))
                .Turn(lid, new(-105, 0, 0), Ease.OutBack.Between(0.42f, 0.75f))
                .Event(0.48f, coins.Play)));

    /// <summary>
    /// Idle leaves when this holds and Beckon when it doesn't, so the two can't send the chest back
    /// and forth while the flag stays put.
    /// </summary>
    static bool CanStart(Animator animator) => animator.GetBool("CanStartUnlocking");

    /// <summary>Each rank adds finery: studs, then a gem and a ridge, then a crown.</summary>
    static Look Joinery(Color boards, Color bands, Color clasp, Color keyhole, int rank)
    {
        float arch = 0.24f + 0.03f * rank;
        // Squashes a half circle to the wanted height, runs it along x and moves its back edge to
        // the hinge. At rank 0 the boards have radius 0.34 and are scaled by 0.24 / 0.34 to stand
        // 0.24 high; an extra of 0.03 makes a strap stand proud by that much in height and depth.
        MeshBuilder Vault(MeshBuilder mesh, float length, float extra, Color color) => mesh
            .Extrude(Outlines.Arc(default, HalfDepth + extra, 0, 180, 10), length, color, bevel: 0.015f)
            .Scaled(1, (arch + extra) / (HalfDepth + extra), 1).Turned(0, 90, 0).At(0, 0.02f, HalfDepth);

        // Three courses of boards end at 0.41, just under the rim. The dark amber sheet lies 0.002
        // above the top band, so the two don't share a plane.
        var box = new MeshBuilder()
            .Box(0.94f, 0.14f, 0.66f, boards, bevel: 0.02f).At(0, 0.08f, 0).Repeated(3, new(0, 0.13f, 0))
            .FadedDown(boards.Darker(0.2f))
            .Box(0.14f, Rim - 0.01f, 0.72f, bands, bevel: 0.02f).At(0.33f, Rim / 2, 0).Mirrored()
            .Box(1.02f, 0.07f, 0.75f, bands, bevel: 0.02f).At(0, Rim - 0.035f, 0)
            .Plane(0.88f, 0.6f, Amber.Darker(0.45f)).At(0, Rim + 0.002f, 0);
        // The inner call lays the boards and the outer one a strap; the move and mirror after them
        // touch only the strap, giving two that line up with the box's bands at 0.33.
        var lid = Vault(Vault(new MeshBuilder(), 0.94f, 0, boards), 0.14f, 0.03f, bands).At(0.33f, 0, 0).Mirrored()
            .Box(1.02f, 0.07f, 0.75f, bands, bevel: 0.02f).At(0, 0.04f, HalfDepth)
            .Box(0.86f, 0.01f, 0.58f, boards.Darker(0.4f)).At(0, 0.005f, HalfDepth)
            .Box(0.22f, 0.26f, 0.08f, clasp, bevel: 0.035f).At(0, -0.01f, 0.72f);

        if (rank >= 1)
        {
            box.Box(1.02f, 0.07f, 0.75f, bands, bevel: 0.02f).At(0, 0.035f, 0)
                .Bump(0.03f, 0.03f, 0.025f, clasp, 8).At(0.33f, 0.15f, 0.36f).Repeated(2, new(0, 0.12f, 0)).Mirrored();
        }
        // From rank 2 a gem in the keyhole colour takes the keyhole's place on the clasp. Below
        // that, the keyhole is drawn 0.001 to 0.002 in front of the clasp's face at 0.76.
        if (rank >= 2)
        {
            lid.Sphere(0.095f, keyhole, 4).Faceted().Scaled(0.9f, 1.1f, 0.6f).At(0, -0.01f, 0.76f)
                .Cone(0.05f, 0.1f, clasp, sides: 8).At(0.33f, arch + 0.09f, HalfDepth).Mirrored();
        }
        else
        {
            lid.Dot(0.036f, 0.036f, keyhole, 10).At(0, 0.015f, 0.762f).Box(0.03f, 0.08f, 0.004f, keyhole)
                .At(0, -0.035f, 0.761f);
        }
        if (rank >= 3)
        {
            lid.Extrude([new(-0.14f, 0), new(0.14f, 0), new(0.2f, 0.21f), new(0.08f, 0.12f), new(0, 0.26f),
                new(-0.08f, 0.12f), new(-0.2f, 0.21f)],
                0.08f, bands, bevel: 0.015f).At(0, arch - 0.02f, HalfDepth + 0.06f);
        }
        // Both values are meshes, so swapping them would still compile.
        return new(box.Build(), lid.Build());
    }
}
