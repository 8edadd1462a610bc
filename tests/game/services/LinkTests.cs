/*
 * Follows a link from SendFeedback or XPromoPlugin to where it ends up: an installed app, the
 * browser or mail program, or a dialog showing the address. The simulated device records the
 * addresses it opens and can be told to refuse them or to lack a clipboard. Installed apps exist
 * only where a test binds an IPackageManager, here the Phone class; without one everything goes to
 * web addresses. Tests that need the real settings menu launch a second client from the same
 * world.
 */
using Ketra.Game.Services;
using Ketra.Tests.Profile;
using static Ketra.Game.Services.XPromoPlugin;

namespace Ketra.Tests.Services;

/// <summary>Opening other apps, web pages and the mail program.</summary>
public sealed class LinkTests : IDisposable
{
    readonly World world = new();
    readonly Client client;

    public LinkTests() => client = world.LaunchScene(() => [Obj("Feedback", new SendFeedback())]);

    public void Dispose() => world.Dispose();

    [Fact]
    public void On_a_desktop_everything_opens_in_the_browser_or_the_mail_program()
    {
        var feedback = client.Find<SendFeedback>();

        feedback.OpenDiscordPage();
        feedback.OpenInstagramPage();
        feedback.OpenFacebookPage();
        feedback.SendEmail();
        OpenAppOnDevice(Data[APP_GAME_B]);

        Assert.Equal(
            [
                "https://chat.example.com/ketra", "https://photos.example.com/ketra", "https://social.example.com/ketra",
                $"mailto:support@example.com?subject=Ketra%20feedback%20(V%3A%20{Application.Version})",
                "https://store.example.com/game-b?from=game.ketra",
            ],
            client.Device.OpenedUrls);
        Assert.Equal(new("OpenAppInStoreAttributed", APP_GAME_B), XPromoActions.Value);
        Assert.Equal((9, ""), (Data.Count, InstalledApps()));
        // A space must become %20 and a plus %2B, since mail programs may show a plus in a subject
        // literally; é is escaped as its two UTF-8 bytes.
        Assert.Equal("a%2Bb%20%26%C3%A9", SendFeedback.escape("a+b &é"));
    }

    [Fact]
    public void An_address_that_is_unsafe_or_will_not_open_is_logged()
    {
        // This one is refused for its scheme while the device could still open links. The next has
        // an accepted scheme but a device that refuses, so each cause gives one of the two
        // warnings.
        OpenURL("file:///bin/sh");
        client.Device.CanOpenUrls = false;
        OpenURL("https://example.com/");

        Assert.Empty(client.Device.OpenedUrls);
        Assert.Equal(2, client.Log.Count(entry => entry.Level == LogLevel.Warning));
    }

    [Fact]
    public void Where_nothing_can_open_a_link_the_player_is_given_the_address_and_a_button_that_copies_it()
    {
        var player = world.LaunchToMain();
        player.Device.CanOpenUrls = false;
        player.Click("settings");

        foreach (var (button, address, clipboard) in new[]
        {
            ("settings.feedback", "support@example.com", true), ("settings.chat", "https://chat.example.com/ketra", true),
            ("settings.news", "https://social.example.com/ketra", false),
        })
        {
            player.Device.HasClipboard = clipboard;
            player.Click(button);
            world.Run(0.5);
            var shown = player.Texts("AddressDialog");
            // The address has to stand alone on the last line, where a player can read it off or
            // select it.
            Assert.Contains(shown, text => text.EndsWith("\n" + address, StringComparison.Ordinal));
            Assert.Contains("Copy address", shown);
            player.Click("Copy");
            world.Run(0.1);
            Assert.Contains(clipboard ? "Copied!" : "Could not copy", player.Texts("Copy"));
            // In the last round the clipboard must not hold the address shown, whatever an earlier
            // round left there.
            Assert.Equal(clipboard, player.Device.Clipboard == address);
            // Enter closes only the dialog; the settings beneath must stay open for the next
            // button.
            player.Press(Key.Enter);
            world.Run(0.5);
            Assert.False(player.Sees("AddressDialog"));
        }
        Assert.True(player.Sees("SettingsPopup"));
    }

    [Fact]
    public void A_fetched_list_without_the_community_pages_gives_way_to_the_shipped_one()
    {
        // The fetched list has a single game and no community pages. It is picked up on the next
        // launch, so the client quits once before the page is opened.
        world.Server.SetTable("cross_promotion", "id\nGA\n");
        var player = world.LaunchToMain();
        player.Quit();

        // Find runs after RunToMain has returned, so it gets the component of the new launch and
        // not of the one that quit.
        player.Launch().RunToMain().Do(player.Find<SendFeedback>().OpenDiscordPage);

        Assert.Equal(["https://chat.example.com/ketra"], player.Device.OpenedUrls);
    }

    [Fact]
    public void An_installed_app_is_launched_and_a_failed_launch_falls_back_to_its_page()
    {
        var (game, photos) = (Data[APP_GAME_C], Data[APP_INSTAGRAM]);
        var phone = new Phone(game.PackageId, photos.PackageId, Data[APP_GAME_A].PackageId);
        client.App.Platform.BindInstance<IPackageManager>(phone);

        OpenAppOnDevice(game);
        OpenAppOnDevice(photos);
        phone.IsBroken = true;
        OpenAppOnDevice(photos);

        // The game is started by its package alone, the photo app with its launch address as well.
        // The third, failed call leaves no entry here and opens the web page instead.
        Assert.Equal([new(game.PackageId), new(photos.PackageId, new(photos.LaunchUrl))], phone.Started);
        Assert.Equal([photos.WebUrl], client.Device.OpenedUrls);
        Assert.True(client.Logged("XPromoPlugin.OpenAppOnDeviceNo activity"));
        // The two lists differ: the lower-case one leaves out the photo app. Both put GA first
        // although Phone was given it last, so the order does not follow the installed list.
        Assert.Equal(("GA_GC_", "GA_GC_IN_"), (installedApps(), InstalledApps()));
    }

    sealed class Phone(params string[] installed) : IPackageManager
    {
        public List<AppIntent> Started { get; } = [];
        public bool IsBroken { get; set; }

        public AppIntent? GetLaunchIntent(string packageId) => installed.Contains(packageId) ? new(packageId) : null;

        /// <summary>
        /// The throw is evaluated before Add is called, so a broken start is never recorded in
        /// Started.
        /// </summary>
        public void Start(AppIntent intent) =>
            Started.Add(IsBroken ? throw new InvalidOperationException("No activity") : intent);
    }
}
