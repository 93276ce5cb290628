using System.Numerics;

namespace Client;

/// <summary>The biography list of the server: the challenge reset time and count, and every biography's progress.</summary>
public sealed class BiographyLevelListData
{
    public DateTime ChallengeTargetTime;
    public uint ChallengeCount;
    public List<BiographyData> BiographyLevelList = new();
}

/// <summary>One biography's progress: its levels, its three star rewards taken and whether it is open.</summary>
public sealed class BiographyData
{
    public uint Id;
    public OrderedDictionary<uint, BiographyLevelData> DicBiographyLevel = new();
    public bool OneReward, TwoReward, ThreeReward, Open;
}

/// <summary>One biography level's progress.</summary>
public sealed class BiographyLevelData
{
    public uint Id;
    public uint ChallengeCount;
    public byte Star;
    public bool Reward, Finish, Open;
}

/// <summary>A sweep's answer: its result (0 is success) and the items won.</summary>
public sealed class BiographySweepData
{
    public uint BiographyId, LevelId;
    public BiographySweepType Type;
    public byte Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}

/// <summary>A star reward's answer.</summary>
public sealed class BiographyStarRewardData
{
    public uint BiographyId;
    public BiographyTreasureType Type;
    public bool Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}

/// <summary>A finish reward's answer.</summary>
public sealed class BiographyFinishRewardData
{
    public uint BiographyId, LevelId;
    public bool Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}

/// <summary>A challenge purchase's answer: the server's result code.</summary>
public sealed class BuyBiographyChallengeData
{
    public byte Back;
}

/// <summary>The layout of one card of a card carousel.</summary>
[FeatureFace]
public sealed class BiographyViewData
{
    public float Width;
    public BiographyDirectionType Direction;
    public Rect Rect;
    public float Angle, Scale, Point;
    public int Index;
}
