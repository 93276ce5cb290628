/*
 * Takes owner, buff and amount off the reader in that order, then gives itself to the battle's
 * network engine; if no engine exists, the values stay in the fields and nothing plays.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A buff taking effect with the server's amount (1, 130).</summary>
public sealed class CmdBuffWorkedMessageData : ResponseToLs
{
    public uint ownerID;
    public uint buffID;
    public double gain;

    public CmdBuffWorkedMessageData() : base(BuffWorkedMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        BuffWorkedMessage.Response.ReadFields(reader, out ownerID, out buffID, out gain);
        BattleManager.Instance.BattleNetworkEngine?.OnBuffWorkedRecived(this);
    }
}
