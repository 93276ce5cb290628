/*
 * Copies the make-up's Back value, untested, and its items into a new record, filling both lists
 * before RemedySignIn receives it.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A make-up answer (57, 3).</summary>
public sealed class RemedySignInReader : ResponseReader<RemedySignInMessage.Response>
{
    protected override void Handle(RemedySignInMessage.Response r)
    {
        var data = new RemedySignInData { Back = r.Back };
        SignInItems.Fill(r.Items, data.ItemIdList, data.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().RemedySignIn(data);
    }
}
