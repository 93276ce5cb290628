namespace Client;

/// <summary>Stand-in of one sign-in record: whether today is signed, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class SignInListData
{
    public uint ActivityId;
    public bool IsSignIn;
}
