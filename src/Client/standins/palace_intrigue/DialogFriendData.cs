namespace Client;

/// <summary>
/// Stand-in of the friend data until the friends land: the players who applied to be friends, in
/// the order they came, and the application red dot. A new applicant tells the observers (change 3
/// with the applicant).
/// </summary>
[FeatureFace]
public sealed class DialogFriendData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.FRIEND;

    public const int NewApplicationKind = 3;

    public readonly List<Friend> ApplyFriendList = new();

    public bool ApplyRedDot;

    /// <summary>The friends, as the friend list last gave them.</summary>
    public readonly List<Friend> FriendList = new();

    /// <summary>The friend of that id, when listed.</summary>
    public bool TryGetFriend(string? uid, out Friend friend)
    {
        friend = FriendList.FirstOrDefault(f => f.OnlyId == uid)!;
        return friend != null;
    }

    /// <summary>Adds an applicant not listed yet (by id), lights the application dot and notifies change 3 with the applicant.</summary>
    public void UpdateApplyFriendList(Friend friend)
    {
        if (friend == null) return;
        if (!ApplyFriendList.Any(f => f.OnlyId == friend.OnlyId)) ApplyFriendList.Add(friend);
        ApplyRedDot = true;
        ZRDataSubjectManager.Instance.Notify(this, NewApplicationKind, friend);
    }

    /// <summary>Opens the friend screen on its application tab.</summary>
    public void ToApplyFriendToggle()
    {
        try
        {
            ZRUIHelper.Instance.GetInstance<DialogGoodFriend>().ShowDlg(true);
            StandinCallLog.Add("DialogFriendData.ToApplyFriendToggle");
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
    }

    public void Reset()
    {
        ApplyFriendList.Clear();
        FriendList.Clear();
        ApplyRedDot = false;
    }
}
