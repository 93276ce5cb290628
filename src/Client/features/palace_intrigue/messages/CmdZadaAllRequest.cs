/*
 * Builds the grace request, which has no target and no fields, so Writer returns the new writer
 * with nothing added.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Grants grace to the whole world (28, 16).</summary>
public sealed class CmdZadaAllRequest : RequestLogicCommand<CmdZadaAllRequest>, IRequestFactory<CmdZadaAllRequest>
{
    public static CmdZadaAllRequest Create() => new();

    public CmdZadaAllRequest() : base(ZadaAllMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
