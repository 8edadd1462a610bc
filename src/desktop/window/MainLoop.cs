/*
 * Each turn pumps window events, asks the pacer how many frames are due, steps the application
 * that often and draws at most once. Sleeping while paused or early keeps the loop from spinning.
 */
namespace Ketra.Desktop;

/// <summary>Steps an application in real time and shows it in a window, until it is closed or told to end.</summary>
internal sealed class MainLoop(GameWindow window, PictureRenderer pictures, Application app, DesktopNotifier notifier)
{
    static readonly TimeSpan PausedNap = TimeSpan.FromMilliseconds(50), ShortestNap = TimeSpan.FromMilliseconds(1);

    public void Run(QuitSignals signals)
    {
        var events = new WindowEvents(window, app);
        Action draw = () => pictures.Draw(app);

        var pacer = new FramePacer(app.Clock.Elapsed);
        var lastDrawn = app.Time.Frame;
        while (!app.WantsToQuit && !signals.Received)
        {
            events.Pump();
            if (app.IsPaused)
            {
                notifier.ShowDue();
                Thread.Sleep(PausedNap);
                // Otherwise the pause would count as owed time and cause a burst of frames on
                // return.
                pacer.Skip(app.Clock.Elapsed);
                continue;
            }

            int frames = pacer.TakeFrames(app.Clock.Elapsed);
            if (frames == 0)
            {
                Thread.Sleep(pacer.UntilNextFrame + ShortestNap);
                continue;
            }
            for (; frames > 0 && !app.WantsToQuit; frames--)
                app.Step();
            window.KeepScreenAwake(app.Screen.StaysAwake);
            // At a target of 30, one new frame gives 30 < 60 and is not drawn; two give 60 and
            // are.
            if ((app.Time.Frame - lastDrawn) * Math.Max(1, app.Screen.TargetFrameRate) < GameTime.FramesPerSecond)
                continue;
            lastDrawn = app.Time.Frame;
            app.Guard(draw);
            window.Present();
        }
    }
}
