using System.Reactive.Disposables;
using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>
/// Asks another source for a direction only on reaching a cell, while standing and when a bomb is dropped, and repeats
/// its answer in between.
/// </summary>
public sealed class OnGridChangeEvaluators : InputSource, IDisposable
{
    const int FramesPerSample = 5;
    const float StandingSpeed = 0.01f;
    const float CenterWindow = 0.25f;

    readonly CompositeDisposable disposable;
    bool placeBomb;
    Vector2 _input;

    public OnGridChangeEvaluators(InputSource inner, CharacterData data)
    {
        var samples = Frames.IntervalFrame(FramesPerSample).Select(static _ => Unit.Default);
        var arrivals = samples.Where(_ => isInCenterEnough(data.Position))
            .DistinctUntilChanged(_ => data.GridPositions.Value);
        var standing = samples.Where(_ => data.RelativeMovingSpeed.Value < StandingSpeed);
        var bombs = MatchDeps.Current.game.BombsPlaced.Select(static _ => Unit.Default);
        disposable =
        [
            Observable.Merge(arrivals, standing, bombs).Subscribe(_ => _input = inner.Input()),
            samples.Merge(bombs).Subscribe(_ => placeBomb = inner.shouldPlaceABomb()),
        ];
    }

    /// <summary>Within a quarter of a cell of its centre, on the side of growing x and z.</summary>
    public static bool isInCenterEnough(Vector3 position) => position.X % 1 < CenterWindow && position.Z % 1 < CenterWindow;

    public Vector2 Input() => _input;

    /// <summary>A yes is given once.</summary>
    public bool shouldPlaceABomb()
    {
        (var decision, placeBomb) = (placeBomb, false);
        return decision;
    }

    public void Dispose() => disposable.Dispose();
}
