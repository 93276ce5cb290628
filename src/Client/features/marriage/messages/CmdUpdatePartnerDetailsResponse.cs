using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A player's bond partner (65, 8); a failure carries no partner.</summary>
public sealed class CmdUpdatePartnerDetailsResponse : ResponseToLs
{
    public bool IsSelfPartner;
    public DeliverKechienPartnerReturnCode ReturnCode;
    public KechienPartnerData? PartnerData;

    public CmdUpdatePartnerDetailsResponse() : base(UpdatePartnerDetailsMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = UpdatePartnerDetailsMessage.Response.Read(reader);
        IsSelfPartner = b.IsSelfPartner;
        ReturnCode = (DeliverKechienPartnerReturnCode)b.ReturnCode;
        PartnerData = PartnerOf(b.PartnerData);
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyUpdateKechienPartner(this);
    }

    private static KechienPartnerData? PartnerOf(UpdatePartnerDetailsMessage.Partner? p) => p == null ? null : new KechienPartnerData
    {
        Uid = p.Uid, Name = p.Name, Gender = (emSexType)p.Gender, Lv = p.Lv, AvatarId = p.AvatarId, AvatarFrameId = p.AvatarFrameId,
    };
}
