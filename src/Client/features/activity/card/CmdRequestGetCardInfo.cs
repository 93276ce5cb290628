using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the week and month cards (37, 20); no fields.</summary>
public sealed class CmdRequestGetCardInfo : RequestLogicCommand<CmdRequestGetCardInfo>, IRequestFactory<CmdRequestGetCardInfo>
{
    public static CmdRequestGetCardInfo Create() => new();

    public CmdRequestGetCardInfo() : base(CardInfoMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
