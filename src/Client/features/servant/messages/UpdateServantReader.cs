using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>One servant's new state (10, 56): applied when the servant is listed, ignored otherwise.</summary>
public sealed class UpdateServantReader : ResponseToLs
{
    public UpdateServantReader() : base(UpdateServantMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateServant(ServantDataReader.Read(UpdateServantMessage.Push.Read(reader).Servant));
}
