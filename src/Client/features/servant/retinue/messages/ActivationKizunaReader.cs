using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The bond activation reply (10, 211): the servant and the result, passed to the servant data (change 11).</summary>
public sealed class ActivationKizunaReader : ResponseReader<ActivationKizunaMessage.Response>
{
    public ActivationKizunaData data = new();

    protected override void Handle(ActivationKizunaMessage.Response m)
    {
        data = new ActivationKizunaData { Id = m.ServantId, Back = m.Back };
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().ActivationKizuna(data);
    }
}
