namespace Ketra.Content;

/// <summary>Everything that the game is made of, registered by name and path.</summary>
public static class GameContent
{
    /// <summary>One catalog serves every application in the process.</summary>
    public static Catalog Shared { get; } = Create();

    public static Catalog Create()
    {
        var catalog = new Catalog();
        StartupScene.Register(catalog);
        MainScene.Register(catalog);
        CosmeticArt.Register(catalog);
        CardPictures.Register(catalog);
        WorldMap.Register(catalog);
        GoalPictures.Register(catalog);
        PromoCardTemplate.Register(catalog);
        ArenaBaseScene.Register(catalog);
        ArenaLayout.Register(catalog);
        return catalog;
    }
}
