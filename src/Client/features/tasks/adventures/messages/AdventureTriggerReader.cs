/*
 * Keeps the number of the last fired adventure and passes it to DialogAdventureData, which decides
 * whether to ignore it, queue it or play it.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>An adventure fired (101, 11).</summary>
public sealed class AdventureTriggerReader : ResponseReader<AdventureTriggerMessage.Push>
{
    public uint AdventureId;

    protected override void Handle(AdventureTriggerMessage.Push m)
    {
        AdventureId = m.AdventureId;
        ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().AdventureTrigger(AdventureId);
    }
}
