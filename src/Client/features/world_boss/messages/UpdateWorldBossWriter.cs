using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the world boss's state (56, 10); no fields.</summary>
public sealed class UpdateWorldBossWriter : RequestLogicCommand<UpdateWorldBossWriter>, IRequestFactory<UpdateWorldBossWriter>
{
    public static UpdateWorldBossWriter Create() => new();

    public UpdateWorldBossWriter() : base(UpdateWorldBossMessage.Id)
    {
    }
}
