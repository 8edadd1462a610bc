/*
 * Extends the bookkeeping converter with the player's progress, items and selections, and builds
 * the statistics. Saving goes through getGroupedJson, which has fillJson write both halves into
 * one object. Loading goes through fillBaseData: base fields first, then plain values, then the
 * lists, and then the selections, which are looked up in those lists. Create runs the same path on
 * an empty object, so a new profile takes the same fallbacks as a sparse save. Profiles passed in
 * must be PlayerData, or the casts throw.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Progression;

namespace Ketra.Game.Profile;

/// <summary>The saved form of the whole profile, and the statistics that go to the cloud with it.</summary>
public sealed class PlayerDataLoader(TimeService timeService, EconomyStateLoader states, Economies economies)
    : BaseDataConverterImpl(timeService)
{
    /// <summary>The key of the backend's user data under which the profile is stored.</summary>
    public const string CloudKey = "Base";

    /// <summary>
    /// SaveFileVersion is what AssertVersion checks in a login's reply: a build with a lower
    /// version number is refused. LoginTimeSeconds counts from midnight UTC, so 13:30:00 gives
    /// 48600 and the range is 0 to 86399.
    /// </summary>
    public static Dictionary<string, int> GetStatistics(PlayerData player, TimeService time) => new()
    {
        ["SaveFileVersion"] = (int)GameSettings.SAVE_FILE_VERSION,
        ["Trophies"] = player.Trophies.Value,
        ["XP"] = SavedExperience(player),
        ["LoginTimeSeconds"] = (int)time.NowUTC().TimeOfDay.TotalSeconds,
    };

    public static JSONNode CollectionToJSON(IEnumerable<string> texts) =>
        JSONNode.Array(texts.Select(text => (JSONNode)text));

    public static List<string> JSONToStringList(JSONNode list) => [.. list.Items.Select(item => item.Text)];

    public Dictionary<string, JSONNode> getGroupedJson(BaseData profile)
    {
        var json = JSONNode.Object();
        fillJson(json, profile);
        return new() { [CloudKey] = json };
    }

    public override BaseData Create()
    {
        var player = new PlayerData(NowTicks);
        // With no keys present the readers take their fallbacks. This also fills the selections,
        // whose ids fillJson reads; a bare PlayerData would fail there on a null.
        fillBaseData(JSONNode.Object(), player);
        return player;
    }

    /// <summary>
    /// What a missing key does depends on the field: Trophies, Experience and PlayerAlias are
    /// reset, while Gold, the volumes and LifetimeKills keep the value already in the profile.
    /// </summary>
    public override void fillBaseData(JSONNode json, BaseData profile)
    {
        base.fillBaseData(json, profile);
        var p = (PlayerData)profile;
        p.PlayerAlias.Value = json.asText("PlayerAlias", () => "");
        p.PlayFabUserDataVersion.Value = json.asLong("PlayFabUserDataVersion", () => 0);
        p.Trophies.Value = json.asInt("Trophies", () => 0);
        p.Experience.Value = json.asInt("Experience", () => 0);
        p.MusicVolume.Value = json.asFloat("MusicVolume", () => p.MusicVolume.Value);
        p.SoundVolume.Value = json.asFloat("SoundVolume", () => p.SoundVolume.Value);
        p.FixedJoystick.Value = json.asBool("FixedJoystick", () => p.FixedJoystick.Value);
        p.LifetimeKills.Value = json.asInt("LifetimeKills", () => p.LifetimeKills.Value);
        p.LifetimeWins.Value = json.asInt("LifetimeWins", () => p.LifetimeWins.Value);
        p.LifetimeMatches.Value = json.asInt("LifetimeMatches", () => p.LifetimeMatches.Value);
        p.LifetimeCollectibles.Value = json.asInt("LifetimeCollectibles", () => p.LifetimeCollectibles.Value);
        // Falls back to the trophies read above, so a save with 300 trophies and no such key gets
        // a maximum of 300. It must stay after the line for Trophies.
        p.LifetimeMaxTrophies.Value = json.asInt("LifetimeMaxTrophies", () => p.Trophies.Value);
        p.CloudRegion.Value = json.asName("CloudRegion", () => p.CloudRegion.Value);
        p.Gold.Value = json.asLong("Gold", () => p.Gold.Value);
        // The lists must be read before the selections: in the other order the selections would
        // point at states that are no longer in the profile's lists.
        ReadLists(json, p);
        ReadSelections(json, p);
        p.HasUnseenAvatars.Value = json.asBool("NewAvatars", () => p.HasUnseenAvatars.Value);
        p.HasUnseenBombs.Value = json.asBool("NewBombs", () => p.HasUnseenBombs.Value);
        p.HasUnseenEmblems.Value = json.asBool("NewEmblems", () => p.HasUnseenEmblems.Value);
        p.HasUnseenEmotes.Value = json.asBool("NewEmotes", () => p.HasUnseenEmotes.Value);
    }

    public override void fillJson(JSONNode json, BaseData profile)
    {
        base.fillJson(json, profile);
        var p = (PlayerData)profile;
        // All six selections must be set by now. Worlds and avatars at level 0, and incomes with
        // nothing due, are left out.
        json.Add("PlayerAlias", p.PlayerAlias.Value)
            .Add("SelectedAvatar", p.PlayerAvatar.Value.Data.Id)
            .Add("SelectedBomb", p.PlayerBomb.Value.ItemData.Id)
            .Add("SelectedEmblem", p.PlayerEmblem.Value.ItemData.Id)
            .Add("SelectedEmote1", p.PlayerEmote1.Value.ItemData.Id)
            .Add("SelectedEmote2", p.PlayerEmote2.Value.ItemData.Id)
            .Add("SelectedEmote3", p.PlayerEmote3.Value.ItemData.Id)
            .Add("PlayFabUserDataVersion", p.PlayFabUserDataVersion.Value)
            .Add("Trophies", p.Trophies.Value)
            .Add("Experience", SavedExperience(p))
            .Add("MusicVolume", p.MusicVolume.Value)
            .Add("SoundVolume", p.SoundVolume.Value)
            .Add("FixedJoystick", p.FixedJoystick.Value)
            .Add("LifetimeKills", p.LifetimeKills.Value)
            .Add("LifetimeWins", p.LifetimeWins.Value)
            .Add("LifetimeMatches", p.LifetimeMatches.Value)
            .Add("LifetimeCollectibles", p.LifetimeCollectibles.Value)
            .Add("LifetimeMaxTrophies", p.LifetimeMaxTrophies.Value)
            .Add("CloudRegion", p.CloudRegion.Value.ToString())
            .Add("Worlds", JSONNode.Array(p.WorldStates.Where(world => world.Level.Value > 0).Select(RecordJson.Write)))
            .Add("Avatars", JSONNode.Array(p.AvatarStates.Where(hero => hero.Level.Value > 0).Select(RecordJson.Write)))
            .Add("Emotes", RecordJson.OwnedIds(p.EmoteStates))
            .Add("Emblems", RecordJson.OwnedIds(p.EmblemStates))
            .Add("Bombs", RecordJson.OwnedIds(p.BombStates))
            .Add("Gold", p.Gold.Value)
            .Add("Chests", JSONNode.Array(p.Chests.Select(RecordJson.Write)))
            .Add("Goals", JSONNode.Array(p.Goals.Select(RecordJson.Write)))
            .Add("ClaimedGoals", JSONNode.Array(p.ClaimedGoals.Select(RecordJson.Write)))
            .Add("UnseenIncomes", JSONNode.Array(p.UnseenIncomes.Where(due => due.Amount.Value > 0).Select(RecordJson.Write)))
            .Add("NewAvatars", p.HasUnseenAvatars.Value)
            .Add("NewBombs", p.HasUnseenBombs.Value)
            .Add("NewEmblems", p.HasUnseenEmblems.Value)
            .Add("NewEmotes", p.HasUnseenEmotes.Value);
    }

    // The format has room for 32 bits only.
    static int SavedExperience(PlayerData player) => int.CreateSaturating(player.Experience.Value);

    /// <summary>
    /// Looks the saved ids up in the loaded lists. A fallback throws if the list has no entry at
    /// its default index, so there must be at least one avatar, bomb and emblem, and four emotes.
    /// </summary>
    static void ReadSelections(JSONNode json, PlayerData p)
    {
        p.PlayerAvatar.Value = Selected("SelectedAvatar", p.AvatarStates, 0);
        p.PlayerBomb.Value = Selected("SelectedBomb", p.BombStates, 0);
        p.PlayerEmblem.Value = Selected("SelectedEmblem", p.EmblemStates, 0);
        // The defaults differ so that the three slots of a new profile hold different entries; the
        // emote at index 0 is no slot's default.
        p.PlayerEmote1.Value = Selected("SelectedEmote1", p.EmoteStates, 3);
        p.PlayerEmote2.Value = Selected("SelectedEmote2", p.EmoteStates, 2);
        p.PlayerEmote3.Value = Selected("SelectedEmote3", p.EmoteStates, 1);

        T Selected<T>(string key, List<T> items, int defaultIndex) where T : ICustomizationItemState
        {
            var id = json.asInt(key, () => items[defaultIndex].ItemData.Id);
            // An id that is not in the list falls back to the default. With emote ids 10, 11, 12
            // and 13 and a saved 99, SelectedEmote1 becomes 13.
            return items.Find(item => item.ItemData.Id == id) ?? items[defaultIndex];
        }
    }

    void ReadLists(JSONNode json, PlayerData p)
    {
        // Entries without a source, or with an amount of zero or less, are dropped.
        ReplaceAll(p.UnseenIncomes, List("UnseenIncomes").Items.Select(RecordJson.ReadIncome)
            .Where(income => income.Source != IncomeSource.None && income.Amount.Value > 0));
        p.WorldStates = states.LoadWorldStates(List("Worlds"));
        p.AvatarStates = states.LoadAvatarStates(List("Avatars"));
        p.EmoteStates = CustomizationItemState.Load(economies.EmoteDatas, List("Emotes"));
        p.EmblemStates = CustomizationItemState.Load(economies.EmblemDatas, List("Emblems"));
        p.BombStates = CustomizationItemState.Load(economies.BombDatas, List("Bombs"));
        p.Chests = ChestRunner.FromJsonList(List("Chests"));
        p.Goals = [.. List("Goals").Items.Select(RecordJson.ReadGoal)];
        p.ClaimedGoals = [.. List("ClaimedGoals").Items.Select(RecordJson.ReadClaimedGoal)];

        JSONNode List(string key) => json.asJSONObject(key, JSONKind.ARRAY);
    }
}
