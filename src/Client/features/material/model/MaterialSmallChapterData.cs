namespace Client;

/// <summary>One material level: its chapter type, card, level lock, output, VIP lock for sweeps and sweep extras.</summary>
public sealed class MaterialSmallChapterData
{
    public uint id;
    public uint chapterType;
    public string chapterQuality = string.Empty;
    public uint openLv;
    public string levelDiscription = string.Empty;
    public List<uint> awardsList = new();
    public List<uint> awardsCountsList = new();
    public uint vipNeedLevel;
    public string vipNeedLevelText = string.Empty;
    public List<uint> sweepAwardsList = new();
    public List<uint> sweepAwardsCountsList = new();
    public string sweepAwardsText = string.Empty;
    public uint chapterId;
}
