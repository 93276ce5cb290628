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
        // read straight into the kept lists
        AmmoHitMessage.Response.ReadInto(reader, TargetList, DamageList, IsCriList, AmmoIdList);
        BattleManager.Instance.BattleNetworkEngine?.OnHitDataRecived(this);
    }
}
