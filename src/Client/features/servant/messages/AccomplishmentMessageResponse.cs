using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The talent list (10, 12): the servant list's body, applied as the servant list is.</summary>
public sealed class AccomplishmentMessageResponse : ResponseToLs
{
    public AccomplishmentMessageResponse() : base(UpdateServantAccomplishmentMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateServantList(
            ServantDataReader.ReadList(UpdateServantAccomplishmentMessage.Response.Read(reader).Servants));
}
