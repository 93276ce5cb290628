using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: faction prayer data request (26, 43).</summary>
public sealed class GetFactionPraySend : RequestLogicCommand<GetFactionPraySend>
{
    public GetFactionPraySend() : base(26, 43)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
