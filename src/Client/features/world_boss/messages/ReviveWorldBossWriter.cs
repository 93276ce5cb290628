using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Pays for a revive before the next attack (56, 4); no fields.</summary>
public sealed class ReviveWorldBossWriter : RequestLogicCommand<ReviveWorldBossWriter>, IRequestFactory<ReviveWorldBossWriter>
{
    public static ReviveWorldBossWriter Create() => new();

    public ReviveWorldBossWriter() : base(ReviveWorldBossMessage.Id)
    {
    }
}
