using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Whether the reported stroll task was done (33, 3): any non-zero byte is done.</summary>
public sealed class RambleTaskAccomplishReader : ResponseToLs
{
    public RambleTaskAccomplishReader() : base(RambleTaskAccomplishMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().RambleTaskComplete(RambleTaskAccomplishMessage.Response.Read(reader).IsAccomplish);
}
