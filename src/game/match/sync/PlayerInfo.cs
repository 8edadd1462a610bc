namespace Ketra.Game.Match;

/// <summary>How well placed one human is to be master.</summary>
public sealed class PlayerInfo(int playerId)
{
    public int PlayerId => playerId;

    /// <summary>The mean round trip in milliseconds.</summary>
    public ReactiveProperty<int> Ping { get; } = new(200);

    /// <summary>The game time of the latest measurement.</summary>
    public ReactiveProperty<float> LastActive { get; } = new();
}
