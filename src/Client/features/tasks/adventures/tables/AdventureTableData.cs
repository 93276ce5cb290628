namespace Client;

/// <summary>One adventure: its trigger, texts and pictures, and the first quest of its quest chain.</summary>
public sealed class AdventureTableData
{
    public uint Id;
    public byte Type;
    public uint TriggerId;
    public string? Name;
    public string? Describe;
    public string? Clue;

    /// <summary>The first quest of the adventure's chain.</summary>
    public uint TaskId;

    public string? TaskDescribe;
    public string? NameIcon;
    public string? FemaleRewardIcon;
    public string? MaleRewardIcon;

    /// <summary>Listed on the adventure screen.</summary>
    public bool Show;

    public uint Random;
    public uint TriggerTime;
    public uint Number;
    public uint NeedAchievement;

    /// <summary>A whole-server adventure (the cell is 1); otherwise personal.</summary>
    public bool Public;

    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
    public uint NeedLevel;
}
