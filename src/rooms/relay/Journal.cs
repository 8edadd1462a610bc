namespace Ketra.Rooms;

/// <summary>The messages that still describe a room, in the order in which they were sent.</summary>
internal sealed class Journal
{
    readonly LinkedList<MessageWriter> _entries = new();

    /// <summary>Puts a message last, in place of the one it supersedes, whose storage it takes over.</summary>
    public LinkedListNode<MessageWriter> Record(ReadOnlySpan<byte> message, LinkedListNode<MessageWriter>? superseded)
    {
        Forget(superseded);
        var entry = superseded ?? new LinkedListNode<MessageWriter>(new MessageWriter());
        entry.Value.Clear().Bytes(message);
        _entries.AddLast(entry);
        return entry;
    }

    public void Forget(LinkedListNode<MessageWriter>? entry)
    {
        if (entry?.List is not null)
            _entries.Remove(entry);
    }

    public void Replay(Member member)
    {
        foreach (var message in _entries)
            member.Send(message.Written);
    }
}
