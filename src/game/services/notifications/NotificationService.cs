/*
 * Passes planned messages to the device's notifier, but only once the player's stored decision is
 * true. Where no notifier is bound, cancelling and scheduling do nothing beyond logging.
 */
using Ketra.Game.Profile;

namespace Ketra.Game.Services;

/// <summary>One planned notification; its text is already translated.</summary>
public sealed record Message(TimeSpan Delay, string Text);

/// <summary>Hands notifications to the device, if the player has agreed to them.</summary>
public sealed class NotificationService(Application app, PlayerData playerData, INotifier? notifier = null)
{
    const string Title = "Ketra";

    /// <summary>
    /// Records the agreement only; nothing is scheduled until the next call to
    /// SetLocalNotifications.
    /// </summary>
    public void RequestPermissionForNotifications() => playerData.NotificationDecision.Value = true;

    public void CancelLocalNotifications()
    {
        app.Log.Info("Cancel notifications");
        app.Log.Info("Cancel notifications android");
        notifier?.ClearAll();
    }

    public void SetLocalNotifications(IReadOnlyList<Message> messages)
    {
        app.Log.Info($"Schedule notifications {messages.Count}");
        if (!playerData.NotificationDecision.Value)
            return;
        // Ids count from 0 in every call, so successive plans reuse them. GameNotifications clears
        // the earlier plan before it sends another.
        foreach (var (id, message) in messages.Index())
        {
            app.Log.Info($"Android schedule notification {message.Text}");
            notifier?.Send(new LocalNotification(id, message.Delay, Title, message.Text));
        }
    }
}
