/*
 * Builds the purchase request: Create makes the command, and Writer returns a new writer with no
 * body fields added to it.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Buys the next bag grids (4, 115), no fields.</summary>
public sealed class BuyBagGridWriter : RequestLogicCommand<BuyBagGridWriter>, IRequestFactory<BuyBagGridWriter>
{
    public static BuyBagGridWriter Create() => new();

    public BuyBagGridWriter() : base(BuyBagGridMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
