using System.Reactive.Concurrency;
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>Lists the players who wait, and lets the bots appear to arrive one by one. Show it only in a room.</summary>
public sealed class WaitingPlayersManager : Component
{
    const double FirstBotDelay = 2;

    public Template WaitingEntryTemplate = null!;
    public Template WaitingEntryPlaceholder = null!;

    [Inject] readonly RxRoomBehaviour room = null!;
    [Inject] readonly GameController game = null!;

    readonly Dictionary<int, SceneObject> _entries = [];
    int botRows;

    /// <summary>A new empty seat for each place in the room, for the subscriber to put somewhere.</summary>
    public IObservable<SceneObject> Placeholders => Observable.Defer(() => Enumerable.Range(0, seats)
        .Select(_ => WaitingEntryPlaceholder.Instantiate(container: Object.Container)).ToObservable(Scheduler.Immediate));

    int seats => App.Network.Room?.MaxPlayers ?? 0;

    protected override void OnWake()
    {
        foreach (var player in room.RoomPlayers)
            AddRow(player);
        room.RoomPlayers.ObserveAdd().Subscribe(added => AddRow(added.Value)).AddTo(this);
        room.RoomPlayers.ObserveRemove().Subscribe(removed => RemoveRow(removed.Value.Number)).AddTo(this);
    }

    // A routine ends when its object is hidden, as the list is until the room is reached.
    protected override void OnEnable() => StartRoutine(botTick());

    void AddRow(RoomPlayer player)
    {
        createRow(player.Number, playerData(player));
        if (botRows > 0)
            RemoveRow(-botRows--);
    }

    IObservable<CharacterInitData> playerData(RoomPlayer player) => Frames.EveryUpdate().StartWith(0)
        .Where(_ => player.Properties.Find(MatchRoom.Avatar) is string).Take(1).Select(_ => game.PlayerInitData(player));

    void AddBotRow()
    {
        if (MatchRoom.BotOf(App.Network.Room!, botRows) is not { } bot)
            return;
        createRow(bot.PlayerId, Observable.Return(bot));
        botRows++;
    }

    // The row gets its record before it wakes, so that its bindings find their streams.
    void createRow(int id, IObservable<CharacterInitData> record)
    {
        var row = WaitingEntryTemplate.Build();
        row.Require<WaitingPlayersEntry>().Init(record);
        _entries[id] = Object.Add(row);
    }

    void RemoveRow(int id)
    {
        if (_entries.Remove(id, out var row))
            row.Destroy();
    }

    /// <summary>One seat stays free until the last second.</summary>
    bool shouldIAddBotRow() => _entries.Count < (game.Autojoin.waitTimeLeft() > 1 ? seats - 1 : seats);

    IEnumerator<Wait> botTick()
    {
        yield return Wait.Seconds(FirstBotDelay);
        while (_entries.Count < seats && game.Autojoin.waitTimeLeft() > 0)
        {
            var meanTime = game.Autojoin.waitTimeLeft() / (seats - _entries.Count);
            var rnd = App.Random.Value;
            if (shouldIAddBotRow())
                AddBotRow();

            // The square of a uniform number averages a third.
            yield return Wait.Seconds(rnd * rnd * 3 * meanTime);
        }
        if (shouldIAddBotRow())
            AddBotRow();
    }
}
