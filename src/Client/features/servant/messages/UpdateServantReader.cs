using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>One servant's new state (10, 56): applied when the servant is listed, ignored otherwise.</summary>
public sealed class UpdateServantReader : ResponseReader<UpdateServantMessage.Push>
{
    protected override void Handle(UpdateServantMessage.Push m) =>
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateServant(ServantDataReader.Read(m.Servant));
}
