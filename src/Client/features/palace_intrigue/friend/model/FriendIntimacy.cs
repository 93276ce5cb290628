namespace Client;

/// <summary>One intimacy answer: the friend's id and the value.</summary>
public sealed class FriendIntimacy
{
    public string friendOnlyID;
    public uint intimacy;

    public FriendIntimacy(string friendOnlyID, uint intimacy)
    {
        this.friendOnlyID = friendOnlyID;
        this.intimacy = intimacy;
    }
}
