using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: appointment count request with its change type (45, 8).</summary>
[FeatureFace]
public sealed class UpdateAppointTimesWriter : RequestLogicCommand<UpdateAppointTimesWriter>
{
    public UpdateAppointTimesWriter() : base(UpdateAppointTimesMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(AppointTimesChangeType appointTimesChange)
    {
        var writer = CreateNewWriter();
        new UpdateAppointTimesMessage.Request((byte)appointTimesChange).Write(writer);
        return writer;
    }
}
