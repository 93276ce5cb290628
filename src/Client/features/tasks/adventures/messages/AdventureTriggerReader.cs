using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>An adventure fired (101, 11).</summary>
public sealed class AdventureTriggerReader : ResponseToLs
{
    public uint AdventureId;

    public AdventureTriggerReader() : base(AdventureTriggerMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        AdventureId = AdventureTriggerMessage.Push.Read(reader).AdventureId;
        ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().AdventureTrigger(AdventureId);
    }
}
