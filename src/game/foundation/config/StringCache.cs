using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Ketra.Game.Foundation;

/// <summary>
/// The configuration store: a text comes from memory, else its encrypted cache file, else the signed default.
/// </summary>
public partial class StringCache : IInitializable
{
    const string baseDir = "Config";

    readonly string directory = Path.Combine(Application.Current.DataFolder, baseDir);
    readonly Dictionary<string, string> _cache = [];
    readonly MessageSigner signer = new();
    readonly Encryptor encryptor = new EncryptorImpl();

    /// <summary>Finds the signed default of a key.</summary>
    public Func<string, string?> Shipped { get; init; } = ShippedData.Load;

    public virtual void Initialize() => Directory.CreateDirectory(directory);

    public string Get(string key)
    {
        if (!_cache.ContainsKey(key))
            fetchFromDisk(key);
        return _cache[key];
    }

    /// <summary>The signed default, whatever is cached.</summary>
    public string GetShipped(string key) => GetDefault(key);

    public void Cache(string key, string data)
    {
        _cache[key] = data;
        var path = filePath(key);
        AtomicFile.WriteAllText(path, encryptor.Encrypt(data));
        this.debug($"Cached: {key} in {path}");
    }

    public bool IsCached(string key) => File.Exists(filePath(key));

    /// <summary>Gives up an unusable cached text for the shipped default.</summary>
    public void Drop(string key, Exception reason)
    {
        this.debug($"Dropping the cached {key}: {reason.Message}");
        try
        {
            File.Delete(filePath(key));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            this.debug($"Could not delete the cached {key}: {e.Message}");
        }
        _cache.Remove(key);
        _cache[key] = GetDefault(key);
    }

    public void Empty()
    {
        Dispose();
        Initialize();
    }

    /// <summary>Deletes the cache from disk, which is why the container must not take this for an IDisposable.</summary>
    public void Dispose()
    {
        if (Directory.Exists(directory))
            Directory.Delete(directory, recursive: true);
        _cache.Clear();
    }

    protected virtual void fetchFromDisk(string key)
    {
        try
        {
            _cache[key] = IsCached(key) ? encryptor.Decrypt(File.ReadAllText(filePath(key))) : GetDefault(key);
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or FormatException or CryptographicException)
        {
            Drop(key, e);
        }
    }

    protected virtual string GetDefault(string key)
    {
        var text = Shipped(key) ?? throw new SystemException("No content for key: " + key);
        return signer.Verify(text) ? signer.Content(text) : throw new SystemException("Tampered content for: " + key);
    }

    protected string filePath(string key) => Path.Combine(directory, MakeValidFileName(key));

    static string MakeValidFileName(string name) => Forbidden().Replace(name, "_");

    // What any desktop forbids in a file name, and dots at the end.
    [GeneratedRegex("""[<>:"/\\|?*\x00-\x1f]*\.+\z|[<>:"/\\|?*\x00-\x1f]+""")]
    private static partial Regex Forbidden();
}
