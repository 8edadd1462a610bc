using Ketra.Game.Foundation;

namespace Ketra.Game.Progression;

/// <summary>Whether the player owns one bomb, emblem or emote.</summary>
public sealed class CustomizationItemState(ICustomizationItemData data, bool unlocked) : ICustomizationItemState
{
    public ICustomizationItemData ItemData => data;
    public ReactiveProperty<bool> ItemUnlocked { get; } = new(unlocked);

    /// <summary>A state for every row, by ascending id, from the saved array of the ids that the player owns.</summary>
    public static List<ICustomizationItemState> Load(IEnumerable<ICustomizationItemData> rows, JSONNode saved)
    {
        var owned = saved.Items.Where(id => id.Kind == JSONKind.NUMBER).Select(id => id.Int).ToHashSet();
        return
        [
            .. rows.OrderBy(row => row.Id)
                .Select(row => new CustomizationItemState(row, row.UnlockPrice == 0 || owned.Contains(row.Id)))
        ];
    }
}
