/*
 * Fixes the layouts of the faction's boss dungeon and staff tasks. Most tests compare a built
 * message with its expected hex through Golden.Check. The boss challenge also goes through a
 * framed round trip and a truncated body, because its request has an optional field.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages;

/// <summary>The faction's dungeon and staff-task layouts, byte for byte.</summary>
public sealed class FactionActivityMessageTests
{
    /// <summary>
    /// Doubles go out as their eight IEEE 754 bytes, low byte first: 1.5 is 3FF8000000000000 and
    /// appears as 000000000000F83F. A boss without damage rows still writes its hit points, flag
    /// and a zero count.
    /// </summary>
    [Fact]
    public void The_dungeon_data_sends_bribes_before_challenges_and_each_boss_hp_as_a_double()
    {
        var boss = new FactionPhotoCopyDataMessage.Boss(7, 1.5, true, ValueList.Of(new FactionPhotoCopyDataMessage.Damage("A", "B", 2.0)));
        var empty = new FactionPhotoCopyDataMessage.Boss(8, 0, false, ValueList<FactionPhotoCopyDataMessage.Damage>.Empty);
        Golden.Check(new FactionPhotoCopyDataMessage.Response(3, 5, ValueList.Of(boss, empty)),
            "03000000 05000000 02000000"
            + " 07000000 000000000000F83F 01 01000000 01000000 41 01000000 42 0000000000000040"
            + " 08000000 0000000000000000 00 00000000");
        Golden.Check(new FactionPhotoCopyDataMessage.Response(0, 0, ValueList<FactionPhotoCopyDataMessage.Boss>.Empty), "00000000 00000000 00000000");
    }

    /// <summary>
    /// Hit points need all eight bytes: 0x1_0000_0002 puts 2 in the low half and 1 in the high
    /// half, so a 32-bit write would lose the upper part. Success with no monsters keeps its zero
    /// count, while failure ends after the result byte.
    /// </summary>
    [Fact]
    public void The_hit_point_checks_carry_the_boss_and_answer_i64_hit_points_only_on_success()
    {
        Golden.Check(new FactionBossHpMessage.Request(9), "09000000");
        Golden.Check(new FactionBriberyBossHpMessage.Request(9), "09000000");
        var monsters = ValueList.Of(new FactionBossHp.Monster(700101, 0x1_0000_0002));
        Golden.Check(new FactionBossHpMessage.Response(FactionBossHp.Succeed, monsters), "00 01000000 C5AE0A00 0200000001000000");
        Golden.Check(new FactionBriberyBossHpMessage.Response(FactionBossHp.Succeed, ValueList<FactionBossHp.Monster>.Empty), "00 00000000");
        Golden.Check(new FactionBossHpMessage.Response(FactionBossHp.Failure, ValueList<FactionBossHp.Monster>.Empty), "01");
    }

    [Fact]
    public void The_challenge_names_its_boss_or_nothing_and_the_results_are_one_byte()
    {
        // the empty body is a form of its own, so only a part of the boss id is a fault
        Golden.Check(new FactionChallengeBossMessage.Request(null), "");
        // Frames the request, reopens the frame and compares the result with a fresh instance, so
        // the request type must compare by value. The body length picks the outcome: zero bytes
        // mean null, four bytes the id, and the two bytes used below must throw.
        var named = BinaryMsgReader.FromFrame(MessageBody.Frame(new FactionChallengeBossMessage.Request(4)).Data.ToArray());
        Assert.Equal(new FactionChallengeBossMessage.Request(4), FactionChallengeBossMessage.Request.Read(named));
        Assert.Throws<MsgReadException>(() => FactionChallengeBossMessage.Request.Read(Golden.Body(FactionChallengeBossMessage.Id, "0400")));
        Golden.Check(new FactionChallengeBossMessage.Response(FactionChallengeBossMessage.FailForFull), "02");
        Golden.Check(new FactionBriberyMessage.Response(FactionBriberyMessage.GoldNotEnough), "02");
        Golden.Check(new FactionResetCopyMessage.Response(FactionResetCopyMessage.AuthorityNotEnough), "01");
        Golden.Check(new FactionBriberyMessage.Request(), "");
        Golden.Check(new FactionBriberyCarryMessage.Request(), "");
        Golden.Check(new FactionResetCopyMessage.Request(), "");
    }

    /// <summary>
    /// The first 01000000 counts the tasks and the second is the task's own first field. The reward
    /// count comes after the flag byte, directly before the pair 500001 and 300.
    /// </summary>
    [Fact]
    public void A_staff_task_sends_its_text_and_flag_before_its_rewards()
    {
        var task = new FactionStaffTaskMessage.StaffTask(1, 100003, 10, 2, "A", true, ValueList.Of(new FactionStaffTaskMessage.Reward(500001, 300)));
        Golden.Check(new FactionStaffTaskMessage.Response(ValueList.Of(task)),
            "01000000 01000000 A3860100 0A000000 02000000 01000000 41 01 01000000 21A10700 2C010000");
    }
}
