using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A make-up answer (57, 3).</summary>
public sealed class RemedySignInReader : ResponseToLs
{
    public RemedySignInReader() : base(RemedySignInMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = RemedySignInMessage.Response.Read(reader);
        var data = new RemedySignInData { Back = r.Back };
        SignInItems.Fill(r.Items, data.ItemIdList, data.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().RemedySignIn(data);
    }
}
