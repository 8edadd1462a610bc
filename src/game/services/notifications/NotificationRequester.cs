using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Services;

/// <summary>Offers reminders to a player who has a chest unlocking and has not agreed to them yet.</summary>
public sealed class NotificationRequester : Component
{
    [Inject] readonly NotificationService _notificationService = null!;
    [Inject] readonly PlayerData _playerData = null!;
    [Inject] readonly ChestRunner _chestRunner = null!;

    public IObservable<bool> IsVisible { get; private set; } = null!;

    [Inject]
    public void Init() => IsVisible =
        _playerData.NotificationDecision.Select(agreed => !agreed).And(_chestRunner.UnlockingInProgress);

    public void RequestPermission() => _notificationService.RequestPermissionForNotifications();
}
