/*
 * Checks how tables and settings reach the game: shipped defaults must carry a valid signature,
 * cached texts rest encrypted on disk, and fetched messages pass through the cache into
 * GameSettings. xUnit builds the class anew for each test case, so each one has its own world,
 * launched client and initialised store. Where a test must prove that a text is on disk, it reads
 * it through a second StringCache rather than the one that wrote it.
 */
using System.Globalization;
using System.Text.Json;
using Ketra.Game.Foundation;

namespace Ketra.Tests.Foundation;

public sealed class ConfigurationTests : IDisposable
{
    readonly World world = new();
    readonly Client client;
    readonly StringCache store;

    public ConfigurationTests()
    {
        client = world.LaunchScene();
        store = new StringCache();
        store.Initialize();
    }

    string Folder => Path.Combine(client.DataFolder, "Config");

    public void Dispose() => world.Dispose();

    [Fact]
    public void Everything_shipped_is_signed()
    {
        Assert.Contains("config/texts", ShippedData.Keys);
        Assert.All(ShippedData.Keys, key =>
            Assert.True(new MessageSigner().Verify(ShippedData.Load(key)!), "Run `tools sign`."));
    }

    [Fact]
    public void The_shipped_texts_and_settings_load_without_complaint_under_any_culture()
    {
        // Swaps the two separators of the invariant culture, so code that parses "2.5" by the
        // current culture would read 25 and fail below.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        client.Log.Clear();
        var localization = new LocalizationService();
        localization.Init();
        // Four arguments fill the placeholders {0} to {3}; a shipped text that asks for {4} would
        // throw here.
        Assert.All(localization.texts.Keys, key => localization.Text(key, 1, 2, 3, 4));
        // The default is -1, so the 20 expected below can only come from the shipped settings.
        var settings = GameSettingsFactory.Customize(new(), new() { AutoStartTime = -1 }, store);

        Assert.Empty(client.Log);
        Assert.Equal(20, settings.AutoStartTime);
        Assert.Equal(2.5f, JSONNode.Parse(JSONNode.Array(2.5f).ToString()).Items[0].Float);
    }

    [Fact]
    public void Only_an_untouched_default_is_served()
    {
        var signed = new MessageSigner().Sign("a\r\nb");
        Assert.Equal("a\r\nb", new StringCache { Shipped = _ => signed }.Get("k"));
        // A newline added at the end, a carriage return put in the middle, a cut text and an
        // unsigned one must all fail with the same message, while the CRLF inside the signed
        // content above comes back unchanged.
        Assert.All([signed + "\n", signed.Insert(52, "\r"), signed[..52], "a\r\nb"], text => Assert.Equal(
            "Tampered content for: k",
                Assert.Throws<SystemException>(() => new StringCache { Shipped = _ => text }.Get("k")).Message));
        Assert.Equal("No content for key: k", Assert.Throws<SystemException>(() => store.Get("k")).Message);
    }

    [Fact]
    public void A_cached_text_rests_encrypted_until_the_store_is_emptied()
    {
        // ECB takes no random start vector, so equal text gives equal bytes and the file can be
        // compared literally. The text is 11 bytes in UTF-8, padded to one 16-byte block, which
        // makes 24 base64 characters.
        store.Cache("Config/texts", "Zoë_東京");

        // From `openssl enc -aes-256-ecb -a` under the default key.
        Assert.Equal("tO0JDnf+o3LeM1KPEB01HA==", File.ReadAllText(Assert.Single(Directory.GetFiles(Folder))));
        Assert.Equal("Zoë_東京", new StringCache().Get("Config/texts"));

        // With the folder gone, Empty has to cope and leave a folder behind, since GetFiles throws
        // on a missing one. The last assertion also shows that serving a shipped default writes no
        // cache file.
        Directory.Delete(Folder, recursive: true);
        store.Empty();
        Assert.Contains("killlog.player", store.Get("Config/texts"));
        Assert.Empty(Directory.GetFiles(Folder));
    }

