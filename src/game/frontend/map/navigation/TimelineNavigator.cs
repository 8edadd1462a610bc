namespace Ketra.Game.Frontend;

/// <summary>Scrubs the timeline on its object: a push dies away, and a rubber band pulls back into the open span.</summary>
public sealed class TimelineNavigator : Component
{
    float _delta;
    double _inputTime;

    public float MinDelta = 0.1f;
    public float MaxDelta = 10;
    public float NavigationSpeedMultiplier = 1;
    public float FlingDecayConstant = -1;
    public float TimelineMin;

    /// <summary>The end of the span, itself outside it; below 0 it is the end of the timeline.</summary>
    public float TimelineMax = -1;

    public float RubberbandMultiplier = 1;

    /// <summary>The least speed back towards the span.</summary>
    public float RubberbandAutoSpeed = 1;

    TimelinePlayer Director => field ??= Require<TimelinePlayer>();

    public float MaxDuration() => Director.Duration;

    public void SetDelta(float delta)
    {
        _inputTime = App.Time.Now;
        _delta = Math.Abs(delta) < MinDelta ? 0 : Math.Clamp(delta, -MaxDelta, MaxDelta);
        ApplyRubberBand();
    }

    /// <summary>Steers with the keys Q and A, for whoever calls it every frame.</summary>
    public void inputs()
    {
        if (App.Input.IsHeld(Key.Q))
            SetDelta(1);
        else if (App.Input.IsHeld(Key.A))
            SetDelta(-1);
    }

    protected override void OnStart()
    {
        Director.Play();
        Director.Speed = 0;
        if (TimelineMax < 0)
            TimelineMax = MaxDuration();
    }

    protected override void OnUpdate()
    {
        // The factor compounds from frame to frame, so a fling glides at first and then stops short.
        _delta = Math.Abs(_delta) < MinDelta ? 0 : _delta * Fling.Decay(FlingDecayConstant, App.Time.Now - _inputTime);
        ApplyRubberBand();
        Director.Speed = NavigationSpeedMultiplier * _delta;
    }

    static int Sign(float value) => value < 0 ? -1 : 1;

    void ApplyRubberBand()
    {
        var time = Director.Time;
        if (time >= TimelineMin && time < TimelineMax)
            return;

        var toSpan = (time < TimelineMin ? TimelineMin : TimelineMax) - time;
        if (Sign(_delta) != Sign(toSpan))
            _delta += RubberbandMultiplier * toSpan * Math.Abs(toSpan);
        else if (Math.Abs(_delta) < RubberbandAutoSpeed)
            _delta = RubberbandAutoSpeed * Sign(toSpan);
    }
}
