namespace Ketra.Engine;

/// <summary>One speck of an effect, in world space. It is gone once its remaining lifetime is 0.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float RemainingLifetime;
    public float StartLifetime;
    public float Size;
    public Color Color;

    /// <summary>The axis that it tumbles about, as long as its degrees per second.</summary>
    public Vector3 Spin;

    internal bool IsInTrigger;

    /// <summary>From 0 at its birth to 1 at its end.</summary>
    public readonly float Age => 1 - RemainingLifetime / StartLifetime;
}

/// <summary>Is handed a particle that it may change.</summary>
public delegate void ParticleHandler(ref Particle particle);
