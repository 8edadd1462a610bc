using Ketra.Game.Services;

namespace Ketra.Content;

/// <summary>Asks whether the game may ring when a chest is ready.</summary>
static class ReminderRequest
{
    public static SceneObject Build()
    {
        var requester = new NotificationRequester();
        var request = Card(Theme.Quiet, new Entrance()).Named("Reminder").AsRow().Padded(12).Spaced(12).Anchored(Anchor.Top, 4);
        return request.Having(
            Icon(Icons.Bell, 44),
            Label("reminder.ask", Theme.Body.Left.Wrapped with { Size = 18 }).Wide(196),
            Button("reminder.yes", Theme.Positive, requester.RequestPermission, textSize: 20),
            IconButton(Icons.Close, Tones.Indigo, request.Hide, 44)
        ).ShownBy(requester, nameof(requester.IsVisible)).Having(requester);
    }
}
