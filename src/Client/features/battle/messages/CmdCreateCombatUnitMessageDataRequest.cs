/*
 * Flattens two line-ups into one array of wire units, adding a facing and a temp id to each, and
 * writes that array as a single request.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks the server to create both line-ups' units (1, 121): friends first, each with a fresh temp id.</summary>
public sealed class CmdCreateCombatUnitMessageDataRequest : RequestLogicCommand<CmdCreateCombatUnitMessageDataRequest>, IRequestFactory<CmdCreateCombatUnitMessageDataRequest>
{
    public static CmdCreateCombatUnitMessageDataRequest Create() => new();

    public CmdCreateCombatUnitMessageDataRequest() : base(CreateCombatUnitMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(IReadOnlyList<stClientRequestCreateUnit> stFriendCmdList, IReadOnlyList<stClientRequestCreateUnit> stEnemyCmdList)
    {
        // Sized for both lists, so one running index fills it without gaps: three friends take 0
        // to 2, two enemies 3 and 4.
        var units = new CreateCombatUnitMessage.Unit[stFriendCmdList.Count + stEnemyCmdList.Count];
        int i = 0;
        // List order decides position only; facing follows each unit's own camp, right for Friend
        // and left for any other. Every call draws new temp ids, so writing the same line-ups
        // twice gives different units.
        foreach (var list in (ReadOnlySpan<IReadOnlyList<stClientRequestCreateUnit>>)[stFriendCmdList, stEnemyCmdList])
            foreach (var u in list)
                units[i++] = new CreateCombatUnitMessage.Unit(u.dataId, (byte)u.unitType, (byte)u.camp, u.stationId, u.fcurx, u.fcury,
                    (byte)(u.camp == UnitCamp.Friend ? RelativeDirections.Right : RelativeDirections.Left), BattleManager.Instance.GetLocalTempID());
        var writer = CreateNewWriter();
        new CreateCombatUnitMessage.Request(new ValueList<CreateCombatUnitMessage.Unit>(units)).Write(writer);
        return writer;
    }
}
