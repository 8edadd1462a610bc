using System.ComponentModel;
using System.Diagnostics;
using Ketra.Game.Services;

namespace Ketra.Desktop;

/// <summary>
/// Keeps notifications until they are due and hands them to the desktop's notifier, or else only to the log.
/// </summary>
/// <param name="command">A program and the arguments that go before the title and the text; may be empty.</param>
public sealed class DesktopNotifier(IClock clock, Log log, string[] command) : INotifier
{
    // Texts can come from a server: "--" keeps one from passing for an option, and none is ever part of a script.
    public static readonly string[] SystemCommand =
        OperatingSystem.IsLinux() ? ["notify-send", "--app-name=Ketra", "--"]
        : OperatingSystem.IsMacOS() ?
        [
            "osascript", "-e", "on run argv", "-e", "display notification (item 2 of argv) with title (item 1 of argv)",
            "-e", "end run", "--",
        ]
        : [];

    // By the wall clock, which unlike the elapsed time goes on while the computer sleeps.
    readonly PriorityQueue<LocalNotification, DateTimeOffset> waiting = new();

    // The game may ask for a reminder a few million days away, either way. One whose time has passed is not shown, as
    // a reminder of what is already over would only puzzle, and one due after the end of the calendar is never due.
    public void Send(LocalNotification notification)
    {
        var now = clock.Now;
        if (notification.Delay >= TimeSpan.Zero && notification.Delay < DateTimeOffset.MaxValue - now)
            waiting.Enqueue(notification, now + notification.Delay);
    }

    public void ClearAll() => waiting.Clear();

    public void ShowDue()
    {
        while (waiting.TryPeek(out _, out var due) && due <= clock.Now)
            Show(waiting.Dequeue());
    }

    void Show(LocalNotification notification)
    {
        log.Info($"Notification: {notification.Text}");
        if (command is not [var program, .. var arguments])
            return;
        try
        {
            Process.Start(program, [.. arguments, notification.Title, notification.Text]).Dispose();
        }
        catch (Win32Exception failure)
        {
            log.Info($"There is no notifier: {failure.Message}");
        }
    }
}
