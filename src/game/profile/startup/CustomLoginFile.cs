using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

/// <summary>The encrypted file that names a custom id to log in with instead of the device's.</summary>
public sealed class CustomLoginFile(Application app, Encryptor encryptor)
{
    /// <summary>An empty object when there is no file or it cannot be read.</summary>
    public JSONNode Read()
    {
        var path = app.DataFolder + InitializationManager.FB_CUSTOM_ID_FILE;
        try
        {
            if (File.Exists(path)
                && JSONNode.Parse(encryptor.Decrypt(File.ReadAllText(path))) is { Kind: JSONKind.OBJECT } info)
                return info;
        }
        catch (SystemException failure)
        {
            this.debug($"Could not read {path}: {failure.Message}");
        }
        return JSONNode.Object();
    }

    /// <summary>Null when the device's own id is the login.</summary>
    public string? CustomId() => Read()["CustomId"] is { Kind: JSONKind.STRING } customId ? customId.Text : null;
}
