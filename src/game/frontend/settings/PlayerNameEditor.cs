using System.Text.RegularExpressions;
using Ketra.Game.Profile;

namespace Ketra.Game.Frontend;

/// <summary>Filters and checks the name typed into the field on its object, and sets the volumes.</summary>
public sealed partial class PlayerNameEditor : Component
{
    const int ShortestName = 3;

    [Inject] readonly PlayerData playerData = null!;

    UiInputField _inputField = null!;

    public IObservable<float> MusicVolume => playerData.MusicVolume;
    public IObservable<float> SoundVolume => playerData.SoundVolume;

    [GeneratedRegex(@"[^\w ]")]
    private static partial Regex NOT_ALLOWED_CHARS { get; }

    public void UpdateName(string name) => _inputField.Text = Filter(name);

    /// <summary>
    /// A name that is too short, or has fewer than three letters or digits that can be seen, is refused, and the field
    /// shows the old one again.
    /// </summary>
    public void EndEditingName(string name)
    {
        if (Filter(name).Trim() is { Length: >= ShortestName } candidate
            && candidate.Count(IsVisibleLetterOrDigit) >= ShortestName)
            playerData.PlayerAlias.Value = candidate;
        _inputField.Text = playerData.PlayerAlias.Value;
    }

    public void UpdateMusicVolume(float value) => playerData.MusicVolume.Value = value;

    public void UpdateSoundVolume(float value) => playerData.SoundVolume.Value = value;

    protected override void OnWake() => _inputField = Require<UiInputField>();

    static string Filter(string name) => NOT_ALLOWED_CHARS.Replace(name, "");

    // Marks and selectors pass the filter but only change the letter before them, and the Hangul fillers are letters
    // that draw nothing: a name of them alone would show as a blank row in the ranking.
    static bool IsVisibleLetterOrDigit(char c) =>
        c is not ('\u115F' or '\u1160' or '\u3164' or '\uFFA0') && (char.IsLetter(c) || char.IsDigit(c));
}
