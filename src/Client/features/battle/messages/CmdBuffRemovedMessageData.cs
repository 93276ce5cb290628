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
        var m = BuffRemovedMessage.Response.Read(reader);
        (ownerID, buffID) = (m.OwnerId, m.BuffId);
        BattleManager.Instance.BattleNetworkEngine?.OnBuffRemovedRecived(this);
    }
}
