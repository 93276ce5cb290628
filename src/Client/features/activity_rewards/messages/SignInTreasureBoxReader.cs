/*
 * Builds a new record from a box answer: Back untested, the box number cast to
 * OpenTreasureBoxType, and both item lists filled before SignInTreasureBox receives it.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A box answer (57, 4).</summary>
public sealed class SignInTreasureBoxReader : ResponseReader<SignInTreasureBoxMessage.Response>
{
    protected override void Handle(SignInTreasureBoxMessage.Response r)
    {
        var data = new SignInTreasureBoxData { Back = r.Back, TreasureBoxType = (OpenTreasureBoxType)r.Box };
        SignInItems.Fill(r.Items, data.ItemIdList, data.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SignInTreasureBox(data);
    }
}
