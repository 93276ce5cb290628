using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Today's sign-in answer (57, 2).</summary>
public sealed class SignInReader : ResponseToLs
{
    public SignInReader() : base(SignInMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = SignInMessage.Response.Read(reader);
        var data = new SignInData { Back = r.Back };
        SignInItems.Fill(r.Items, data.ItemIdList, data.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SignInBack(data);
    }
}
