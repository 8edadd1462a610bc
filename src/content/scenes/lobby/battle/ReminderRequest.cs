using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;
using Ketra.Game.Services;

namespace Ketra.Content;

/// <summary>Asks whether the game may ring about the player's chests.</summary>
static class ReminderRequest
{
    public static SceneObject Build()
    {
        var requester = new NotificationRequester();
        var request = Card(Theme.Quiet, new Entrance()).Named("Reminder").AsRow().Padded(12).Spaced(12)
            .Aligned(Align.Center);
        return request.Having(
            Icon(Icons.Bell, 44),
            Label("reminder.ask", Theme.Body.Left.Wrapped with { Size = 18 }).Wide(196),
            Button("reminder.yes", Theme.Positive, requester.RequestPermission, textSize: 20),
            IconButton(Icons.Close, Tones.Indigo, request.Hide, 44)
        ).ShownBy(new Occasion(requester).As(out var occasion), nameof(occasion.HasCome)).Having(requester, occasion);
    }

    /// <summary>Starting a chest counts as a yes, so the question is already put while one waits to be started.</summary>
    sealed class Occasion(NotificationRequester requester) : Component
    {
        [Inject] readonly PlayerData player = null!;
        [Inject] readonly ChestRunner chests = null!;

        public IObservable<bool> HasCome => chests.ChestRunners.Select(slot => slot.CanStartUnlocking)
            .CombineLatest(false, (bool a, bool b) => a || b)
            .And(player.NotificationDecision.Select(agreed => !agreed))
            .Or(requester.IsVisible)
            .DistinctUntilChanged();
    }
}
