/*
 * Fills the lists of heroes, islands, emotes, emblems and bombs from their tables when Init runs
 * after injection; until then each list is empty. Init puts new lists in place of the old ones, so
 * readers should go through the properties and not keep a list from before. Islands have a reader
 * of their own, while the other four tables share CustomizationItemData.Parse.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Progression;

/// <summary>The rows of the item and island tables, read once for the whole run.</summary>
public sealed class Economies
{
    public List<AvatarData> AvatarDatas { get; set; } = [];
    public List<WorldData> WorldDatas { get; set; } = [];
    public List<ICustomizationItemData> EmoteDatas { get; set; } = [];
    public List<ICustomizationItemData> EmblemDatas { get; set; } = [];
    public List<ICustomizationItemData> BombDatas { get; set; } = [];

    [Inject]
    public void Init()
    {
        AvatarDatas = AvatarEconomyParser.parseEconomies();
        WorldDatas = AvatarEconomyParser.parseWorldEconomies();
        EmoteDatas = CustomizationItemData.Parse("emote_data", CustomizationType.Emotes);
        EmblemDatas = CustomizationItemData.Parse("emblem_data", CustomizationType.Emblems);
        BombDatas = CustomizationItemData.Parse("bomb_data", CustomizationType.Bombs);
    }
}

/// <summary>Reads the tables of heroes and islands.</summary>
public static class AvatarEconomyParser
{
    /// <summary>
    /// The hero table has the same columns as the other item tables, so the shared parser reads it
    /// and each row is copied into the AvatarData that AvatarState needs.
    /// </summary>
    public static List<AvatarData> parseEconomies() =>
    [
        .. CustomizationItemData.Parse("avatar_data", CustomizationType.Avatar)
            .Select(row => new AvatarData(row.Id, row.Name, row.UnlockPrice, row.UnlockWorldId))
    ];

    public static List<WorldData> parseWorldEconomies() =>
        TSVParser.parser.readRows("world_data", row => new WorldData(
            row.asInt(0, row.toError<int>()),
            row.asString(1, row.toError<string>()),
            row.asInt(2, row.toError<int>())));
}
