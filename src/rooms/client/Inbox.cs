namespace Ketra.Rooms;

/// <summary>The messages that have arrived and wait for the game to be ready for them.</summary>
internal sealed class Inbox
{
    readonly MessageWriter _bytes = new();
    int _taken;

    public bool IsEmpty => _taken == _bytes.Length;

    public void Add(ReadOnlySpan<byte> message)
    {
        if (IsEmpty)
            Clear();
        ProtocolException.Unless(_bytes.Length + message.Length <= Limits.InboxBytes, "too many messages are waiting",
            DisconnectCause.TooSlow);
        _bytes.Block(message);
    }

    /// <summary>The oldest message, which stays readable until the next one is added.</summary>
    public ReadOnlySpan<byte> Take()
    {
        var reader = new MessageReader(_bytes.Written[_taken..]);
        var message = reader.Block();
        _taken = _bytes.Length - reader.Rest.Length;
        return message;
    }

    public void Clear()
    {
        _bytes.Clear();
        _taken = 0;
    }
}
