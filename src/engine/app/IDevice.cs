namespace Ketra.Engine;

/// <summary>The machine that the player sits at.</summary>
public interface IDevice
{
    /// <summary>A secret that identifies this installation. Never log it.</summary>
    string Id { get; }

    string Model { get; }

    /// <summary>The English name of the player's language, such as "English".</summary>
    string Language { get; }

    bool HasNetworkRoute { get; }

    /// <summary>Whether the system services that the game builds on are installed; a desktop needs none.</summary>
    bool HasPlayServices => true;

    /// <summary>Hands an address to its program; false when that failed. Go through <see cref="Links.Open"/>.</summary>
    bool OpenUrl(string url);

    /// <summary>Puts a text on the system's clipboard, for the player to paste elsewhere; false when that failed.</summary>
    bool CopyToClipboard(string text) => false;
}
