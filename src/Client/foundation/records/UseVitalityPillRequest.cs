using Wq.Engine.Net;

namespace Client;

/// <summary>Uses a vitality pill on a pet (76, 5): the pet id.</summary>
public sealed class UseVitalityPillRequest : RequestLogicCommand<UseVitalityPillRequest>
{
    public UseVitalityPillRequest() : base(76, 5)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint petId)
    {
        var writer = CreateNewWriter();
        writer.WriteUint32(petId);
        return writer;
    }
}
