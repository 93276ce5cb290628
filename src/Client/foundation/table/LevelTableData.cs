/*
 * Holds one level's settings as public mutable fields with no logic of its own. Strings and
 * collections start empty rather than null, so code can add to or loop over a row whose cells were
 * never stored.
 */
namespace Client;

/// <summary>Row of a level (base of the level table's rows).</summary>
public class LevelTableData : ConfigTableDataBase
{
    public byte type;
    public uint mapInfoID;
    public uint LevelOrder;
    public uint monsterID;
    public DropItemList firDrop = new();
    public List<DropItemList> lstDropItem = new();
    public int dropPbNum;
    public int maxSweepNum;
    public uint NextLevelId;
    public uint LevelLv;
    public uint LevelBgTextureId;
    public string LevelDSName = string.Empty;
    /// <summary>
    /// Keyed by uint, so a repeated key replaces its value through the indexer but throws through
    /// Add.
    /// </summary>
    public Dictionary<uint, int> dicDropActor = new();
    public byte LevelType;
    public uint heroExp;
    public int lossStrength;
    public int lossStrengthF;
    public int lowGrade;
    public int maxActorInto;
    public int maxEnterTime;
    public string strCannotEnterTip = string.Empty;
    public string nImgShow = string.Empty;
    public List<uint> lstMonsterShow = new();
    public List<uint> lstDropItemShow = new();
    public uint TalkId;
    public string strBGMMusic = string.Empty;
    public string strAmbienceMusic = string.Empty;
    /// <summary>
    /// Null until something assigns it, unlike the collections here, so check before use.
    /// </summary>
    public LevelMonsterTableData? levelMTData;
    public bool IsShowBarrage;
    public BarrageType BarrageType;
    public List<uint> ListBarrageId = new();
}
