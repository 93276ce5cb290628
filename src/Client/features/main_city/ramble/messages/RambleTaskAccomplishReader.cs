using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Whether the reported stroll task was done (33, 3): any non-zero byte is done.</summary>
public sealed class RambleTaskAccomplishReader : ResponseReader<RambleTaskAccomplishMessage.Response>
{
    protected override void Handle(RambleTaskAccomplishMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().RambleTaskComplete(m.IsAccomplish);
}
