using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's answer to a finished adventure quest (101, 107).</summary>
public sealed class AdventureFinishReader : ResponseToLs
{
    public uint TaskId;
    public bool Back;

    public AdventureFinishReader() : base(AdventureTaskFinishMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var response = AdventureTaskFinishMessage.Response.Read(reader);
        (TaskId, Back) = (response.TaskId, response.Back);
        ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().AdventureFinishBack(TaskId, Back);
    }
}
