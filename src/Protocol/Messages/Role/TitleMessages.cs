namespace Protocol.Messages;

/// <summary>One title's state in a title list: id, category, reset kind and four flags.</summary>
[WireRecord]
public readonly partial record struct TitleEntry(uint Id, byte TitleType, byte TitleResetType, bool IsOwn, bool IsShow, bool IsActive, bool IsNew);

/// <summary>Titles (module 19): the list, showing, activating, claiming and the seen mark.</summary>
public static partial class TitleMessages
{
    public const byte Module = 19;

    public static readonly MessageId UpdateId = new(Module, 1);
    public static readonly MessageId ShowId = new(Module, 2);
    public static readonly MessageId ActivateId = new(Module, 3);
    public static readonly MessageId ObtainId = new(Module, 4);
    public static readonly MessageId NewStateId = new(Module, 5);

    /// <summary>Client to server (19, 1): the title list is asked for with no fields.</summary>
    [WireRecord]
    public sealed partial record UpdateRequest : IMessageBody<UpdateRequest>
    {
        static MessageId IMessageBody<UpdateRequest>.Id => UpdateId;
    }

    /// <summary>
    /// Server to client (19, 1): the shown, activated and worn ids, an i32 count of titles
    /// (0 or less carries none), then the rebuild-the-list flag.
    /// </summary>
    [WireRecord]
    public sealed partial record UpdateResponse(uint CurShowTitleId, uint CurActiveTitleId, uint CurWearTitleId, [Count(WireType.I32, NegativeIsEmpty = true)] IReadOnlyList<TitleEntry> Titles, bool IsUpdateListOverAll)
        : IMessageBody<UpdateResponse>
    {
        static MessageId IMessageBody<UpdateResponse>.Id => UpdateId;

        public bool Equals(UpdateResponse? other) =>
            other != null && CurShowTitleId == other.CurShowTitleId && CurActiveTitleId == other.CurActiveTitleId
            && CurWearTitleId == other.CurWearTitleId && IsUpdateListOverAll == other.IsUpdateListOverAll && MessageLists.Same(Titles, other.Titles);

        public override int GetHashCode() => HashCode.Combine(CurShowTitleId, CurActiveTitleId, CurWearTitleId, IsUpdateListOverAll, MessageLists.Hash(Titles));
    }

    /// <summary>Client to server (19, 2): the title to show.</summary>
    [WireRecord]
    public sealed partial record ShowRequest(uint TitleId) : IMessageBody<ShowRequest>
    {
        static MessageId IMessageBody<ShowRequest>.Id => ShowId;
    }

    /// <summary>Server to client (19, 2): the show return code (1 accepted).</summary>
    [WireRecord]
    public sealed partial record ShowResponse(byte ReturnCode) : IMessageBody<ShowResponse>
    {
        static MessageId IMessageBody<ShowResponse>.Id => ShowId;
    }

    /// <summary>Client to server (19, 3): the title to activate.</summary>
    [WireRecord]
    public sealed partial record ActivateRequest(uint TitleId) : IMessageBody<ActivateRequest>
    {
        static MessageId IMessageBody<ActivateRequest>.Id => ActivateId;
    }

    /// <summary>Server to client (19, 3): the activate return code (1 accepted).</summary>
    [WireRecord]
    public sealed partial record ActivateResponse(byte ReturnCode) : IMessageBody<ActivateResponse>
    {
        static MessageId IMessageBody<ActivateResponse>.Id => ActivateId;
    }

    /// <summary>Client to server (19, 4): claims the title of a completed task.</summary>
    [WireRecord]
    public sealed partial record ObtainRequest(uint TitleId) : IMessageBody<ObtainRequest>
    {
        static MessageId IMessageBody<ObtainRequest>.Id => ObtainId;
    }

    /// <summary>Server to client (19, 4): the title just obtained.</summary>
    [WireRecord]
    public sealed partial record ObtainResponse(uint TitleId) : IMessageBody<ObtainResponse>
    {
        static MessageId IMessageBody<ObtainResponse>.Id => ObtainId;
    }

    /// <summary>Client to server (19, 5): a new title has been looked at; no reply.</summary>
    [WireRecord]
    public sealed partial record NewStateRequest(uint TitleId) : IMessageBody<NewStateRequest>
    {
        static MessageId IMessageBody<NewStateRequest>.Id => NewStateId;
    }
}
