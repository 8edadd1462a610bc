namespace Ketra.Game.Foundation;

/// <summary>Makes the settings record from the built-in defaults and the stored document.</summary>
public sealed class GameSettingsFactory(StringCache cache) : IFactory<GameSettings>
{
    public const string Key = "Settings";

    public GameSettings Create() => customizedSettings(new GameSettings());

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
