using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A sign-in cycle (57, 1): a new record for the activity data.</summary>
public sealed class UpdateSignInListReader : ResponseToLs
{
    public UpdateSignInListReader() : base(UpdateSignInListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = UpdateSignInListMessage.Response.Read(reader);
        var data = new SignInListData
        {
            ActivityId = r.ActivityId, SignInType = r.SignInType, Day = r.Day, TreasureBoxSignInDay = r.TreasureBoxSignInDay,
            TreasureBoxOne = r.BoxOne, TreasureBoxTwo = r.BoxTwo, TreasureBoxThree = r.BoxThree, TreasureBoxFour = r.BoxFour,
            RemedySignInCount = r.RemedySignInCount, RemedySignInMax = r.RemedySignInMax, IsSignIn = r.IsSignIn,
        };
        foreach (var mark in r.Signed) data.DicSignIn[mark.Key] = mark.Day;
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateSignInList(data);
    }
}
