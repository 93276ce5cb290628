using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the applicants to the own faction (26, 33); no fields.</summary>
public sealed class GetApplyforJoinListSend : RequestLogicCommand<GetApplyforJoinListSend>, IRequestFactory<GetApplyforJoinListSend>
{
    public static GetApplyforJoinListSend Create() => new();

    public GetApplyforJoinListSend() : base(ApplicantListMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new ApplicantListMessage.Request().Write(writer);
        return writer;
    }
}
