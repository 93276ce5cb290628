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
        var m = FireMessage.Response.Read(reader);
        casterTempID = m.CasterId;
        skillID = m.SkillId;
        targetID = m.TargetId;
        targetPos = new Vector3(m.X, m.Y, 0);
        BattleManager.Instance.BattleNetworkEngine?.OnFireDataRecived(this);
    }
}
