/*
 * Fills its two ids from the reader before handing itself to the battle's network engine, which
 * takes them from the fields; when there is no engine, nothing follows the read.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A buff the server ended (1, 129).</summary>
public sealed class CmdBuffRemovedMessageData : ResponseToLs
{
    public uint ownerID;
    public uint buffID;

    public CmdBuffRemovedMessageData() : base(BuffRemovedMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        BuffRemovedMessage.Response.ReadFields(reader, out ownerID, out buffID);
        BattleManager.Instance.BattleNetworkEngine?.OnBuffRemovedRecived(this);
    }
}
