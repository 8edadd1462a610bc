namespace Ketra.Engine;

/// <summary>A group of sounds with a common gain, which a game parameter may steer.</summary>
public sealed class SoundBus(SoundBus? parent, float gain = 1)
{
    /// <summary>What a parameter holds until it is first set.</summary>
    public const float FullParameter = 100;

    public SoundBus? Parent => parent;

    /// <summary>The identifier of the steering parameter.</summary>
    public uint? Parameter { get; init; }

    /// <summary>Turns the parameter's share of its full value, from 0 to 1, into a gain.</summary>
    public Func<float, float> Curve { get; init; } = share => share * share;

    /// <summary>The gain from here to the output.</summary>
    internal float Gain(IReadOnlyDictionary<uint, float> parameters)
    {
        var own = gain;
        if (Parameter is { } id)
            own *= Curve(Math.Clamp(parameters.GetValueOrDefault(id, FullParameter) / FullParameter, 0, 1));
        return own * (Parent?.Gain(parameters) ?? 1);
    }
}
