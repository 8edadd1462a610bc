namespace Ketra.Engine;

/// <summary>How a sound is heard from where the listener is; the pan runs from -1 (left) to 1 (right).</summary>
public readonly record struct SoundPlacement(float Gain, float Pan)
{
    const float FullWithin = 2;
    const float SilentBeyond = 20;
    const float WidestAt = 8;
    const float WidestPan = 0.8f;

    public static SoundPlacement Centre => new(1, 0);

    /// <summary>Places a source by its offset from the listener, whose right hand points along <c>right</c>.</summary>
    public static SoundPlacement Of(Vector3 offset, Vector3 right)
    {
        var nearness = Math.Clamp((SilentBeyond - offset.Length()) / (SilentBeyond - FullWithin), 0, 1);
        return new(nearness * nearness, WidestPan * Math.Clamp(Vector3.Dot(offset, right) / WidestAt, -1, 1));
    }
}
