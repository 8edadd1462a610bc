namespace Ketra.Game.Progression;

/// <summary>Finds the emblems' icons. An id that the table lacks fails.</summary>
public sealed class EmblemProvider(Economies economies) : ICustomizationProvider
{
    public Sprite GetIcon(ICustomizationItemData data) => data.IconIn("Emblems");

    public Sprite GetIcon(int id) => GetIcon(economies.EmblemDatas.WithId(id));

    public Template? GetAvatar(ICustomizationItemData data) => null;

    /// <summary>For an id from another player: the first row's when it is missing or unknown.</summary>
    public int KnownOrFirst(int? id) => (economies.EmblemDatas.Find(row => row.Id == id) ?? economies.EmblemDatas[0]).Id;

    public int GetRandomId() => economies.EmblemDatas.PickAny().Id;

    public Sprite GetRandomIcon() => GetIcon(GetRandomId());
}
