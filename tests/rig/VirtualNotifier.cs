using Ketra.Game.Services;

namespace Ketra.Rig;

/// <summary>A notifier that only keeps what it is sent.</summary>
public sealed class VirtualNotifier : INotifier
{
    public List<LocalNotification> Scheduled { get; } = [];

    public void Send(LocalNotification notification) => Scheduled.Add(notification);

    public void ClearAll() => Scheduled.Clear();
}
