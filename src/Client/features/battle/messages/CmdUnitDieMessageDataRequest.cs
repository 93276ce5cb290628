/*
 * Builds the outgoing death report: BattleNetworkEngine.OnDie takes the shared instance, calls
 * Writer and sends what it returns.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports a unit's death (1, 127) with the running engine's battle type.</summary>
public sealed class CmdUnitDieMessageDataRequest : RequestLogicCommand<CmdUnitDieMessageDataRequest>, IRequestFactory<CmdUnitDieMessageDataRequest>
{
    public static CmdUnitDieMessageDataRequest Create() => new();

    public CmdUnitDieMessageDataRequest() : base(UnitDieMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(uint ownerId, uint dataId, long I64id, UnitCamp camp, BattleType NowBattleType)
    {
        var writer = CreateNewWriter();
        // Both enums travel as one byte each; their declared values, up to 101 for Pvp, fit
        // unchanged.
        UnitDieMessage.Request.Write(writer, ownerId, dataId, I64id, (byte)camp, (byte)NowBattleType);
        return writer;
    }
}
