namespace Client;

/// <summary>A player signed up for the post of the current sign-up.</summary>
public sealed class applicantUserData
{
    public string applicantUserId = null!;
    public string applicantUserName = null!;
}
