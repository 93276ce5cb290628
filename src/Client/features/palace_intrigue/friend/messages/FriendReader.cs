using Protocol.Messages;

namespace Client;

/// <summary>The one reader of friend records: every friend message turns its records into <see cref="Friend"/>s here.</summary>
[FeatureFace]
public static class FriendReader
{
    /// <summary>A new friend from a record; intimacy only where the message carries it.</summary>
    public static Friend ReadFriend(FriendRecord r, uint intimacy = 0) => new()
    {
        OnlyId = r.OnlyId, NickName = r.NickName, HeadImage = r.HeadImage, HeadFrame = r.HeadFrame, Level = r.Level, Power = r.Power,
        Signature = r.Signature, VipLevel = r.VipLevel, IsOnline = r.IsOnline, LoginTime = r.LoginTime, Intimacy = intimacy,
        IsJoinFaction = r.IsJoinFaction, FactionId = r.FactionId, FactonName = r.FactonName, officialGrade = r.OfficialGrade, gender = (emSexType)r.Gender,
    };

    /// <summary>A new list in wire order.</summary>
    public static List<Friend> ReadFriends(IReadOnlyList<FriendRecord> list) => list.Select(static r => ReadFriend(r)).ToList();

    /// <summary>A new list in wire order, each with the intimacy that followed it.</summary>
    public static List<Friend> ReadFriends(IReadOnlyList<IntimateFriend> list) => list.Select(static r => ReadFriend(r.Friend, r.Intimacy)).ToList();
}
