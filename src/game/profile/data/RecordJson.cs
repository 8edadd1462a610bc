/*
 * Turns the records held inside a profile into JSON objects and back. A writer and its reader
 * share nothing but the key names and the fallbacks, so a change to either has to be made on both
 * sides or saved values are lost. Each reader names a fallback for every field, which lets a save
 * without that field still give a whole record. Avatars, worlds and customization items are only
 * written here.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Progression;

namespace Ketra.Game.Profile;

/// <summary>The saved forms of the records inside a profile.</summary>
static class RecordJson
{
    /// <summary>
    /// Five seconds in ticks, 50,000,000, for an income saved without a "Delay".
    /// </summary>
    const long DefaultIncomeDelay = 5 * TimeSpan.TicksPerSecond;

    /// <summary>Reads an enumeration by its exact name, as it is written; a number falls back.</summary>
    public static T asName<T>(this JSONNode json, string key, Func<T> orDefault) where T : struct, Enum =>
        json.asCustom(key, name => name.Text.ToEnumByName<T>(), orDefault);

    /// <summary>
    /// Two fields are left out when the reader's fallback can stand for them. An UnlockTime of 0 or
    /// less is omitted and comes back as -1, so a saved 0 does not return as 0. HasSeen is written
    /// only when false, because its absence reads as true.
    /// </summary>
    public static JSONNode Write(ChestState chest) => JSONNode.Object()
        .Add("Type", chest.Type.Value.ToString())
        .AddIf(chest.UnlockTime.Value > 0, "UnlockTime", chest.UnlockTime.Value)
        .AddIf(!chest.HasSeen.Value, "HasSeen", false);

    public static ChestState ReadChest(JSONNode json) => new()
    {
        Type = { Value = json.asName("Type", () => ChestType.None) },
        UnlockTime = { Value = json.asLong("UnlockTime", () => -1) },
        HasSeen = { Value = json.asBool("HasSeen", () => true) },
    };

    public static JSONNode Write(UnseenIncome income) => JSONNode.Object()
        .Add("Source", income.Source.ToString())
        .Add("Amount", income.Amount.Value)
        .Add("Delay", income.RewardDelay.Value);

    public static UnseenIncome ReadIncome(JSONNode json) => new()
    {
        Source = json.asName("Source", () => IncomeSource.None),
        Amount = { Value = json.asInt("Amount", () => 0) },
        RewardDelay = { Value = json.asLong("Delay", () => DefaultIncomeDelay) },
    };

    /// <summary>
    /// Both amounts are BigDouble and go out as text, which ReadGoal takes back through
    /// asBigDouble; the other numbers stay JSON numbers.
    /// </summary>
    public static JSONNode Write(PlayerGoalState goal) => JSONNode.Object()
        .Add("Id", goal.Id)
        .Add("Seen", goal.Seen.Value)
        .Add("Claimed", goal.Claimed.Value)
        .Add("Cooldown", goal.Cooldown)
        .Add("CurrentAmount", goal.CurrentAmount.Value.ToString())
        .Add("TargetAmount", goal.TargetAmount.ToString())
        .Add("Active", goal.Active.Value);

    public static PlayerGoalState ReadGoal(JSONNode json) => new()
    {
        Id = json.asInt("Id", () => 0),
        Seen = { Value = json.asBool("Seen", () => false) },
        Claimed = { Value = json.asBool("Claimed", () => false) },
        Cooldown = json.asLong("Cooldown", () => 0),
        CurrentAmount = { Value = json.asBigDouble("CurrentAmount", () => BigDouble.Zero) },
        TargetAmount = json.asBigDouble("TargetAmount", () => BigDouble.Zero),
        Active = { Value = json.asBool("Active", () => false) },
    };

    public static JSONNode Write(ClaimedPlayerGoal goal) => JSONNode.Object().Add("Id", goal.Id).Add("Count", goal.Count);

    public static ClaimedPlayerGoal ReadClaimedGoal(JSONNode json) =>
        new() { Id = json.asInt("Id", () => 0), Count = json.asInt("Count", () => 0) };

    /// <summary>
    /// "Favourite" appears only when true, so whoever reads this must take a missing key as false.
    /// </summary>
    public static JSONNode Write(AvatarState avatar) => JSONNode.Object()
        .Add("Id", avatar.Data.Id)
        .Add("Level", avatar.Level.Value)
        .AddIf(avatar.IsFavourite.Value, "Favourite", true);

    public static JSONNode Write(WorldState world) => JSONNode.Object()
        .Add("Id", world.Id)
        .Add("Level", world.Level.Value)
        .Add("Seen", world.IsSeen.Value);

    /// <summary>
    /// Locked items are dropped, so absence from the array is what marks an item as not owned.
    /// </summary>
    public static JSONNode OwnedIds(IEnumerable<ICustomizationItemState> items) =>
        JSONNode.Array(items.Where(item => item.ItemUnlocked.Value).Select(item => (JSONNode)item.ItemData.Id));
}
