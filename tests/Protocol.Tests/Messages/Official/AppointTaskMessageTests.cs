/*
 * Checks the wire bytes of the module 45 appointment messages, in both directions where a message
 * has two. Each row of Bodies pairs a label with an action that hands one message and its expected
 * hex to Golden.Check, and the theory runs those actions one at a time. The last test goes the
 * other way, from raw bytes to a decoded Response, for a count that no ordinary list gives.
 */
using Protocol.Messages;
using T = Protocol.Messages.UpdateAppointTaskListMessage;

namespace Protocol.Tests.Messages.Official;

/// <summary>The appointment messages (module 45) against bytes written out from their field lists.</summary>
public sealed class AppointTaskMessageTests
{
    /// <summary>
    /// Numbers are little-endian, so 3600 (0x0E10) is 100E0000, while the 45/10 and 45/12 results
    /// and the last field of 45/11 are single bytes. A task's state decides its tail: StartTask is
    /// written as 0 and stops after the commoner pairs, whereas state 1 adds a counted list of
    /// appointed servants.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        {
            "45/1: an open task ends after its commoner pairs", () => Golden.Check(new T.Response(ValueList.Of(
                new T.Task(7, T.StartTask, 3600, 2, 3, 1, ValueList.Of(new T.Commoner(1, 2), new T.Commoner(4, 5)), ValueList<T.Appointed>.Empty))),
                "01000000 07000000 00000000 100E0000 02000000 03000000 01000000 02000000 01000000 02000000 04000000 05000000")
        },
        {
            "45/1: a running task carries its appointed servants by slot", () => Golden.Check(new T.Response(ValueList.Of(
                new T.Task(9, 1, 60, -1, 0, 0, ValueList<T.Commoner>.Empty, ValueList.Of(new T.Appointed(3, 300000))))),
                "01000000 09000000 01000000 3C000000 FFFFFFFF 00000000 00000000 00000000 01000000 03000000 E0930400")
        },
        { "45/1: no tasks", () => Golden.Check(new T.Response(ValueList<T.Task>.Empty), "00000000") },
        { "45/5 request: item, count, task", () => Golden.Check(new UseAccelerateItemMessage.Request(104100, 2, 7), "A4960100 02000000 07000000") },
        { "45/5 answer: task, remaining", () => Golden.Check(new UseAccelerateItemMessage.Response(7, 0), "07000000 00000000") },
        { "45/8 answer: left, refreshes, most", () => Golden.Check(new UpdateAppointTimesMessage.Response(3, 1, 5), "03000000 01000000 05000000") },
        { "45/4: task", () => Golden.Check(new FinishAppointTaskMessage.Request(7), "07000000") },
        { "45/10: a slot of -1 is all bits set", () => Golden.Check(new UnlockAppointTaskMessage.Request(-1), "FFFFFFFF") },
        { "45/10 answer: result", () => Golden.Check(new UnlockAppointTaskMessage.Response(2), "02") },
        { "45/11: task and result", () => Golden.Check(new OpenChildAppointMessage.Response(7, 1), "07000000 01") },
        { "45/12: no fields", () => Golden.Check(new AddAppointTimesByGoldMessage.Request(), "") },
        { "45/12 answer: result", () => Golden.Check(new AddAppointTimesByGoldMessage.Response(0), "00") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        Assert.NotEmpty(what);
        check();
    }

    [Fact]
    public void A_negative_task_count_reads_as_no_tasks()
    {
        // FFFFFFFF is the count -1 with nothing after it, so Read must neither throw nor ask for
        // task bytes.
        var reader = Golden.Body(T.Id, "FFFFFFFF");
        Assert.Empty(T.Response.Read(reader).Tasks);
    }
}
