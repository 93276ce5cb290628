namespace Client;

/// <summary>
/// The royal cats as the server last told them: each scene's entries (the dish at 0, positions 1–5), the handbook by place and by
/// cat, the visits used and bought today, the event log and the last award; changes are told by <see cref="CatDataType"/> codes
/// (and 10 for a scene purchase), apart from the pet data's codes under the same data type.
/// </summary>
public sealed class DialogCatData : ZRBaseData
{
    /// <summary>The change code of a scene purchase's result.</summary>
    public const int NewScene = 10;

    public override ZRDataType dataType => ZRDataType.ROYALCAT;

    public Dictionary<uint, CatHandBookLogic> hangbookListDataDic { get; private set; } = new();
    public Dictionary<uint, CatHandBookLogic> NewhangbookListDataDic { get; private set; } = new();
    public Dictionary<int, List<cl_CatDataType>> catscenePoslist { get; private set; } = new();
    public int catEveyDayCounts { get; private set; }
    public List<CatInFo> catInfos { get; } = new();
    public List<uint> awardsId { get; } = new();
    public List<uint> awardsCounts { get; } = new();
    public uint catComeBuyCounts { get; private set; }

    private void Notify(int code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, code, payload);

    public void UpdateCatMainList(Dictionary<int, List<cl_CatDataType>> scenes, int usedToday, uint bought)
    {
        (catscenePoslist, catEveyDayCounts, catComeBuyCounts) = (scenes, usedToday, bought);
        Notify((int)CatDataType.CatMain, scenes);
    }

    public void UpdateCatHandbookList(Dictionary<uint, CatHandBookLogic> byPlace, Dictionary<uint, CatHandBookLogic> byCat)
    {
        (hangbookListDataDic, NewhangbookListDataDic) = (byPlace, byCat);
        Notify((int)CatDataType.CatHandbook, byPlace);
    }

    public void UpdateCatPropUse(uint pos) => Notify((int)CatDataType.CatPropUse, pos);

    public void UpdateCatFoodUse(uint pos) => Notify((int)CatDataType.CatFoodUse, pos);

    public void UpdateCatThings(IEnumerable<CatInFo> events)
    {
        catInfos.Clear();
        catInfos.AddRange(events);
        Notify((int)CatDataType.CatThings, null);
    }

    /// <summary>The collected position's entry is replaced (when the scene has it) and the award lists become the reply's.</summary>
    public void UpdateCatAwards(cl_CatDataType entry, int scene, uint pos, IEnumerable<uint> ids, IEnumerable<uint> counts)
    {
        if (catscenePoslist.TryGetValue(scene, out var entries) && pos < entries.Count) entries[(int)pos] = entry;
        awardsId.Clear();
        awardsId.AddRange(ids);
        awardsCounts.Clear();
        awardsCounts.AddRange(counts);
        Notify((int)CatDataType.CatAwardsGet, pos);
    }

    public void UpdateComeCount(int usedToday, uint bought)
    {
        (catEveyDayCounts, catComeBuyCounts) = (usedToday, bought);
        Notify((int)CatDataType.CatComeBuy, null);
    }

    /// <summary>Tells how many cats came; nothing when none did.</summary>
    public void GetCatComeCount(uint came)
    {
        if (came > 0) Notify((int)CatDataType.CatComeCount, came);
    }

    public void UpdateNewScene(int result) => Notify(NewScene, result);
}
