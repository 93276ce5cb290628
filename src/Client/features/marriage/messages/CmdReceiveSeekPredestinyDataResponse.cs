/*
 * Rebuilds one hall list from the reply, converting each protocol seeker into a
 * KechienSeekPredestinyData in the order received, and passes it to DialogKechienData with the
 * subsystem type that says which list it is.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>One list of the seek-predestiny hall (65, 60).</summary>
public sealed class CmdReceiveSeekPredestinyDataResponse : ResponseReader<SeekPredestinyDataMessage.Response>
{
    public SeekPredestinySubsystemType SubsystemType;
    public readonly List<KechienSeekPredestinyData> ListSeekPredestinyData = new();

    protected override void Handle(SeekPredestinyDataMessage.Response b)
    {
        SubsystemType = (SeekPredestinySubsystemType)b.SubsystemType;
        // The list lives as long as this object, so without the clear a second Handle on it would
        // append to the earlier seekers.
        ListSeekPredestinyData.Clear();
        foreach (var s in b.Seekers)
            ListSeekPredestinyData.Add(new KechienSeekPredestinyData
            {
                Uid = s.Uid, Name = s.Name, Lv = s.Lv, AvatarId = s.AvatarId, AvatarFrameId = s.AvatarFrameId, CombatPower = s.CombatPower,
                Job = (emJobType)s.Job, SeekDeclaration = s.SeekDeclaration, KechienState = (KechienStateType)s.KechienState, IsFollow = s.IsFollow,
                AnnounceDeadline = s.AnnounceDeadline, FollowDateTicks = s.FollowDateTicks, IsNewFan = s.IsNewFan,
            });
        // The list is passed by reference; a later Handle on this object would change it for
        // whoever kept it.
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyReceiveSeekPredestinyDataReturn(SubsystemType, ListSeekPredestinyData);
    }
}
