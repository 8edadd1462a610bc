using Ketra.Game.Foundation;
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>Holds the state of a match. Every client runs one; only the master's moves the match on.</summary>
public sealed partial class GameController : NetworkComponent
{
    public const string Tag = "GameController";
    public const int NoWinner = int.MinValue;

    const string NoCharacter = "it names no character of the match";
    const string SecondObject = "its character has one already";

    // The relay gives a room's master as long before it sets its deadline, and no longer.
    const int FramesBeforeDeadline = (int)(Limits.DeadlineDelay * GameSettings.TargetFrameRate);

    public AutoJoinGame Autojoin = null!;
    public Template PlayerTemplate = null!;
    public Template BotTemplate = null!;
    public Template PlayerDataSynchronizer = null!;

    /// <summary>How many players fill the room; the arena layout sets it when it loads.</summary>
    public int NumberOfPlayers;

    [Inject] readonly GameSettings gameSettings = null!;

    readonly ReactiveProperty<Kill> kills = ReactiveProperty<Kill>.WithoutValue();
    readonly ReactiveProperty<int> playersAlive = new();

    // The object of each role that a character has; a master could send copies, and the camera would follow one.
    readonly Dictionary<(int PlayerId, Type Role), NetworkView> roles = [];

    public enum GameState { WaitingForPlayers, Starting, Started, Completed }

    /// <summary>A death, with the source of the last hit before it.</summary>
    public readonly record struct Kill(object? Source, CharacterData Target);

    public ReactiveProperty<GameState> State { get; } = new();
    public IObservable<GameState> Starts => State.Where(static state => state == GameState.Started).Take(1);
    public IObservable<GameState> Ends => State.Where(static state => state == GameState.Completed).Take(1);

    /// <summary>A new subscriber gets the latest kill at once.</summary>
    public IObservable<Kill> Kills => kills;

    public List<PlayerInfo> PlayerInfos { get; } = [];

    /// <summary>In the order of the start table; empty until that has come.</summary>
    public List<CharacterData> Players { get; } = [];

    public IReadOnlyReactiveProperty<int> PlayersAlive => playersAlive;
    public ReactiveProperty<int> WinnerId { get; } = new(NoWinner);
    public IReadOnlyReactiveProperty<CharacterData?> Winner { get; private set; } = null!;
    public ReactiveProperty<bool> BotsActive { get; } = new(true);
    public ReactiveProperty<float> ArenaShrinkingDuration { get; } = new();

    /// <summary>The server time at which play begins; 0 until it is set.</summary>
    public ReactiveProperty<double> StartTime { get; } = new();

    public IReadOnlyReactiveProperty<bool> IsMaster { get; private set; } = null!;

    /// <summary>This client is in the room.</summary>
    public IReadOnlyReactiveProperty<bool> IsConnected { get; private set; } = null!;

    public GameBoard Board { get; } = new(GameBoard.Side, GameBoard.Side);
    public Bomb?[,] BombGrid { get; } = new Bomb?[GameBoard.Side, GameBoard.Side];

    /// <summary>The server time of the latest blast in each cell, which a bomb that is heard of late goes by.</summary>
    public double[,] BlastedAt { get; } = new double[GameBoard.Side, GameBoard.Side];
    public Signal<Bomb> BombsPlaced { get; } = new();

    /// <summary>Every pick-up that takes effect on a character which this client controls.</summary>
    public Signal<(CollectibleType Type, IVector2 Cell, CharacterData Receiver)> PickupsGranted { get; } = new();

    [Inject]
    public void Init()
    {
        IsConnected = hold(Frames.EveryValueChanged(() => Network.InRoom));
        IsMaster = hold(Frames.EveryValueChanged(() => Network.IsMaster));
        ArenaShrinkingDuration.Value = gameSettings.ArenaShrinkingDuration;
        playersAlive.Value = NumberOfPlayers;
        Winner = hold(WinnerId.Select(CharacterOf));

        Starts.Subscribe(_ => watchCharacters()).AddTo(this);
        Ends.Where(_ => Network.IsMaster).Subscribe(_ => WinnerId.Value = winner()).AddTo(this);
        setDeadlineWhenMaster();
        initLocalValues();
    }

    /// <summary>Seconds of server time since play began; negative during the countdown.</summary>
    public float gameTime() => (float)(Network.ServerTime - StartTime.Value);

    /// <summary>Only clients with the same map name meet in a room.</summary>
    public string MapName() =>
        $"{Version.Parse(Application.Version).ToString(2)}.{Object.Scene!.Name}{(gameSettings.DebugBuild ? "_DEBUG" : "")}";

