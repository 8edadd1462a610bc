/*
 * Moves the character along the path that movePath finds for each input. Animation speed and
 * facing come instead from how far the transform really moved, so they also follow a character
 * that is moved by other means. trackPosition separately copies the position to the data and the
 * board, in every frame until death.
 */
namespace Ketra.Game.Match;

// Walking, turning and keeping the board informed.
public partial class PlayerController
{
    const float LongestStep = 0.5f;
    const float LeastStepPastCenter = 0.01f;
    const int FramesToFaceCamera = 30;

    TimePos lastSample;
    float speed;

    // How far the latest input pushes; none before the first, and 0 once the input has ended.
    float? push;

    public static IVector2 toGrid(Vector2 point) => point.toGrid();

    public IVector2 gridPos() => Transform.Position.to2DInt();

    void setUpMovement()
    {
        data.Speed.Subscribe(value =>
        {
            speed = value;
            updateEffectiveSpeed();
        }).AddTo(this);
        inputStream().Subscribe(walk, () =>
        {
            push = 0;
            updateEffectiveSpeed();
        }).AddTo(this);

        lastSample = new(App.Time.Now, Transform.Position);
        Frames.EveryUpdate().TakeUntil(_game.Ends).Subscribe(_ => measureMotion(), faceCamera).AddTo(this);
        data.RelativeMovingSpeed.Subscribe(value => CharacterAnimator?.SetFloat("Speed", value)).AddTo(this);
    }

    void trackPosition()
    {
        data.Position = Transform.Position;
        var cell = gridPos();
        // Clear before set: while the character stays in its cell both calls concern the same one,
        // and the other order would leave it unmarked.
        _game.Board.UnSetFlag(data.MyType, data.GridPositions.Value);
        _game.Board.SetFlag(data.MyType, cell);
        data.GridPositions.Value = cell;
    }

    void updateEffectiveSpeed()
    {
        if (push is { } magnitude)
            data.EffectiveSpeed.Value = speed * magnitude;
    }

    void walk(Vector2 direction)
    {
        push = direction.Length();
        updateEffectiveSpeed();
        // A zero direction stops here, because movePath divides by its length.
        if (push > 0 && movePath(direction) is { } path)
        {
            var amount = MathF.Min(LongestStep, data.EffectiveSpeed.Value * GameTime.DeltaTime);
            Transform.Position = moveTowards(path, amount).to3D();
        }
    }

    Vector2 moveTowards(MovePath path, float amount)
    {
        var toFirst = (Vector2)path.first - position;
        var distance = toFirst.Length();
        if (amount < distance)
            return position + toFirst / distance * amount;
        if (path.second is not { } second)
            return path.first;
        var onward = ((Vector2)(second - path.first)).Normalized();
        // With a step of 0.3 and the first centre 0.1 away, the character ends 0.2 beyond that
        // centre; with both at 0.1 it still gets 0.01 past it.
        return (Vector2)path.first + onward * MathF.Max(LeastStepPastCenter, amount - distance);
    }

    void measureMotion()
    {
        var sample = new TimePos(App.Time.Now, Transform.Position);
        var moved = sample.Pos - lastSample.Pos;
        // 1 means BaseSpeed: 0.1 in 0.02 seconds is 5 a second, or 1.25 at a BaseSpeed of 4.
        data.RelativeMovingSpeed.Value = moved.Length() / (float)(sample.Time - lastSample.Time) / data.BaseSpeed;
        lastSample = sample;
        // Atan2 of a zero vector is 0, so without this test a standing character would turn
        // towards +Z.
        if (moved != Vector3.Zero)
            turnTowards(moved);
    }

    void faceCamera()
    {
        // Otherwise whoever was running at the end would run on the spot.
        data.RelativeMovingSpeed.Value = 0;
        Frames.EveryUpdate().Take(FramesToFaceCamera).Subscribe(_ => turnTowards(-Vector3.UnitZ)).AddTo(this);
    }

    void turnTowards(Vector3 direction)
    {
        var forward = Transform.Forward;
        var heading = MathF.Atan2(forward.X, forward.Z);
        // The remainder picks the shorter way round: from a heading of 3 to one of -3 the
        // difference is -6, which becomes about 0.28.
        var turn = MathF.IEEERemainder(MathF.Atan2(direction.X, direction.Z) - heading, MathF.Tau);
        var most = data.RotationSpeed * GameTime.DeltaTime;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading + Math.Clamp(turn, -most, most));
    }
}
