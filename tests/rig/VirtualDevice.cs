/*
 * Stands in for the device an application runs on, with switches that tests set to grant or refuse
 * a capability. OpenUrl and CopyToClipboard return their switch and record the request only when
 * it is on, so a refusal leaves earlier records untouched.
 */
namespace Ketra.Rig;

/// <summary>A device that only notes what is asked of it.</summary>
public sealed class VirtualDevice : IDevice
{
    public required string Id { get; set; }
    public string Model => "Rig";
    public string Language { get; set; } = "English";
    public bool HasNetworkRoute { get; set; } = true;
    public bool HasPlayServices { get; set; } = true;
    public bool CanOpenUrls { get; set; } = true;
    public List<string> OpenedUrls { get; } = [];
    public bool HasClipboard { get; set; } = true;
    public string Clipboard { get; private set; } = "";

    public bool OpenUrl(string url)
    {
        if (CanOpenUrls)
            OpenedUrls.Add(url);
        return CanOpenUrls;
    }

    public bool CopyToClipboard(string text)
    {
        if (HasClipboard)
            Clipboard = text;
        return HasClipboard;
    }
}
