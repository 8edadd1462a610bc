using Ketra.Game.Profile;

namespace Ketra.Game.Audio;

/// <summary>Keeps the mix in step with the player's two volume settings.</summary>
public sealed class WwiseGlobalControls(AudioService audioService, PlayerData playerData)
{
    [Inject]
    public void Init()
    {
        follow(playerData.MusicVolume, "rtpc_volume_music");
        follow(playerData.SoundVolume, "rtpc_volume_sfx");
    }

    void follow(IObservable<float> volume, string parameter) =>
        volume.Subscribe(share => audioService.SetRTPCValue(parameter, MathF.Round(share * 100)));
}
