using Ketra.Game.Audio;
using Ketra.Game.Foundation;
using Ketra.Game.Progression;

namespace Ketra.Game.Match;

/// <summary>The way by which objects that are made during a match reach its services.</summary>
public sealed class MatchDeps : Component
{
    static readonly AppLocal<MatchDeps?> instance = new();

    public static MatchDeps? INSTANCE => instance.Value;

    /// <summary><see cref="INSTANCE"/>, for what only ever runs in a match.</summary>
    public static MatchDeps Current => INSTANCE ?? throw new InvalidOperationException("No match is loaded.");

    [Inject] public GameSettings gameSettings { get; private set; } = null!;
    [Inject] public GameController game { get; private set; } = null!;
    [Inject] public AudioService audio { get; private set; } = null!;
    [Inject] public PlayerGoalEvents GoalEvents { get; private set; } = null!;
    [Inject] public ObjectPoolManager PoolManager { get; private set; } = null!;
    [Inject] public EmoteProvider EmoteProvider { get; private set; } = null!;
    [Inject] public BombProvider BombProvider { get; private set; } = null!;
    [Inject] public EmblemProvider EmblemProvider { get; private set; } = null!;

    /// <summary>The pool of the effect of a collected pick-up.</summary>
    [Inject(Id = nameof(collections))] public ObjectPool collections { get; private set; } = null!;

    /// <summary>The pool of the effect of a breaking wall.</summary>
    [Inject(Id = nameof(softWalls))] public ObjectPool softWalls { get; private set; } = null!;

    [Inject] public AvatarProvider AvatarProvider { get; private set; } = null!;

    [Inject]
    public void Init() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (INSTANCE == this)
            instance.Value = null;
    }
}
