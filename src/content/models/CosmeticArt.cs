/*
 * Fills the catalog with a path and a delegate for each cosmetic, so heroes and bombs are built
 * when a delegate runs and not during registration. The Names lists of the model classes decide
 * which paths exist.
 */
namespace Ketra.Content;

/// <summary>Registers the heroes, bombs, emblems and emotes under the names that the item tables give them.</summary>
public static class CosmeticArt
{
    public static void Register(Catalog catalog)
    {
        foreach (string name in HeroModels.Names)
        {
            catalog.AddTemplate($"Avatars/{name}", () => HeroModels.Build(name));
            catalog.Add($"Avatars/Icons/{name}", () => HeroModels.Icon(name));
        }
        foreach (string name in BombModels.Names)
        {
            catalog.AddTemplate($"Bombs/Avatars/{name}", () => BombModels.Build(name));
            // The flame is looked up by the bomb's name, so a bomb without an entry in
            // FlameModels.Looks throws KeyNotFoundException when this delegate runs.
            catalog.AddTemplate($"Bombs/Explosions/{name}", () => FlameModels.Build(name));
            catalog.Add($"Bombs/Icons/{name}", () => BombModels.Icon(name));
        }
        foreach (var emblem in EmblemIcons.All)
            catalog.Add($"Emblems/{emblem.Name}", () => emblem);
        foreach (var emote in EmoteIcons.All)
            catalog.Add($"Emotes/{emote.Name}", () => emote);
    }
}
