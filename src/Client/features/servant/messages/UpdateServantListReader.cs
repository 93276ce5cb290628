using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The servant list (10, 1): new records, applied to the servant data as its list.</summary>
public sealed class UpdateServantListReader : ResponseToLs
{
    public UpdateServantListReader() : base(UpdateServantListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateServantList(ServantDataReader.ReadList(UpdateServantListMessage.Response.Read(reader).Servants));
}
