using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the faction prayer data (26, 43).</summary>
public sealed class GetFactionPraySend : RequestLogicCommand<GetFactionPraySend>
{
    public GetFactionPraySend() : base(FactionPrayMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
