/*
 * Builds the message that uses a vitality pill on a pet; the answer comes separately through
 * UseVitalityPillResponse, which passes it to the registered VitalityPillAnswer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uses a vitality pill on a pet (76, 5): the pet id.</summary>
public sealed class UseVitalityPillRequest : RequestLogicCommand<UseVitalityPillRequest>, IRequestFactory<UseVitalityPillRequest>
{
    public static UseVitalityPillRequest Create() => new();

    public UseVitalityPillRequest() : base(UseVitalityPillMessage.Id)
    {
    }

    /// <summary>
    /// Only fills a new writer with the pet id; sending it is left to the caller.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint petId)
    {
        var writer = CreateNewWriter();
        new UseVitalityPillMessage.Request(petId).Write(writer);
        return writer;
    }
}
