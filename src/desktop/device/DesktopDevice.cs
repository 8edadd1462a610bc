using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Ketra.Desktop;

/// <summary>The player's computer.</summary>
public sealed class DesktopDevice(string id, bool serverIsLocal) : IDevice
{
    // Asking the system about its interfaces is too slow to do in every frame.
    const int RouteCheckMilliseconds = 2000;

    long nextRouteCheck;

    public string Id => id;

    public string Model { get; } = $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";

    public string Language { get; } = CultureInfo.CurrentUICulture is { Name.Length: > 0 } culture
        ? culture.EnglishName.Split(" (")[0]
        : "English";

    public bool HasNetworkRoute
    {
        get
        {
            if (Environment.TickCount64 >= nextRouteCheck)
            {
                nextRouteCheck = Environment.TickCount64 + RouteCheckMilliseconds;
                field = serverIsLocal || NetworkInterface.GetIsNetworkAvailable();
            }
            return field;
        }
    }

    public bool OpenUrl(string url) => Links.IsSafe(url) && SDL_OpenURL(new Uri(url).AbsoluteUri);

    // The window owns what it puts there, so other programs can paste it for as long as the game runs.
    public bool CopyToClipboard(string text) => SDL_SetClipboardText(text);
}
