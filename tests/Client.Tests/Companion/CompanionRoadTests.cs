using Sandbox;

namespace Client.Tests.Companion;

/// <summary>
/// The smoke road walks the companions from the court against the sandbox: the cards of its list, both tabs, a locked companion's tip, back in the city;
/// then a companion's screen with its grade rise, music, titles, details, the rough attributes and the chooser.
/// </summary>
public sealed class CompanionRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_opens_the_companions_from_the_court_walks_both_tabs_and_is_refused_a_locked_one()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true; // the tester's switch: the road lifts the role to level 20 from the GM panel
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions
        { Legs = ["companions"], Print = printed.Add,
        }) == 0, string.Join("\n", printed));
        // the new role's lasting intimacy: 150 and 120 for the first two, so the third opens by the second's grade
        Assert.Contains("smoke: companions show 砚之 1, 慕白 1, 景行 0, 云舟 0, 承钧 0; 3 of 5 cards open", printed);
        foreach (string step in new[] { "companion attributes", "companion cards", "locked companion", "back from the companions", "intimacy raised", "companion screen",
                     "grade lift", "companion next page", "companion music", "companion titles", "companion details", "details next page", "back on the companion",
                     "rough attributes", "companion chooser", "chosen companion", "gift screen", "present panel", "gift given", "companion chat", "chat replies", "chat answer", "chat ended", "chat red dot",
                     "chat red packet", "red packet show", "red packet opened", "companion awards", "daily award claimed", "daily awards claimed", "lasting awards claimed",
                     "grade awards", "grade awards claimed", "back from the companion screens", "date screen", "date interaction", "keepsake star", "back from the date" })
            Assert.Contains(printed, l => l.StartsWith("smoke: " + step + " ok", StringComparison.Ordinal));
        // ten sachets (300) lift the first companion from grade 1 to 2; the rise was seen once, and the sandbox keeps it seen
        Assert.Contains("smoke: grade lift shows 1 → 2, 生命5%→10%", printed);
        var state = _f.Features.Get<SandboxCompanions>().StateOf(_f.Server.Sessions.First(s => s.Role != null).Role!);
        // then the date's spice (15) raised it again; keepsake 19 became 20 for 6 of the 10 keepsakes, one interaction of three spent
        Assert.Equal((450u, 465u), (state.Companions[10000].Last, state.Companions[10000].Perpetual));
        Assert.Equal((20u, 2u), (state.Keepsakes[300000], state.InteractionsLeft[300000]));
        Assert.Equal(2u, state.Music); // the second music, chosen on the screen, kept by the sandbox
        // six totals and the first one's conversion: 90 + 60 + 3 × 30 talent points, half of them hit points
        Assert.Contains("smoke: rough attributes show 才艺 240, 德行 200, 容貌 160, 心计 120, 人脉 80, 家世 40; 生命+120", printed);
        Assert.Contains("smoke: chosen companion shows 陆景行 grade 0 泛泛之交, 0/100, 生命+0% 物攻+0%, likes 玉簪 香囊, music 月下琴声", printed);
        // the starting gift, liked at 1.5: 10 × 1.5 for the chosen companion, the day's second gift; the sandbox took it from the bag
        Assert.Contains("smoke: present panel shows 玉簪 ×1, intimacy +15, 4 left today", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: gift given, intimacy 0 -> 15, gifts now 玉簪 ×0", StringComparison.Ordinal));
        // then a dialogue of the chat (5 to 10 more, the grade row's chat intimacy), after which the companion wrote with a red packet, opened on the screen
        Assert.InRange(state.Companions[10002].Perpetual, 20u, 25u);
        Assert.Equal((2u, 1u), (state.GiftsToday, state.ChatsToday));
        Assert.Equal(SandboxCompanions.RedPacketTaken, state.Chats[10002].Entries[^1]);
        // the day's 325 reach both daily awards (20, 50); the lasting 595 the first lasting one (300); the first companion's 450 its
        // grades 1 and 2
        Assert.Equal([1u, 2u], state.ClaimedDay.Order());
        Assert.Equal([3u], state.ClaimedPerpetual);
        Assert.Equal([1u, 2u], state.ClaimedGrades[300000]);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCompanion>());
        Assert.DoesNotContain(_f.Errors, e => e.Contains("DialogCompanionMain", StringComparison.Ordinal));
    }
}
