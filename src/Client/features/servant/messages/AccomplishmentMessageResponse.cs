using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The talent list (10, 12): the servant list's body, applied as the servant list is.</summary>
public sealed class AccomplishmentMessageResponse : ResponseReader<UpdateServantAccomplishmentMessage.Response>
{
    protected override void Handle(UpdateServantAccomplishmentMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateServantList(
            ServantDataReader.ReadList(m.Servants));
}
