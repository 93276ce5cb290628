using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: biography list request (20, 5).</summary>
public sealed class BiographyListWriter : RequestLogicCommand<BiographyListWriter>
{
    public BiographyListWriter() : base(20, 5)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
