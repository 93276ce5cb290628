using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a vitality pill (76, 5): pet id, then the result byte, handed to the pet data.</summary>
public sealed class UseVitalityPillResponse : ResponseToLs
{
    public UseVitalityPillData data = new();

    public UseVitalityPillResponse() : base(UseVitalityPillMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = UseVitalityPillMessage.Response.Read(reader);
        data = new UseVitalityPillData { petId = m.PetId, back = m.Result };
        ClientContext.Current.Features.Service<VitalityPillAnswer>()?.Invoke(data);
    }
}
