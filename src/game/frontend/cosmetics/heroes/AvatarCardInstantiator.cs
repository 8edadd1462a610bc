/*
 * Makes one card per hero, once, on start: the injected factory builds it from CardPrefab, and the
 * hero's name is appended so that the cards can be told apart.
 */
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>Hangs a card under its object for each hero.</summary>
public sealed class AvatarCardInstantiator : Component
{
    [Inject] readonly IFactory<AvatarState, Template, SceneObject> factory = null!;
    [Inject] readonly PlayerData player = null!;

    public Template CardPrefab = null!;

    protected override void OnStart()
    {
        foreach (var hero in player.AvatarStates)
            Object.Add(factory.Create(hero, CardPrefab)).Name += "_" + hero.Data.Name;
    }
}
