/*
 * Reads a fire command into fields and passes itself to the battle's network engine, or stops
 * after reading when there is none.
 */
using System.Numerics;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's fire command (1, 124): caster, skill and target, played by the battle engine.</summary>
public sealed class CmdFireMessageData : ResponseToLs
{
    public uint casterTempID;
    public uint skillID;
    public uint targetID;
    public Vector3 targetPos;

    public CmdFireMessageData() : base(FireMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        FireMessage.Response.ReadFields(reader, out casterTempID, out skillID, out targetID, out float x, out float y);
        // The message carries only x and y, so z is set to 0 to make the Vector3.
        targetPos = new Vector3(x, y, 0);
        BattleManager.Instance.BattleNetworkEngine?.OnFireDataRecived(this);
    }
}
