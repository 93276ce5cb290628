/*
 * Checks the appointment requests by a round trip. The client's writer builds a frame, Sent opens
 * that frame as a reader, and the message's own Request.Read parses it into a record that is
 * compared with the expected one. The cases live in Requests and share a single theory.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Companion;

/// <summary>The appointment requests as the server reads them.</summary>
public sealed class AppointRequestsTests
{
    /// <summary>
    /// The cases need an engine host but no fixture, so a headless one is made before each.
    /// </summary>
    public AppointRequestsTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// Goes through the finished frame, so the compared values have passed through the bytes that
    /// would be sent.
    /// </summary>
    private static BinaryMsgReader Sent(AbstractBinaryMsgWriter writer) => BinaryMsgReader.FromFrame(writer.Data.ToArray());

    /// <summary>
    /// The reads are delegates so that the writers run inside the test, after the constructor has
    /// made the host; plain values would be built while the cases are collected. Speed up uses
    /// three different numbers, so swapped fields would show.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Requests => new()
    {
        { "open a task", () => OpenChildAppointMessage.Request.Read(Sent(CmdSendOpenChildAppointInterfaceToLs.Instance.Writer(7))), new OpenChildAppointMessage.Request(7) },
        { "unlock a field", () => UnlockAppointTaskMessage.Request.Read(Sent(CmdSendUnlockTaskToLs.Instance.Writer(3))), new UnlockAppointTaskMessage.Request(3) },
        { "finish", () => FinishAppointTaskMessage.Request.Read(Sent(FinishAppointTask.Instance.Writer(7))), new FinishAppointTaskMessage.Request(7) },
        { "time left", () => AppointRemainTimeMessage.Request.Read(Sent(GetCurrentTaskListRemainTimeWriter.Instance.Writer(7))), new AppointRemainTimeMessage.Request(7) },
        { "refresh the list", () => RefreshAppointTaskListMessage.Request.Read(Sent(RefreshAppointTaskListWriter.Instance.Writer(50))), new RefreshAppointTaskListMessage.Request(50) },
        { "stop", () => StopAppointTaskMessage.Request.Read(Sent(StopAppointTask.Instance.Writer(7))), new StopAppointTaskMessage.Request(7) },
        { "times changed", () => UpdateAppointTimesMessage.Request.Read(Sent(UpdateAppointTimesWriter.Instance.Writer((AppointTimesChangeType)2))), new UpdateAppointTimesMessage.Request(2) },
        { "speed up", () => UseAccelerateItemMessage.Request.Read(Sent(UseAccelerateitemWriter.Instance.Writer(100203, 2, 7))), new UseAccelerateItemMessage.Request(100203, 2, 7) },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_carries_its_task_and_values(string _, Func<object> read, object expected) => Assert.Equal(expected, read());
}
