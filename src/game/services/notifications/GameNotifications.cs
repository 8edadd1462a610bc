/*
 * Turns the game's pauses into planned reminders. Going to the background clears the old plan and
 * sends a new one, built from generic texts and the state of the chests; coming back clears it
 * again. Init must run first, as it subscribes to the pauses and collects the text keys.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Services;

/// <summary>Plans the reminders when the game goes to the background, and withdraws them when it comes back.</summary>
public sealed class GameNotifications(
    Application app,
    GameSettings gameSettings,
    PlayerData playerData,
    NotificationService notificationService,
    LocalizationService loc,
    ServerTimeService serverTime) : IDisposable
{
    /// <summary>
    /// Keys are looked for from Notif.Generic.1 up to this number; a text beyond it is not used.
    /// </summary>
    const int MaxGenericTexts = 20;

    /// <summary>
    /// The first is a lower limit for a chest that is nearly or already due.
    /// </summary>
    static readonly TimeSpan ShortestChestDelay = TimeSpan.FromSeconds(60), ForgottenChestDelay = TimeSpan.FromMinutes(45);

    readonly CompositeDisposable _disposable = [];
    List<string> genericKeys = [];

    [Inject]
    public void Init()
    {
        app.Pauses.Where(paused => !paused).Subscribe(_ => CancelLocalNotifications()).AddTo(_disposable);
        app.Pauses.Where(paused => paused).Subscribe(_ => SetLocalNotifications()).AddTo(_disposable);
        // Clears what an earlier run may have left, without waiting for a pause to end.
        CancelLocalNotifications();
        initGenericKeys();
    }

    public void RequestPermissionForNotifications() => notificationService.RequestPermissionForNotifications();

    public void Dispose() => _disposable.Dispose();

    void CancelLocalNotifications() => notificationService.CancelLocalNotifications();

    void SetLocalNotifications()
    {
        // Two pauses in a row would otherwise leave the first plan standing beside the second.
        CancelLocalNotifications();
        notificationService.SetLocalNotifications(generateLocalNotifications());
    }

    /// <summary>
    /// The position in this list becomes the notification's id in NotificationService.
    /// </summary>
    List<Message> generateLocalNotifications() => [.. generateGenericNotifications(), .. generateChestNotifications()];

    /// <summary>
    /// Each delay picks its own text, so one text can occur twice. The check keeps the pick from an
    /// empty list.
    /// </summary>
    IEnumerable<Message> generateGenericNotifications() =>
        genericKeys.Count == 0 ? [] : genericDelays().Select(delay => new Message(delay, randomGenericMessage()));

    IEnumerable<Message> generateChestNotifications()
    {
        // Only the first chest with an unlock time counts. One due in 10 seconds is announced
        // after 60, one due in 2 hours after 2 hours.
        if (playerData.Chests.Find(chest => chest.UnlockTime.Value > 0) is { } started)
        {
            var ticks = Math.Max(ShortestChestDelay.Ticks, started.UnlockTime.Value - serverTime.NowTicks());
            yield return new Message(TimeSpan.FromTicks(ticks), loc.Text($"Notif.Chest.Ready.{started.Type.Value}"));
        }
        else if (playerData.Chests.Exists(chest => chest.Type.Value != ChestType.None))
        {
            yield return new Message(ForgottenChestDelay, loc.Text("Notif.Chest.Forgot"));
        }
    }

    IEnumerable<TimeSpan> genericDelays() => gameSettings.LocalNotificationDays.Select(days => TimeSpan.FromDays(days));

    string randomGenericMessage() => loc.Text(genericKeys.PickAny());

    /// <summary>
    /// Stops at the first gap: with texts 1, 2 and 4 only 1 and 2 are used.
    /// </summary>
    void initGenericKeys() => genericKeys =
        [.. Enumerable.Range(1, MaxGenericTexts).Select(n => $"Notif.Generic.{n}").TakeWhile(loc.texts.ContainsKey)];
}
