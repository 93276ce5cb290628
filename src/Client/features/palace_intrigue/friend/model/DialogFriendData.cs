namespace Client;

/// <summary>
/// The player's friend state: the friends, the pending applicants, the recommended strangers, the
/// last search's player and the friend ceiling. Every friend answer lands in one operation here, which
/// stores it and notifies <see cref="ZRDataType.FRIEND"/> with a <see cref="ListType"/> code. Only the
/// answers change the lists; readers that sort, filter or cut take a copy.
/// </summary>
[FeatureFace]
public sealed class DialogFriendData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.FRIEND;

    /// <summary>The change codes; each summary names the payload.</summary>
    public enum ListType
    {
        /// <summary>The <see cref="RecommendFriendState"/> of the reply, or the <see cref="GongDouType"/> of the action that removed a stranger.</summary>
        RECOMMEND_LIST = 1,
        /// <summary>The <see cref="FindFriendNewState"/>.</summary>
        FINDFRIEND = 2,
        /// <summary>The applicant <see cref="Friend"/>.</summary>
        AddApplyForFriend = 3,
        /// <summary>The <see cref="AgreeApplyState"/>.</summary>
        AGREERESPOND = 4,
        /// <summary>The <see cref="DeleteFriendState"/>.</summary>
        DELETE = 5,
        /// <summary>The name of the player who ended the friendship.</summary>
        BEDELETE = 6,
        ALLAREE = 7,
        ALLREJECT = 8,
        /// <summary>The <see cref="FriendIntimacy"/> record.</summary>
        REFRESHINTIMACY = 9,
        /// <summary>The pair (friend id, new intimacy).</summary>
        AddINTIMACY = 10,
        /// <summary>The <see cref="RefreshFriendListState"/>.</summary>
        RefreshGoodFriendListInfo = 11,
        /// <summary>The <see cref="RefreshApplyState"/>.</summary>
        RefreshApplyForListInfo = 12,
        Intimacy = 13,
        /// <summary>The id of the player whose application was sent.</summary>
        applyForFriendResponse = 14,
        /// <summary>The ceiling message.</summary>
        friendCountCeiling = 15,
        /// <summary>No payload.</summary>
        agreeApplyResponse = 16,
        /// <summary>The chosen <see cref="Friend"/>.</summary>
        SelectOnlineFriend = 17,
        /// <summary>No payload.</summary>
        CancelSelectOnlineFriend = 18,
        /// <summary>The incoming <see cref="Friend"/> record (not the stored one).</summary>
        RefreshSingleFriend = 19,
        /// <summary>No payload.</summary>
        OnFriendOnlineOrOffline = 98,
        /// <summary>No payload.</summary>
        RefreshFriendListView = 99,
    }

    public const string AppliedRecentlyTip = "小主，方才已经申请过了";
    public const uint AppliedTip = 10679, InOtherListTip = 10678, AlreadyFriendTip = 10535, FriendFullTip = 10521;

    /// <summary>The players applied to and not heard back from (their rows say so), kept across restarts; and the one asked last.</summary>
    public readonly AppliedFriends Applied = new();
    public string? applyingId;

    public List<Friend> RecommendFriendList = new();
    public List<Friend> FriendList = new();
    public List<Friend> ApplyFriendList = new();
    public Friend? applyFriend;
    public Friend? friendFinded;
    public bool needRefreshFriend = true;
    public Friend? lastAgreedFriend;
    public int friendCountCeiling;
    public bool toClickFriendTog = true;

    private void Notify(ListType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    /// <summary>Back to the creation values (at logout).</summary>
    public void Reset()
    {
        RecommendFriendList = new();
        FriendList = new();
        ApplyFriendList = new();
        applyFriend = friendFinded = lastAgreedFriend = null;
        needRefreshFriend = toClickFriendTog = true;
        friendCountCeiling = 0;
        Applied.Forget();
        applyingId = null;
    }

    /// <summary>The friend order's key: intimacy plus 10000 online, minus 10000 offline.</summary>
    public static long FriendScore(Friend f) => f.Intimacy + (f.IsOnline ? 10000L : -10000L);

    /// <summary>Orders a list by <see cref="FriendScore"/>, highest first; equal keys keep their order.</summary>
    public static void SortByScore(List<Friend> list)
    {
        var sorted = list.OrderByDescending(FriendScore).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    // ---- fed by the answers ----

    public void UpdateRecommendFriendList(RecommendFriendState state, List<Friend>? list)
    {
        RecommendFriendList = state == RecommendFriendState.More && list != null ? list : new();
        Notify(ListType.RECOMMEND_LIST, state);
    }

    public void DoFriendFinded(FindFriendNewState state, Friend friend)
    {
        friendFinded = friend;
        Notify(ListType.FINDFRIEND, state);
    }

    /// <summary>Adds an applicant not listed yet (by id) and notifies 3 with the applicant either way.</summary>
    public void UpdateApplyFriendList(Friend? friend)
    {
        if (friend == null) return;
        applyFriend = friend;
        if (!ApplyFriendList.Any(f => f.OnlyId == friend.OnlyId)) ApplyFriendList.Add(friend);
        Notify(ListType.AddApplyForFriend, friend);
    }

    /// <summary>The player's own application result: one tip, nothing changed.</summary>
    public void ApplyFriendResult(ApplyForState state)
    {
        string? tip = state switch
        {
            ApplyForState.Sucessed => LanguageTableManager.Instance.GetContent(AppliedTip),
            ApplyForState.AlreadyInOtherApplyList => LanguageTableManager.Instance.GetContent(InOtherListTip),
            ApplyForState.AlreadyInFriendList => LanguageTableManager.Instance.GetContent(AlreadyFriendTip),
            ApplyForState.AppliedRecently => AppliedRecentlyTip,
            ApplyForState.FriendFull => LanguageTableManager.Instance.GetContent(FriendFullTip),
            _ => null,
        };
        if (tip != null) TipManager.Instance.ShowTip(tip);
        if (applyingId != null)
        {
            // waiting on the other side, or no application kept at all (a friend already, nobody, or the own list full)
            if (state is ApplyForState.Sucessed or ApplyForState.AppliedRecently or ApplyForState.AlreadyInOtherApplyList) Applied.Add(applyingId);
            else if (state is ApplyForState.AlreadyInFriendList or ApplyForState.PlayerNotExsit or ApplyForState.playerIdZero or ApplyForState.FriendFull)
                Applied.Remove([applyingId]);
            Notify(ListType.applyForFriendResponse, applyingId);
        }
        applyingId = null;
    }

    public void OnAgreedApplyFriend(AgreeApplyState state, Friend? friend)
    {
        if (friend == null) return;
        if (state == AgreeApplyState.AlreadyFriend) RemoveSingleApplicant(friend.OnlyId);
        else if (state == AgreeApplyState.Successed)
        {
            lastAgreedFriend = friend;
            AddFriend(friend);
            RemoveSingleApplicant(friend.OnlyId);
        }
        Notify(ListType.AGREERESPOND, state);
    }

    /// <summary>Removes the applicant only when exactly one entry has the id.</summary>
    private void RemoveSingleApplicant(string? onlyId)
    {
        var matches = ApplyFriendList.Where(f => f.OnlyId == onlyId).ToList();
        if (matches.Count == 1) ApplyFriendList.Remove(matches[0]);
    }

    public void OnAgreeApplyRespond(Friend? friend)
    {
        if (friend == null) return;
        AddFriend(friend);
        Notify(ListType.agreeApplyResponse, null);
    }

    /// <summary>A new friend joins the list; the friend rows are to be rebuilt the next time they show.</summary>
    private void AddFriend(Friend friend)
    {
        Applied.Remove([friend.OnlyId]);
        if (FriendList.Any(f => f.OnlyId == friend.OnlyId)) return;
        FriendList.Add(friend);
        needRefreshFriend = true;
    }

    /// <summary>An application to a player who is a friend now waits no longer.</summary>
    private void FriendsAnswered() => Applied.Remove(FriendList.Select(static f => f.OnlyId));

    public void RefreshGoodFriendList(RefreshFriendListState state, List<Friend> list)
    {
        FriendList = list ?? new();
        FriendsAnswered();
        Notify(ListType.RefreshGoodFriendListInfo, state);
    }

    public void RefreshApplyList(RefreshApplyState state, List<Friend> list)
    {
        ApplyFriendList = list ?? new();
        Notify(ListType.RefreshApplyForListInfo, state);
    }

    public void DeleteFriendList(DeleteFriendState state, List<Friend> list)
    {
        FriendList = list ?? new();
        FriendsAnswered();
        Notify(ListType.DELETE, state);
    }

    public void BeDeleted(string name, List<Friend> list)
    {
        FriendList = list ?? new();
        FriendsAnswered();
        Notify(ListType.BEDELETE, name);
    }

    public void UpdateIntimacy(string friendId, uint intimacy)
    {
        if (TryGetFriend(friendId, out var friend))
        {
            friend.Intimacy = intimacy;
            Notify(ListType.AddINTIMACY, (friendId, intimacy));
        }
        else GameDebugLog.LogError("UpdateIntimacy() friend is null");
        SortByScore(FriendList);
        needRefreshFriend = true;
        Notify(ListType.RefreshFriendListView, null);
    }

    public void UpdateFriendOnlineState(string friendId, bool online)
    {
        if (FriendList.Count == 0 || !TryGetFriend(friendId, out var friend)) return;
        friend.IsOnline = online;
        SortByScore(FriendList);
        needRefreshFriend = true;
        Notify(ListType.OnFriendOnlineOrOffline, null);
    }

    /// <summary>Merges a one-friend refresh into the stored friend; faction name, sex and intimacy are never copied.</summary>
    public void RefreshSingleFriend(RefreshFriendType type, Friend f)
    {
        if (f == null || !TryGetFriend(f.OnlyId, out var stored)) return;
        if (type is RefreshFriendType.Common or RefreshFriendType.All)
        {
            stored.NickName = f.NickName;
            stored.HeadImage = f.HeadImage;
            stored.HeadFrame = f.HeadFrame;
            stored.Level = f.Level;
            stored.Power = f.Power;
            stored.Signature = f.Signature;
            stored.VipLevel = f.VipLevel;
            stored.IsOnline = f.IsOnline;
            stored.LoginTime = f.LoginTime;
        }
        if (type == RefreshFriendType.All)
        {
            stored.IsJoinFaction = f.IsJoinFaction;
            stored.FactionId = f.FactionId;
            stored.officialGrade = f.officialGrade;
        }
        Notify(ListType.RefreshSingleFriend, f);
    }

    public void FriendCountCeiling(CmdGoodFriendCountCeilingMessageData data)
    {
        friendCountCeiling = data.friendCountCeiling;
        Notify(ListType.friendCountCeiling, data);
    }

    public void RefreshFriendIntimacy(FriendIntimacy friendIntimacy)
    {
        GameDebugLog.LogError("DialogFriendData RefreshFriendIntimacy");
        Notify(ListType.REFRESHINTIMACY, friendIntimacy);
    }

    // ---- called by screens ----

    public void RemoveRecommendFriendForOnlyId(string OnlyId, GongDouType fightType)
    {
        RecommendFriendList.RemoveAll(f => f.OnlyId == OnlyId);
        Notify(ListType.RECOMMEND_LIST, fightType);
    }

    public void GetLastGoodFriendData() => ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());

    /// <summary>Applies for friendship with <paramref name="targetId"/>; the name is not sent.</summary>
    public void AddFriendInter(string targetId, string playerName) => ClientContext.Send(CmdApplyForFriendNew.Instance.ApplyFroFriend(targetId));

    /// <summary>Opens the friend screen on its application page.</summary>
    public void ToApplyFriendToggle()
    {
        toClickFriendTog = false;
        try
        {
            var dialog = ZRUIHelper.Instance.GetInstance<DialogGoodFriend>();
            dialog.ShowDlg(true);
            dialog.OnApplyForClick();
            dialog.ShowApplyToggle();
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message, true);
        }
        finally
        {
            toClickFriendTog = true;
        }
    }

    public bool IsTargetBeFriendById(string uid) => FriendList.Count != 0 && FriendList.Any(f => f.OnlyId == uid);

    public bool IsTargetBeFriend(string name) => FriendList.Count != 0 && FriendList.Any(f => string.Equals(f.NickName, name, StringComparison.Ordinal));

    public bool TryGetFriend(string? uid, out Friend friend)
    {
        friend = FriendList.FirstOrDefault(f => f.OnlyId == uid)!;
        return friend != null;
    }

    public void SelectOnlineFriend(string uid)
    {
        if (TryGetFriend(uid, out var friend) && friend.IsOnline) Notify(ListType.SelectOnlineFriend, friend);
    }

    public void CancelSelectOnlineFriend() => Notify(ListType.CancelSelectOnlineFriend, null);
}
