/*
 * Turns the save answer's raw code into `SaveDecorationReturnCode` and passes itself to the role
 * model's `SaveDecoration`, which must come after the assignment to see the new code.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The save answer (6, 11): its return code.</summary>
[FeatureFace]
public sealed class CmdSaveDecorationResponseData : ResponseReader<DecorationSaveMessage.Response>
{
    public SaveDecorationReturnCode ReturnCode = SaveDecorationReturnCode.VALID;

    protected override void Handle(DecorationSaveMessage.Response m)
    {
        ReturnCode = (SaveDecorationReturnCode)m.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().SaveDecoration(this);
    }
}
