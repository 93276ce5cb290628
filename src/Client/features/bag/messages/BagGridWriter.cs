using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the bag grids (4, 105), no fields. Nothing in the client sends it: the grids arrive as pushes.</summary>
public sealed class BagGridWriter : RequestLogicCommand<BagGridWriter>, IRequestFactory<BagGridWriter>
{
    public static BagGridWriter Create() => new();

    public BagGridWriter() : base(BagGridMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
