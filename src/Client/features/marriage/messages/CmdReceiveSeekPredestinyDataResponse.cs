using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>One list of the seek-predestiny hall (65, 60).</summary>
public sealed class CmdReceiveSeekPredestinyDataResponse : ResponseToLs
{
    public SeekPredestinySubsystemType SubsystemType;
    public readonly List<KechienSeekPredestinyData> ListSeekPredestinyData = new();

    public CmdReceiveSeekPredestinyDataResponse() : base(SeekPredestinyDataMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = SeekPredestinyDataMessage.Response.Read(reader);
        SubsystemType = (SeekPredestinySubsystemType)b.SubsystemType;
        ListSeekPredestinyData.Clear();
        foreach (var s in b.Seekers)
            ListSeekPredestinyData.Add(new KechienSeekPredestinyData
            {
                Uid = s.Uid, Name = s.Name, Lv = s.Lv, AvatarId = s.AvatarId, AvatarFrameId = s.AvatarFrameId, CombatPower = s.CombatPower,
                Job = (emJobType)s.Job, SeekDeclaration = s.SeekDeclaration, KechienState = (KechienStateType)s.KechienState, IsFollow = s.IsFollow,
                AnnounceDeadline = s.AnnounceDeadline, FollowDateTicks = s.FollowDateTicks, IsNewFan = s.IsNewFan,
            });
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyReceiveSeekPredestinyDataReturn(SubsystemType, ListSeekPredestinyData);
    }
}
