/*
 * Looks up hero icons and templates by row name, and picks heroes evenly, among the free ones, or
 * weighted towards the cheap. The weighted draw relies on running totals that Init takes from the
 * hero table, so that table must be loaded before Init and keep its order afterwards.
 */
namespace Ketra.Game.Progression;

/// <summary>Finds the heroes' icons and models, and draws heroes for bots.</summary>
public sealed class AvatarProvider(Economies economies) : ICustomizationProvider
{
    // Bots favour cheap heroes, but below this price all count alike.
    const int CheapPrice = 300;
    const int MaxWeight = 10;

    int[] _cumulativeWeights = [];

    List<AvatarData> Rows => economies.AvatarDatas;

    [Inject]
    public void Init()
    {
        var maxPrice = Rows.Max(row => row.UnlockPrice);
        var total = 0;
        // With prices 0, 1000 and 3000 the weights are 10, 3 and 1, since 3000 / 300 is 10, and
        // the running totals are 10, 13 and 14.
        _cumulativeWeights =
            [.. Rows.Select(row => total += Math.Min(maxPrice / Math.Max(CheapPrice, row.UnlockPrice), MaxWeight))];
    }

    public Sprite GetIcon(ICustomizationItemData data) => data.IconIn("Avatars/Icons");

    public Template? GetAvatar(ICustomizationItemData data) => data.TemplateIn("Avatars");

    /// <summary>An unknown name gives the first hero.</summary>
    public Template? GetAvatarByName(string? name) => GetAvatar(Rows[GetIndexByName(name)]);

    public int GetIndexByName(string? name) => Math.Max(0, Rows.FindIndex(row => row.Name == name));

    public Template? GetRandom() => GetAvatar(Rows.PickAny());

    public Template? GetRandomFree() => GetAvatar(Rows.FindAll(row => row.UnlockPrice == 0).PickAny());

    public Template? GetWeightedRandom() => GetAvatar(GetWeightedRandomData());

    public AvatarData GetWeightedRandomData()
    {
        var draw = Application.Current.Random.Range(0, _cumulativeWeights[^1]);
        // With those totals a draw of 9 gives the first row and 10 the second.
        return Rows[Math.Max(0, Array.FindIndex(_cumulativeWeights, weight => weight > draw))];
    }
}
