/*
 * Feeds a purchase answer straight to its command and a small CSV to the fish table, with no
 * screen open. The constructor starts a headless engine and installs a recording sender, through
 * which the first test sees what the client asks in return. The fish table is a shared instance,
 * so Dispose loads the shipped rows again after each test.
 */
using System.Text;
using Wq.Engine.Net;

namespace Client.Tests.Garden;

/// <summary>The fishing purchase answer and the fish table as the client reads them.</summary>
public sealed class FishingRepliesTests : IDisposable
{
    private readonly RecordingSender _sent;
    private readonly LogCapture _log;

    public FishingRepliesTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        _log = new LogCapture();
    }

    public void Dispose()
    {
        FishingTableManager.Instance.ClearTable();
        FishingTableManager.Instance.Load("fish_data", Resources.LoadBytes("csvData/fish_data.csv")!);
        _log.Dispose();
    }

    [Theory]
    [InlineData(0, true, null)]
    [InlineData(1, false, "小主，您的购买次数不足，请提升凤权等级！")]
    [InlineData(2, false, "小主，您的元宝不足！")]
    public void A_bought_try_asks_for_the_count_and_a_refusal_only_tips(byte result, bool asks, string? tip)
    {
        // Tips pile up in a shared manager, so only those past this count belong to the answer
        // under test.
        int tips = TipManager.Instance.Shown.Count;
        var body = new[] { result };
        new CmdGetBuyFishingCountFromLs().DoLogic(null!, new BinaryMsgReader(64, 6, MsgType.Logic, body, 0, 1));
        var asked = _sent.Readers.Where(static r => (r.BigId, r.SmallId) == (64, 1)).ToList();
        Assert.Equal(asks ? 1 : 0, asked.Count);
        // SingleOrDefault yields null when no tip was added and throws when there is more than
        // one.
        Assert.Equal(tip, TipManager.Instance.Shown.Skip(tips).SingleOrDefault());
        // The total equals the count of 64/1 requests, so nothing else was sent.
        Assert.Equal(asks ? 1 : 0, _sent.Readers.Count());
    }

    [Fact]
    public void A_repeated_fish_keeps_the_later_row_and_an_empty_cell_its_default()
    {
        var fish = FishingTableManager.Instance;
        fish.ClearTable();
        fish.Load("fish_data", Encoding.UTF8.GetBytes(
            "鱼编号,品种,稀有度,品质框编号,货币类型,获得货币,鱼头区域概率,鱼身区域概率,鱼尾区域概率,备注\n" +
            "130301,鲤鱼,1,Quality_frame_1,500001,10,0.5,0.3,0.2,x\n" +
            "130301,锦鲤,3,,500001,,0.6,0.3,0.1,y\n"));
        var row = Assert.Single(fish).Value;
        // The later row replaces the earlier one whole: its empty money cell reads 0, not the 10
        // of the first row.
        Assert.Equal(("锦鲤", 3u, "", 0u, 0.6f), (row.fishName, row.fishQuality, row.fishQualityFrame, row.moneyAwardNum, row.fishHeadProbability));
    }
}
