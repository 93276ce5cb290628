using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's hits (1, 125): four parallel lists, played by the battle engine.</summary>
public sealed class CmdAmmoHitMessageData : ResponseToLs
{
    public readonly List<uint> TargetList = new();
    public readonly List<double> DamageList = new();
    public readonly List<bool> IsCriList = new();
    public readonly List<uint> AmmoIdList = new();

    public CmdAmmoHitMessageData() : base(AmmoHitMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        TargetList.Clear();
        DamageList.Clear();
        IsCriList.Clear();
        AmmoIdList.Clear();
        var m = AmmoHitMessage.Response.Read(reader);
        TargetList.AddRange(m.Targets);
        DamageList.AddRange(m.Damages);
        IsCriList.AddRange(m.IsCri);
        AmmoIdList.AddRange(m.AmmoIds);
        BattleManager.Instance.BattleNetworkEngine?.OnHitDataRecived(this);
    }
}
