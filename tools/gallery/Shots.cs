using Ketra.Game.Services;
using Ketra.Rig;

namespace Ketra.Tools;

/// <summary>One picture of the gallery: a story that ends with a client showing the screen in question.</summary>
/// <param name="IsFleeting">The moment passes, so the story is told anew for each window size.</param>
internal sealed record Shot(string Name, Func<World, Client> Stage, bool IsFleeting = false);

/// <summary>Every screen that the gallery shows.</summary>
internal static class Shots
{
    /// <summary>As long as a name can be, in the widest letters.</summary>
    public const string LongName = "WOMWOM MAMMOTH WHAMMOWHAM";

    public static readonly Shot[] All =
    [
        new("loading", world => Starting(world, client => client.Web.Delays = _ => (TimeSpan.FromSeconds(5), default))),
        new("no-connection", world => Starting(world, client => client.Web.IsCut = true)),
        new("update", world => Starting(world, _ => world.Server.SetSetting("MinimumSupportedVersionAndroid", "99"))),
        new("promo", Promo),
        .. MatchShots.All,
        .. LobbyShots.All,
        .. ShopShots.All,
        new("art-heroes", ArtSheets.Heroes),
        new("art-items", ArtSheets.Items),
        new("art-arena", ArtSheets.Arena),
        new("art-islands", ArtSheets.Islands),
    ];

    static Client Promo(World world)
    {
        var client = world.LaunchToMain();
        var ads = client.Get<AdService>();
        world.RunUntil(() => ads.AdReady.Value);
        client.Do(() => ads.ShowAd(AdPlacement.ChestSkip));
        world.Run(2.2);
        return client;
    }

    static Client Starting(World world, Action<Client> prepare)
    {
        var client = world.Install();
        prepare(client);
        client.Launch();
        world.Run(1);
        return client;
    }
}
