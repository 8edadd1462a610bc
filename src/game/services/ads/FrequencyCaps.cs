using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Services;

/// <summary>The pause after an ad, and how many a UTC day allows.</summary>
public sealed record FrequencyCap(TimeSpan coolDown, long capSize)
{
    public static readonly FrequencyCap Unlimited = new(TimeSpan.Zero, long.MaxValue);
}

/// <summary>The limits that apply from so many minutes of lifetime play on.</summary>
public sealed record FrequencyCapOfStartingMinute(long startingMinute, FrequencyCap frequencyCap);

/// <summary>Says whether a placement may offer an ad now, going by the ads that the profile records.</summary>
public sealed class FrequencyCaps(Application app, BaseData baseData, SessionService sessionService, TimeService timeService)
{
    public const string FILE = "Ads/frequencies";

    const long DefaultCapSize = 100;

    readonly Dictionary<AdPlacement, List<FrequencyCapOfStartingMinute>> capData = parse();

    /// <summary>The minutes of lifetime play, whenever the range has to be looked up again.</summary>
    /// <remarks>
    /// Play time goes on while the game is minimised but the range timers do not, so a return measures it anew; a
    /// frame later, so that a session that the return starts is counted first.
    /// </remarks>
    public IObservable<long> RangeChanges => baseData.SessionNumber.Select(_ => true)
        .Merge(sessionService.appComesForeground)
        .DelayFrame(1)
        .Select(_ => frequencyTriggers(sessionService.TicksPlayedInLifetime() / TimeSpan.TicksPerMinute))
        .Switch();

    IEnumerable<long> capStartMinutes =>
        capData.Values.Take(1).SelectMany(ranges => ranges).Select(range => range.startingMinute);

    IObservable<List<AdPlacement>> placementsForCapping => adWatchedChangesAndDailyResets().Select(_ => watchedAdsToday());

    // Timers stand still while the game is minimised, so waits for the wall clock are measured anew on its return.
    IObservable<int> HistoryChangesAndReturns => baseData.AdsWatched.ObserveCountChanged(notifyCurrentCount: true)
        .Merge(app.Pauses.Where(paused => !paused).Select(_ => baseData.AdsWatched.Count));

    /// <summary>Row one names each placement over its cool-down and cap; the ranges start in row three.</summary>
    public static Dictionary<AdPlacement, List<FrequencyCapOfStartingMinute>> parse() =>
        TSVParser.parser.parseResource(FILE, ParseTable);

    public static AdPlacement parsePlacement(string text) => AdHistory.ParsePlacement(text);

    /// <summary>True at once, and from the next frame on whether both limits allow an ad.</summary>
    public IObservable<bool> placementEnabledByCapping(AdPlacement placement)
    {
        var cap = RangeChanges.Select(minutes => CurrentCap(minutes, placement));
        var isUnderCap = placementsForCapping
            .CombineLatest(cap, (today, limits) => today.Count(watched => watched == placement) < limits.capSize);
        var hasCooledDown = HistoryChangesAndReturns
            .CombineLatest(cap, (_, limits) => CoolDown(placement, limits.coolDown))
            .Switch();
        return isUnderCap.StartWith(true).And(hasCooledDown.StartWith(true)).DistinctUntilChanged();
    }

    public FrequencyCap CurrentCap(long minutesPlayed, AdPlacement placement) =>
        capData.TryGetValue(placement, out var ranges) && ranges is [var first, ..]
            ? ranges.TakeWhile(range => range.startingMinute <= minutesPlayed).LastOrDefault(first).frequencyCap
            : FrequencyCap.Unlimited;

    /// <summary>The given minutes at once, then the start of each later range when play reaches it.</summary>
    public IObservable<long> frequencyTriggers(long startingMinutes) => capStartMinutes
        .SkipWhile(start => start <= startingMinutes)
        .Select(start => Frames.Timer((start - startingMinutes) * 60d).Select(_ => start))
        .Merge()
        .StartWith(startingMinutes);

    public IObservable<bool> adWatchedChangesAndDailyResets() => HistoryChangesAndReturns
        .Select(_ => Observable.Defer(NextMidnight).Repeat().StartWith(0))
        .Switch()
        .Select(_ => true);

    public List<AdPlacement> watchedAdsToday() =>
        [.. baseData.AdsWatched.Where(ad => ad.time >= timeService.NowUTC().Date.Ticks).Select(ad => ad.placement)];

    static Dictionary<AdPlacement, List<FrequencyCapOfStartingMinute>> ParseTable(List<string[]> rows)
    {
        var caps = new Dictionary<AdPlacement, List<FrequencyCapOfStartingMinute>>();
        foreach (var (column, placement) in rows.Take(1).SelectMany(titles => titles).Select(parsePlacement).Index())
        {
            if (placement != AdPlacement.none)
                caps[placement] = [.. rows.Skip(2).Select(row => ParseRange(row, column))];
        }
        return caps;
    }

    static FrequencyCapOfStartingMinute ParseRange(string[] row, int column) => new(
        row.asLong(0, _ => 0),
        new FrequencyCap(TimeSpan.FromMinutes(row.asLong(column, _ => 0)), row.asLong(column + 1, _ => DefaultCapSize)));

    IObservable<long> NextMidnight() => Frames.Timer(TimeSpan.FromDays(1) - timeService.NowUTC().TimeOfDay);

    IObservable<bool> CoolDown(AdPlacement placement, TimeSpan length)
    {
        var lastWatched = baseData.AdsWatched.LastOrDefault(ad => ad.placement == placement)?.time ?? 0;
        var remaining = TimeSpan.FromTicks(lastWatched - timeService.NowTicks()) + length;
        return remaining > TimeSpan.Zero
            ? Frames.Timer(remaining).Select(_ => true).StartWith(false)
            : Observable.Return(true);
    }
}
