using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's liveness (20, 16): into the player record and the schedule data.</summary>
public sealed class CmdLienessMessageReader : ResponseToLs
{
    public uint playerLiveness;

    public CmdLienessMessageReader() : base(ScheduleLivenessMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        playerLiveness = ScheduleLivenessMessage.Response.Read(reader).PlayerLiveness;
        UserInfo.Instance.LivenessNum = playerLiveness;
        ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().UpdateScheduleLivenessList(playerLiveness);
    }
}
