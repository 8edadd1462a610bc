namespace Ketra.Game.Foundation;

// Held buttons, and the amounts that they count out.
public static partial class RXExt
{
    /// <summary>Amounts a second, by the time for which a button has been held.</summary>
    public static readonly Curve DefaultCurve = Curve.Linear((0, 2), (10, 1000));

    public static IObservable<long> AnimationCurveObservable(Curve curve) =>
        AnimationCurveObservable(Application.Current.Time.Now, curve);

    /// <summary>
    /// Counts at the curve's rate: in ones while that is below one a frame, else a frame's worth at a time.
    /// </summary>
    public static IObservable<long> AnimationCurveObservable(double startTime, Curve curve) => Observable.Defer(() =>
    {
        var rate = curve.Evaluate((float)(Application.Current.Time.Now - startTime));
        if (rate == 0)
            throw new InvalidOperationException("Use curves that won't produce zeros, will cause infinite wait time.");
        var perFrame = rate / GameTime.FramesPerSecond;
        return Math.Abs(perFrame) < 1
            ? Frames.Timer(1 / Math.Abs(rate)).Select(_ => (long)Math.Sign(rate))
            : Frames.NextFrame().Select(_ => (long)perFrame);
    }).Repeat();

    /// <summary>True when a usable button is pressed, or entered by a pointer that is down.</summary>
    public static IObservable<bool> ButtonDownsOrEnters(this UiButton button) =>
        PointerOn(button).Where(pressed => pressed && button.Interactable);

    /// <summary>True at the end of every hold.</summary>
    public static IObservable<bool> ButtonUpsOrExits(this UiButton button) =>
        button.OnButtonHeldEventsAsObservable().Where(hold => !hold.isDownOrHold()).Select(_ => true);

    /// <param name="triggers">From the game time of the press to the amounts that the hold counts out.</param>
    public static IObservable<ButtonHoldEvent> OnButtonHeldEventsAsObservable(
        this UiButton button, Func<double, IObservable<long>>? triggers = null)
    {
        triggers ??= pressedAt => AnimationCurveObservable(pressedAt, DefaultCurve);
        var releases = PointerOn(button).Where(pressed => !pressed);
        var unusable = Frames.EveryUpdate().Select(_ => button.Object.ActiveInHierarchy && button.Interactable)
            .Where(usable => !usable);
        return button.ButtonDownsOrEnters().Merge(releases).DistinctUntilChanged().Where(pressed => pressed)
            .SelectMany(_ => triggers(button.App.Time.Now)
                .Select(amount => new ButtonHoldEvent(ButtonHoldType.Hold, amount))
                .Concat(Observable.Never<ButtonHoldEvent>())
                .TakeUntil(releases.Merge(unusable))
                .Prepend(new ButtonHoldEvent(ButtonHoldType.Down))
                .Append(new ButtonHoldEvent(ButtonHoldType.Up)));
    }

    /// <summary>1 at the press, then the amounts of the hold.</summary>
    public static IObservable<long> OnButtonHeldAsObservable(
        this UiButton button, Func<double, IObservable<long>>? triggers = null) =>
        button.OnButtonHeldEventsAsObservable(triggers).Where(hold => hold.isDownOrHold()).Select(hold => hold.Amount);

    public static IObservable<long> OnButtonHeldAsObservable(this UiButton button, Curve curve) =>
        button.OnButtonHeldAsObservable(pressedAt => AnimationCurveObservable(pressedAt, curve));

    static IObservable<bool> PointerOn(UiButton button) => button.Object.GetOrAddComponent<PressWatcher>().Presses;

    /// <summary>
    /// Says true when a pointer that is down comes onto its object, and false when it goes or is released.
    /// </summary>
    sealed class PressWatcher : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public Signal<bool> Presses { get; } = new();

        public void OnPointerDown(PointerEvent e) => Presses.OnNext(true);

        public void OnPointerUp(PointerEvent e) => Presses.OnNext(false);

        public void OnPointerExit(PointerEvent e) => Presses.OnNext(false);

        public void OnPointerEnter(PointerEvent e)
        {
            if (!App.Input.IsPointerDown)
                return;
            Presses.OnNext(true);
            // The release goes to where the press began, which may be elsewhere.
            Frames.EveryUpdate().Where(_ => !App.Input.IsPointerDown).Take(1).TakeUntil(Presses.Where(down => !down))
                .Subscribe(_ => Presses.OnNext(false));
        }
    }
}
