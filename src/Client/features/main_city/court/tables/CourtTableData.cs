namespace Client;

/// <summary>One row of "building_data": a palace building, its slot on the court map and what a tap on it opens.</summary>
public sealed class CourtTableData
{
    public uint BuildingID;
    /// <summary>Slot on the court map, 0 to 9.</summary>
    public int BuildingIndex;
    /// <summary>0: a tap opens the building dialog; otherwise the function type a tap opens directly.</summary>
    public uint BuildingEnterID;
    public string BuildingName = string.Empty;
    public uint BuildingEnterLevel;
    public string BuildingImageNumber = string.Empty;
    public string BuildingPressImageNumber = string.Empty;
    public uint PointDownAudioClipNum;
    public uint PointDownBgMusic;
    /// <summary>Picture of the building's inside: its decimal text is the sprite name.</summary>
    public uint PointDownEntranceImage;
    public string TitleImageName = string.Empty;
    public List<float> BuildingPosition = new();
    public List<float> BuildingNameBoardPosition = new();
    public List<float> BuildingCenterPosition = new();
    public List<float> BuildingClickAreaPosition = new();
    public List<uint> BuildingClickAreaScale = new();
    public string BuildingNormalAtlasName = string.Empty;
    public string BuildingNormalImageName = string.Empty;
    public string BuildingPressAtlasName = string.Empty;
    public string BuildingPressImageName = string.Empty;
    /// <summary>Help description type of the building dialog's top bar.</summary>
    public uint BuildingDescribeID;
}
