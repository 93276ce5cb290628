namespace Protocol.Messages;

/// <summary>The player's loose treasures (10, 111).</summary>
public static partial class UpdateTreasureListMessage
{
    public static readonly MessageId Id = new(10, 111);

    /// <summary>A loose treasure: string unique id, u32 item id, u32 level, u32 experience, u8 slot (level before experience).</summary>
    [WireRecord]
    public sealed partial record Treasure(string OnlyId, uint ItemId, uint Level, uint Exp, byte PositionType);

    /// <summary>Server to client: i32 n, n treasures.</summary>
    [WireRecord]
    public sealed partial record Push(ValueList<Treasure> Treasures) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UpdateTreasureListMessage.Id;
    }
}

/// <summary>Wearing, swapping or taking off a servant's treasure (10, 751).</summary>
public static partial class ChangeTreasureMessage
{
    public static readonly MessageId Id = new(10, 751);

    /// <summary>The target that takes the worn treasure off.</summary>
    public const string Unload = "Unload";

    /// <summary>Client to server: u32 servant, u8 slot, string the loose treasure's unique id (or "Unload").</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId, byte PositionType, string TargetTreasureId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChangeTreasureMessage.Id;
    }

    /// <summary>Server to client: u8 done (non-zero true).</summary>
    [WireRecord]
    public sealed partial record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ChangeTreasureMessage.Id;
    }
}
