/*
 * Checks who may give GM commands, how verbs are registered, and how the server copes with
 * refused, oversized and unreadable ones. The first two tests use SandboxGm on a bare server; the
 * others send over a FeatureRoad and read the client's record of answers. Flood sends batches and
 * waits for the answers of each before going on.
 */
using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>GM rights on the sandbox: marked accounts, or every account on a server for a client whose GM console is on.</summary>
public sealed class GmRightsSandboxTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void Gm_rights_come_from_the_mark_or_the_servers_option(bool everyone, bool marked, bool rights)
    {
        using var server = new SandboxServer(new SandboxOptions { Log = null, GmForEveryone = everyone });
        var gm = new SandboxGm(server);
        if (marked) gm.MarkGm("u1");
        Assert.Equal(rights, gm.IsGm("u1"));
        // An absent account has no rights, even in the row where the option grants them to
        // everyone.
        Assert.False(gm.IsGm(null));
    }

    [Fact]
    public void A_verb_is_registered_once_and_add_is_never_a_verb_of_its_own()
    {
        using var server = new SandboxServer(new SandboxOptions { Log = null });
        var gm = new SandboxGm(server);
        gm.AddCommand("probe", static (_, _) => true);
        Assert.Throws<InvalidOperationException>(() => gm.AddCommand("probe", static (_, _) => true));
        // "add" serves as the first word of two-word verbs, as "add probe" below, so it cannot be
        // registered alone.
        Assert.Throws<InvalidOperationException>(() => gm.AddCommand("add", static (_, _) => true));
        gm.AddCommand("add probe", static (_, _) => true);
    }

    [Fact]
    public void A_gm_s_commands_are_answered_with_their_verdict_and_an_account_without_rights_is_refused()
    {
        using var road = new FeatureRoad();
        var gm = road.Features.Get<SandboxGm>();
        // Type waits for an answer, so false here is a refusal received and not a missing reply.
        Assert.False(GmTyping.Type(road, "role level 30"));   // no rights yet
        gm.MarkGm("feature-uid");
        Assert.False(GmTyping.Type(road, "no such verb"));
        Assert.True(GmTyping.Type(road, "role gold 5"));
    }

    [Fact]
    public void A_flood_of_long_commands_is_answered_refused_and_the_session_stays_open()
    {
        using var road = new FeatureRoad();
        var gm = road.Features.Get<SandboxGm>();
        string huge = new('g', 60_000);
        const int Frames = 600;
        // an account without rights, then a GM: huge commands, then commands of 512 characters no feature carries out
        Flood(road, Enumerable.Repeat(huge, Frames));
        gm.MarkGm("feature-uid");
        Flood(road, Enumerable.Repeat(huge, Frames));
        // Each command is a four-digit number and 508 x's, 512 characters in all, and differs from
        // the others.
        Flood(road, Enumerable.Range(0, Frames).Select(static i => i.ToString("D4", System.Globalization.CultureInfo.InvariantCulture) + new string('x', 508)));
        Assert.False(GmAnswers.LastOk);
        Assert.True(GmTyping.Type(road, "role gold 5"));
        road.AssertStillOpen();
    }

    [Fact]
    public void Refusals_write_five_lines_a_minute_and_the_next_line_counts_those_left_out()
    {
        using var road = new FeatureRoad();
        Flood(road, Enumerable.Repeat("role gold 5", 40));
        var lines = road.Log.Where(static l => l.Contains("GM command", StringComparison.Ordinal)).ToList();
        // All 40 are refused for want of rights; five are written and 40 - 5 = 35 are left out.
        Assert.Equal(5, lines.Count);
        // The count of 35 comes with the next refusal after the minute has passed, so one more
        // command is needed to bring it out.
        road.Clock.Advance(TimeSpan.FromMinutes(1));
        Flood(road, ["role gold 5"]);
        Assert.Contains("(35 more refused GM commands were not logged)", road.Log.Last(static l => l.Contains("GM command", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    /// <summary>
    /// A client-side singleton whose counter may already be above zero, so waits are relative to a
    /// count taken first.
    /// </summary>
    private static DialogGMCommandData GmAnswers => ZRDataSubjectManager.Instance.GetData<DialogGMCommandData>();

    // sends the commands a hundred at a time (the client holds up to 16 MiB unsent) and waits for all the answers
    private static void Flood(FeatureRoad road, IEnumerable<string> commands)
    {
        foreach (var batch in commands.Chunk(100))
        {
            // The target is fixed before sending, as answers may start arriving during the send.
            int answered = GmAnswers.Answers + batch.Length;
            road.Send(() => GmAnswers.Answers == answered, [.. batch.Select(static c => MessageBody.Frame(new GmCommandMessage.Request(c)))]);
        }
    }

    [Fact]
    public void An_unreadable_gm_command_is_refused_and_the_session_stays_open()
    {
        using var road = new FeatureRoad();
        int before = road.IgnoredCount;
        // The body holds the number 40 and nothing after it, so no command can be read. The test
        // waits for the ignored count to rise by one, not for a GM answer.
        road.Send(() => road.IgnoredCount == before + 1, FeatureRoad.Raw(1, 201, w => w.WriteUint16(40)));
        road.AssertStillOpen();
    }
}
