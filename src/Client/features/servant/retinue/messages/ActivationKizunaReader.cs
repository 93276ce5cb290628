using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The bond activation reply (10, 211): the servant and the result, passed to the servant data (change 11).</summary>
public sealed class ActivationKizunaReader : ResponseToLs
{
    public ActivationKizunaData data = new();

    public ActivationKizunaReader() : base(ActivationKizunaMessage.Id)
    {
    }

    public void Reader(AbstractBinaryMsgReader reader)
    {
        var m = ActivationKizunaMessage.Response.Read(reader);
        data = new ActivationKizunaData { Id = m.ServantId, Back = m.Back };
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Reader(reader);
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().ActivationKizuna(data);
    }
}
