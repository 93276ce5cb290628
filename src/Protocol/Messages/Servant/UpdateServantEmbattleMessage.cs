namespace Protocol.Messages;

/// <summary>The formation (10, 54): the placements the line-up screen holds; the new stations come back with the next servant list.</summary>
public static partial class UpdateServantEmbattleMessage
{
    public static readonly MessageId Id = new(10, 54);

    /// <summary>One placement: u8 station (0 to 5), u32 servant id.</summary>
    [WireRecord]
    public sealed partial record Placement(byte Station, uint ServantId);

    /// <summary>Client to server: u32 n, n placements, then n again (a body whose second count differs is not read).</summary>
    [WireRecord(Check = "CountAgain == Placements.Count")]
    public sealed partial record Request([Count(WireType.U32)] ValueList<Placement> Placements, uint CountAgain) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateServantEmbattleMessage.Id;

        public Request(ValueList<Placement> placements) : this(placements, (uint)placements.Count) { }
    }

    /// <summary>Server to client: u8 success (non-zero true).</summary>
    [WireRecord]
    public sealed partial record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateServantEmbattleMessage.Id;
    }
}
