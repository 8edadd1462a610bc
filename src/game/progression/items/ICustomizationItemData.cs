namespace Ketra.Game.Progression;

/// <summary>The kinds of cosmetic item.</summary>
public enum CustomizationType { Avatar, Emotes, Bombs, Emblems }

/// <summary>A row of one of the item tables.</summary>
public interface ICustomizationItemData
{
    int Id { get; }

    /// <summary>The name under which its template and icon are found.</summary>
    string Name { get; }

    /// <summary>The island that offers it.</summary>
    int UnlockWorldId { get; }

    /// <summary>In gold; a free item is owned from the start.</summary>
    int UnlockPrice { get; }

    CustomizationType Type { get; }
}

/// <summary>Whether the player owns one item.</summary>
public interface ICustomizationItemState
{
    ICustomizationItemData ItemData { get; }
    ReactiveProperty<bool> ItemUnlocked { get; }
}
