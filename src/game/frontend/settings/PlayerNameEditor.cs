using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Rooms;

namespace Ketra.Game.Frontend;

/// <summary>Filters and checks the name typed into the field on its object, says why it refused one, and sets the volumes.</summary>
public sealed class PlayerNameEditor : Component
{
    [Inject] readonly PlayerData playerData = null!;
    [Inject] readonly LocalizationService localisation = null!;

    readonly ReactiveProperty<string> refusal = new("");

    UiInputField _inputField = null!;
    bool refusedWhileTyping;

    public IObservable<float> MusicVolume => playerData.MusicVolume;
    public IObservable<float> SoundVolume => playerData.SoundVolume;

    /// <summary>Why the last thing typed or entered was not taken as it was; empty while nothing was refused.</summary>
    public IReadOnlyReactiveProperty<string> Refusal => refusal;

    public IObservable<bool> IsRefused => refusal.Select(static why => why.Length > 0);

    /// <summary>What a name may be, to be read before one is typed.</summary>
    public IObservable<string> Rule => Observable.Defer(() =>
        Observable.Return(localisation.Text("settings.name_rule", DisplayNames.Shortest, _inputField.CharacterLimit)));

    public void UpdateName(string name)
    {
        var filtered = DisplayNames.Filter(name);
        // What was left out is worth a word until the name is entered, however much is typed after it.
        if (filtered != name)
            RefuseWhileTyping(localisation.Text("settings.name.characters"));
        else if (!refusedWhileTyping)
            refusal.Value = "";
        _inputField.Text = filtered;
    }

    /// <summary>
    /// What is left of a name once filtered and trimmed is refused when it is too short, or shows fewer than three
    /// characters besides spaces, marks and fillers; the field then shows the old name again, and the reason stays.
    /// </summary>
    public void EndEditingName(string name)
    {
        var candidate = DisplayNames.Filter(name).Trim();
        var fault = DisplayNames.Check(candidate);
        if (fault == NameFault.None)
        {
            playerData.PlayerAlias.Value = candidate;
            // A name taken without what could not be typed into it still says what was left out.
            if (!refusedWhileTyping)
                refusal.Value = "";
        }
        else
        {
            refusal.Value = localisation.Text(
                fault == NameFault.LooksBlank ? "settings.name.blank" : "settings.name.too_short", DisplayNames.Shortest);
        }
        refusedWhileTyping = false;
        _inputField.Text = playerData.PlayerAlias.Value;
    }

    public void UpdateMusicVolume(float value) => playerData.MusicVolume.Value = value;

    public void UpdateSoundVolume(float value) => playerData.SoundVolume.Value = value;

    protected override void OnWake()
    {
        _inputField = Require<UiInputField>();
        _inputField.Overflowed
            .Subscribe(_ => RefuseWhileTyping(localisation.Text("settings.name.too_long", _inputField.CharacterLimit)))
            .AddTo(this);
    }

    void RefuseWhileTyping(string why) => (refusal.Value, refusedWhileTyping) = (why, true);
}
