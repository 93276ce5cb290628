using System.Numerics;

namespace Client;

/// <summary>A story chapter of "scene_data": its texts, kind, neighbours, pictures, boss, music and talk, its levels joined from the level table, and its star rewards.</summary>
public sealed class SceneTableData : ConfigTableDataBase
{
    public string chapterNumber = string.Empty;
    public string artSceneName = string.Empty;
    public string mapTemplateName = string.Empty;
    public string chapterIcon = string.Empty;
    public string chapterOpenIcon = string.Empty;
    public uint sceneLvl;
    public KindType sceneType;
    public uint unlockPreChapterId;
    public uint preScene;
    public uint nextScene;
    public uint sceneBgTextureId;
    public uint sceneIconTextureId;
    public uint combatBackgroundTextureId;
    public Dictionary<uint, uint> DicClearChapterAward = new();
    public uint bossModelId;
    public uint bossModelScale;
    public Vector3 bossModelPos;
    public uint bgMusicId;
    public uint TalkId;
    public uint sceneWidth;
    public uint sceneHeight;
    public OrderedDictionary<uint, LevelTableData> m_LevelDic = new();
    public string OpenDescription = string.Empty;

    /// <summary>The same levels as <see cref="m_LevelDic"/>, as story levels.</summary>
    public OrderedDictionary<uint, RoundTableData> m_NewLevelDic = new();

    /// <summary>One per star threshold, in the threshold column's order.</summary>
    public List<StarReward> ListStarReward = new();

    // Star thresholds and their reward groups while the row is read.
    internal List<uint> starNeeds = new();
    internal List<List<uint>> rewardIds = new();
    internal List<List<uint>> rewardCounts = new();
}

/// <summary>A chapter's star reward: the stars it needs and the items it gives, in the reward column's order.</summary>
public sealed class StarReward
{
    public uint NeedStar;
    public OrderedDictionary<uint, uint> DicReward = new();
}
