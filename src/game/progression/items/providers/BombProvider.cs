namespace Ketra.Game.Progression;

/// <summary>Finds the bombs' icons, models and explosions. An id that the table lacks fails.</summary>
public sealed class BombProvider(Economies economies) : ICustomizationProvider
{
    public Sprite GetIcon(ICustomizationItemData data) => data.IconIn("Bombs/Icons");

    public Sprite GetIcon(int id) => GetIcon(economies.BombDatas.WithId(id));

    public Template? GetAvatar(ICustomizationItemData data) => data.TemplateIn("Bombs/Avatars");

    public Template? GetAvatar(int id) => GetAvatar(economies.BombDatas.WithId(id));

    public Template? GetExplosion(ICustomizationItemData data) => data.TemplateIn("Bombs/Explosions");

    public Template? GetExplosion(int id) => GetExplosion(economies.BombDatas.WithId(id));

    /// <summary>For an id from another player: the first row's when it is missing or unknown.</summary>
    public int KnownOrFirst(int? id) => (economies.BombDatas.Find(row => row.Id == id) ?? economies.BombDatas[0]).Id;

    public int GetRandomId() => economies.BombDatas.PickAny().Id;
}
