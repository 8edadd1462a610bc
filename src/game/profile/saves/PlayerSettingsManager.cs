namespace Ketra.Game.Profile;

/// <summary>Connects the controls of the settings screen to the profile; a change travels with the next save.</summary>
public sealed class PlayerSettingsManager : Component
{
    PlayerData _playerData = null!;

    public IObservable<float> MusicVolume => _playerData.MusicVolume;
    public IObservable<float> SoundVolume => _playerData.SoundVolume;
    public IObservable<bool> FixedJoystick => _playerData.FixedJoystick;

    [Inject]
    public void Init(PlayerData playerData) => _playerData = playerData;

    public void UpdateMusicVolume(float volume) => _playerData.MusicVolume.Value = volume;

    public void UpdateSoundVolume(float volume) => _playerData.SoundVolume.Value = volume;

    public void UpdateFixedJoystick(bool isFixed) => _playerData.FixedJoystick.Value = isFixed;
}
