using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One head picture or frame of a list: its id, whether it is owned and whether it is worn.</summary>
[WireRecord]
public readonly partial record struct OwnedPic(uint Id, bool Have, bool Adorn);

/// <summary>
/// The player's head pictures (6, 12, pushed by the server with no request) and head-picture frames
/// (6, 13): an i32 count, then (u32 id, u8 owned, u8 worn) per item.
/// </summary>
public static partial class HeadPicListMessage
{
    public static readonly MessageId HeadPicsId = new(6, 12);
    public static readonly MessageId FramesId = new(6, 13);

    /// <summary>Client to server: the frame list is asked for with no fields.</summary>
    [WireRecord]
    public sealed partial record FramesRequest : IMessageBody<FramesRequest>
    {
        static MessageId IMessageBody<FramesRequest>.Id => FramesId;
    }

    /// <summary>Server to client: the head pictures.</summary>
    [WireRecord]
    public sealed partial record HeadPics([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<OwnedPic> Items) : IMessageBody<HeadPics>
    {
        static MessageId IMessageBody<HeadPics>.Id => HeadPicsId;
    }

    /// <summary>Server to client: the head-picture frames.</summary>
    [WireRecord]
    public sealed partial record Frames([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<OwnedPic> Items) : IMessageBody<Frames>
    {
        static MessageId IMessageBody<Frames>.Id => FramesId;
    }
}
