using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The player's whole adventure list (101, 26), by adventure number (a repeated number keeps the later entry).</summary>
public sealed class AdventureListReader : ResponseToLs
{
    public readonly Dictionary<uint, AdventureData> Adventures = new();

    public AdventureListReader() : base(AdventureListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var response = AdventureListMessage.Response.Read(reader);
        Adventures.Clear();
        foreach (var a in response.Adventures)
            Adventures[a.AdventureId] = new AdventureData
            {
                TriggerId = a.AdventureId,
                Finish = a.Finished,
                AdventureTaskList = a.Quests.Select(q => new AdventureTaskData { TaskId = q.TaskId, Finish = q.Finished }).ToList(),
            };
        ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().UpdateAdventureList(new Dictionary<uint, AdventureData>(Adventures));
    }
}
