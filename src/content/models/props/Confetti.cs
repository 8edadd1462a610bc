namespace Ketra.Content;

/// <summary>A shower of coloured paper for anything worth celebrating.</summary>
static class Confetti
{
    static readonly Mesh Scrap = new MeshBuilder().Box(1, 0.6f, 0.08f, Color.White).Build();

    /// <param name="reach">About how far the paper flies, in world units.</param>
    public static ParticleSystem Burst(float reach, bool playOnEnable = false) => new(new ParticleStyle
    {
        Mesh = Scrap,
        Burst = 48,
        MaxParticles = 48,
        Angle = (0, 70),
        Speed = (2 * reach, 4.4f * reach),
        Gravity = 2.2f * reach,
        Drag = 2.4f,
        Lifetime = (1, 1.6f),
        Size = (0.08f * reach, 0.13f * reach),
        Spin = (200, 700),
        Colors = Paints.Rainbow,
    })
    { PlayOnEnable = playOnEnable };
}
