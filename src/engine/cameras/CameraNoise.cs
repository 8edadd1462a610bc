namespace Ketra.Engine;

/// <summary>A pattern of trembling: how far along and about each of the camera's axes, and how often a second.</summary>
public sealed record NoiseProfile(Vector3 Distance, Vector3 Degrees, float Frequency)
{
    public static readonly NoiseProfile Rumble = new(new(0.2f, 0.2f, 0.05f), new(0.2f, 0.2f, 0.6f), 12);
}

/// <summary>While enabled, shakes the view of the virtual camera on its object without moving that object.</summary>
public sealed class CameraNoise : Component
{
    double phase;

    public NoiseProfile? Profile { get; set; }
    public float AmplitudeGain { get; set; } = 1;
    public float FrequencyGain { get; set; } = 1;

    internal Viewpoint Disturb(Viewpoint view)
    {
        if (Profile is null)
            return view;
        phase += Profile.Frequency * FrequencyGain * GameTime.DeltaTime;
        var shift = Profile.Distance * AmplitudeGain * new Vector3(Channel(0), Channel(1), Channel(2));
        var turn = Profile.Degrees * AmplitudeGain * new Vector3(Channel(3), Channel(4), Channel(5));
        return view with
        {
            Position = view.Position + Vector3.Transform(shift, view.Rotation),
            Rotation = view.Rotation * Rotations.Euler(turn.X, turn.Y, turn.Z),
        };
    }

    // Two waves that never fall into step, tuned differently for each channel, pass for chance.
    float Channel(int index)
    {
        var angle = Math.Tau * phase * (1 - 0.071 * index) + 2.4 * index;
        return (float)(0.65 * Math.Sin(angle) + 0.35 * Math.Sin(1.618 * angle + 1));
    }
}
