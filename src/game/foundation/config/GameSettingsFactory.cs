namespace Ketra.Game.Foundation;

/// <summary>Makes the settings record from the built-in defaults and the stored document.</summary>
public sealed class GameSettingsFactory(StringCache cache) : IFactory<GameSettings>
{
    public const string Key = "Settings";

    public GameSettings Create() => customizedSettings(Defaults(cache));

    /// <summary>
    /// The built-in values, with the shipped update address: a fetched document replaces the shipped one whole, and it
    /// is just such a document that forces an update.
    /// </summary>
    public static GameSettings Defaults(StringCache store)
    {
        var defaults = new GameSettings();
        try
        {
            defaults.AndroidUpdateUrl = JSONNode.Parse(store.GetShipped(Key))
                .asText(nameof(defaults.AndroidUpdateUrl), () => defaults.AndroidUpdateUrl);
        }
        catch (SystemException failure)
        {
            store.debug("Could not read the shipped settings: " + failure.Message);
        }
        return defaults;
    }

    public GameSettings customizedSettings(GameSettings defaultSettings) =>
        Customize(defaultSettings, defaultSettings, cache);

    /// <summary>Rewrites a record in place; without a document it is left alone and the defaults are returned.</summary>
    public static GameSettings Customize(GameSettings settingsToModify, GameSettings defaultSettings, StringCache store)
    {
        try
        {
            return GameSettings.JSONToSettings(settingsToModify, JSONNode.Parse(store.Get(Key)), defaultSettings);
        }
        catch (SystemException)
        {
            return defaultSettings;
        }
    }
}
