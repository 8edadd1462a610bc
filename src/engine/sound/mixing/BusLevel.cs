namespace Ketra.Engine;

/// <summary>A bus's gain as it glides after its parameters, so that a slider does not crackle.</summary>
internal sealed class BusLevel(float gain)
{
    const float MostPerStep = Mixer.StepSeconds / 0.1f;

    public float Current { get; private set; } = gain;

    public float Target { get; set; } = gain;

    public void Step() => Current += Math.Clamp(Target - Current, -MostPerStep, MostPerStep);
}
