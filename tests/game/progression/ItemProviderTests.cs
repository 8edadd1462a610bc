/*
 * Checks how AvatarProvider and BombProvider turn table rows into weighted draws, icons and
 * models. The constructor launches an almost empty scene from a catalog that the tests keep and
 * fill afterwards, so a lookup sees just what its test has registered.
 */
using Ketra.Game.Progression;

namespace Ketra.Tests.Progression;

/// <summary>From table rows to icons and models.</summary>
public sealed class ItemProviderTests : IDisposable
{
    readonly World world = new();
    readonly Catalog content = new() { FirstScene = "Test" };

    public ItemProviderTests()
    {
        content.AddScene("Test", () => []);
        world.Launch(content);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The first row's shares equal 3000 divided by the price, with prices under 300 counted as
    /// 300: 10, 10, 3 and 1 of 24. When no price reaches 300, the first hero takes every draw.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 300, 1000, 3000 }, new[] { 10, 10, 3, 1 })]
    [InlineData(new[] { 0, 299 }, new[] { 24, 0 })]
    public void Bots_favour_cheap_heroes(int[] prices, int[] outOf24)
    {
        var heroes = new AvatarProvider(
            new() { AvatarDatas = [.. prices.Select((price, id) => new AvatarData(id, "", price, 1))] });
        heroes.Init();

        var drawn = Enumerable.Range(0, 24_000).Select(_ => heroes.GetWeightedRandomData().Id).ToList();

        // Dividing 24,000 draws by 1000 gives shares of 24, and rounding absorbs about 500 draws
        // of chance either way.
        Assert.Equal(outOf24, prices.Select((_, id) => (int)Math.Round(drawn.Count(pick => pick == id) / 1000.0)));
    }

    [Fact]
    public void Resources_are_found_by_the_row_s_name()
    {
        content.AddTemplate("Avatars/Pip", () => Obj("Pip"));
        content.AddTemplate("Bombs/Explosions/Acorn", () => Obj("Acorn"));
        content.Add("Bombs/Icons/Acorn", () => new VectorSprite("Acorn"));
        var economies = new Economies();
        economies.Init();
        var bombs = new BombProvider(economies);

        // An unknown name falls back to an avatar instead of null. For bombs, a missing avatar
        // gives null, while a missing icon or explosion throws.
        Assert.Equal("Pip", new AvatarProvider(economies).GetAvatarByName("Nobody")!.Name);
        Assert.Equal(("Acorn", "Acorn"), (bombs.GetIcon(2).Name, bombs.GetExplosion(2)!.Name));
        Assert.Null(bombs.GetAvatar(2));
        Assert.Throws<InvalidOperationException>(() => bombs.GetIcon(1));
        Assert.Throws<InvalidOperationException>(() => bombs.GetExplosion(99));
    }
}
