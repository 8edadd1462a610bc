using System.Security.Cryptography;

namespace Ketra.Rooms;

/// <summary>A player's place in a room, which outlives its connection by the room's time-to-live.</summary>
internal sealed class Member(Room room, int number)
{
    public Room Room => room;

    public int Number => number;

    public byte[] Secret { get; } = RandomNumberGenerator.GetBytes(Limits.SecretBytes);

    /// <summary>Null while the player is away.</summary>
    public Peer? Peer { get; set; }

    public double AwayUntil { get; set; }

    /// <summary>Where the player last came from; the seat counts against that address while it is kept.</summary>
    public string? Origin { get; set; }

    /// <summary>When the player may next claim the master role.</summary>
    public double NextClaim { get; set; }

    // It stays with the seat, so that coming back on a new connection does not refill it. A busy master makes at most
    // about 14 calls in a second; this allows one in every frame, and ten seconds of that saved up on a cut line.
    public Allowance Calls { get; } = new(perSecond: 60, burst: 600);

    // Positions are dropped beyond it rather than punished, since anyone can send a datagram in a player's name.
    public Allowance Positions { get; } = new(Limits.PositionsPerPlayer, burst: 2 * Limits.PositionsPerPlayer);

    public Allowance Deliveries { get; } = new(Limits.DeliveriesPerPlayer, burst: 10 * Limits.DeliveriesPerPlayer);

    public Allowance DeliveredBytes { get; } =
        new(Limits.DeliveredBytesPerPlayer, burst: 10 * Limits.DeliveredBytesPerPlayer);

    /// <summary>The nick name and player properties, as they were sent.</summary>
    public byte[] Profile { get; set; } = [];

    public int LastObjectId { get; set; } = number * Limits.IdsPerPlayer;

    public int Objects { get; set; }

    /// <summary>Entries for scene objects that it was the last to stream, move or give away.</summary>
    public int SceneObjects { get; set; }

    /// <summary>From when the room gives a returning player what it keeps and asks for, should the master not have.</summary>
    public double HandBackBy { get; set; } = double.PositiveInfinity;

    public int BufferedCalls { get; set; }

    public int BufferedBytes { get; set; }

    /// <summary>It lost the master role without a word, and has not yet confirmed that it knows.</summary>
    public bool IsDeposed => Withheld is not null;

    /// <summary>The news kept from a deposed master, whose own picture of the room may have gone another way.</summary>
    public List<byte[]>? Withheld { get; set; }

    public bool IsResponsive(double now) => Peer is { } peer && now - peer.LastHeard < Limits.MasterSilence;

    public void Send(ReadOnlySpan<byte> message)
    {
        if (Withheld is null)
            Peer?.Reliable.Add(message);
        else
            Withheld.Add(message.ToArray());
    }

    public static byte[] ReadProfile(ref MessageReader reader)
    {
        var profile = reader.Rest;
        ProtocolException.Unless(profile.Length <= Limits.ProfileBytes, "the player properties are too large");
        reader.Name();
        reader.Skip(ValueTag.Table);
        reader.End();
        return profile.ToArray();
    }
}
