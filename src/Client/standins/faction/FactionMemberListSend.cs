using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: faction member list request with its sort type (26, 35).</summary>
public sealed class FactionMemberListSend : RequestLogicCommand<FactionMemberListSend>
{
    public FactionMemberListSend() : base(FactionMemberListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(FactionMemberSortType sortType)
    {
        var writer = CreateNewWriter();
        new FactionMemberListMessage.Request((byte)sortType).Write(writer);
        return writer;
    }
}
