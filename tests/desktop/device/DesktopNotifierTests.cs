/*
 * Checks that notifications wait until they are due and then go to an outside program or, when
 * there is none, to the log. The tests send notifications, move a virtual clock forward and call
 * ShowDue to have the due ones shown. The outcome is read from the list that collects log texts,
 * except in the first test, where a real shell writes down the arguments it was given.
 */
using Ketra.Desktop;
using Ketra.Game.Services;

namespace Ketra.Tests.Desktop;

/// <summary>From a due notification to the notifier program.</summary>
public sealed class DesktopNotifierTests
{
    readonly VirtualClock clock = new();
    readonly List<string> log = [];

    [Fact]
    public void A_due_text_reaches_the_notifier_as_one_untouched_argument()
    {
        const string Hostile = "-x \"; $(reboot) `id` 'end";
        var folder = Directory.CreateTempSubdirectory("ketra-notifier-");
        var seen = Path.Combine(folder.FullName, "arguments");
        // The shell takes the path as $0 and the title and text that the notifier appends as $@,
        // and prints one per line. Renaming a finished side file keeps the wait below from seeing
        // half the output.
        var notifier = Notifier("sh", "-c", """printf '%s\n' "$@" > "$0.part"; mv "$0.part" "$0" """, seen);

        notifier.Send(new LocalNotification(0, TimeSpan.Zero, "Ketra", Hostile));
        notifier.ShowDue();

        Assert.True(SpinWait.SpinUntil(() => File.Exists(seen), TimeSpan.FromSeconds(20)));
        Assert.Equal(["Ketra", Hostile], File.ReadAllLines(seen));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Without_a_notifier_each_is_logged_once_when_due_unless_it_was_withdrawn()
    {
        var notifier = Notifier("ketra-no-such-notifier");
        notifier.Send(new LocalNotification(0, TimeSpan.FromMinutes(1), "Ketra", "withdrawn"));
        notifier.ClearAll();
        notifier.Send(new LocalNotification(0, TimeSpan.FromDays(365), "Ketra", "later"));
        notifier.Send(new LocalNotification(2, TimeSpan.FromDays(TimeSpan.MaxValue.Days), "Ketra", "never"));
        notifier.Send(new LocalNotification(1, TimeSpan.FromMinutes(1), "Ketra", "soon"));

        clock.Skip(TimeSpan.FromMinutes(1));
        notifier.ShowDue();
        notifier.ShowDue();

        // The second ShowDue must add nothing, so a notification is dropped once shown even when
        // the program could not be started.
        Assert.Equal(["Notification: soon"], log.Where(line => line.StartsWith("Notification", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The clock skips one minute before showing, so a delay of exactly one minute already counts
    /// as due. The .NET calendar spans about 3.65 million days and TimeSpan.MaxValue about 10.7
    /// million, so the extreme rows cannot be added to any date.
    /// </summary>
    public static TheoryData<TimeSpan, bool> Delays => new()
    {
        { TimeSpan.MinValue, false },
        { TimeSpan.FromDays(-TimeSpan.MaxValue.Days), false },
        { TimeSpan.FromDays(-1_000_000), false },
        { TimeSpan.FromDays(-1), false },
        { TimeSpan.Zero, true },
        { TimeSpan.FromMinutes(1), true },
        { TimeSpan.FromDays(1_000_000), false },
        { TimeSpan.FromDays(TimeSpan.MaxValue.Days), false },
        { TimeSpan.MaxValue, false },
    };

    [Theory]
    [MemberData(nameof(Delays))]
    public void A_reminder_is_shown_once_due_but_never_when_its_time_has_passed_or_lies_past_the_calendar(
        TimeSpan delay, bool shown)
    {
        var notifier = Notifier();

        notifier.Send(new LocalNotification(0, delay, "Ketra", "reminder"));
        clock.Skip(TimeSpan.FromMinutes(1));
        notifier.ShowDue();

        Assert.Equal(shown ? ["Notification: reminder"] : [], log);
    }

    DesktopNotifier Notifier(params string[] command) => new(clock, new Log(entry => log.Add(entry.Text)), command);
}
