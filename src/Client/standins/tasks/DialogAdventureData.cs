namespace Client;

/// <summary>Stand-in of the adventure data model until the adventure feature lands: it records what the messages hand it.</summary>
public sealed class DialogAdventureData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.ADVENTURE;

    public void Init() => StandinCallLog.Add("DialogAdventureData.Init");

    /// <summary>The player's whole adventure list, as last received.</summary>
    public Dictionary<uint, AdventureData> AdventureDic { get; private set; } = new();

    public void UpdateAdventureList(Dictionary<uint, AdventureData> adventures)
    {
        AdventureDic = adventures;
        StandinCallLog.Add("DialogAdventureData.UpdateAdventureList(" + string.Join(",", adventures.Keys) + ")");
    }

    /// <summary>Asks the server for the guide's adventure (the role's action 5 "0+80" in the real data).</summary>
    public void TriggerInitAdventure() => StandinCallLog.Add("DialogAdventureData.TriggerInitAdventure");

    public void AdventureTrigger(uint adventureId) => StandinCallLog.Add("DialogAdventureData.AdventureTrigger(" + adventureId + ")");

    public void AdventureFinishBack(uint taskId, bool back) =>
        StandinCallLog.Add("DialogAdventureData.AdventureFinishBack(" + taskId + "," + (back ? "true" : "false") + ")");
}
