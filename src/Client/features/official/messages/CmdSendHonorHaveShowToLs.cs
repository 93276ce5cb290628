using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Tells the server the waiting edict has been shown (31, 14); no fields.</summary>
public sealed class CmdSendHonorHaveShowToLs : RequestLogicCommand<CmdSendHonorHaveShowToLs>, IRequestFactory<CmdSendHonorHaveShowToLs>
{
    public static CmdSendHonorHaveShowToLs Create() => new();

    public CmdSendHonorHaveShowToLs() : base(HonorHaveShowMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new HonorHaveShowMessage.Request().Write(writer);
        return writer;
    }
}
