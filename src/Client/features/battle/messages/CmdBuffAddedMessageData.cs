/*
 * Reads the owner and buff ids into fields, then passes itself to the battle's network engine;
 * with no engine present, the message is still read but has no further effect.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A buff the server put on a unit (1, 126).</summary>
public sealed class CmdBuffAddedMessageData : ResponseToLs
{
    public uint ownerID;
    public uint buffID;

    public CmdBuffAddedMessageData() : base(BuffAddedMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        BuffAddedMessage.Response.ReadFields(reader, out ownerID, out buffID);
        BattleManager.Instance.BattleNetworkEngine?.OnBuffAddedRecived(this);
    }
}
