/*
 * Builds the short effects for crates, pick-ups and deaths. They need no call to start: particles
 * and one-shot motions run once the object is there. Death and Vanishing destroy themselves after
 * a delay that outlasts their parts. CrateBurst and PickUp carry no such timer, because the match
 * scene hands them to object pools, and the tombstone has none either.
 */
using Ketra.Game.Foundation;

namespace Ketra.Content;

/// <summary>What plays where a crate bursts, a pick-up is taken or a hero falls.</summary>
static class MatchEffects
{
    /// <summary>
    /// White, and clear towards the inside, so that the tint alone decides the colour and one mesh
    /// serves each wave.
    /// </summary>
    static readonly Mesh Ripple =
        new MeshBuilder().Ring(0.38f, 0.5f, Color.White.WithAlpha(0), Color.White, sides: 20).Build();

    /// <summary>
    /// The arc around height 0.32 rounds off the slab at 0.53. The bar, turned by 45 degrees and
    /// mirrored, forms a cross just proud of the slab's face. Slab and cross get the same tilt of
    /// 14 degrees and the same shift of 0.1; change one without the other and they come apart.
    /// </summary>
    static readonly Mesh Grave = new MeshBuilder()
        .Dome(0.3f, Tones.Wood.Lip, sides: 8).Scaled(1, 0.3f, 1.1f)
        .Extrude([new(0.21f, 0), .. Outlines.Arc(new(0, 0.32f), 0.21f, 0, 180, 6), new(-0.21f, 0)], 0.13f,
            Tones.Steel.Top, 0.025f)
        .FadedDown(Tones.Steel.Bottom).Turned(14, 0, 0).At(0, 0, 0.1f)
        .Box(0.22f, 0.05f, 0.02f, Tones.Steel.Lip).Turned(0, 0, 45).Mirrored().At(0, 0.32f, -0.07f).Turned(14, 0, 0)
        .At(0, 0, 0.1f)
        .Build();

    /// <summary>
    /// The body is white because Vanishing fades it through the renderer's tint. The eyes sit on
    /// the negative z side, which is the front.
    /// </summary>
    static readonly Mesh Spirit = new MeshBuilder()
        .Capsule(0.22f, 0.6f, Color.White)
        .Sphere(0.045f, Theme.Ink, sides: 6).At(0.085f, 0.17f, -0.18f).Mirrored()
        .Torus(0.15f, 0.03f, Theme.Gold, sides: 10).Glowing().At(0, 0.42f, 0)
        .Build();

    public static readonly Template CrateBurst = new(nameof(CrateBurst), () =>
        Obj("Crate burst",
            Obj("Pieces", new ParticleSystem(Sparks.Splinters), new ParticleSystem(Sparks.Dust)).At(0, 0.4f, 0)));

    /// <summary>A crate that was hit, for as long as it waits to be taken away.</summary>
    public static SceneObject CrateFire() => Obj("Fire", new ParticleSystem(Sparks.Flames)).At(0, 0.7f, 0).Scaled(1.4f);

    public static readonly Template PickUp = new(nameof(PickUp), () =>
        Obj("Pick-up", Obj("Glitter", new ParticleSystem(Sparks.Glitter)).At(0, 0.4f, 0), Wave(Theme.Gold, 2)));

    /// <summary>
    /// Two seconds outlast the stars, which live 0.8 at most, and the wave of 0.45.
    /// </summary>
    public static readonly Template Death = new(nameof(Death), () =>
        Obj("Death",
            new DestroyAfterDelay { Delay = 2 },
            Obj("Stars", new ParticleSystem(Sparks.Glitter)).At(0, 0.6f, 0),
            Wave(Theme.Cream, 3)));

    /// <summary>
    /// The delay of 1.5 must stay above the 1.4 of the motion, or the spirit would vanish in
    /// mid-air. Its opacity is 0.85 * (1 - gone), so it starts at 0.85, is 0.425 when gone is a
    /// half, and ends at 0.
    /// </summary>
    public static readonly Template Vanishing = new(nameof(Vanishing), () =>
        Obj("Vanishing",
            new DestroyAfterDelay { Delay = 1.5f },
            Obj("Smoke", new ParticleSystem(Sparks.Smoke)).At(0, 0.3f, 0),
            Obj("Spirit", new MeshRenderer(Spirit, Material.Lit with { Emission = 0.6f }).As(out var ghost)).At(0, 0.5f, 0)
                .As(out var spirit),
            new Animator(Motion.Once("Rise", 1.4f).Move(spirit, new(0, 2, 0), Ease.Linear)
                .Move(spirit, new(0.12f, 0, 0), Ease.Wave)
                .Drive(gone => ghost.Tint = Color.White.WithAlpha(0.85f * (1 - gone)), Ease.In))));

    /// <summary>Springs up as the body vanishes.</summary>
    public static readonly Template Tombstone = new(nameof(Tombstone), () =>
        Obj("Tombstone",
            Obj("Stone", new MeshRenderer(Grave)).As(out var stone),
            new Animator(Motion.Once("Rise", 2.6f).Scale(stone, 0, Ease.OutBack.Between(0.85f, 1).Inverted()))));

    /// <summary>
    /// The ring grows from its own size to the given multiple while its opacity falls from 1 to 0.
    /// With size 2 the outer radius goes from 0.5 to 1, with 3 to 1.5.
    /// </summary>
    static SceneObject Wave(Color color, float size) =>
        Obj("Wave",
            Obj("Ring", new MeshRenderer(Ripple, Material.Transparent).As(out var look)).At(0, 0.08f, 0).As(out var ring),
            new Animator(Motion.Once("Spread", 0.45f).Scale(ring, size, Ease.Out)
                .Drive(gone => look.Tint = color.WithAlpha(1 - gone), Ease.Linear)));
}
