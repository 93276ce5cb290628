/*
 * Hands the online-time message id to the base class; Writer returns what CreateNewWriter gives
 * and adds no field to it.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>The online-time report (101, 255): no fields.</summary>
public sealed class OnlineTimeWriter : RequestLogicCommand<OnlineTimeWriter>, IRequestFactory<OnlineTimeWriter>
{
    public static OnlineTimeWriter Create() => new();

    public OnlineTimeWriter() : base(OnlineTimeMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
