using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: biography list request (20, 5).</summary>
public sealed class BiographyListWriter : RequestLogicCommand<BiographyListWriter>
{
    public BiographyListWriter() : base(BiographyListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
