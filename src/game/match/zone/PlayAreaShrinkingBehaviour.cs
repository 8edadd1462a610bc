namespace Ketra.Game.Match;

/// <summary>Raises the play area and closes it in, by the game time, so that it is the same on every client.</summary>
public sealed class PlayAreaShrinkingBehaviour : Component
{
    public PlayArea PlayArea = null!;

    /// <summary>The share of its width and depth that is left, over the shrinking time from 0 to 1.</summary>
    public Curve SizeOverTime = null!;

    public float PreShrinkRiseAmount;

    /// <summary>Also the seconds before the shrinking begins.</summary>
    public float PreShrinkRiseDuration;

    public float PostShrinkRiseAmount;
    public float PostShrinkRiseDuration;

    Curve _riseCurve = null!;
    GameController _game = null!;
    Vector3 _startSize;
    Vector3 _startPos;

    protected override void OnStart()
    {
        _game = MatchDeps.Current.game;
        _startSize = PlayArea.Collider.Bounds.Size;
        _startPos = PlayArea.Transform.Position;
        _riseCurve = Curve.Smooth(
            (0, 0),
            (PreShrinkRiseDuration, PreShrinkRiseAmount),
            (PreShrinkRiseDuration + PostShrinkRiseDuration, PreShrinkRiseAmount + PostShrinkRiseAmount));
    }

    protected override void OnUpdate()
    {
        if (_game.State.Value != GameController.GameState.Started)
            return;
        var time = _game.gameTime();
        var share = SizeOverTime.Evaluate(
            Maths.Clamp01((time - PreShrinkRiseDuration) / _game.ArenaShrinkingDuration.Value));
        PlayArea.Collider.Size = _startSize * new Vector3(share, 1, share);
        PlayArea.Transform.Position = _startPos + Vector3.UnitY * _riseCurve.Evaluate(time);
    }
}
