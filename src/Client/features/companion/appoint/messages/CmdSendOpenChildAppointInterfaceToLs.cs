/*
 * Builds the request to open one task's detail, numbered by the caller, who also sends the
 * returned writer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether one task's servant choice may open (45, 11).</summary>
[FeatureFace]
public sealed class CmdSendOpenChildAppointInterfaceToLs : RequestLogicCommand<CmdSendOpenChildAppointInterfaceToLs>, IRequestFactory<CmdSendOpenChildAppointInterfaceToLs>
{
    public static CmdSendOpenChildAppointInterfaceToLs Create() => new();

    public CmdSendOpenChildAppointInterfaceToLs() : base(OpenChildAppointMessage.Id) { }

    /// <summary>
    /// The task number goes out as given; no check is made here that the task is listed.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint taskNum)
    {
        var writer = CreateNewWriter();
        new OpenChildAppointMessage.Request(taskNum).Write(writer);
        return writer;
    }
}
