using Ketra.Game.Profile;
using Ketra.Rooms;

namespace Ketra.Game.Frontend;

/// <summary>Filters and checks the name typed into the field on its object, and sets the volumes.</summary>
public sealed class PlayerNameEditor : Component
{
    [Inject] readonly PlayerData playerData = null!;

    UiInputField _inputField = null!;

    public IObservable<float> MusicVolume => playerData.MusicVolume;
    public IObservable<float> SoundVolume => playerData.SoundVolume;

    public void UpdateName(string name) => _inputField.Text = DisplayNames.Filter(name);

    /// <summary>
    /// What is left of a name once filtered and trimmed is refused when it is too short, or shows fewer than three
    /// characters besides spaces, marks and fillers; the field then shows the old name again.
    /// </summary>
    public void EndEditingName(string name)
    {
        var candidate = DisplayNames.Filter(name).Trim();
        if (DisplayNames.Check(candidate) == NameFault.None)
            playerData.PlayerAlias.Value = candidate;
        _inputField.Text = playerData.PlayerAlias.Value;
    }

    public void UpdateMusicVolume(float value) => playerData.MusicVolume.Value = value;

    public void UpdateSoundVolume(float value) => playerData.SoundVolume.Value = value;

    protected override void OnWake() => _inputField = Require<UiInputField>();
}
