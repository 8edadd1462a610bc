using System.Reflection;

namespace Ketra.Game.Foundation;

/// <summary>The keys that the build stamps into the game; their defaults are in the project file.</summary>
static class BuildSettings
{
    public static readonly string EncryptionKey = Read(nameof(EncryptionKey));
    public static readonly string SigningKey = Read(nameof(SigningKey));

    static string Read(string name) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == name).Value!;
}
