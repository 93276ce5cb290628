/*
 * Turns a sign-in cycle answer into a fresh SignInListData, flags, counts and signed days alike,
 * and passes the finished record to the shared DialogActivityData.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A sign-in cycle (57, 1): a new record for the activity data.</summary>
public sealed class UpdateSignInListReader : ResponseReader<UpdateSignInListMessage.Response>
{
    protected override void Handle(UpdateSignInListMessage.Response r)
    {
        var data = new SignInListData
        {
            ActivityId = r.ActivityId, SignInType = r.SignInType, Day = r.Day, TreasureBoxSignInDay = r.TreasureBoxSignInDay,
            TreasureBoxOne = r.BoxOne, TreasureBoxTwo = r.BoxTwo, TreasureBoxThree = r.BoxThree, TreasureBoxFour = r.BoxFour,
            RemedySignInCount = r.RemedySignInCount, RemedySignInMax = r.RemedySignInMax, IsSignIn = r.IsSignIn,
        };
        // Assignment by key means a key sent twice keeps its last day, where Add would throw.
        foreach (var mark in r.Signed) data.DicSignIn[mark.Key] = mark.Day;
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateSignInList(data);
    }
}
