using Ketra.Rooms;

namespace Ketra.Game.Match;

// The start of a match: the master sends one table of all characters, and creates their objects.
public sealed partial class GameController
{
    public const string SpawnPointTag = "SpawnPoint";
    public const string StartGameCall = nameof(StartGame);
    public const string PlayerInfoTemplateName = "PlayerInfoSynchronizer";

    readonly List<CharacterInitData> startRecords = [];

    /// <summary>The server time at which the start table reached this client; 0 until it has.</summary>
    public double TableTime { get; private set; }

    // Play is due a countdown after the table, whoever has held the master's role meanwhile and whatever start time it
    // gave out: each client goes by when the table reached it.
    bool isPlayDue => State.Value == GameState.Starting
        && (gameTime() >= 0 || Network.ServerTime >= TableTime + gameSettings.StartingDelay);

    protected override void OnWake()
    {
        View.On(nameof(StartGame), CallFrom.Master, StartGame);
        View.On<PropertyTable>(nameof(GameStarting), CallFrom.Master, GameStarting);

        // The last master may have closed the room and then vanished.
        IsMaster.Where(_ => Network.Room is { IsOpen: false }).Subscribe(_ => sendStartTable()).AddTo(this);
    }

    void StartGame(CallInfo info) => sendStartTable();

    void sendStartTable()
    {
        if (Network.IsMaster && Players.Count == 0)
            View.Call(nameof(GameStarting), CallTarget.AllBuffered, createInitialData());
    }

    PropertyTable createInitialData()
    {
        var room = Network.Room!;
        PropertyTable table = [];
        foreach (var player in room.Players)
            table[$"player_{player.Number}"] = PlayerInitData(player).Serialize();
        for (var i = 0; i < Math.Min(room.MaxPlayers, MatchRoom.Capacity) - room.PlayerCount; i++)
            table[$"bot_{i}"] = (MatchRoom.BotOf(room, i) ?? RandomBotData(-1 - i)).Serialize();
        return table;
    }

    void GameStarting(PropertyTable table, CallInfo info)
    {
        var records = table.Values.Select(CharacterInitData.TryDeSerialize).OfType<CharacterInitData>()
            .DistinctBy(record => record.PlayerId).ToList();
        if (Players.Count > 0 || records.Count != table.Count || records.Count > MatchRoom.Capacity)
        {
            View.Reject(nameof(GameStarting), info, "the table is malformed or not the first");
            return;
        }

        TableTime = Network.ServerTime;
        startRecords.AddRange(records);
        Players.AddRange(records.Select(createCharacter));
        PlayerInfos.AddRange(records.Where(record => !record.IsBot).Select(record => new PlayerInfo(record.PlayerId)));
        setLocalPlayer();

        // A returning client is not master until the room has told it all, so a replay starts nothing here.
        if (LocalPlayer.Value is null)
            Autojoin.Leave();
        else if (Network.IsMaster)
            beginCountdown();
    }

    void setLocalPlayer() => LocalPlayer.Value = Players.Find(static character => character.IsLocal.Value);

    void beginCountdown()
    {
        instantiatePlayers(startRecords);
        StartTime.Value = Network.ServerTime + gameSettings.StartingDelay;
        State.Value = GameState.Starting;
    }

    // The clock runs from here, so that a start that came late costs nobody any of the match.
    void beginPlay()
    {
        StartTime.Value = Network.ServerTime;
        State.Value = GameState.Started;
    }

    /// <summary>Creates each character's objects, but for those that an earlier master got to.</summary>
    void instantiatePlayers(List<CharacterInitData> values)
    {
        var spawnPoints = App.Scenes.FindAllWithTag(SpawnPointTag);
        if (spawnPoints.Count == 0)
            throw new InvalidOperationException("The arena has no spawn point.");

        foreach (var (k, record) in values.Index())
        {
            var template = record.IsBot && gameSettings.UseLegacyBots ? BotTemplate : PlayerTemplate;
            spawnUnlessPresent<PlayerController>(template.Name, record, spawnPoints[k % spawnPoints.Count].Transform);
            if (!record.IsBot)
                spawnUnlessPresent<PlayerInfoSynchronizer>(PlayerInfoTemplateName, record);
            spawnUnlessPresent<PlayerDataSynchronizer>(PlayerDataSynchronizer.Name, record);
        }
    }

    void spawnUnlessPresent<T>(string template, CharacterInitData record, Transform? at = null) where T : NetworkComponent
    {
        foreach (var root in App.Scenes.Active.Roots)
        {
            if (root.GetComponent<T>() is { } present && CharacterOf(present.View)?.PlayerId == record.PlayerId)
                return;
        }
        Network.Spawn(template, at?.Position ?? Vector3.Zero, at?.Rotation ?? Quaternion.Identity, record.Serialize());
    }
}
