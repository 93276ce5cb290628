namespace Client.Tests.Bag;

/// <summary>The bag against the sandbox, through its own screens: selling, composing and a pick-your-contents pack change the bag as the sandbox answers.</summary>
public sealed class BagRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new();

    public BagRoadTests() => Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Print = _ => { } }));

    public void Dispose() => _f.Dispose();

    private static DialogItemData Model => ZRDataSubjectManager.Instance.GetData<DialogItemData>();

    private static DialogBag Bag => ZRUIHelper.Instance.GetInstance<DialogBag>();

    private static void Press(ZRUIDialogBase d, string name) => ((ZRUIButton)d[name]!).button.Press();

    private static DialogBag.ListViewItem Cell(uint itemId) => Bag.Cells.First(c => c.Data?.Id == itemId);

    [Fact]
    public void Selling_pieces_takes_them_and_gives_lamps_as_the_sandbox_answers()
    {
        uint pieces = Model.GetItemCount(200001), lamps = Model.GetItemCount(500003);
        ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.Bag, 0);
        Bag.OnClickDebris();
        Cell(200001).OnClick();
        Press(Bag, "SellBtn");
        var sell = ZRUIHelper.Instance.GetInstance<DialogSellPieces>();
        sell.Count = "5";
        Press(sell, "SureBtn");
        _f.StepUntil(() => Model.GetItemCount(200001) == pieces - 5, "the pieces sold");
        _f.StepUntil(() => Model.GetItemCount(500003) == lamps + 10, "the lamps paid");
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.Equal((pieces - 5).ToString(System.Globalization.CultureInfo.InvariantCulture), ((ZRUIText)Bag["ItemNumber"]!).text.Content);
    }

    [Fact]
    public void A_pick_your_contents_pack_gives_the_chosen_reward()
    {
        uint jade = Model.GetItemCount(100004);
        ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.Bag, 0);
        Bag.OnGiftClick();
        Cell(800002).OnClick();
        Press(Bag, "UseBtn");
        var gift = ZRUIHelper.Instance.GetInstance<DialogGiftUse>();
        gift.Rows.First(r => r.itemId == 100004).SetOn(true);
        Press(gift, "SureBtn");
        _f.StepUntil(() => Model.GetItemCount(100004) == jade + 2, "the chosen jade");
        Assert.Equal(1u, Model.GetItemCount(800002));
    }

    [Fact]
    public void Composing_makes_the_product_from_the_materials_the_sandbox_takes()
    {
        uint hairpins = Model.GetItemCount(900001), jade = Model.GetItemCount(100004);
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().Entrance_DialogComposeItem();
        var compose = ZRUIHelper.Instance.GetInstance<DialogComposeItem>();
        compose.Rows.First(r => r.ComposeItem!.Id == 900001).OnClick();
        compose.OnClickCompose();
        _f.StepUntil(() => Model.GetItemCount(900001) == hairpins + 1, "the composed hairpin");
        Assert.Equal(jade - 2, Model.GetItemCount(100004));
        Assert.Equal(LanguageTableManager.Instance.GetContent(10387), TipManager.Instance.Shown.Last(t => t.Length > 0));
        Assert.Equal((hairpins + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), compose.Rows.First(r => r.ComposeItem!.Id == 900001).Number);
    }
}
