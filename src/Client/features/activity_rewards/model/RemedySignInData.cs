namespace Client;

/// <summary>A make-up answer: 0 done, 1 none left, 2 not enough gold, 3 no missed day; and the rewards.</summary>
[FeatureFace]
public sealed class RemedySignInData
{
    public byte Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}
