namespace Ketra.Content;

/// <summary>The twelve heroes: about one cell wide, standing on the origin and facing +z.</summary>
public static class HeroModels
{
    /// <summary>The whole figure, with room to jump.</summary>
    public static readonly Framing Framing = new(new Vector3(0, 0.74f, 0), Span: 2, Pitch: 16);

    static readonly Framing Portrait = new(new Vector3(0, 0.7f, 0), Span: 1.55f, Pitch: 18);

    static readonly HeroLook[] Looks =
    [
        ForestHeroes.Pip(), ForestHeroes.Fox(), ForestHeroes.Bear(), ForestHeroes.Shroom(),
        OfficeHeroes.Boss(), OfficeHeroes.Robot(), OfficeHeroes.Mug(), OfficeHeroes.Cactus(),
        PartyHeroes.Disco(), PartyHeroes.Unicorn(), PartyHeroes.Ghost(), PartyHeroes.Cupcake(),
    ];

    public static IEnumerable<string> Names => Looks.Select(look => look.Name);

    public static SceneObject Build(string name)
    {
        var figure = new HeroFigure(Looks.First(look => look.Name == name));
        return Obj(name, figure.Root, HeroMotions.Animate(figure));
    }

    public static Sprite Icon(string name) => new PortraitSprite(name, () => Build(name), Portrait);
}
