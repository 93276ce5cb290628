using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the own faction's members in a sort order (26, 35): u8 the order.</summary>
public sealed class FactionMemberListSend : RequestLogicCommand<FactionMemberListSend>, IRequestFactory<FactionMemberListSend>
{
    public static FactionMemberListSend Create() => new();

    public FactionMemberListSend() : base(FactionMemberListMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(FactionMemberSort sortType)
    {
        var writer = CreateNewWriter();
        new FactionMemberListMessage.Request((byte)sortType).Write(writer);
        return writer;
    }
}
