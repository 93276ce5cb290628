/*
 * Builds the request that settles one or several applications and returns it unsent.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Consents to or refuses applicants (26, 36): one name for <see cref="ApplyListMessageType.Single"/>, the names for <see cref="ApplyListMessageType.More"/>.</summary>
public sealed class ApplyForJoinDisposeSend : RequestLogicCommand<ApplyForJoinDisposeSend>, IRequestFactory<ApplyForJoinDisposeSend>
{
    public static ApplyForJoinDisposeSend Create() => new();

    public ApplyForJoinDisposeSend() : base(DisposeApplicationMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(ApplyListMessageType messageType, DisposeType disposeType, IReadOnlyList<string> applicantNames)
    {
        var writer = CreateNewWriter();
        // Both enums are narrowed to one byte, and the names travel as a list in either mode: a
        // Single request is a list holding one name.
        new DisposeApplicationMessage.Request((byte)messageType, new ValueList<string>(applicantNames), (byte)disposeType).Write(writer);
        return writer;
    }
}
