/*
 * Builds the bare list request: the constructor supplies the message id and `Writer` adds no body,
 * while `CmdUpdateDecorationResponseData` reads the reply.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>The decoration list request (6, 6), no fields.</summary>
[FeatureFace]
public sealed class CmdUpdateDecorationRequestData : RequestLogicCommand<CmdUpdateDecorationRequestData>, IRequestFactory<CmdUpdateDecorationRequestData>
{
    public static CmdUpdateDecorationRequestData Create() => new();

    public CmdUpdateDecorationRequestData() : base(DecorationListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
