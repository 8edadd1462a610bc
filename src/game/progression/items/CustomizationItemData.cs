using Ketra.Game.Foundation;

namespace Ketra.Game.Progression;

/// <summary>A row of the bomb, emblem or emote table.</summary>
public sealed record CustomizationItemData(int Id, string Name, int UnlockPrice, int UnlockWorldId, CustomizationType Type)
    : ICustomizationItemData
{
    // A new profile fills its three emote slots from the second to the fourth row.
    const int FewestEmotes = 4;

    public static List<ICustomizationItemData> Parse(string resourcePath, CustomizationType type) =>
        TSVParser.parser.readRows<ICustomizationItemData>(
            resourcePath,
            row => new CustomizationItemData(
                row.asInt(0, row.toError<int>()),
                row.asString(1, row.toError<string>()),
                row.asInt(2, row.toError<int>()),
                row.asInt(3, row.toError<int>()),
                type),
            atLeast: type == CustomizationType.Emotes ? FewestEmotes : 1);
}
