namespace Ketra.Engine;

/// <summary>The span that a value is drawn from; written as one number or as a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) span) => new(span.Min, span.Max);

    internal float Draw(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>How the particles of an effect are born, move and look; one style serves any number of systems.</summary>
public sealed record ParticleStyle
{
    public Mesh Mesh { get; init; } = Shapes.Pebble;
    public Material Material { get; init; } = Material.Unlit;

    /// <summary>How many are born at once when the system is played.</summary>
    public int Burst { get; init; }

    /// <summary>How many are born each second while it plays.</summary>
    public float Rate { get; init; }

    /// <summary>For how many seconds the rate lasts; until the system is stopped, unless set.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public int MaxParticles { get; init; } = 64;

    /// <summary>The size of the box around the system's object that they are born in.</summary>
    public Vector3 Area { get; init; }

    /// <summary>
    /// The degrees off the object's up axis at which they set out: 0 is a jet, 90 a ring, (0, 180) a ball.
    /// </summary>
    public Spread Angle { get; init; } = new(0, 180);

    public Spread Speed { get; init; } = 1;
    public Spread Lifetime { get; init; } = 1;
    public Spread Size { get; init; } = 0.2f;

    /// <summary>Degrees per second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The colour that they turn towards as they age.</summary>
    public Color? EndColor { get; init; }

    /// <summary>Downward, in units per second squared; below 0 they rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast they lose speed, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The height of a floor that they bounce on.</summary>
    public float Floor { get; init; } = float.NegativeInfinity;

    public Ease SizeOverLife { get; init; } = Ease.In.Inverted();

    internal Particle Create(Transform emitter, RandomSource random)
    {
        var lifetime = Lifetime.Draw(random);
        var place = Area == default
            ? Area
            : Area * (new Vector3(random.Value, random.Value, random.Value) - new Vector3(0.5f));
        return new Particle
        {
            Position = emitter.TransformPoint(place),
            Velocity = Vector3.TransformNormal(Direction(Angle, random), emitter.WorldMatrix) * Speed.Draw(random),
            RemainingLifetime = lifetime,
            StartLifetime = lifetime,
            Size = Size.Draw(random) * MathF.Abs(emitter.Scale.X),
            Color = Colors[random.Range(0, Colors.Count)],
            Spin = Spin == default ? default : Direction(new(0, 180), random) * Spin.Draw(random),
        };
    }

    internal void Draw(in Particle particle, IInstanceSink sink)
    {
        var age = particle.Age;
        var world = Matrix4x4.CreateScale(particle.Size * SizeOverLife.At(age));
        if (particle.Spin != default)
        {
            var degrees = particle.Spin.Length() * age * particle.StartLifetime;
            world *= Matrix4x4.CreateFromQuaternion(Rotations.AngleAxis(degrees, particle.Spin));
        }
        world.Translation = particle.Position;
        var color = Color.Lerp(particle.Color, EndColor ?? particle.Color, age);
        sink.Add(Mesh, Material, world, color);
    }

    // Drawing the height, not the angle, spreads the directions evenly over the sphere.
    static Vector3 Direction(Spread angle, RandomSource random)
    {
        var height = random.Range(float.CosPi(angle.Min / 180), float.CosPi(angle.Max / 180));
        var width = MathF.Sqrt(MathF.Max(0, 1 - height * height));
        var (sin, cos) = float.SinCosPi(2 * random.Value);
        return new(cos * width, height, sin * width);
    }
}
