namespace Ketra.Content;

/// <summary>The twelve heroes: about one cell wide, standing on the origin and facing +z.</summary>
public static class HeroModels
{
    /// <summary>The whole figure, with room to jump; on a plinth use <see cref="PlinthModel.Framing"/>.</summary>
    public static readonly Framing Framing = new(new Vector3(0, 0.74f, 0), Span: 2, Pitch: 16);

    static readonly Framing Portrait = new(new Vector3(0, 0.7f, 0), Span: 1.55f, Pitch: 18);

    static readonly OrderedDictionary<string, Lazy<HeroLook>> Looks = new()
    {
        ["Pip"] = new(ForestHeroes.Pip),
        ["Fox"] = new(ForestHeroes.Fox),
        ["Bear"] = new(ForestHeroes.Bear),
        ["Shroom"] = new(ForestHeroes.Shroom),
        ["Boss"] = new(OfficeHeroes.Boss),
        ["Robot"] = new(OfficeHeroes.Robot),
        ["Mug"] = new(OfficeHeroes.Mug),
        ["Cactus"] = new(OfficeHeroes.Cactus),
        ["Disco"] = new(PartyHeroes.Disco),
        ["Unicorn"] = new(PartyHeroes.Unicorn),
        ["Ghost"] = new(PartyHeroes.Ghost),
        ["Cupcake"] = new(PartyHeroes.Cupcake),
    };

    public static IEnumerable<string> Names => Looks.Keys;

    public static SceneObject Build(string name)
    {
        var figure = new HeroFigure(Looks[name].Value);
        return Obj(name, figure.Root, HeroMotions.Animate(figure));
    }

    public static Sprite Icon(string name) => new PortraitSprite(name, () => Build(name), Portrait);
}
