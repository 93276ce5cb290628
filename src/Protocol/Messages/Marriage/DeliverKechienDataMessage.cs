namespace Protocol.Messages;

/// <summary>A player's bond data (65, 9).</summary>
public static partial class DeliverKechienDataMessage
{
    public static readonly MessageId Id = new(65, 9);

    /// <summary>Client to server: the player asked about.</summary>
    [WireRecord]
    public sealed partial record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DeliverKechienDataMessage.Id;
    }

    /// <summary>Server to client: whose data, name, love value, state, level, anniversary, declaration, the day's exchanges and purchases, chest taken, feedback deadline, training order and level.</summary>
    [WireRecord]
    public sealed partial record Response(string Uid, string Name, uint LoveValue, byte KechienState, uint KechienLv, long KechienAnniversary, string KechienDeclaration, uint DailyExchangeLoveValueTimes, uint DailyBuyLoveValueTimes, bool IsReceiveTreasureChestDailyReward, long WaitingKechienFeedbackDeadline, uint Order, uint Lv) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DeliverKechienDataMessage.Id;
    }
}
