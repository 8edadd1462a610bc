using Ketra.Game.Audio;
using Ketra.Game.Frontend;

namespace Ketra.Content;

/// <summary>
/// Keeps the map under the pointer on any screen. The navigator takes a drag for a speed, so it is handed canvas units
/// a frame: a slow screen reports several frames' movement at once, and a resting pointer reports nothing at all.
/// </summary>
sealed class MapDrag(TimelineDragNavigator steering) : Component, IDragHandler, IEndDragHandler, IWheelHandler
{
    const int MostFramesPerPicture = 5, GraceFrames = 2;
    const float UnitsPerNotch = 20;

    // In canvas units a frame.
    const float AudibleFling = 16;

    long lastMove, restsAt = long.MaxValue;
    Vector2 pace;

    public void OnDrag(PointerEvent e)
    {
        long frames = Math.Clamp(App.Time.Frame - lastMove, 1, MostFramesPerPicture);
        (lastMove, restsAt) = (App.Time.Frame, App.Time.Frame + frames + GraceFrames);
        pace = e.Delta / (frames * App.Ui.PixelsPerUnit);
        steering.OnDrag(e with { Delta = pace });
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (App.Time.Frame < restsAt && Math.Abs(pace.X + pace.Y) >= AudibleFling)
            new EventReference(EVENTS.WORLDMAP_ZOOM).Post(Object);
        restsAt = long.MaxValue;
    }

    public void OnWheel(PointerEvent e) => steering.OnDrag(e with { Delta = new(e.Wheel * UnitsPerNotch, 0) });

    protected override void OnUpdate()
    {
        if (App.Time.Frame == restsAt)
            steering.OnDrag(default);
    }
}
