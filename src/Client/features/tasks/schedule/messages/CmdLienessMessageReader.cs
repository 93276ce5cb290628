using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's liveness (20, 16): into the player record and the schedule data.</summary>
public sealed class CmdLienessMessageReader : ResponseReader<ScheduleLivenessMessage.Response>
{
    public uint playerLiveness;

    protected override void Handle(ScheduleLivenessMessage.Response m)
    {
        playerLiveness = m.PlayerLiveness;
        UserInfo.Instance.LivenessNum = playerLiveness;
        ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().UpdateScheduleLivenessList(playerLiveness);
    }
}
