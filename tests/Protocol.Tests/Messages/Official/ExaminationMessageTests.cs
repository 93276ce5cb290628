/*
 * Checks the bytes of the examination messages by giving Golden.Check a message and its expected
 * hex. Ids, counts and list numbers take four little-endian bytes, while options, results and the
 * finish flag take one.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The examination messages (63/1–3), each direction against its field list.</summary>
public sealed class ExaminationMessageTests
{
    [Fact]
    public void Requests_carry_the_examination_and_the_option()
    {
        Golden.Check(new StartExaminationMessage.Request(1001), "E9030000");
        Golden.Check(new ExaminationAnswerMessage.Request(1001, 3), "E9030000 03");
    }

    [Fact]
    public void Answers_carry_the_result_then_the_examination()
    {
        Golden.Check(new StartExaminationMessage.Response(2, 1001), "02 E9030000");
        Golden.Check(new ExaminationAnswerMessage.Response(true), "01");
        Golden.Check(new ExaminationAnswerMessage.Response(false), "00");
    }

    [Fact]
    public void The_state_list_puts_the_question_ids_after_the_finish_byte_and_their_count()
    {
        // The first entry has false, count 3 and three ids; the second has true and count 0. An
        // entry has no length of its own, so the second is found only if that inner count is
        // honoured.
        Golden.Check(new ExaminationListMessage.Push(ValueList.Of(
                new ExaminationListMessage.Examination(1001, 2, 1, 10, false, ValueList.Of(5u, 6u, 7u)),
                new ExaminationListMessage.Examination(1002, 1, 0, 0, true, ValueList<uint>.Empty))),
            "02000000 "
            + "E9030000 02000000 01000000 0A000000 00 03000000 05000000 06000000 07000000 "
            + "EA030000 01000000 00000000 00000000 01 00000000");
        Golden.Check(new ExaminationListMessage.Push(ValueList<ExaminationListMessage.Examination>.Empty), "00000000");
    }
}
