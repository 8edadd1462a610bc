using Ketra.Game.Foundation;

namespace Ketra.Game.Audio;

/// <summary>The way by which the game posts sound events and sets the parameters of the mix.</summary>
public sealed class AudioService
{
    [Inject(Id = "Root")] readonly SceneObject root = null!;

    ISoundEngine Sound => root.App.Sound;

    [Inject]
    public void Init()
    {
        if (!Sound.IsInitialized)
            this.debug("WWise not initialized!");

        root.App.Pauses.Where(paused => paused).Subscribe(_ => Sound.Suspend()).AddTo(root);
        root.App.Pauses.Where(paused => !paused).Subscribe(_ => resume()).AddTo(root);
    }

    /// <summary>Posts one of <see cref="EVENTS"/> on the object, or on the root when that is missing.</summary>
    public void Trigger(uint ev, SceneObject? go = null) => Sound.PostEvent(ev, go.OrNull() ?? root);

    public void Trigger(string ev, SceneObject? go = null) => Trigger(SoundId.Of(ev), go);

    public void SetRTPCValue(string key, float v) => Sound.SetParameter(key, v);

    void resume()
    {
        Sound.WakeUp();
        Sound.RenderAudio();
    }
}
