using Ketra.Game.Audio;
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>Drops a character's bombs: its controller decides, and every client then runs a copy of the bomb.</summary>
public sealed class DropBombBehaviour : NetworkComponent
{
    const float BlockingRadius = 0.2f;

    // A client may hear of a drop before the pick-up that allowed it, which the dropper streams at the end of the same
    // frame, and a bomb may go off here a moment after it did for the dropper, which could then drop again at once.
    // Both together put two bombs more on the board than the character holds, now and then; one more is for safety.
    const int SpareBombs = 3;
    // Room for the bombs that one term can have on the board: the most a character holds, and the spare ones.
    const int MostBombs = 16;

    // Beyond the ground that the character can cover between the place shown and the drop: the drop goes to the
    // nearest cell, and a character shown between two samples is a little off either.
    const float DropReach = 1;

    // Seconds within which the news of a change of controller and the new controller's first drops come together.
    const double FreshChange = 0.5;

    // The longest that a character's stream can leave it behind over live lines: the once-a-second stream of a character
    // that stands still, a sample or two lost, and the lag of both lines.
    const double UnseenWalk = 2.5;

    // How much later than the truth the room may set the send time of a call that a lossy line held up, and the
    // frames between a drop and the samples of the stream around it.
    const double HeldCall = 2;
    const double SampleSlack = 0.2;

    // How far behind the stream of a character can be when another client takes it over.
    const float TakeoverLag = 1;

    public Template BombTemplate = null!;
    public LayerMask BlockingBombDropMask;

    PlayerController _player = null!;
    NetworkPosition? _position;
    MatchDeps deps = null!;
    int controller = -1;

    // Until the stream of a new controller arrives, the character stands where this client last had it.
    double controlChangedAt;

    /// <summary>
    /// Counts the clients that have steered the character here. One that takes over, or a player back from a pause,
    /// knows nothing of the bombs that were dropped before, and may drop its own beside them.
    /// </summary>
    public int Term { get; private set; }

    /// <summary>The bombs of this term that are on this client's board.</summary>
    public List<Bomb> BombsThisTerm { get; } = new(MostBombs);

    public bool IsBombsAvailable() => deps.game.State.Value == GameController.GameState.Started
        && _player.data.AvailableBombs.Value > 0 && _player.data.Health.Value > 0;

    public void DropBomb()
    {
        followController();

        // Until a returning player has the character back, nobody would take the call and the bomb would stay counted.
        if (!IsBombsAvailable() || !View.IsMine)
            return;
        var point = Transform.Position.toNearestCell().to3D();
        if (Physics.CheckSphere(point, BlockingRadius, BlockingBombDropMask))
            return;

        _player.data.ActiveBombs.Value++;
        _player.data.DroppedBombs.Value++;
        View.Call(nameof(BombDropped), CallTarget.All, point);
    }

    /// <summary>The bomb button's way, which lets the player hear that there is none left.</summary>
    public void LocalDropBomb()
    {
        if (!IsBombsAvailable())
            deps.audio.Trigger(EVENTS.BATTLE_BOMB_OUTOF);
        DropBomb();
    }

    protected override void OnUpdate() => followController();

    void followController()
    {
        var now = View.OwnerNumber is var owner and not 0 ? owner : Network.Room?.MasterNumber ?? 0;
        if (now == controller)
            return;
        (controller, Term, controlChangedAt) = (now, Term + 1, Network.ServerTime);
        BombsThisTerm.Clear();

        // The others count only the bombs of this term, and so does the controller.
        _player.data.ActiveBombs.Value = 0;
    }

