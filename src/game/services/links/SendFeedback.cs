using System.Net;
using Ketra.Game.Foundation;

namespace Ketra.Game.Services;

/// <summary>Lets buttons write to support and open the community pages.</summary>
public sealed class SendFeedback : Component
{
    // Mail programs do not read a plus as a space.
    public static string escape(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");

    public void SendEmail()
    {
        var subject = $"{GameSettings.ProductName} feedback (V: {Application.Version})";
        Links.Open($"mailto:{BuildSettings.SupportEmail}?subject={escape(subject)}");
    }

    public void OpenFacebookPage() => Open(XPromoPlugin.APP_FACEBOOK);

    public void OpenDiscordPage() => Open(XPromoPlugin.APP_DISCORD);

    public void OpenInstagramPage() => Open(XPromoPlugin.APP_INSTAGRAM);

    static void Open(string id) => XPromoPlugin.OpenAppOnDevice(XPromoPlugin.Data[id]);
}
