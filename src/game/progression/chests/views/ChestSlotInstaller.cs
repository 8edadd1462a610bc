namespace Ketra.Game.Progression;

/// <summary>Places a slot's view under each child of its object.</summary>
public sealed class ChestSlotInstaller : Component
{
    [Inject] readonly ChestManager.Factory factory = null!;
    [Inject] readonly ChestRunner chests = null!;

    protected override void OnStart()
    {
        for (var i = 0; i < Math.Min(chests.ChestRunners.Count, Object.Children.Count); i++)
            Object.Children[i].Add(factory.Create(chests.ChestRunners[i]).Object);
    }
}
