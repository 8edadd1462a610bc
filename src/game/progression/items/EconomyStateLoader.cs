/*
 * Builds new hero and island states by walking the tables and looking up each row's saved entry by
 * id. A saved entry whose id has no row is therefore dropped, and a row without an entry gets the
 * starting values.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Progression;

/// <summary>Lays the saved heroes and islands over the current tables: a state for every row, by ascending id.</summary>
public sealed class EconomyStateLoader(Economies economies)
{
    public List<AvatarState> LoadAvatarStates(JSONNode saved) =>
    [
        .. from row in economies.AvatarDatas
           orderby row.Id
           let entry = EntryOf(row.Id, saved)
           select new AvatarState(row)
           {
               // Written after the constructor has subscribed to Level, so this also sets
               // IsUnlocked.
               Level = { Value = LevelOf(entry, startsUnlocked: row.UnlockPrice == 0) },
               IsFavourite = { Value = entry?.asBool("Favourite", () => false) ?? false },
           }
    ];

    public List<WorldState> LoadWorldStates(JSONNode saved) =>
    [
        .. from row in economies.WorldDatas
           orderby row.Id
           let entry = row.Id > 0 ? EntryOf(row.Id, saved) : null
           select new WorldState(row)
           {
               Level = { Value = LevelOf(entry, startsUnlocked: row.Id == WorldData.StartingId) },
               IsSeen = { Value = entry?.asBool("Seen", () => false) ?? false },
           }
    ];

    /// <summary>
    /// An entry without an Id counts as -1; the first match wins if an id is saved twice.
    /// </summary>
    static JSONNode? EntryOf(int id, JSONNode saved) =>
        saved.Items.FirstOrDefault(entry => entry.asInt("Id", () => -1) == id);

    static int LevelOf(JSONNode? entry, bool startsUnlocked) =>
        entry?.asInt("Level", () => 0) ?? (startsUnlocked ? 1 : 0);
}
