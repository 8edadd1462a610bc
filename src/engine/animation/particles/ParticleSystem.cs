namespace Ketra.Engine;

/// <summary>Emits, moves and shows the particles of one style. Switching it off clears them.</summary>
public sealed class ParticleSystem(ParticleStyle style) : Animated, IInstanceSource
{
    const float Bounciness = 0.4f;

    // A source of their own, so that no effect changes what the rules of the game draw.
    static readonly AppLocal<RandomSource> chance = new(app => new RandomSource(app.Host.Seed ^ 0x5eed));

    Particle[] particles = [];
    int count;
    float playTime;
    float owed;

    /// <summary>Raised once for each particle that comes into one of the <see cref="TriggerVolumes"/>.</summary>
    public event ParticleHandler? EnteredTrigger;

    /// <summary>Plays each time it is switched on, as a pooled effect wants.</summary>
    public bool PlayOnEnable { get; init; } = true;

    public Collider[] TriggerVolumes { get; set; } = [];

    /// <summary>Whether it is emitting at its rate.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The particles themselves, to read or change.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, count);

    private protected override bool IsAtRest => !IsPlaying && count == 0;

    /// <summary>Starts over, together with the systems below it.</summary>
    public void Play() => SetPlaying(Object, true);

    /// <summary>Ends the emission, also of the systems below it; the particles live out their time.</summary>
    public void Stop() => SetPlaying(Object, false);

    public void Emit(int amount)
    {
        amount = Math.Min(amount, style.MaxParticles - count);
        if (amount <= 0 || !IsRunning)
            return;
        if (particles is [])
            particles = new Particle[style.MaxParticles];
        var random = chance.Of(App);
        for (var i = 0; i < amount; i++)
            particles[count++] = style.Create(Transform, random);
        Stir();
    }

    public void Draw(IInstanceSink sink)
    {
        foreach (ref readonly var particle in Particles)
        {
            if (particle.RemainingLifetime > 0)
                style.Draw(particle, sink);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable() => (IsPlaying, count) = (false, 0);

    private protected override void Advance()
    {
        if (IsPlaying)
            EmitWhatIsDue();
        MoveParticles();
        if (TriggerVolumes is not [])
            CheckTriggers();
    }

    static void SetPlaying(SceneObject item, bool playing)
    {
        foreach (var component in item.Components)
        {
            if (component is not ParticleSystem { IsRunning: true } system)
                continue;
            if (playing)
                system.Begin();
            else
                system.IsPlaying = false;
        }
        foreach (var child in item.Children)
            SetPlaying(child, playing);
    }

    // The burst waits for the frame's animation step: an effect is often placed only after it is switched on.
    void Begin()
    {
        (IsPlaying, playTime, owed) = (true, 0, style.Burst);
        Stir();
    }

    void EmitWhatIsDue()
    {
        owed += style.Rate * GameTime.DeltaTime;
        var due = (int)owed;
        owed -= due;
        Emit(due);
        playTime += GameTime.DeltaTime;
        IsPlaying = style.Rate > 0 && playTime < style.Duration;
    }

    void MoveParticles()
    {
        var fall = new Vector3(0, style.Gravity * GameTime.DeltaTime, 0);
        var keptSpeed = MathF.Max(0, 1 - style.Drag * GameTime.DeltaTime);
        for (var i = count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.RemainingLifetime -= GameTime.DeltaTime;
            if (particle.RemainingLifetime <= 0)
            {
                particle = particles[--count];
                continue;
            }
            particle.Velocity = particle.Velocity * keptSpeed - fall;
            particle.Position += particle.Velocity * GameTime.DeltaTime;
            if (particle.Position.Y < style.Floor && particle.Velocity.Y < 0)
            {
                particle.Position.Y = style.Floor;
                particle.Velocity *= new Vector3(Bounciness, -Bounciness, Bounciness);
            }
        }
    }

    void CheckTriggers()
    {
        for (var i = 0; i < count; i++)
        {
            ref var particle = ref particles[i];
            var wasInside = particle.IsInTrigger;
            particle.IsInTrigger = false;
            foreach (var volume in TriggerVolumes)
                particle.IsInTrigger |= volume.IsRunning && volume.Contains(particle.Position);
            if (particle.IsInTrigger && !wasInside)
                EnteredTrigger?.Invoke(ref particle);
        }
    }
}
