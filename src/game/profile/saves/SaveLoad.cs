/*
 * Moves a profile between memory and disk: the converter fills a JSON object, the encryptor hides
 * its text, and Write stores it. Load walks the same path backwards and tries the main file, then
 * the backup, then makes a new profile, so it gives a profile even when both files are missing or
 * damaged. Subclasses change when the time is stamped through Stamp and what follows a save
 * through Save.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

/// <summary>Keeps the profile in an encrypted file, with a backup of the last one that loaded well.</summary>
public partial class SaveLoad(Encryptor encryptor, BaseDataConverter converter, TimeService timeService)
{
    /// <summary>
    /// The leading slash matters: load and Write append these names directly to the folder, whereas
    /// PathOf adds a slash of its own.
    /// </summary>
    public const string SAVE_FILE = "/saveGame.idl";
    public const string BAK_FILE = "/saveGameBak.idl";

    const string IdKey = "PlayerId";

    public static string PrivateDirPrefix() => "";

    public static string GetPersistentDataPath() => Application.Current.DataFolder;

    public static bool FileExists(string name) => File.Exists(PathOf(name));

    /// <summary>The id in a decrypted save, for as long as it is still the one that the profile was made with.</summary>
    public static string playerId(string decrypted)
    {
        const int GuidLength = 36;
        var key = decrypted.IndexOf(IdKey, StringComparison.Ordinal);
        // Skips the key and the three characters between it and the value. In {"PlayerId":"... the
        // key is at 1, so the id starts at 1 + 8 + 3 = 12; a space after the colon would shift the
        // result.
        var start = key + IdKey.Length + "\":\"".Length;
        return key >= 0 && start + GuidLength <= decrypted.Length ? decrypted.Substring(start, GuidLength) : "N/A";
    }

    public virtual void Save(BaseData profile, string reason)
    {
        Stamp(profile);
        SaveWithPreadjustedTime(profile, reason);
    }

    /// <summary>
    /// Leaves LastSaved as it is, for callers that must not make the profile look newer.
    /// </summary>
    public void SaveWithPreadjustedTime(BaseData profile, string reason)
    {
        profile.LastSavedBy = reason;
        Write(SAVE_FILE, profile);
    }

    public virtual BaseData Load() =>
        load(SAVE_FILE, shouldSaveBackup: true) ?? load(BAK_FILE, shouldSaveBackup: false) ?? createAndSaveNewBaseData();

    public BaseData createAndSaveNewBaseData()
    {
        // The defaults take a round trip through JSON, so a new profile is filled by the same code
        // as a loaded one.
        var profile = JSONToBaseData(BaseDataToJSON(converter.Create()));
        Save(profile, "Initial");
        return profile;
    }

    public JSONNode BaseDataToJSON(BaseData profile)
    {
        var json = JSONNode.Object();
        converter.fillJson(json, profile);
        this.debug("Created JSON: " + json);
        return json;
    }

    public BaseData JSONToBaseData(JSONNode json)
    {
        var profile = converter.Create();
        converter.fillBaseData(json, profile);
        this.debug("Created BaseData: " + profile.GetType().Name);
        return profile;
    }

    /// <summary>Null for a damaged text, which would otherwise read as a profile of defaults.</summary>
    protected static JSONNode? ParseProfile(string text) =>
        JSONNode.Parse(text) is var json && json.HasField(IdKey) ? json : null;

    protected virtual void Stamp(BaseData profile) => profile.LastSaved = timeService.NowTicks();

    static string PathOf(string name) => $"{GetPersistentDataPath()}/{name}";

    BaseData? load(string fileName, bool shouldSaveBackup)
    {
        var path = GetPersistentDataPath() + fileName;
        if (!File.Exists(path))
        {
            this.debug("Could not find a save game in " + path);
            return null;
        }

        try
        {
            var text = encryptor.Decrypt(File.ReadAllText(path));
            // A text without the id is thrown as an error so that it ends in the catch below, and
            // Load moves on to its next source.
            var profile = JSONToBaseData(
                ParseProfile(text) ?? throw new InvalidDataException("Could not find PlayerId in save file"));
            this.debug($"Loaded a save from {path}: {text}");
            // Only a main file that has just been read successfully replaces the backup; a damaged
            // one leaves it untouched for the next attempt.
            if (shouldSaveBackup)
                Write(BAK_FILE, profile);
            return profile;
        }
        catch (Exception failure)
        {
            this.debug($"Caught Exception: {failure.Message} while reading save game. Returning default.");
            return null;
        }
    }

    void Write(string fileName, BaseData profile)
    {
        var path = GetPersistentDataPath() + fileName;
        try
        {
            AtomicFile.WriteAllText(path, encryptor.Encrypt(BaseDataToJSON(profile).ToString()));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A disk failure is logged and goes no further, so callers of Save are not told that
            // the file was not written.
            Application.Current.Log.Error($"Could not write {path}: {failure.Message}");
        }
    }
}
