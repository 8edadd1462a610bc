namespace Ketra.Game.Match;

/// <summary>Shakes the virtual camera on its object, the harder the nearer an explosion is to the listener.</summary>
public sealed class VirtualCameraShaker : Component
{
    public float ShakeTime;
    public float ShakeAmplitude;
    public float ShakeFrequency;

    // Over the time of one shake, from 0 to 1.
    public Curve AmplitudeOverTime = Curve.Constant(1);
    public Curve FrequencyOverTime = Curve.Constant(1);

    public Curve StrengthBySourceDistance = Curve.Constant(1);
    public NoiseProfile? NoiseProfile;

    CameraNoise? _noise;

    /// <summary>Shakes whichever virtual camera is live.</summary>
    public static void ShakeActive(Vector3 source)
    {
        if (Camera.Main?.GetComponent<CameraBrain>()?.Live?.GetComponent<VirtualCameraShaker>() is not { } shaker
            || ShakerListener.Instance is not { } listener)
            return;

        // A shake that cannot be felt would only cut a real one short.
        var strength = shaker.StrengthBySourceDistance.Evaluate(Vector3.Distance(source, listener.Transform.Position));
        if (strength > 0)
            shaker.StartRoutine(shaker.shake(strength));
    }

    protected override void OnStart() => _noise = Object.Add(new CameraNoise { Profile = NoiseProfile, Enabled = false });

    IEnumerator<Wait> shake(float strength)
    {
        _noise.OrNull()?.Enabled = true;
        for (var time = 0f; time < ShakeTime && _noise.IsAlive();)
        {
            time += GameTime.DeltaTime;
            var normalizedTime = MathF.Min(1, time / ShakeTime);
            _noise.AmplitudeGain = ShakeAmplitude * AmplitudeOverTime.Evaluate(normalizedTime) * strength;
            _noise.FrequencyGain = ShakeFrequency * FrequencyOverTime.Evaluate(normalizedTime);
            yield return Wait.NextFrame;
        }
        _noise.OrNull()?.Enabled = false;
    }
}

/// <summary>Marks the point from which the distance to an explosion is measured.</summary>
public sealed class ShakerListener : Component
{
    static readonly AppLocal<ShakerListener?> instance = new();

    public static ShakerListener? Instance => instance.Value;

    protected override void OnWake() => instance.Value = this;

    protected override void OnDestroy() => instance.Value = null;
}
