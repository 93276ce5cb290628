namespace Client;

/// <summary>Row of the level-monster table.</summary>
public class LevelMonsterTableData
{
    public uint Id;
    public uint monsterGroupId;
    public uint levelBaseId;
    public uint RecommendCbtPw;
    public uint addExp;
    public uint addMoney;
    public uint addSweepExp;
    public uint addSweepMoney;
    public uint Drop;
    public List<uint> m_ItemDropList = new();
    /// <summary>Station → role id of the level's monster group; absent when the group has no row.</summary>
    public Dictionary<int, uint>? m_MonsterGroupDic = new();
}
