/*
 * Copies the quest number and the verdict into fields, then passes them to DialogAdventureData,
 * which submits the quest and plays the finish show only when Back is true.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's answer to a finished adventure quest (101, 107).</summary>
public sealed class AdventureFinishReader : ResponseReader<AdventureTaskFinishMessage.Response>
{
    public uint TaskId;
    public bool Back;

    protected override void Handle(AdventureTaskFinishMessage.Response response)
    {
        (TaskId, Back) = (response.TaskId, response.Back);
        ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().AdventureFinishBack(TaskId, Back);
    }
}
