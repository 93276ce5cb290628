/*
 * Loads real UI templates and checks that the Image of each listed currency mark counts as missing
 * its art and shows the currency's name instead. Each row gives a template, the mark's path and
 * the expected name. The constructor creates the headless host before the log capture, and each
 * row instantiates its own copy of the template.
 */
namespace Client.Tests.UI;

/// <summary>The currency marks the layouts draw beside a figure: with no art shipped, each reads as its currency's name.</summary>
public sealed class CurrencyMarkTests : IDisposable
{
    private readonly LogCapture _log;

    public CurrencyMarkTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    public static TheoryData<string, string, string> Marks => new()
    {
        { "DialogMain", "GoldBtn/GoldImg", "元宝" },
        { "DialogMain", "SilverBtn/SilverImg", "银两" },
        { "DialogMain", "PointBtn/PointImg", "消费积分" },
        { "DialogClothStoreSettlement", "SettlementGoldImg", "元宝" },
        { "DialogClothStoreSettlement", "SettlementRebatePointImg", "消费积分" },
        { "DialogSendHongbaos", "OwnedGoldIcon", "元宝" },
        { "SendHongbaoItem", "GoldIcon", "元宝" },
        { "DialogGongdouSalary", "SilverIcon", "银两" },
        { "DialogGongdouSalary", "IntegralIcon", "功勋" },
        { "DialogActivityFortuneCat", "MoneyImg", "银两" },
        { "DialogActivityFortuneCat", "UseOneMoneyImg", "元宝" },
        { "DialogActivityFortuneCat", "UseTenMoneyImg", "元宝" },
        { "DialogActivityFortuneCat", "RewardMoneyImg", "银两" },
        { "DialogPieceStore", "ConsumeBtn", "刷新令" },
        { "DialogBattleOver", "MoneyIcon", "银两" },
        { "DialogBattleOver", "IconIcon", "经验" },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_currency_mark_without_its_art_reads_as_the_currencys_name(string template, string path, string name)
    {
        var root = GameObject.Instantiate(Templates.Load("ResourcesAB/Prefabs/UI/" + template));
        // Only the last path segment is searched for: "GoldBtn/GoldImg" looks up "GoldImg".
        // Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole name.
        // A missing object yields null, caught by the next assertion.
        var mark = root.Transform.FindDeep(path[(path.LastIndexOf('/') + 1)..])?.GameObject.GetComponent<Image>();
        Assert.NotNull(mark);
        Assert.True(MissingArtLook.IsMissing(mark), path + " names no sprite");
        Assert.Equal(name, mark.ArtText);
    }
}
