using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a vitality pill (76, 5): pet id, then the result byte, handed to the pet data.</summary>
public sealed class UseVitalityPillResponse : ResponseReader<UseVitalityPillMessage.Response>
{
    public UseVitalityPillData data = new();

    protected override void Handle(UseVitalityPillMessage.Response m)
    {
        data = new UseVitalityPillData { petId = m.PetId, back = m.Result };
        ClientContext.Current.Features.Service<VitalityPillAnswer>()?.Invoke(data);
    }
}