    // Every client runs every bomb, so it can tell a drop that the character could not have made under the rules. The
    // send time is what the room vouches for. The character may have walked on since, and the place where this client
    // shows it may be from well before or after the drop when positions came late or were lost.
    string? whyNot(IVector2 cell, CallInfo info)
    {
        var data = _player.data;
        var offset = Transform.Position.to2D() - new Vector2(cell.X, cell.Y);
        var now = Network.ServerTime;
        var age = Math.Max(0, now - info.SentAt);
        var shownAt = _position?.ShownAt ?? (View.IsMine ? now : controlChangedAt);
        var gap = Math.Abs(shownAt - info.SentAt);

        // Where this client shows the character stays behind only while a line is dead or held: the dropper's, which the
        // room would have noticed, or this client's own. Over lines that carried everything since soon after the place
        // shown, or for a while before the drop, the stream would have told where the character went, since its
        // controller streams that every second.
        var liveSince = Math.Max(info.HeardSince, Network.HearingSince);
        if (liveSince <= shownAt + UnseenWalk || info.SentAt >= liveSince + UnseenWalk)
            gap = Math.Min(gap, UnseenWalk);
        var elapsed = (float)Math.Max(age, gap);

        // A client that ran the character itself until a moment ago shows it where it let go of it. The next controller
        // took over from where its own picture had it, which was behind by as long as this client's stream took to it.
        if (_position?.ShownAt is null && !View.IsMine)
            elapsed += TakeoverLag;
        var speed = data.BaseSpeed + data.SpeedMultiplier * data.SpeedUpsCollected.Value;

        // Where the stream had the character about when the dropper sent the drop tells more than where this client
        // shows it now, however long ago the dropper says that was. The room may have set the send time later than the
        // true one, by as long as a held call can take, so the drop must lie near the stream somewhere over that while.
        var near = _position?.Passed(new Vector2(cell.X, cell.Y), info.SentAt - HeldCall, info.SentAt);
        var strayed = near is var (nearest, silence) && nearest > DropReach + speed * (silence / 2 + SampleSlack);

        // A client that had the character itself until it heard, a moment ago, that the dropper has it knows nothing
        // of where the dropper had it by then.
        var unseen = _position?.ShownAt is null && !View.IsMine && controlChangedAt > info.SentAt
            && now - controlChangedAt <= FreshChange;

        // Nor does one whose picture already comes from the next controller, which can come before the news that it
        // has the character, and which may have taken over from where it last knew of it, long before.
        unseen |= _position is { Stream: var (streamer, since) } && streamer != info.Sender && info.SentAt <= since;
        if (!unseen && (strayed || MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)) > DropReach + speed * elapsed))
            return "the character is too far from the cell";
        if (bombsBefore(info.SentAt) >= Math.Min(data.Bombs.Value, data.MaxBombs) + SpareBombs)
            return "the character has no bomb left";
        return null;
    }

    // The bombs on the board that had not gone off yet when the dropper sent the news. A client whose line was held
    // hears of many drops at once, whose fuses have burnt down meanwhile.
    int bombsBefore(double sentAt)
    {
        var count = 0;
        foreach (var bomb in BombsThisTerm)
            count += bomb.DroppedAt + bomb.BombFuseTime > sentAt ? 1 : 0;
        return count;
    }

    protected override void OnWake()
    {
        deps = MatchDeps.Current;
        _player = Require<PlayerController>();
        _position = GetComponent<NetworkPosition>();
        View.On<Vector3>(nameof(BombDropped), CallFrom.Controller, BombDropped);
    }

    void BombDropped(Vector3 pos, CallInfo info)
    {
        var cell = pos.to2DInt();
        if (!deps.game.Board.isOnBoard(cell) || pos != cell.to3D())
        {
            View.Reject(nameof(BombDropped), info, "the place is no cell of the board");
            return;
        }

        followController();
        if (whyNot(cell, info) is { } fault)
        {
            View.Reject(nameof(BombDropped), info, fault);
            return;
        }

        var pool = deps.PoolManager.GetPool(BombTemplate);
        pool.GetPooledObject(pos)!.Require<Bomb>()
            .Init((float)(Network.ServerTime - info.SentAt), _player.data, pool, this);
        _player.CharacterAnimator?.SetTrigger("DropBomb");
    }
}
