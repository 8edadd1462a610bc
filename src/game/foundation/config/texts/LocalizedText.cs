namespace Ketra.Game.Foundation;

/// <summary>Puts the translation of a key into the label on its object.</summary>
public sealed class LocalizedText : Component
{
    [Inject] readonly LocalizationService localization = null!;

    public bool DrivenFromCode;
    public string key = "";
    public object?[] args = [];

    [Inject]
    public void Init()
    {
        if (!DrivenFromCode)
            SetText(key, args);
    }

    public void SetText(string key, params object?[] args) => Require<UiText>().Text = Translate(key, args);

    public string Translate(string key, params object?[] args) => localization.Text(key, args);
}
