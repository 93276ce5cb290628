/*
 * Reads the unit-death message into its own fields, then passes itself to the current battle
 * engine, whose OnUnitDie decides what the death does.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's death of a unit (1, 127); only the temp id is played.</summary>
public sealed class CmdUnitDieMessageData : ResponseToLs
{
    public uint dieId;
    public uint dataId;
    public long i64Id;
    public UnitCamp camp;
    public BattleType battleType;

    public CmdUnitDieMessageData() : base(UnitDieMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        UnitDieMessage.Response.ReadFields(reader, out dieId, out dataId, out i64Id, out byte unitCamp, out byte type);
        (camp, battleType) = ((UnitCamp)unitCamp, (BattleType)type);
        // Every field must be filled before this call; without an engine the message is read and
        // dropped.
        BattleManager.Instance.BattleNetworkEngine?.OnUnitDie(this);
    }
}
