using Ketra.Game.Frontend;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>Keeps a hero off sale on the heroes tab for as long as the map does: until its island opens.</summary>
abstract class HeroGate : Component
{
    [Inject] readonly PlayerData player = null!;

    public IObservable<bool> IsOffered => Hero.Select(hero => player.IsOffered(hero)).Switch();
    public IObservable<bool> IsReached => Hero.Select(hero => player.HasReached(hero)).Switch();
    public IObservable<int> Level => Hero.Select(hero => player.IslandOf(hero)?.Data.UnlockRequirement ?? 0);

    protected abstract IObservable<AvatarState> Hero { get; }

    /// <summary>A lock beside the level that opens it.</summary>
    public SceneObject Notice(TextStyle style) => Row(
        Icon(Icons.Lock, style.Size + 4),
        Label(style.In(Theme.Muted)).ShowsIn<int>("islands.level", this, nameof(Level))
            .VisibleWhen(this, nameof(Level), (int level) => level > 0)
    ).Spaced(style.Size / 4);

    /// <summary>For the hero of the card that it is on.</summary>
    public sealed class OfCard : HeroGate
    {
        [Inject] readonly AvatarState hero = null!;

        protected override IObservable<AvatarState> Hero => Observable.Return(hero);
    }

    /// <summary>For whichever hero is on show.</summary>
    public sealed class OfShowcase(AvatarSelector showcase) : HeroGate
    {
        protected override IObservable<AvatarState> Hero => showcase.SelectedState;
    }
}