    public CharacterData? CharacterOf(int playerId) => Players.Find(character => character.PlayerId == playerId);

    /// <summary>The character whose start record a network object was created with.</summary>
    public CharacterData? CharacterOf(NetworkView view) => CharacterOf(view.CreationData);

    public CharacterData? CharacterOf(object?[] creationData) =>
        CharacterInitData.TryDeSerialize(creationData) is { } record ? CharacterOf(record.PlayerId) : null;

    /// <summary>For the templates of a character's objects: they must name a character of the match that is loaded.</summary>
    public static string? CreationFault(object?[] creationData) =>
        MatchDeps.INSTANCE?.game.CharacterOf(creationData) is null ? NoCharacter : null;

    /// <summary>
    /// The character of <see cref="CharacterOf(NetworkView)"/>. An object made for none is turned away before it does
    /// anything, since a master can send such objects without end.
    /// </summary>
    public CharacterData? CharacterOrRefuse(NetworkView view)
    {
        var character = CharacterOf(view);
        if (character is null)
            view.Refuse(NoCharacter);
        return character;
    }

    /// <summary>
    /// As <see cref="CharacterOrRefuse(NetworkView)"/>, for the object that plays a role for its character; a second one
    /// for the same character and role is turned away too, while the first is there.
    /// </summary>
    public CharacterData? CharacterOrRefuse<TRole>(TRole role) where TRole : NetworkComponent
    {
        if (CharacterOrRefuse(role.View) is not { } character)
            return null;
        var key = (character.PlayerId, typeof(TRole));
        if (roles.TryGetValue(key, out var first) && first != role.View && first.IsAlive())
        {
            role.View.Refuse(SecondObject);
            return null;
        }
        roles[key] = role.View;
        return character;
    }

    // The master goes by how things stand, not by what it saw happen, so a new one takes any step that is overdue.
    protected override void OnUpdate()
    {
        if (!Network.IsMaster)
            return;
        if (State.Value == GameState.WaitingForPlayers && Players.Count > 0)
            beginCountdown();
        if (isPlayDue)
            beginPlay();
        completeIfDecided();
        nameWinnerOnceRanked();
    }

    // A master that saw the match decided may go silent before the room hears of it; the one after it may find everybody
    // dead by then and nobody to name. The ranks, which it hands out all the same, still say who came first.
    void nameWinnerOnceRanked()
    {
        if (State.Value == GameState.Completed && WinnerId.Value == NoWinner && rankedFirst() is { } first)
            WinnerId.Value = first.PlayerId;
    }

    void completeIfDecided()
    {
        if (State.Value == GameState.Started && playersAlive.Value < 2 && Network.IsMaster)
            State.Value = GameState.Completed;
    }

    // An earlier master may have given out first place, and vanished before it said that the match was over.
    int winner() => rankedFirst()?.PlayerId ?? Players.Find(static character => character.Health.Value > 0)?.PlayerId
        ?? NoWinner;

    // Two who died in one blast after everybody else share a place, and neither of them has won.
    CharacterData? rankedFirst()
    {
        CharacterData? first = null;
        foreach (var character in Players)
        {
            if (character.AssignedRank != 1)
                continue;
            if (first is not null)
                return null;
            first = character;
        }
        return first;
    }

    void watchCharacters()
    {
        countAlive();
        foreach (var character in Players)
        {
            // At once, not at the next frame: of two who die in one blast, the second has won.
            character.IsAlive.Skip(1).Do(_ => countAlive()).Subscribe(_ => completeIfDecided()).AddTo(this);
            character.Damages.TakeLast(1).Subscribe(hit => kills.SetValueAndForceNotify(new(hit.Source, character)))
                .AddTo(this);
        }
    }

    void countAlive() => playersAlive.Value = Players.Count(static character => character.IsAlive.Value);

    void setDeadlineWhenMaster() => IsMaster.And(IsConnected)
        .Where(static isInCharge => isInCharge)
        .Select(_ => Frames.TimerFrame(FramesBeforeDeadline)
            .SelectMany(Frames.EveryUpdate()).Where(_ => Network.ServerTime > 0).Take(1))
        .Switch()
        .TakeUntil(StartTime.Where(static time => time > 0))
        .Where(_ => Network.IsMaster)
        .Subscribe(_ => StartTime.Value = Network.ServerTime + gameSettings.AutoStartTime + gameSettings.StartingDelay)
        .AddTo(this);

    ReadOnlyReactiveProperty<T> hold<T>(IObservable<T> values) => values.ToReactiveProperty().AddTo(this);
}
