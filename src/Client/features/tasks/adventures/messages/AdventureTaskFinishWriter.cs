/*
 * Builds the report from the adventure and quest numbers; DialogAdventureData makes the instance
 * when it registers its task listener and sends the report after submitting a completed quest.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports a completed quest of an adventure (101, 107).</summary>
public sealed class AdventureTaskFinishWriter : RequestLogicCommand<AdventureTaskFinishWriter>, IRequestFactory<AdventureTaskFinishWriter>
{
    public static AdventureTaskFinishWriter Create() => new();

    public AdventureTaskFinishWriter() : base(AdventureTaskFinishMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint adventureId, uint taskId)
    {
        var writer = CreateNewWriter();
        new AdventureTaskFinishMessage.Request(adventureId, taskId).Write(writer);
        return writer;
    }
}
