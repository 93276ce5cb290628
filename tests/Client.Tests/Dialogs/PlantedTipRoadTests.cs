/*
 * Tests the reading of a gain from a tip at two depths. The theory feeds single texts to
 * ScreenCheck.TipGain and compares item and count. The fact walks the palace leg to the envelope
 * grab, where a callback reads the findings on the live tip, raises its figure by one and reads
 * them again. The callback only stores strings in captured locals, which are asserted after the
 * run has returned.
 */
using Sandbox;

namespace Client.Tests.Dialogs;

/// <summary>A tip's figure against what the bag or a purse gained in the server's record, planted on the tip the road's own envelope
/// grab raises, and the tips' texts the rule reads a gain from.</summary>
public sealed class PlantedTipRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A null item expects TipGain to return null; the count of such a row is then not compared.
    /// </summary>
    public static TheoryData<string, uint?, long> Tips => new()
    {
        { "恭喜抢到29元宝", 500000, 29 },
        { "浇水成功，获得肥料2个", SandboxGarden.FertilizerItem, 2 },
        { "合成成功，获得桃之夭夭鲜花1朵", 120001, 1 },
        { "获得经验丹（小）×3", 101000, 3 },
        // no item, or no one figure: nothing the bag holds
        { "本次聊天已经结束，获得了8亲密度", null, 0 },
        { "额外获得5个奖励", null, 0 },
        { "食用成功，生命增加10", null, 0 },
        { "发言太快了，请2秒后再试", null, 0 },
        { "获得元宝10，桃之夭夭2朵", null, 0 },
    };

    [Theory]
    [MemberData(nameof(Tips))]
    public void A_tip_names_the_item_and_the_count_it_gained(string tip, uint? item, long count)
    {
        // TipGain gets only the text, so the item's id has to come from shared state; clearing
        // first keeps rows of an earlier load out of the result.
        ItemTableManager.Instance.ClearTable();
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        var gain = ScreenCheck.TipGain(tip);
        Assert.Equal(item, gain?.Item);
        if (gain is { } g) Assert.Equal(count, g.Count);
    }

    [Fact]
    public void The_envelope_grabs_tip_told_one_more_than_the_purse_gained_is_named()
    {
        _f.Features.Get<SandboxPalaceIntrigue>().Tables = SandboxIntrigueTables.FromFolder(ShippedAssets.CsvData);
        GmConsole.Enabled = true; // the bought envelope is offered from the GM panel
        string? asItIs = null, planted = null, expected = null;
        void AtStep(string step, IReadOnlyList<string> _)
        {
            if (step != "envelope share grabbed") return;
            var text = UITools.Instance.rectTipsParent.GameObject.GetComponentsInChildren<CommonTip>(false)
                .Select(t => t.text).First(t => t != null && t.Content.StartsWith("恭喜抢到", StringComparison.Ordinal))!;
            string was = text.Content;
            // Cuts four leading and two trailing characters, so 恭喜抢到29元宝 leaves 29; other wording
            // around the figure makes Parse throw.
            long grabbed = long.Parse(was["恭喜抢到".Length..^"元宝".Length], System.Globalization.CultureInfo.InvariantCulture);
            asItIs = string.Join(" | ", ScreenCheck.OnScreen().Where(f => f.Dialog == "Tips"));
            text.Content = $"恭喜抢到{grabbed + 1}元宝";
            try
            {
                planted = string.Join(" | ", ScreenCheck.OnScreen().Where(f => f.Dialog == "Tips"));
            }
            finally
            {
                // Restored even if the check throws, so nothing after this callback reads the
                // planted figure.
                text.Content = was;
            }
            expected = $"Tips/CommonTip(Clone)/Text: the tip \"恭喜抢到{grabbed + 1}元宝\" tells {grabbed + 1} 元宝 where the purse gained "
                + $"{grabbed} in the server's record over its step";
        }
        var printed = new List<string>();
        int code = SmokeRun.Run(_f.Host, new SmokeOptions
        {
            Legs = ["palace"], StopAtStep = "envelope share grabbed", Print = printed.Add, StepPassed = AtStep,
        });
        Assert.True(code == 0, string.Join("\n", printed.TakeLast(8)));
        // Empty means the untouched tip raised no finding; had the step not been reached, this
        // would be null and fail.
        Assert.Equal("", asItIs);
        Assert.Equal(expected, planted);
    }
}
