namespace Client;

/// <summary>Stand-in row of the companion date-scene table until the companion feature lands.</summary>
public sealed class AccompanySceneTableData
{
    public uint Id;
    public string SceneAwardPreviewName = string.Empty;
    public List<uint> ShowSceneDateGetItemIDList = new();
    public List<uint> ShowSceneDateGetItemCountList = new();
}

/// <summary>
/// Stand-in of the companion date-scene table: no batch loads it, so it stays empty unless rows
/// are put in (tests, the companion feature).
/// </summary>
public sealed class AccompanySceneTableManager : SingletonTemplate<AccompanySceneTableManager>, IEnumerable<KeyValuePair<uint, AccompanySceneTableData>>
{
    public readonly OrderedDictionary<uint, AccompanySceneTableData> ObjectsSet = new();

    public void Put(AccompanySceneTableData row) => ObjectsSet[row.Id] = row;

    public IEnumerator<KeyValuePair<uint, AccompanySceneTableData>> GetEnumerator() => ObjectsSet.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
