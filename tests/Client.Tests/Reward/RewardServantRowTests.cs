namespace Client.Tests.Reward;

/// <summary>
/// The reward pop-up of a card draw, with the shipped role, item and draw tables: whatever the draw gives, its
/// rows pass the screen check once the opening has played (a servant's head icon stays on its card, off its name).
/// </summary>
public sealed class RewardServantRowTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public RewardServantRowTests()
    {
        Load(ItemTableManager.Instance, "item_data");
        Load(RoleTableManager.Instance, "monster_data");
        Load(LanguageTableManager.Instance, "client_tishi_data");
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        _host.StepUntil(() => !StageManager.Instance.IsChanging);
    }

    public void Dispose() => _log.Dispose();

    private static void Load(IConfigTable table, string name) =>
        table.Load(name, File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, name + ".csv")));

    /// <summary>Every entry of the shipped draw pools: what it yields and whether it is a card (a servant).</summary>
    private static List<(uint Id, bool Card)> Pool() => File.ReadAllLines(Path.Combine(ShippedAssets.CsvData, "chou_cards_data.csv"))
        .Skip(1).Where(l => l.Length > 0).Select(l => l.Split(','))
        .Select(c => (uint.Parse(c[2], System.Globalization.CultureInfo.InvariantCulture), c[4] == "1")).Distinct().ToList();

    public static TheoryData<uint> Cards() => new(Pool().Where(e => e.Card).Select(e => e.Id));

    private List<string> Shown(List<uint> ids)
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogReward>();
        dialog.UpdateRewardList(ids, ids.Select(_ => 1u).ToList(), null, false, true, drawCard: true);
        _host.StepUntil(() => !ScreenCheck.Opening());
        _host.StepFrames(3);
        return ScreenCheck.FindingsOn(dialog.GameObject, ScreenCheck.Known()).Select(f => f.ToString()).ToList();
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_drawn_servant_shows_on_its_card_clear_of_its_name(uint servant)
    {
        Assert.True(RoleTableManager.Instance.TryGetValue(servant, out _), $"the draw gives {servant}, which the role table lacks");
        var found = Shown([servant]);
        Assert.True(found.Count == 0, string.Join("\n", found));
        var row = Assert.Single(ZRUIHelper.Instance.GetInstance<DialogReward>().Rows);
        Assert.True(row.IsServant);
    }

    [Fact]
    public void A_ten_draw_of_every_entry_of_the_pools_passes_the_check()
    {
        var all = Pool().Select(e => e.Id).ToList();
        var found = Shown(Enumerable.Range(0, 10).Select(i => all[i % all.Count]).ToList());
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
