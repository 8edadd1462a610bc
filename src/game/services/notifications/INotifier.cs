namespace Ketra.Game.Services;

/// <summary>The device's way to show a notification later; the host binds one.</summary>
public interface INotifier
{
    void Send(LocalNotification notification);

    /// <summary>Withdraws everything that was sent.</summary>
    void ClearAll();
}

/// <summary>A notification to show after a delay. A notifier honours as much of its styling as the device can.</summary>
public sealed record LocalNotification(int Id, TimeSpan Delay, string Title, string Text)
{
    public Color Background { get; init; } = Color.Black;
    public bool Sound { get; init; } = true;
    public bool Vibration { get; init; } = true;
    public bool Lights { get; init; } = true;
    public string LargeIcon { get; init; } = "";
    public string? SoundName { get; init; }
    public string Channel { get; init; } = "default";
    public IReadOnlyList<string> Actions { get; init; } = [];
}
