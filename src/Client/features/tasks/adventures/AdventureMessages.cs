/*
 * Carries adventure traffic between the server and DialogAdventureData, the store that holds the
 * adventure rules. The two writers only build a request, which the caller sends. The list, trigger
 * and finish readers decode a message in DoLogic, keep its values in public fields and hand them
 * to the store. The trigger report is the exception: it is answered straight through NetworkEngine
 * and touches no store.
 */
using System.Globalization;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the player's adventures (101, 26).</summary>
public sealed class AdventureListWriter : RequestLogicCommand<AdventureListWriter>
{
    public AdventureListWriter() : base(AdventureListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Reports a completed quest of an adventure (101, 107).</summary>
public sealed class AdventureTaskFinishWriter : RequestLogicCommand<AdventureTaskFinishWriter>
{
    public AdventureTaskFinishWriter() : base(AdventureTaskFinishMessage.Id)
    {
    }

    /// <summary>
    /// Builds the request only. DialogAdventureData.EventAction sends it after submitting a
    /// completed quest, with the adventure looked up from the first quest of the chain.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint adventureId, uint taskId)
    {
        var writer = CreateNewWriter();
        new AdventureTaskFinishMessage.Request(adventureId, taskId).Write(writer);
        return writer;
    }
}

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
        // The answer is the whole list, so adventures missing from it must drop out.
        Adventures.Clear();
        foreach (var a in response.Adventures)
            Adventures[a.AdventureId] = new AdventureData
            {
                TriggerId = a.AdventureId,
                Finish = a.Finished,
                AdventureTaskList = a.Quests.Select(q => new AdventureTaskData { TaskId = q.TaskId, Finish = q.Finished }).ToList(),
            };
        // The store keeps the dictionary it is given, so it gets a copy; otherwise the Clear of
        // the next answer would empty the store's list too. The AdventureData objects themselves
        // are shared by both.
        ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().UpdateAdventureList(new Dictionary<uint, AdventureData>(Adventures));
    }
}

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
        // The store ignores a number without a table row, and queues the adventure when a show is
        // already on screen.
        ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().AdventureTrigger(AdventureId);
    }
}

/// <summary>The server's answer to a finished adventure quest (101, 107).</summary>
public sealed class AdventureFinishReader : ResponseToLs
{
    public uint TaskId;
    public bool Back;

    public AdventureFinishReader() : base(AdventureTaskFinishMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var response = AdventureTaskFinishMessage.Response.Read(reader);
        (TaskId, Back) = (response.TaskId, response.Back);
        // With Back false the store does nothing: the quest is not submitted and no finish show
        // plays.
        ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().AdventureFinishBack(TaskId, Back);
    }
}

/// <summary>
/// The server asks for a trigger report (101, 130): player action 5 with the text (or "0"), "+" and
/// the second number, followed directly by the first number's digits unless it is 1.
/// </summary>
public sealed class AdventureTriggerBackReader : ResponseToLs
{
    public const byte TriggerAction = 5;

    public AdventureTriggerBackReader() : base(AdventureTriggerBackMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        NetworkEngine.Instance.RecordPlayerAction(TriggerAction, Report(AdventureTriggerBackMessage.Push.Read(reader)));

    /// <summary>
    /// A null Text becomes "0", while an empty one stays empty. Second 80 with a null Text gives
    /// "0+80" when First is 1, and "0+803" when First is 3.
    /// </summary>
    public static string Report(AdventureTriggerBackMessage.Push push)
    {
        string text = (push.Text ?? "0") + "+" + push.Second.ToString(CultureInfo.InvariantCulture);
        return push.First == 1 ? text : text + push.First.ToString(CultureInfo.InvariantCulture);
    }
}
