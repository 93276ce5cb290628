/*
 * Converts the partner reply, including its optional partner record, into client types and hands
 * itself to DialogKechienData; the receiver has to allow for PartnerData being null.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A player's bond partner (65, 8); a failure carries no partner.</summary>
public sealed class CmdUpdatePartnerDetailsResponse : ResponseReader<UpdatePartnerDetailsMessage.Response>
{
    public bool IsSelfPartner;
    public DeliverKechienPartnerReturnCode ReturnCode;
    public KechienPartnerData? PartnerData;

    protected override void Handle(UpdatePartnerDetailsMessage.Response b)
    {
        IsSelfPartner = b.IsSelfPartner;
        ReturnCode = (DeliverKechienPartnerReturnCode)b.ReturnCode;
        PartnerData = PartnerOf(b.PartnerData);
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyUpdateKechienPartner(this);
    }

    /// <summary>
    /// Null stays null instead of becoming an empty partner, so assigning the result also removes a
    /// partner left from an earlier Handle.
    /// </summary>
    private static KechienPartnerData? PartnerOf(UpdatePartnerDetailsMessage.Partner? p) => p == null ? null : new KechienPartnerData
    {
        Uid = p.Uid, Name = p.Name, Gender = (emSexType)p.Gender, Lv = p.Lv, AvatarId = p.AvatarId, AvatarFrameId = p.AvatarFrameId,
    };
}
