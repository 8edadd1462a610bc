/*
 * Checks the conversion between a player's profile and its JSON form, along with the statistics
 * and pictures that are stored beside it. Most tests send a text through Read, which uses the
 * client's own SaveLoad to build a PlayerData, and then write it out again with BaseDataToJSON to
 * compare the result. The client is only launched, not taken to the lobby, as the services are all
 * that is needed. The simulated clock stands still during a test, which the age limit for ads
 * depends on.
 */
using Ketra.Desktop;
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;
using Ketra.Game.Services;

namespace Ketra.Tests.Profile;

/// <summary>What the saved form of a profile carries, and what it makes of bad input.</summary>
public sealed class ProfileFormatTests : IDisposable
{
    readonly World world = new();
    readonly Client client;
    readonly SaveLoad store;

    public ProfileFormatTests()
    {
        client = world.Launch();
        store = client.Get<SaveLoad>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The comparison is by text, so key order, number form and omitted values all count. LastSaved
    /// would lose its last digits if it passed through a double, and Gold is beyond the range of
    /// int. The ad carries the current time because an old one would be dropped. Some keys appear
    /// in only some entries, such as Favourite or HasSeen, because the writer leaves them out
    /// otherwise. Line breaks are removed since the writer produces none.
    /// </summary>
    [Fact]
    public void Every_written_key_reads_back_in_its_order()
    {
        var saved = $$"""
            {"PlayerId":"P","OriginatorId":"O","Language":"German","LastSaved":639000000000000001,"LastSavedBy":"GameEnd",
            "LastSessionStart":2,"InstallTime":3,"SumOfPreviousSessionTimes":4,"DaysRetained":5,
            "AdsWatched":[{"Time":"{{world.Clock.Now.UtcTicks}}","Placement":"MatchDouble"}],"SoundsOn":false,"MusicOn":false,
            "SessionNumber":6,"PurchasesMade":7,"AdsInLifetime":8,"AdsInSession":9,"ReviewState":"Reviewed",
            "LastVersionReviewed":"1.1","HasReviewed":true,"NotificationDecision":true,"DeviceName":"Desk","MinutesInGame":10,
            "FBId":"f","InUtcTime":true,"PlayerAlias":"a\"b\\c","SelectedAvatar":3,"SelectedBomb":2,"SelectedEmblem":4,
            "SelectedEmote1":5,"SelectedEmote2":1,"SelectedEmote3":3,"PlayFabUserDataVersion":11,"Trophies":12,"Experience":13,
            "MusicVolume":0.25,"SoundVolume":0.5,"FixedJoystick":true,"LifetimeKills":14,"LifetimeWins":15,"LifetimeMatches":16,
            "LifetimeCollectibles":17,"LifetimeMaxTrophies":18,"CloudRegion":"in",
            "Worlds":[{"Id":1,"Level":1,"Seen":true},{"Id":3,"Level":1,"Seen":false}],
            "Avatars":[{"Id":1,"Level":1},{"Id":3,"Level":1,"Favourite":true}],"Emotes":[1,2,3,4,5],"Emblems":[1,4],"Bombs":[1,2],
            "Gold":5000000000,"Chests":[{"Type":"Gold","UnlockTime":19},{"Type":"Wood","HasSeen":false},{"Type":"None"},{"Type":"None"}],
            "Goals":[{"Id":20,"Seen":true,"Claimed":true,"Cooldown":21,"CurrentAmount":"2","TargetAmount":"3","Active":true}],
            "ClaimedGoals":[{"Id":22,"Count":23}],"UnseenIncomes":[{"Source":"XpFromBattle","Amount":24,"Delay":25}],
            "NewAvatars":true,"NewBombs":true,"NewEmblems":true,"NewEmotes":true}
            """.ReplaceLineEndings("");

        Assert.Equal(saved, store.BaseDataToJSON(Read(saved)).ToString());
    }

    /// <summary>
    /// Each case saves one odd value and looks at one written key. Enum names are matched by exact
    /// case, and a number in a string is no region. In lists of ids the bad entries are dropped and
    /// the starting items added, so [999,6,"x"] gives 1 to 4 and 6. Five chests do not fit the four
    /// slots, so the whole list is given up, the readable Gold chest included. A maximum below the
    /// current trophies is raised to them.
    /// </summary>
    [Theory]
    [InlineData("""{"Trophies":250}""", "LifetimeMaxTrophies", "250")]
    [InlineData("""{"Trophies":"many"}""", "Trophies", "0")]
    [InlineData("""{"ReviewState":"reviewed"}""", "ReviewState", "\"Pending\"")]
    [InlineData("""{"CloudRegion":"99"}""", "CloudRegion", "\"eu\"")]
    [InlineData("""{"Emotes":[999,6,"x"]}""", "Emotes", "[1,2,3,4,6]")]
    [InlineData("""{"SelectedEmote1":999}""", "SelectedEmote1", "4")]
    [InlineData("""{"Avatars":[{"Id":99,"Level":1},7]}""", "Avatars", """[{"Id":1,"Level":1}]""")]
    [InlineData("""{"Worlds":[{"Id":0,"Level":1}]}""", "Worlds", """[{"Id":1,"Level":1,"Seen":false}]""")]
    [InlineData(
        """{"Chests":[{"Type":"Gold"},{},{},{},{}]}""", "Chests", """[{"Type":"None"},{"Type":"None"},{"Type":"None"},{"Type":"None"}]""")]
    [InlineData(
        """{"UnseenIncomes":[{"Source":"None","Amount":5},{"Source":"GoldFromChest","Amount":5}]}""",
        "UnseenIncomes",
        """[{"Source":"GoldFromChest","Amount":5,"Delay":50000000}]""")]
    public void What_cannot_be_read_takes_its_default(string saved, string key, string written) =>
        Assert.Equal(written, store.BaseDataToJSON(Read(saved))[key]!.ToString());

    /// <summary>
    /// Filling from an empty object shows which group a key belongs to: identity, gold and kills
    /// stay as they were, while trophies, experience and unlocked items return to their defaults. A
    /// new key has to be placed in one of the two groups deliberately.
    /// </summary>
    [Fact]
    public void A_copy_that_lacks_keys_keeps_some_values_and_resets_the_others()
    {
        var player = Read("""{"PlayerId":"P","Gold":7,"LifetimeKills":3,"Trophies":9,"Experience":40,"Bombs":[2]}""");

        client.Get<BaseDataConverter>().fillBaseData(JSONNode.Object(), player);

        Assert.Equal(("P", 7, 3), (player.playerId, player.Gold.Value, player.LifetimeKills.Value));
        Assert.Equal((0, 0, 0), (player.Trophies.Value, player.LifetimeMaxTrophies.Value, player.Experience.Value));
        Assert.False(player.BombStates[1].ItemUnlocked.Value);
    }

    [Fact]
    public void Ads_older_than_a_day_are_left_out_and_experience_saturates()
    {
        var player = Read("{}");
        // The limit is inclusive: an ad exactly one day old is kept, and one that is a single tick
        // older is left out.
        var dayAgo = world.Clock.Now.UtcTicks - TimeSpan.TicksPerDay;
        player.AdsWatched.Add(new(dayAgo - 1, AdPlacement.ChestSkip));
        player.AdsWatched.Add(new(dayAgo, AdPlacement.MatchDouble));
        player.Experience.Value = 5_000_000_000;

        var reloaded = Read(store.BaseDataToJSON(player).ToString());

        Assert.Equal([new AdHistory(dayAgo, AdPlacement.MatchDouble)], reloaded.AdsWatched);
        Assert.Equal(int.MaxValue, reloaded.Experience.Value);
        // This takes the original player, which still holds 5,000,000,000, so the statistics must
        // cap the value at int.MaxValue themselves and not rely on a reload having done so.
        Assert.Equal(int.MaxValue, PlayerDataLoader.GetStatistics(player, client.Get<TimeService>())["XP"]);
    }

    /// <summary>
    /// The purchase goes through the general list of items and its ItemUnlocked flag, while the
    /// result is read from the hero's own IsUnlocked. Both must lead to the same saved entry; Pip
    /// is there because a new profile already owns him.
    /// </summary>
    [Fact]
    public void A_hero_bought_like_any_item_is_saved_as_unlocked()
    {
        var player = Read("{}");
        player.AllCustomizationStates.Single(item => item.ItemData is AvatarData { Name: "Fox" }).ItemUnlocked.Value = true;

        var owned = Read(store.BaseDataToJSON(player).ToString()).AvatarStates.Where(hero => hero.IsUnlocked.Value);

        Assert.Equal(["Pip", "Fox"], owned.Select(hero => hero.Data.Name));
    }

    /// <summary>
    /// One RGBA pixel read back at a width of 2 must give the same pixel twice. A name with no
    /// readable picture behind it gives null instead of an exception.
    /// </summary>
    [Fact]
    public void A_picture_is_stored_and_read_back_at_the_size_asked_for()
    {
        client.App.Platform.BindInstance<IPngCodec>(new PngCodec());
        byte[] orange = [255, 128, 0, 255];

        Assert.True(store.SaveTexture2DAsPNG(new Texture2D(1, 1, orange), "dot.png"));

        Assert.Equal([.. orange, .. orange], SaveLoad.LoadPNGAsTexture2D("dot.png", 2, 1)!.Pixels);
        Assert.Null(SaveLoad.LoadPNGAsTexture2D("saveGame.idl", 1, 1));
    }

    /// <summary>
    /// The cast is needed because SaveLoad deals in the base type, though the object it builds here
    /// is a PlayerData.
    /// </summary>
    PlayerData Read(string saved) => (PlayerData)store.JSONToBaseData(JSONNode.Parse(saved));
}
