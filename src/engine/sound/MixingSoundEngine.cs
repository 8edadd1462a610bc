namespace Ketra.Engine;

/// <summary>A device that keeps rendering a mixer and plays the result.</summary>
public interface ISoundOutput
{
    Mixer Mixer { get; }

    bool IsSuspended { set; }

    /// <summary>Tops the device up now, not at its next turn.</summary>
    void Feed();
}

/// <summary>The sound engine that is heard: it looks events up, places them and hands them to the mixer.</summary>
/// <param name="cues">What each event does.</param>
/// <param name="output">None on a machine without sound.</param>
public sealed class MixingSoundEngine(IReadOnlyDictionary<uint, SoundCue> cues, ISoundOutput? output) : ISoundEngine
{
    public bool IsInitialized => output is not null;

    public void PostEvent(uint id, SceneObject target)
    {
        if (cues.TryGetValue(id, out var cue))
            output?.Mixer.Post(cue, cue.Plays is { IsPlaced: true } ? Place(target) : SoundPlacement.Centre);
        else
            target.App.Log.Warning($"There is no sound event 0x{id:X8}, posted on {target}.");
    }

    public void SetParameter(string name, float value) => output?.Mixer.SetParameter(SoundId.Of(name), value);

    public void Suspend() => output?.IsSuspended = true;

    public void WakeUp() => output?.IsSuspended = false;

    public void RenderAudio() => output?.Feed();

    // The listener stands where the camera looks, at the height of the source: what is mid-screen is near.
    static SoundPlacement Place(SceneObject source)
    {
        if (Camera.Main?.Transform is not { } eye || source == source.App.Scenes.ApplicationRoot)
            return SoundPlacement.Centre;
        var offset = source.Transform.Position - eye.Position;
        var reach = eye.Forward.Y < 0 ? MathF.Max(0, offset.Y / eye.Forward.Y) : 0;
        return SoundPlacement.Of(offset - eye.Forward * reach, eye.Right);
    }
}
