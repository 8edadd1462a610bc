using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

/// <summary>Keeps its target, or else its own object, active exactly while the match is in one state.</summary>
public sealed class ActiveOnGameState : Component
{
    public GameController.GameState State;
    public SceneObject? Target;

    protected override void OnStart() =>
        MatchDeps.Current.game.State.Select(state => state == State).SubscribeToActive(Target ?? Object).AddTo(this);
}

/// <summary>Destroys its target, or else its own object, when the match reaches a state.</summary>
public sealed class DestroyOnGameState : Component
{
    public GameController.GameState State;
    public SceneObject? Target;

    protected override void OnWake() =>
        MatchDeps.Current.game.State.Where(state => state == State).Take(1).Subscribe(_ => (Target ?? Object).Destroy())
            .AddTo(this);
}

/// <summary>Offers the name of the match's state to a binding.</summary>
public sealed class GameStatesAsStrings : Component
{
    public IObservable<string> GameState => MatchDeps.Current.game.State.Select(static state => state.ToString());
}
