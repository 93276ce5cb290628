using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: faction prayer data request (26, 43).</summary>
public sealed class GetFactionPraySend : RequestLogicCommand<GetFactionPraySend>
{
    public GetFactionPraySend() : base(FactionPrayMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
