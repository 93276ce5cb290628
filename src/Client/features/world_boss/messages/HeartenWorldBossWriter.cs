using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Buys the next morale level against the world boss (56, 2); no fields.</summary>
public sealed class HeartenWorldBossWriter : RequestLogicCommand<HeartenWorldBossWriter>, IRequestFactory<HeartenWorldBossWriter>
{
    public static HeartenWorldBossWriter Create() => new();

    public HeartenWorldBossWriter() : base(HeartenWorldBossMessage.Id)
    {
    }
}
