/*
 * Takes a pushed friend application from the server into the client's friend data. The base
 * constructor gets the message id, and DoLogic reads the push, copies the applicant into a Friend
 * and hands it to DialogFriendData.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Another player applied to be the player's friend (78, 3, pushed): the applicant goes to the friend data.</summary>
public sealed class ReceiveApplyFriendNewRequestFromLs : ResponseToLs
{
    public ReceiveApplyFriendNewRequestFromLs() : base(ApplyFriendMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = ApplyFriendMessage.Push.Read(reader).Applicant;
        // A field-by-field copy, so a new applicant field reaches the friend list only when it is
        // added here too; gender comes as a number and is cast to the enum.
        var friend = new Friend
        {
            OnlyId = r.OnlyId, NickName = r.NickName, HeadImage = r.HeadImage, HeadFrame = r.HeadFrame, Level = r.Level, Power = r.Power,
            Signature = r.Signature, VipLevel = r.VipLevel, IsOnline = r.IsOnline, LoginTime = r.LoginTime, IsJoinFaction = r.IsJoinFaction,
            FactionId = r.FactionId, FactonName = r.FactonName, officialGrade = r.OfficialGrade, gender = (emSexType)r.Gender,
        };
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().UpdateApplyFriendList(friend);
    }
}
