using System.Collections.Immutable;

namespace Client;

/// <summary>
/// The current battle's line-ups: the friendly and enemy units to create, the friendly units that
/// fell, the two players' uids and the opponent's VIP level. The lists live for the whole run and
/// are emptied at every battle start.
/// </summary>
[FeatureFace]
public sealed class OnBattleDataManager : SingletonTemplate<OnBattleDataManager>
{
    /// <summary>The prologue's fixed formation for a female player, stations 0 to 5.</summary>
    public static readonly ImmutableArray<uint> FemporaryArr = [2000004, 2000003, 2000005, 2000001, 2000000, 2000002];

    /// <summary>The prologue's fixed formation for a male player.</summary>
    public static readonly ImmutableArray<uint> FemporaryMaleArr = [2010004, 2010003, 2010005, 2010001, 2010000, 2010002];

    public readonly List<stClientRequestCreateUnit> FriendCombatUnitOnBattle = new();
    public readonly List<stClientRequestCreateUnit> EnemyCombatUnitOnBattle = new();
    public readonly List<stClientRequestCreateUnit> lstDiedUnit = new();
    public readonly Dictionary<int, uint> FriendMatrixFemporaryDic = new();
    private string SelfUid = string.Empty;
    private string OtherUid = string.Empty;
    private uint OtherVIPLevel;

    /// <summary>The chapter and level of the battle last started.</summary>
    public uint ChapterID { get; private set; }
    public uint LevelID { get; private set; }

    public string SelfLeadRoleUid => SelfUid;

    /// <summary>The opponent's uid as the battle start gave it (a robot's is its robot id).</summary>
    public string OtherLeadRoleUid => OtherUid;

    public ulong OtherLeadRoleVIPLevel => OtherVIPLevel;

    public void Clear()
    {
        FriendCombatUnitOnBattle.Clear();
        EnemyCombatUnitOnBattle.Clear();
        lstDiedUnit.Clear();
    }

    public void InitLevel(uint chapterID, uint levelID)
    {
        ChapterID = chapterID;
        LevelID = levelID;
    }

    public void InitPVPInfo(string selfUid, string otherUid, uint otherVIPLevel)
    {
        SelfUid = selfUid ?? string.Empty;
        OtherUid = otherUid ?? string.Empty;
        OtherVIPLevel = otherVIPLevel;
    }

    public void InitFriendMatrix(IReadOnlyDictionary<int, uint> formation) => InitMatrix(formation, UnitCamp.Friend, FriendCombatUnitOnBattle);

    public void InitEnemyMatrix(IReadOnlyDictionary<int, uint> formation) => InitMatrix(formation, UnitCamp.Enemy, EnemyCombatUnitOnBattle);

    /// <summary>The prologue's formation for the player's sex.</summary>
    public void InitFriendMatrixFemporary()
    {
        FriendMatrixFemporaryDic.Clear();
        var arr = UserInfo.Instance.Gender == emSexType.Female ? FemporaryArr : FemporaryMaleArr;
        for (int i = 0; i < arr.Length; i++) FriendMatrixFemporaryDic[i] = arr[i];
        InitFriendMatrix(FriendMatrixFemporaryDic);
    }

    public List<stClientRequestCreateUnit> GetFriendCombatUnitOnBattle() => FriendCombatUnitOnBattle;

    public List<stClientRequestCreateUnit> GetEnemyCombatUnitOnBattle() => EnemyCombatUnitOnBattle;

    public void RecoredDiedUnit(CombatServant dieUnit, int stationId) => RecordFallen(dieUnit, stationId, VisualType.Servant);

    public void OnLeadingRoleDied(CombatServant data, int stationId) => RecordFallen(data, stationId, VisualType.LeadingRole);

    private void RecordFallen(CombatServant unit, int stationId, VisualType type)
    {
        var pos = CombatStations.GetCombatStationPos(UnitCamp.Friend, stationId);
        lstDiedUnit.Add(new stClientRequestCreateUnit { camp = UnitCamp.Friend, dataId = unit.Id, unitType = type, stationId = stationId, fcurx = pos.X, fcury = pos.Y });
    }

    /// <summary>One record per station key 0 … count − 1 whose role has a battle record; a key without an entry is skipped.</summary>
    private static void InitMatrix(IReadOnlyDictionary<int, uint> formation, UnitCamp camp, List<stClientRequestCreateUnit> into)
    {
        var servants = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        for (int key = 0; key < formation.Count; key++)
        {
            if (!formation.TryGetValue(key, out uint id) || id == 0) continue;
            if (!servants.GetNewCombatServant(id, out var record, true)) continue;
            var pos = CombatStations.GetCombatStationPos(camp, key);
            into.Add(new stClientRequestCreateUnit
            {
                dataId = id,
                camp = camp,
                unitType = record.Type == MonsterType.PROTAGONIST ? VisualType.LeadingRole : VisualType.Servant,
                stationId = key,
                fcurx = pos.X,
                fcury = pos.Y,
            });
        }
    }
}
