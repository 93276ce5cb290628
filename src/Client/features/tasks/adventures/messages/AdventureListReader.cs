/*
 * Rebuilds the adventure dictionary from each answer and hands it to DialogAdventureData, which
 * replaces its own list and notifies its listeners.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The player's whole adventure list (101, 26), by adventure number (a repeated number keeps the later entry).</summary>
public sealed class AdventureListReader : ResponseReader<AdventureListMessage.Response>
{
    public readonly Dictionary<uint, AdventureData> Adventures = new();

    protected override void Handle(AdventureListMessage.Response response)
    {
        Adventures.Clear();
        foreach (var a in response.Adventures)
            Adventures[a.AdventureId] = new AdventureData
            {
                TriggerId = a.AdventureId,
                Finish = a.Finished,
                AdventureTaskList = a.Quests.Select(q => new AdventureTaskData { TaskId = q.TaskId, Finish = q.Finished }).ToList(),
            };
        // A copy, since the store keeps the dictionary it receives and the next Clear here would
        // otherwise empty it.
        ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().UpdateAdventureList(new Dictionary<uint, AdventureData>(Adventures));
    }
}
