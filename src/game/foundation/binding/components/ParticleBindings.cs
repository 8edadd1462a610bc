namespace Ketra.Game.Foundation;

/// <summary>Plays a particle system at each true, stops it at each false, or both.</summary>
public sealed class RxUiParticleTrigger : RxBinding<IObservableBoolReference, bool>
{
    public ParticleSystem? Target;
    public bool PlayOnTrue;
    public bool StopOnFalse;

    protected override IDisposable Bind(IObservable<bool> stream)
    {
        var particles = Target ?? Require<ParticleSystem>();
        return stream.Subscribe(value =>
        {
            if (value && PlayOnTrue)
                particles.Play();
            else if (!value && StopOnFalse)
                particles.Stop();
        });
    }
}

/// <summary>Emits a particle for every <see cref="Divider"/> in each number.</summary>
public sealed class RxUiParticleEmiter : RxBinding<IObservableIntReference, int>
{
    /// <summary>Seconds before the first particle.</summary>
    public float EmitDelay;

    /// <summary>Particles a second; 0 emits them all at once.</summary>
    public float EmitRate = 5;

    public int Divider = 1;
    public ParticleSystem? ParticleSystem;

    protected override IDisposable Bind(IObservable<int> stream)
    {
        var particles = ParticleSystem ?? Require<ParticleSystem>();
        return stream.Select(value => value / Divider).Where(count => count > 0)
            .Subscribe(count => StartRoutine(Emit(particles, count)));
    }

    IEnumerator<Wait> Emit(ParticleSystem particles, int count)
    {
        yield return Wait.Seconds(EmitDelay);
        if (EmitRate == 0)
        {
            particles.Emit(count);
            yield break;
        }
        for (var i = 0; i < count; i++)
        {
            particles.Emit(1);
            yield return Wait.Seconds(1 / EmitRate);
        }
    }
}
