/*
 * Stores the role's uid with its picture and frame ids, then passes itself to
 * InterfaceRoleInfoStats; the uid tells the receiver which role the two ids belong to.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The head picture and frame of some role (6, 14).</summary>
[FeatureFace]
public sealed class RespondHeadPicPrimaryStats : ResponseReader<HeadPicPrimaryMessage.Response>
{
    public string RoleUid = string.Empty;
    public uint HeadPicId;
    public uint FrameOfHeadPicId;

    protected override void Handle(HeadPicPrimaryMessage.Response m)
    {
        RoleUid = m.Uid;
        HeadPicId = m.HeadPicId;
        FrameOfHeadPicId = m.FrameId;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().QuestHeadPicPrimaryStats(this);
    }
}
