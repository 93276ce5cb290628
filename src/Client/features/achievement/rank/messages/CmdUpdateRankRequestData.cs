using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a board's list (22, 2); no screen sends it, the lists follow version matches.</summary>
public sealed class CmdUpdateRankRequestData : RequestLogicCommand<CmdUpdateRankRequestData>, IRequestFactory<CmdUpdateRankRequestData>
{
    public static CmdUpdateRankRequestData Create() => new();

    public CmdUpdateRankRequestData() : base(UpdateRankMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(emRankType rankType, uint rankId)
    {
        var writer = CreateNewWriter();
        new UpdateRankMessage.Request((byte)rankType, rankId).Write(writer);
        return writer;
    }
}
