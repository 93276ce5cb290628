using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the members that may take a post kind (26, 46).</summary>
public sealed class GetCanAppointMemberListSend : RequestLogicCommand<GetCanAppointMemberListSend>, IRequestFactory<GetCanAppointMemberListSend>
{
    public static GetCanAppointMemberListSend Create() => new();

    public GetCanAppointMemberListSend() : base(AppointCandidatesMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(uint appointPostId, CanAppointMemListType messageType)
    {
        var writer = CreateNewWriter();
        new AppointCandidatesMessage.Request(appointPostId, (byte)messageType).Write(writer);
        return writer;
    }
}
