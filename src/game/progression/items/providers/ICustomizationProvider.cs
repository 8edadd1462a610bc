namespace Ketra.Game.Progression;

/// <summary>Finds what the items of one kind look like.</summary>
public interface ICustomizationProvider
{
    /// <summary>Fails when the item has no icon.</summary>
    Sprite GetIcon(ICustomizationItemData data);

    /// <summary>The item's object; null for the kinds that are only pictures.</summary>
    Template? GetAvatar(ICustomizationItemData data);
}

/// <summary>The look-ups that all providers share.</summary>
static class ItemLookup
{
    public static Sprite IconIn(this ICustomizationItemData item, string folder) =>
        Application.Current.Resources.LoadAll<Sprite>(folder).Find(sprite => sprite.Name == item.Name)
        ?? throw new InvalidOperationException($"There is no icon named {item.Name} in {folder}.");

    public static Template? TemplateIn(this ICustomizationItemData item, string folder) =>
        Application.Current.Resources.Load<Template>($"{folder}/{item.Name}");

    public static ICustomizationItemData WithId(this List<ICustomizationItemData> rows, int id) =>
        rows.First(row => row.Id == id);

    public static T PickAny<T>(this List<T> rows) => rows[Application.Current.Random.Range(0, rows.Count)];
}
