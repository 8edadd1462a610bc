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

    public int GetRandomId() => economies.BombDatas.PickAny().Id;
}
