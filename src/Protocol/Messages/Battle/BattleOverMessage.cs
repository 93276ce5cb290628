using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The end of a battle (1, 122).</summary>
public static partial class BattleOverMessage
{
    public static readonly MessageId Id = new(1, 122);

    /// <summary>Client to server: the result the client saw (u8), rounds, whether skipped, the hero damage.</summary>
    [WireRecord]
    public sealed partial record Request(byte Result, int Rounds, [Wire(WireType.BoolOne)] bool Skipped, double HeroDamage) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BattleOverMessage.Id;
    }

    /// <summary>One (id, value) pair of the result's maps.</summary>
    [WireRecord]
    public readonly partial record struct Pair(uint Id, int Value);

    /// <summary>Server to client: the level, type (u8), result, rounds, stars, skipped, sign, rewards and role values in wire order.</summary>
    [WireRecord]
    public sealed partial record Response(uint Id, byte BattleType, byte Result, int Rounds, uint Star, [Wire(WireType.BoolOne)] bool IsShip, byte BattleSign,
        ValueList<Pair> Items, ValueList<Pair> Actors) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BattleOverMessage.Id;
    }
}