    /// <summary>
    /// The three kinds of damage fail at different points: text that is no base64, valid base64
    /// whose three bytes are no whole cipher block, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    [InlineData("")]
    public void A_damaged_cache_file_is_dropped_for_the_shipped_default(string damage)
    {
        File.WriteAllText(Path.Combine(Folder, "Settings"), damage);

        Assert.Contains("AutoStartTime", store.Get("Settings"));
        Assert.Empty(Directory.GetFiles(Folder));
        Assert.Contains(client.Log, entry => entry.Text.Contains("Dropping the cached Settings"));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_earlier_file_whole()
    {
        store.Cache("Settings", "old");
        // A directory that takes the draft's name makes the write fail before the finished file is
        // touched.
        Directory.CreateDirectory(Path.Combine(Folder, "Settings.draft"));

        Assert.ThrowsAny<SystemException>(() => store.Cache("Settings", "new"));
        Assert.Equal("old", new StringCache().Get("Settings"));
    }

    /// <summary>
    /// A run of characters unfit for a file name becomes one underscore, so "//" gives a single
    /// "_". Dots between other characters stay, but trailing dots join the run: the whole tail
    /// after "b" shrinks to "_", and ".." alone becomes "_" instead of naming the parent folder.
    /// </summary>
    [Theory]
    [InlineData("Config/Ads//frequencies", "Config_Ads_frequencies")]
    [InlineData(@"Config/..\..\save", "Config_.._.._save")]
    [InlineData("C:<a>|\"b\"?*\n/...", "C_a_b_")]
    [InlineData("..", "_")]
    public void No_key_reaches_outside_the_folder(string key, string file)
    {
        store.Cache(key, "text");
        // Searches the whole data folder, so a file written beside Config would fail the test too.
        Assert.Equal([Path.Combine(Folder, file)], Directory.GetFiles(client.DataFolder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Of_the_fetched_messages_the_last_table_wins_and_the_first_setting()
    {
        // Message b comes later, so its table "t" replaces a's, while a's GoldFromKill of 1 stands
        // against b's 2. Arrays combine by length: a's [9] overlays the start of b's longer one,
        // and a's [9,9] leaves b's shorter [1] as it is. Halves round to the even number, so 10.5
        // gives 10 and 11.5 gives 12.
        Serve(new
        {
            a = """{"Config":{"t":"old","n":5},"Settings":{"GoldFromKill":1,"XpFromGame":[9],"TrophiesFromGame":[9,9],"Segments":{"x":1}}}""",
            empty = "",
            b = """
                {"Config":{"t":"Id\tName\n1\tZoë"},"Settings":{"GoldFromKill":2,"AutoStartTime":30.0,"DebugBuild":"true",
                 "XpFromGame":[1,10.5,11.5],"TrophiesFromGame":[1],"Segments":{"y":1},"AndroidUpdateUrl":"https:\/\/x?a\u0026b"}}
                """,
        });
        var remote = new RemoteConfig(client.App);
        var loader = new ConfigLoader(store, remote);
        // No message sets NumberOfGoals, so the 9 must give way to the default of 3; values
        // already in the target do not survive.
        var settings = new GameSettings { NumberOfGoals = 9 };

        Assert.True(Fetch(remote));
        // The order matters: the fetch must have finished before its messages are parsed, and they
        // must be cached before Customize reads them from the store.
        loader.parseConfigsFromRemote().ForEach(loader.cache);
        GameSettingsFactory.Customize(settings, new(), store);

        Assert.Equal("Id\tName\n1\tZoë", store.Get("Config/t"));
        // "n" holds a number rather than a text, so it is not cached as a table.
        Assert.False(store.IsCached("Config/n"));
        Assert.Equal((1, 30, 3, false),
            (settings.GoldFromKill, settings.AutoStartTime, settings.NumberOfGoals, settings.DebugBuild));
        Assert.Equal([9, 10, 12], settings.XpFromGame);
        Assert.Equal([1], settings.TrophiesFromGame);
        Assert.Equal(["y", "x"], settings.Segments);
        Assert.Equal("https://x?a&b", settings.AndroidUpdateUrl);
    }

    // 2147483520 is the largest float below 2^31; a float cannot hold 1e39, and a double not 1e400.
    [Theory]
    [InlineData("10675199", true, true)]
    [InlineData("-10675199", true, true)]
    [InlineData("10675200", true, false)]
    [InlineData("2147483520", true, false)]
    [InlineData("-2147483648", false, false)]
    [InlineData("3e9", false, false)]
    [InlineData("1e30", false, false)]
    [InlineData("-1e30", false, false)]
    [InlineData("1e39", false, false)]
    [InlineData("1e400", false, false)]
    [InlineData("-1e400", false, false)]
    public void An_array_with_a_number_that_its_setting_cannot_hold_gives_way_to_the_default(
        string number, bool countsKept, bool daysKept)
    {
        // One unusable element discards its whole array, the valid 1 included. The day limit of
        // 10675199 is the largest whole number of days that a TimeSpan holds, so 10675200 still
        // fits the counts but not the days.
        var defaults = new GameSettings();
        var json = JSONNode.Parse($$"""{"XpFromGame":[1,{{number}}],"LocalNotificationDays":[1,{{number}}]}""");

        var settings = GameSettings.JSONToSettings(json, defaults);

        // Only matters in rows where an array is kept; for numbers outside the int range the cast
        // result is not used.
        var read = (int)double.Parse(number, CultureInfo.InvariantCulture);
        Assert.Equal(countsKept ? [1, read] : defaults.XpFromGame, settings.XpFromGame);
        Assert.Equal(daysKept ? [1, read] : defaults.LocalNotificationDays, settings.LocalNotificationDays);
        // Each rejected array logs one line of its own, so a number that neither setting can hold
        // is reported twice.
        Assert.Equal(
            (countsKept ? 0 : 1) + (daysKept ? 0 : 1),
            client.Log.Count(entry => entry.Text.Contains($"e:  {number} is not a whole number", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fetch_needs_a_real_answer_and_reuses_it_until_it_expires()
    {
        var remote = new RemoteConfig(client.App);
        // Status 200 alone is not enough: a sign-in page sent in place of JSON must count as a
        // failed fetch.
        world.WebServer = _ => new(200, "<html>Please sign in to this network</html>");
        Assert.False(Fetch(remote));

        Serve(new { });
        Assert.True(Fetch(remote));
        // With the connection cut, the next success can only come from the stored answer, which
        // counts as expired once the clock has skipped the 12 minutes.
        client.Web.IsCut = true;
        Assert.True(Fetch(remote));
        world.Clock.Skip(TimeSpan.FromMinutes(12));
        Assert.False(Fetch(remote));
    }

    /// <summary>
    /// Answers each request with the same body. The messages are strings that hold JSON themselves,
    /// so their content is escaped a second time here.
    /// </summary>
    void Serve(object messages) => world.WebServer = _ => new(200, JsonSerializer.Serialize(messages));

    bool Fetch(RemoteConfig remote)
    {
        // Subscribes at once and keeps the result. The fetch needs frames to finish, so the world
        // runs until a value is there; reading Value earlier would give the type's default.
        var result = remote.Fetch(TimeSpan.FromMinutes(12)).ToReactiveProperty();
        world.RunUntil(() => result.HasValue);
        return result.Value;
    }
}
