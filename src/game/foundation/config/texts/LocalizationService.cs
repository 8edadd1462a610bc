using System.Globalization;

namespace Ketra.Game.Foundation;

/// <summary>Whoever knows which language the player chose.</summary>
public interface ILanguageChoice
{
    /// <summary>A name such as "English"; empty or null when none was chosen.</summary>
    string? Language { get; }
}

/// <summary>Looks texts up by key, in the language that was settled when the table was loaded.</summary>
public class LocalizationService(ILanguageChoice? player = null)
{
    public Dictionary<string, string> texts { get; private set; } = [];
    public List<string> SupportedLanguages { get; private set; } = [];

    [Inject]
    public void Init() => texts = TSVParser.parser.parseResource("texts", parse);

    public string Text(string key, params object?[] args)
    {
        if (!texts.TryGetValue(key, out var translation))
            throw new KeyNotFoundException($"Unknown localization key: {key} (params: {string.Join(',', args)})");
        try
        {
            return string.Format(CultureInfo.InvariantCulture, translation, args);
        }
        catch (FormatException e)
        {
            throw new FormatException($"Error localizing: \"{translation}\", {key} ({string.Join(',', args)})", e);
        }
    }

    public string Language() =>
        new[] { selectedLanguage(), osLanguage(), defaultLanguage() }.First(SupportedLanguages.Contains);

    public Dictionary<string, string> parse(IReadOnlyList<string[]> rows)
    {
        // A stray tab makes an empty title, which would pass for the language of a player who chose none.
        SupportedLanguages = [.. rows[0].Skip(1).Select(title => title.Trim()).Except(["Description", ""])];
        var language = Language();
        var column = Array.FindIndex(rows[0], 1, title => title.Trim() == language);

        var translations = new Dictionary<string, string> { [""] = "" };
        foreach (var row in rows.Skip(1).Where(row => row[0] != ""))
        {
            try
            {
                translations.Add(row[0], row[column].Replace("</b>", "\n"));
            }
            catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException)
            {
                this.debug($"Unable to get localized: {string.Join(',', row)}|index: {column}, len: {row.Length}, " +
                    $"exception: {e.Message}");
            }
        }
        return translations;
    }

    public virtual string selectedLanguage() => player?.Language ?? "";

    public virtual string defaultLanguage() => "English";

    public virtual string osLanguage() => Application.Current.Device.Language;
}
