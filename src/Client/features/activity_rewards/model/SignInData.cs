namespace Client;

/// <summary>Today's sign-in answer: success and the rewards granted.</summary>
[FeatureFace]
public sealed class SignInData
{
    public bool Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}
