namespace Ketra.Game.Services;

/// <summary>The other apps on the device. A host that binds none, as the desktop, has no app installed.</summary>
public interface IPackageManager
{
    /// <summary>Null when the package is not installed.</summary>
    AppIntent? GetLaunchIntent(string packageId);

    void Start(AppIntent intent);
}

/// <summary>A request to open an installed app, at its start screen or at a deep link.</summary>
public sealed record AppIntent(string PackageId, Uri? DeepLink = null);
