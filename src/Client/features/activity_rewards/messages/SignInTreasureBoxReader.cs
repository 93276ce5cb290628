using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A box answer (57, 4).</summary>
public sealed class SignInTreasureBoxReader : ResponseToLs
{
    public SignInTreasureBoxReader() : base(SignInTreasureBoxMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = SignInTreasureBoxMessage.Response.Read(reader);
        var data = new SignInTreasureBoxData { Back = r.Back, TreasureBoxType = (OpenTreasureBoxType)r.Box };
        SignInItems.Fill(r.Items, data.ItemIdList, data.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SignInTreasureBox(data);
    }
}
