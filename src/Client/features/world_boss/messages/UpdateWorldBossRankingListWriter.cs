using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the world boss's damage rankings (56, 20); no fields.</summary>
public sealed class UpdateWorldBossRankingListWriter : RequestLogicCommand<UpdateWorldBossRankingListWriter>, IRequestFactory<UpdateWorldBossRankingListWriter>
{
    public static UpdateWorldBossRankingListWriter Create() => new();

    public UpdateWorldBossRankingListWriter() : base(WorldBossRankingListMessage.Id)
    {
    }
}
