using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>Hangs a card under its object for each item that the island offers, the cheapest first.</summary>
public sealed class IslandCardInstantiator : Component
{
    [Inject] readonly WorldState _worldState = null!;
    [Inject] readonly IFactory<ICustomizationItemState, Template, SceneObject> factory = null!;
    [Inject] readonly PlayerData player = null!;

    public Template CardPrefab = null!;

    protected override void OnStart()
    {
        var offered = player.AllCustomizationStates
            .Where(item => item.ItemData.UnlockWorldId == _worldState.Id)
            .OrderBy(item => item.ItemData.UnlockPrice);
        foreach (var item in offered)
            Object.Add(factory.Create(item, CardPrefab)).Name += $"_{item.ItemData.Type}_{item.ItemData.Name}";
    }
}
