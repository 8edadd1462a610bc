/*
 * Reads and writes PNG files in the data folder, leaving the pixel format to the platform's codec.
 * Both methods find the file through PathOf and report disk trouble or bad data by their result,
 * while other kinds of exception reach the caller.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

// Pictures that are kept beside the save files.
public partial class SaveLoad
{
    static IPngCodec Codec => Application.Current.Platform.Resolve<IPngCodec>();

    /// <summary>Null when the file is missing or unreadable.</summary>
    public static Texture2D? LoadPNGAsTexture2D(string name, int width, int height)
    {
        try
        {
            // A file that vanishes after the existence check makes the read throw an IOException,
            // which also ends as null.
            return FileExists(name) ? Codec.Decode(File.ReadAllBytes(PathOf(name)), width, height) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Application.Current.Log.Info($"Caught serializationException: {failure.Message} while reading PNG file.");
            return null;
        }
    }

    public bool SaveTexture2DAsPNG(Texture2D texture, string name)
    {
        try
        {
            // Writes straight to the final path, replacing a picture of the same name.
            File.WriteAllBytes(PathOf(name), Codec.Encode(texture));
            this.debug("Saved Texture2D with filePath: " + PathOf(name));
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            this.debug($"Caught serializationException: {failure.Message} while writing PNG data.");
            return false;
        }
    }
}
