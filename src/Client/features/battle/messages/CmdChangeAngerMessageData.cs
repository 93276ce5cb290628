using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's anger changes (1, 128), played by the battle engine in order.</summary>
public sealed class CmdChangeAngerMessageData : ResponseToLs
{
    public readonly List<stClientChangeAnger> ChangeAngerList = new();

    public CmdChangeAngerMessageData() : base(ChangeAngerMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ChangeAngerList.Clear();
        foreach (var c in ChangeAngerMessage.Response.Read(reader).Changes)
            ChangeAngerList.Add(new stClientChangeAnger { ownerID = c.OwnerId, IsRecovery = c.IsRecovery, Anger = c.Anger });
        BattleManager.Instance.BattleNetworkEngine?.OnChangeAngerRecived(this);
    }
}
