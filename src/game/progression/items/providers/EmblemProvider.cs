namespace Ketra.Game.Progression;

/// <summary>Finds the emblems' icons. An id that the table lacks fails.</summary>
public sealed class EmblemProvider(Economies economies) : ICustomizationProvider
{
    public Sprite GetIcon(ICustomizationItemData data) => data.IconIn("Emblems");

    public Sprite GetIcon(int id) => GetIcon(economies.EmblemDatas.WithId(id));

    public Template? GetAvatar(ICustomizationItemData data) => null;

    public int GetRandomId() => economies.EmblemDatas.PickAny().Id;

    public Sprite GetRandomIcon() => GetIcon(GetRandomId());
}
