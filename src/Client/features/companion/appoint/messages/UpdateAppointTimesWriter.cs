/*
 * Builds the request for the appointment counts; UpdateAppointTimesReader stores what the answer
 * brings.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the appointment counts, telling whether the count changed (45, 8).</summary>
[FeatureFace]
public sealed class UpdateAppointTimesWriter : RequestLogicCommand<UpdateAppointTimesWriter>, IRequestFactory<UpdateAppointTimesWriter>
{
    public static UpdateAppointTimesWriter Create() => new();

    public UpdateAppointTimesWriter() : base(UpdateAppointTimesMessage.Id)
    {
    }

    /// <summary>
    /// The change goes out as one byte, so INCREASE is sent as 1 and NOCHANGE, a plain query, as 0.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(AppointTimesChangeType appointTimesChange)
    {
        var writer = CreateNewWriter();
        new UpdateAppointTimesMessage.Request((byte)appointTimesChange).Write(writer);
        return writer;
    }
}
