using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to attack the world boss (56, 3); no fields.</summary>
public sealed class AttackWorldBossWriter : RequestLogicCommand<AttackWorldBossWriter>, IRequestFactory<AttackWorldBossWriter>
{
    public static AttackWorldBossWriter Create() => new();

    public AttackWorldBossWriter() : base(AttackWorldBossMessage.Id)
    {
    }
}
