namespace Client;

/// <summary>A box answer: the box, success and its content.</summary>
[FeatureFace]
public sealed class SignInTreasureBoxData
{
    public OpenTreasureBoxType TreasureBoxType;
    public bool Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}
