using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The servant list (10, 1): new records, applied to the servant data as its list.</summary>
public sealed class UpdateServantListReader : ResponseReader<UpdateServantListMessage.Response>
{
    protected override void Handle(UpdateServantListMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateServantList(ServantDataReader.ReadList(m.Servants));
}
