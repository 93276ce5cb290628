using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The founding result (26, 29): the latch clears, change 2.</summary>
public sealed class CreateFactionReader : ResponseReader<CreateFactionMessage.Response>
{
    protected override void Handle(CreateFactionMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateCreateFactionResult((CreateFactionResult)m.Result);
}
