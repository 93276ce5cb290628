using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>The arena cool-down request (32, 2): start, refresh or end by type, or a paid speed-up.</summary>
public sealed class CmdArenaCoolingEndTimieRefreshMessageDataRequest : RequestLogicCommand<CmdArenaCoolingEndTimieRefreshMessageDataRequest>, IRequestFactory<CmdArenaCoolingEndTimieRefreshMessageDataRequest>
{
    public static CmdArenaCoolingEndTimieRefreshMessageDataRequest Create() => new();

    public const string BadTypeLog = "Error,please check your ArenaDataType";

    public CmdArenaCoolingEndTimieRefreshMessageDataRequest() : base(ArenaCoolingMessage.Id)
    {
    }

    /// <summary>Start (2), refresh (3) or end (4); any other type is logged and builds nothing.</summary>
    public AbstractBinaryMsgWriter? RefreshArenaCoolingEventWriter(DialogArenaData.ArenaDataType type)
    {
        if (type is not (DialogArenaData.ArenaDataType.TAKE_ARENACOOLING_START or DialogArenaData.ArenaDataType.REFRESHARENACOOLINGENDTIME
            or DialogArenaData.ArenaDataType.TAKE_ARENACOOLING_END))
        {
            GameDebugLog.LogError(BadTypeLog);
            return null;
        }
        var writer = CreateNewWriter();
        new ArenaCoolingMessage.Request((byte)type).Write(writer);
        return writer;
    }

    /// <summary>The paid speed-up (5) with its price; any other type is logged and builds nothing.</summary>
    public AbstractBinaryMsgWriter? RefreshArenaCoolingEventWriter(DialogArenaData.ArenaDataType type, uint moneyID, uint moneyCount)
    {
        if (type != DialogArenaData.ArenaDataType.SPEEDUP_ARENACOOLING)
        {
            GameDebugLog.LogError(BadTypeLog);
            return null;
        }
        var writer = CreateNewWriter();
        new ArenaCoolingMessage.Request((byte)type, moneyID, moneyCount).Write(writer);
        return writer;
    }
}
