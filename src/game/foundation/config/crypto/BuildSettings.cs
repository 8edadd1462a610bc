using System.Reflection;

namespace Ketra.Game.Foundation;

/// <summary>The keys and addresses that the build stamps into the game; their defaults are in the project file.</summary>
static class BuildSettings
{
    public static readonly string EncryptionKey = Read(nameof(EncryptionKey));
    public static readonly string SigningKey = Read(nameof(SigningKey));
    public static readonly string AttributionKey = Read(nameof(AttributionKey));
    public static readonly string SupportEmail = Read(nameof(SupportEmail));

    static string Read(string name) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == name).Value!;
}
