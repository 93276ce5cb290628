using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The equipment evolution reply (10, 551): its result code, passed to the servant data (change 17).</summary>
public sealed class EquipmentEvolutionReader : ResponseReader<EquipmentEvolutionMessage.Response>
{
    public byte back;

    protected override void Handle(EquipmentEvolutionMessage.Response m)
    {
        back = m.Back;
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().EquipmentEvolution(back);
    }
}
