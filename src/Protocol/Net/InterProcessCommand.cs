namespace Wq.Engine.Net;

/// <summary>The (module, command) pair and type byte of a message class.</summary>
public class InterProcessCommand
{
    public InterProcessCommand(ushort bigId, ushort smallId, byte type)
    {
        BigId = bigId;
        SmallId = smallId;
        Type = type;
    }

    public ushort BigId { get; }
    public ushort SmallId { get; }
    public byte Type { get; }

    public override string ToString() => $"{GetType().Name}({BigId},{SmallId})";
}
