/*
 * Checks the servant appointment messages, with two sample task records, Waiting and Complete,
 * reused in the list tests. Most bodies go through Golden.Check. Start and stop answers cannot,
 * because a body cut after the task number is itself a valid answer, so they use
 * CheckWithBareForm, which allows that one cut. Bodies with impossible counts are built through
 * Golden.Body and handed to the reader directly.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The servant appointment messages (45/*), each direction against its field list.</summary>
public sealed class AppointMessageTests
{
    /// <summary>
    /// The second value is 0, and the bytes for this record end after its commoners. The slot list
    /// must be empty here, because nothing on the wire could bring it back.
    /// </summary>
    private static readonly AppointTaskRecord Waiting = new(7, 0, 60, 2, 3, 1,
        ValueList.Of(new AppointCommoner(1, 2), new AppointCommoner(4, 5)), ValueList<AppointSlot>.Empty);

    /// <summary>
    /// Eleven four-byte numbers: six fields, a commoner count of 2 and two pairs, with not even a
    /// zero count for the slots. It has to be const because an InlineData argument is built from
    /// it.
    /// </summary>
    private const string WaitingHex = "07000000 00000000 3C000000 02000000 03000000 01000000 02000000 01000000 02000000 04000000 05000000";

    private static readonly AppointTaskRecord Complete = new(8, 2, 0, 1, 1, 1,
        ValueList<AppointCommoner>.Empty, ValueList.Of(new AppointSlot(0, 101)));

    /// <summary>
    /// With 2 as its second value, the record sends both counts: zero commoners, then one slot
    /// holding servant 101, or 65.
    /// </summary>
    private const string CompleteHex = "08000000 02000000 00000000 01000000 01000000 01000000 00000000 01000000 00000000 65000000";

    [Fact]
    public void Requests_carry_their_task_numbers_and_counts()
    {
        Golden.Check(new StartAppointTaskMessage.Request(7, ValueList<AppointSlot>.Empty), "07000000 00000000");
        // The slots are given as 0, 2, 1 and must arrive in that order, so sorting them would fail
        // the check.
        Golden.Check(new StartAppointTaskMessage.Request(7, ValueList.Of(new AppointSlot(0, 101), new AppointSlot(2, 103), new AppointSlot(1, 102))),
            "07000000 03000000 00000000 65000000 02000000 67000000 01000000 66000000");
        Golden.Check(new StopAppointTaskMessage.Request(7), "07000000");
        Golden.Check(new FinishAppointTaskMessage.Request(7), "07000000");
        Golden.Check(new AppointRemainTimeMessage.Request(7), "07000000");
        Golden.Check(new RefreshAppointTaskListMessage.Request(1), "01000000");
        Golden.Check(new RoleRefreshNumMessage.Request(), "");
    }

    [Fact]
    public void Fixed_answers_read_their_fields_in_order()
    {
        Golden.Check(new FinishAppointTaskMessage.Response(7, 4), "07000000 04000000");
        Golden.Check(new AppointRemainTimeMessage.Response(3725), "8D0E0000");
        Golden.Check(new RoleRefreshNumMessage.Response(3, RoleRefreshNumMessage.Success), "03000000 01");
    }

    [Fact]
    public void Lists_carry_servants_only_for_a_task_that_is_not_waiting()
    {
        Golden.Check(new UpdateAppointTaskListMessage.Response(ValueList.Of(Waiting, Complete)), "02000000 " + WaitingHex + CompleteHex);
        // The number 2 follows the whole list, so it is read correctly only if each record
        // consumes exactly its own bytes.
        Golden.Check(new RefreshAppointTaskListMessage.Response(ValueList.Of(Complete), 2), "01000000 " + CompleteHex + " 02000000");
        Golden.Check(new RefreshAppointTaskListMessage.Response(ValueList<AppointTaskRecord>.Empty, 5), "00000000 05000000");
    }

    /// <summary>
    /// The first body claims FFFFFFFF tasks and has four bytes left. The second claims two tasks
    /// but holds one and the start of another. The third has a valid task whose commoner count is
    /// 2147483647 with nothing behind it. Each must end in a read error, not in a short list.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF 00000000")]
    [InlineData("02000000 " + WaitingHex + " 00000000")]
    [InlineData("01000000 07000000 00000000 3C000000 02000000 03000000 01000000 FFFFFF7F")]
    public void A_count_larger_than_the_body_is_a_read_error(string hex)
    {
        Assert.Throws<MsgReadException>(() => RefreshAppointTaskListMessage.Response.Read(Golden.Body(RefreshAppointTaskListMessage.Id, hex)));
    }

    [Fact]
    public void The_list_count_and_the_small_answers_read_their_fields()
    {
        Golden.Check(new UpdateAppointTaskListMessage.Response(ValueList<AppointTaskRecord>.Empty), "00000000");
        // The update list takes the same FFFFFFFF count as empty, where the refresh list above
        // throws, so the two readers must not be merged without keeping this difference.
        Assert.Empty(UpdateAppointTaskListMessage.Response.Read(Golden.Body(UpdateAppointTaskListMessage.Id, "FFFFFFFF")).Tasks);
        Golden.Check(new UseAccelerateItemMessage.Request(102000, 2, 7), "708E0100 02000000 07000000");
        Golden.Check(new UseAccelerateItemMessage.Response(7, 0), "07000000 00000000");
        Golden.Check(new UpdateAppointTimesMessage.Request(1), "01");
        Golden.Check(new UpdateAppointTimesMessage.Response(3, 1, 5), "03000000 01000000 05000000");
        // The argument is signed: -1 goes out as FFFFFFFF.
        Golden.Check(new UnlockAppointTaskMessage.Request(-1), "FFFFFFFF");
        Golden.Check(new UnlockAppointTaskMessage.Response(3), "03");
        Golden.Check(new OpenChildAppointMessage.Request(7), "07000000");
        Golden.Check(new OpenChildAppointMessage.Response(7, 1), "07000000 01");
        Golden.Check(new AddAppointTimesByGoldMessage.Request(), "");
        Golden.Check(new AddAppointTimesByGoldMessage.Response(2), "02");
    }

    /// <summary>
    /// Null is the answer that ends after the task number. Otherwise a state byte follows, and only
    /// StopTask, which is 1, adds a one-byte count and its slots before the closing number. States
    /// 0 and 2 go straight from the state to that number.
    /// </summary>
    public static TheoryData<StartAppointTaskMessage.Response, string> StartAnswers => new()
    {
        { new(7, null), "07000000" },
        { new(7, new(StartAppointTaskMessage.StopTask, ValueList.Of(new AppointSlot(1, 102), new AppointSlot(0, 101)), 4)),
            "07000000 01 02 01000000 66000000 00000000 65000000 04000000" },
        { new(7, new(0, ValueList<AppointSlot>.Empty, 4)), "07000000 00 04000000" },
        { new(7, new(2, ValueList<AppointSlot>.Empty, 4)), "07000000 02 04000000" },
    };

    [Theory]
    [MemberData(nameof(StartAnswers))]
    public void A_start_answer_reads_servants_only_for_a_stopped_state(StartAppointTaskMessage.Response body, string hex)
    {
        CheckWithBareForm(body, hex, new StartAppointTaskMessage.Response(7, null));
    }

    /// <summary>
    /// Null and 0 must stay distinct: null sends no state at all, while 0 sends a byte of 00.
    /// </summary>
    [Theory]
    [InlineData(null, "07000000")]
    [InlineData((byte)0, "07000000 00")]
    public void A_stop_answer_carries_the_state_only_for_a_task_on_the_list(byte? state, string hex)
    {
        CheckWithBareForm(new StopAppointTaskMessage.Response(7, state), hex, new StopAppointTaskMessage.Response(7, null));
    }

    /// <summary>Bytes and read-back as <see cref="Golden.Check"/>, where a body cut after the task number is the
    /// bare answer for a task off the list and every other cut is a read error.</summary>
    private static void CheckWithBareForm<T>(T body, string hex, T bare) where T : IMessageBody<T>
    {
        byte[] expected = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        // Unlike Golden.Check, this compares only the body and not the id pair in the frame.
        var frame = MessageBody.Frame(body).Data.ToArray();
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(frame.AsSpan(FrameFormat.HeaderSize)));
        var reader = BinaryMsgReader.FromFrame(frame);
        Assert.Equal(body, T.Read(reader));
        Assert.Equal(0, reader.Remaining);
        // A body of just four bytes is never cut at 4, so the bare form itself is covered by the
        // full read above.
        for (int cut = 0; cut < expected.Length; cut++)
        {
            var shortReader = new BinaryMsgReader(T.Id.Module, T.Id.Command, MsgType.Logic, expected, 0, cut);
            // Four bytes are exactly the task number. For the stop answer 07000000 00, cuts 0 to 3
            // must throw and cut 4 must give task 7 with a null state. The bare record therefore
            // needs the same task number as the body.
            if (cut == 4)
                Assert.Equal(bare, T.Read(shortReader));
            else
                Assert.Throws<MsgReadException>(() => T.Read(shortReader));
        }
    }
}
