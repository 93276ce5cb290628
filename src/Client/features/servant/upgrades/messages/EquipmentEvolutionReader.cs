using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The equipment evolution reply (10, 551): its result code, passed to the servant data (change 17).</summary>
public sealed class EquipmentEvolutionReader : ResponseToLs
{
    public byte back;

    public EquipmentEvolutionReader() : base(EquipmentEvolutionMessage.Id)
    {
    }

    public void Reader(AbstractBinaryMsgReader reader)
    {
        back = EquipmentEvolutionMessage.Response.Read(reader).Back;
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Reader(reader);
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().EquipmentEvolution(back);
    }
}
