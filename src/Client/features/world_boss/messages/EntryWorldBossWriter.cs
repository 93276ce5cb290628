using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to enter the world-boss fight (56, 6); no fields.</summary>
[FeatureFace]
public sealed class EntryWorldBossWriter : RequestLogicCommand<EntryWorldBossWriter>, IRequestFactory<EntryWorldBossWriter>
{
    public static EntryWorldBossWriter Create() => new();

    public EntryWorldBossWriter() : base(EntryWorldBossMessage.Id)
    {
    }
}
