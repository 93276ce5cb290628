using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a vitality pill (76, 5): pet id, then the result byte, handed to the pet data.</summary>
public sealed class UseVitalityPillResponse : ResponseToLs
{
    public UseVitalityPillData data = new();

    public UseVitalityPillResponse() : base(76, 5)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        data = new UseVitalityPillData { petId = reader.ReadUint32(), back = reader.ReadUint8() };
        ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>().UseVitalityPill(data);
    }
}
