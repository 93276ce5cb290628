/*
 * Copies the sign-in's Back value, untested, and its items into a new record, complete before
 * SignInBack receives it.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Today's sign-in answer (57, 2).</summary>
public sealed class SignInReader : ResponseReader<SignInMessage.Response>
{
    protected override void Handle(SignInMessage.Response r)
    {
        var data = new SignInData { Back = r.Back };
        SignInItems.Fill(r.Items, data.ItemIdList, data.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SignInBack(data);
    }
}
