/*
 * Finds the player's state for the island named on this component, builds its scene object during
 * injection, and publishes that object as a stream.
 */
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>Makes the island of one name from its resource.</summary>
public sealed class IslandStateInstantiator : Component
{
    [Inject] readonly PlayerData player = null!;
    [Inject] readonly IFactory<WorldState, string, SceneObject> factory = null!;

    public string WorldName = "";

    public IObservable<SceneObject> CurrentState { get; private set; } = null!;

    [Inject]
    public void Init()
    {
        var state = player.WorldStates.Find(island => island.Data.Name == WorldName)
            ?? throw new InvalidOperationException($"No world available with name '{WorldName}'");
        // The object is made once, here, so all subscribers receive the same one.
        CurrentState = Observable.Return(factory.Create(state, "WorldMap/" + WorldName));
    }
}
