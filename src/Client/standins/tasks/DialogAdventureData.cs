namespace Client;

/// <summary>Stand-in of the adventure data model until the adventure feature lands.</summary>
public sealed class DialogAdventureData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.ADVENTURE;

    public void Init() => StandinCallLog.Add("DialogAdventureData.Init");
}
