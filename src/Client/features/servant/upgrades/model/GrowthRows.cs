namespace Client;

/// <summary>Whether a break-through level adds attributes or adds to the skill factor.</summary>
public enum SkillOrAttributeType : byte
{
    ATTRIBUTE = 0,
    SKILL = 1,
}

/// <summary>One star level of a prototype (the column "突破等级" of the star table holds the star level).</summary>
public sealed class StarTableData
{
    internal uint Id;
    public uint BreakLevel;
    public uint RewardSilver;
    public List<uint> NeedItemIdList = new();
    public List<uint> NeedItemNumberList = new();
    public AttributeData AttributeData;
}

/// <summary>One break-through level of a prototype.</summary>
public sealed class BreakTableData
{
    internal uint Id;
    public uint BreakLevel;
    public uint NeedAwakenLevel;
    public uint NeedLevel;
    public uint NeedSilver;
    public List<uint> NeedItemIdList = new();
    public List<uint> NeedItemNumberList = new();
    public AttributeData AttributeData;
}

/// <summary>The extra effect of one break-through level: attributes by id, or a skill factor.</summary>
public sealed class BreakAdditionalTableData
{
    internal uint Id;
    public uint Level;
    public List<uint> AttributeIdList = new();
    public List<float> AttributeList = new();
    public float Skill;
    public SkillOrAttributeType Type;
    public string SKillDescribe = string.Empty;
}

/// <summary>One awakening level of a prototype; its counts are signed.</summary>
public sealed class AwakeningTableData
{
    internal uint Id;
    public uint AwakeningLevel;
    public uint NeedLevel;
    public List<uint> NeedItemIdList = new();
    public List<int> NeedItemNumber = new();
    public uint NeedSilver;
    public AttributeData AttributeData;
}

/// <summary>The star levels of one prototype.</summary>
public sealed class UpgradeStarTableData
{
    public uint Id;
    public Dictionary<uint, StarTableData> DicStarTableData = new();
}

/// <summary>The break-through levels of one prototype.</summary>
public sealed class UpgradeBreakTableData
{
    public uint Id;
    public Dictionary<uint, BreakTableData> DicBreakTableData = new();
}

/// <summary>The break-through extras of one prototype.</summary>
public sealed class UpgradeBreakAdditionalTableData
{
    public uint Id;
    public Dictionary<uint, BreakAdditionalTableData> DicBreakAdditional = new();
}

/// <summary>The awakening levels of one prototype.</summary>
public sealed class UpgradeAwakenTableData
{
    public uint Id;
    public Dictionary<uint, AwakeningTableData> DicAwakeningTableData = new();
}

/// <summary>One palace power level (one track for the player).</summary>
public sealed class UpgradePalaceTableData
{
    public uint Level;
    public uint NeedExp;
    public AttributeData AttributeData;
}
