using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: appointment count request with its change type (45, 8).</summary>
public sealed class UpdateAppointTimesWriter : RequestLogicCommand<UpdateAppointTimesWriter>
{
    public UpdateAppointTimesWriter() : base(45, 8)
    {
    }

    public AbstractBinaryMsgWriter Writer(AppointTimesChangeType appointTimesChange)
    {
        var writer = CreateNewWriter();
        writer.WriteUint8((byte)appointTimesChange);
        return writer;
    }
}
