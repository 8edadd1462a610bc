namespace Ketra.Game.Match;

/// <summary>Drives a character's object from its <see cref="CharacterData"/> and its input source.</summary>
public partial class PlayerController : NetworkComponent, Damageable
{
    public Template? DeathEffect;
    public Template? TombstoneTemplate;
    public Template? RemoveBodyEffect;
    public ParticleSystem? DamageParticleEffect;
    public ParticleSystem? DamageParticleEffectLava;

    /// <summary>What stops a bot's line of sight.</summary>
    public LayerMask BlockingMask;

    public Animator? CharacterAnimator;

    protected GameController _game = null!;
    protected DropBombBehaviour _dropBomb = null!;

    InputSource _inputSource = new RemoteInputSource();
    MatchDeps deps = null!;

    public CharacterData data { get; private set; } = null!;
    public ReactiveProperty<Sprite> Emblem { get; private set; } = null!;

    public IReadOnlyReactiveProperty<bool> IsLocal => data.IsLocal;
    public IReadOnlyReactiveProperty<bool> IsOnLava => data.IsOnLava;
    public IObservable<float> RelativeHealth => data.RelativeHealth;
    public IObservable<string> PlayerAlias => data.PlayerAlias;

    /// <summary>What steers the character. A source that is replaced is disposed, if it can be.</summary>
    public InputSource InputSource
    {
        get => _inputSource;
        set
        {
            (_inputSource as IDisposable)?.Dispose();
            _inputSource = value;
        }
    }

    /// <summary>The values that come while this client controls the character.</summary>
    public IObservable<T> WhenMine<T>(IObservable<T> stream) => stream.Where(_ => View.IsMine);

    protected sealed override void OnWake()
    {
        if (MatchDeps.Current.game.CharacterOrRefuse(this) is not null)
            bindCharacter();
    }

    protected virtual void bindCharacter()
    {
        deps = MatchDeps.Current;
        _game = deps.game;
        _dropBomb = Require<DropBombBehaviour>();
        data = _game.CharacterOf(View) ?? throw new InvalidOperationException($"{this} has no character.");
        Emblem = new(data.Emblem);

        _game.Kills.Where(kill => kill.Source == data && kill.Target != data).Subscribe(_ => data.KillCount.Value++)
            .AddTo(this);
        data.Deaths.Subscribe(_ => leaveBoard()).AddTo(this);
        data.Position = Transform.Position;
        Frames.EveryUpdate().TakeUntil(data.Deaths).Subscribe(_ => trackPosition()).AddTo(this);
    }

    protected sealed override void OnStart()
    {
        if (data.IsLocal.Value)
            InputSource = new LocalInputSource();

        // A returning player is in the middle of the match at once, and the lava must find everyone in their cells.
        trackPosition();
        setUpDamage();
        setUpMovement();
        if (data.IsLocal.Value)
            _game.LocalPlayerController.Value = this;
    }

    protected override void OnUpdate()
    {
        if (_dropBomb.IsBombsAvailable() && _inputSource.shouldPlaceABomb())
            _dropBomb.DropBomb();
        if (data.IsLocal.Value && deps.gameSettings.DebugBuild)
            checkDebugKeys();
    }

    protected override void OnDestroy() => (_inputSource as IDisposable)?.Dispose();

    /// <summary>A direction in every frame in which the character may act.</summary>
    protected virtual IObservable<Vector2> inputStream() =>
        Frames.EveryUpdate().TakeUntil(_game.Ends).Where(_ => mayAct()).Select(_ => input());

    protected virtual Vector2 input() => _inputSource.Input();

    bool mayAct() => _game.State.Value == GameController.GameState.Started && data.Health.Value > 0
        && (!data.IsBot.Value || _game.BotsActive.Value && View.IsMine);
}
