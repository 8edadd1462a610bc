namespace Ketra.Engine;

/// <summary>How much of a change shows at each moment of its time, which runs from 0 to 1.</summary>
public sealed class Ease(Func<float, float> amountAt)
{
    public static readonly Ease Linear = new(t => t);
    public static readonly Ease In = new(t => t * t * t);
    public static readonly Ease Out = new(t => 1 - In.At(1 - t));
    public static readonly Ease InOut = new(t => t * t * (3 - 2 * t));

    /// <summary>Overshoots by a tenth and settles.</summary>
    public static readonly Ease OutBack = new(t => 1 + (t - 1) * (t - 1) * (2.7f * t - 1));

    /// <summary>Falls to the goal and bounces off it twice.</summary>
    public static readonly Ease OutBounce = new(t => t switch
    {
        < 0.5f => 4 * t * t,
        < 0.84f => 1 - 0.18f * Parabola((t - 0.5f) / 0.34f),
        _ => 1 - 0.04f * Parabola((t - 0.84f) / 0.16f),
    });

    /// <summary>The whole change from the first moment: a pose.</summary>
    public static readonly Ease Hold = new(_ => 1);

    /// <summary>Softly there and back: a breath.</summary>
    public static readonly Ease Pulse = new(t => (1 - float.CosPi(2 * t)) / 2);

    /// <summary>There and back like something thrown: a hop.</summary>
    public static readonly Ease Arc = new(Parabola);

    /// <summary>To 1, to -1 and back to 0: a swing.</summary>
    public static readonly Ease Wave = new(t => float.SinPi(2 * t));

    /// <summary>Three swings that die away.</summary>
    public static readonly Ease Shake = new(t => float.SinPi(6 * t) * (1 - t));

    public static implicit operator Ease(Curve curve) => new(curve.Evaluate);

    public float At(float time) => amountAt(Maths.Clamp01(time));

    /// <summary>Plays in that part of the time, and holds its ends before and after.</summary>
    public Ease Between(float start, float end) => new(t => At((t - start) / (end - start)));

    public Ease Repeated(int times) => new(t => At(t < 1 ? t * times % 1 : 1));

    /// <summary>Runs ahead by a fraction of a loop.</summary>
    public Ease Shifted(float fraction) => new(t => At((t + fraction) % 1));

    /// <summary>Starts with the whole change and takes it away: an entrance.</summary>
    public Ease Inverted() => new(t => 1 - At(t));

    static float Parabola(float t) => 4 * t * (1 - t);
}
