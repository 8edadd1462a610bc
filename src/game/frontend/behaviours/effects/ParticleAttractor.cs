namespace Ketra.Game.Frontend;

/// <summary>Pulls particles towards a target, by a share of the way that depends on their age.</summary>
public sealed class ParticleAttractor : Component
{
    public required ParticleSystem Source { get; set; }
    public required Transform Target { get; set; }
    public required Curve ForceOverTime { get; set; }

    protected override void OnLateUpdate()
    {
        foreach (ref var particle in Source.Particles)
        {
            if (particle.RemainingLifetime <= 0)
                continue;
            var pull = Maths.Clamp01(ForceOverTime.Evaluate(particle.Age));
            particle.Position = Vector3.Lerp(particle.Position, Target.Position, pull);
        }
    }
}
