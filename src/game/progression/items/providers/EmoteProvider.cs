namespace Ketra.Game.Progression;

/// <summary>Finds the emotes' icons. An id that the table lacks fails.</summary>
public sealed class EmoteProvider(Economies economies) : ICustomizationProvider
{
    public Sprite GetIcon(ICustomizationItemData data) => data.IconIn("Emotes");

    public Sprite GetIcon(int id) => GetIcon(economies.EmoteDatas.WithId(id));

    public bool Knows(int id) => economies.EmoteDatas.Exists(row => row.Id == id);

    public Template? GetAvatar(ICustomizationItemData data) => null;
}
