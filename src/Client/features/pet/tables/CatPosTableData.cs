namespace Client;

/// <summary>One coordinate set: x and y of positions 1 to 5 of the first scene and of the second.</summary>
public sealed class CatPosTableData
{
    public uint catActiveNum;
    public uint catActiveType;
    public List<float> posOne = new(), posTwo = new(), posThree = new(), posFour = new(), posFive = new();
    public List<float> posSix = new(), posSeven = new(), posEight = new(), posNine = new(), posTen = new();
}
