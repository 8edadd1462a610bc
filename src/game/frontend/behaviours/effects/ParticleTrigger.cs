namespace Ketra.Game.Frontend;

/// <summary>Reports each particle that enters one of its system's trigger volumes.</summary>
public sealed class ParticleTrigger : Component
{
    public Action? OnParticleTriggerEvent { get; set; }
    public bool KillAfterTrigger { get; set; } = true;

    protected override void OnStart() => Require<ParticleSystem>().EnteredTrigger += Entered;

    void Entered(ref Particle particle)
    {
        OnParticleTriggerEvent?.Invoke();
        if (KillAfterTrigger)
            particle.RemainingLifetime = 0;
    }
}
