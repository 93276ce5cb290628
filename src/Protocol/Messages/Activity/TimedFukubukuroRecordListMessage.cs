namespace Protocol.Messages;

/// <summary>The lucky bag's configuration (155, 15).</summary>
public static partial class TimedFukubukuroRecordListMessage
{
    public static readonly MessageId Id = new(155, 15);

    /// <summary>One prize and its draw weight.</summary>
    [WireRecord]
    public readonly partial record struct Prize(uint ItemId, int Number, float Random)
    {
    }

    /// <summary>Client to server: u32 activity id, the four times, i32 n × (u32 item, i32 number, f32 weight).</summary>
    [WireRecord]
    public sealed partial record Upload(uint ActivityId, ActivityTimes Times, ValueList<TimedFukubukuroRecordListMessage.Prize> Prizes) : IMessageBody<Upload>, IActivityUpload
    {
        static MessageId IMessageBody<Upload>.Id => TimedFukubukuroRecordListMessage.Id;
    }

    /// <summary>One of the player's own draws: u32 item, u32 count.</summary>
    [WireRecord]
    public readonly partial record struct OwnRecord(uint ItemId, uint ItemNumber);

    /// <summary>One draw of the district: the drawer's name, u32 item, u32 count.</summary>
    [WireRecord]
    public readonly partial record struct ServerRecord(string Name, uint ItemId, uint ItemNumber);

    /// <summary>Server to client: u32 activity id, i32 n × (u32 item, u32 count) own draws, i32 m × (string name, u32 item, u32 count) the district's, both oldest first.</summary>
    [WireRecord]
    public sealed partial record Reply(uint ActivityId, ValueList<OwnRecord> Mine, ValueList<ServerRecord> Server) : IMessageBody<Reply>
    {
        static MessageId IMessageBody<Reply>.Id => TimedFukubukuroRecordListMessage.Id;
    }
}
