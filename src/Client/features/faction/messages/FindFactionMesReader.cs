using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The search answer (26, 1): only whether the faction exists (change 12).</summary>
public sealed class FindFactionMesReader : ResponseReader<FindFactionMessage.Response>
{
    protected override void Handle(FindFactionMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().FindFactionResult(m.Found);
}
