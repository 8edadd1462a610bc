namespace Ketra.Rooms;

/// <summary>The relay's word on who sent a message, and what the sender was at that moment.</summary>
internal readonly record struct Stamp(int Sender, bool FromMaster, bool FromController)
{
    const int MasterFlag = 1;
    const int ControllerFlag = 2;

    public static Stamp Read(ref MessageReader reader)
    {
        int sender = reader.Byte();
        int flags = reader.Byte();
        return new Stamp(sender, (flags & MasterFlag) != 0, (flags & ControllerFlag) != 0);
    }

    public MessageWriter Write(MessageWriter writer) =>
        writer.Byte(Sender).Byte((FromMaster ? MasterFlag : 0) | (FromController ? ControllerFlag : 0));
}
