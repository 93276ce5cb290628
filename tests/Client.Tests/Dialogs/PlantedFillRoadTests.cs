using static Client.Tests.Dialogs.PlantedScreens;
namespace Client.Tests.Dialogs;

/// <summary>
/// The contrast rule reads a filled picture only as far as it is filled: a text over a bar's empty part is read
/// against what lies under the bar, on the pay screen the road opens from the main screen's gold.
/// </summary>
public sealed class PlantedFillRoadTests(PlantedScreens screens) : IClassFixture<PlantedScreens>
{
    private EngineHost Host => screens.F.Host;

    private DialogPay OpenPay()
    {
        UITest.Click(Host, At(ZRUIHelper.Instance.GetInstance<DialogMain>().GameObject, "UpsidePanel/GoldBtn"));
        var pay = ZRUIHelper.Instance.GetInstance<DialogPay>();
        screens.F.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogPay>() && !ScreenCheck.Opening() && pay.PayItemList.Any(r => r.CardShown), "the pay screen");
        for (int i = 0; i < 10; i++) Host.Step();
        return pay;
    }

    private void ClosePay()
    {
        UITest.Click(Host, At(ZRUIHelper.Instance.GetInstance<DialogPublicUI>().topUI.GameObject, "ReturnBtn"));
        screens.F.StepUntil(() => !ZRUIHelper.Instance.DialogVisible<DialogPay>() && ZRUIHelper.Instance.DialogVisible<DialogMain>(), "the main screen again");
        for (int i = 0; i < 10; i++) Host.Step();
    }

    /// <summary>
    /// VIP bar filled → whether the rule names the bar's slash written in a dark ink (#2A2026): it reads on the bar's
    /// fill (about 4.7:1) and not on its empty ground (#1E1418), which lies under the slash (the bar's middle) below half.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void A_text_over_a_bars_empty_part_is_read_against_what_lies_under_it(float fill, bool named)
    {
        var pay = OpenPay();
        IReadOnlyList<ScreenCheck.Finding> found;
        try
        {
            var bar = At(pay.GameObject, "PayPanel/InnerPanel/PayObject/BarBg/Fill").GetComponent<Image>()!;
            var slash = At(pay.GameObject, "PayPanel/InnerPanel/PayObject/SlashText").GetComponent<Text>()!;
            var (wasFill, wasInk) = (bar.FillAmount, slash.Color);
            (bar.FillAmount, slash.Color) = (fill, new Color(0x2A / 255f, 0x20 / 255f, 0x26 / 255f, 1));
            found = PlantedFaultRoadTests.PlantedOn(Host, () => (bar.FillAmount, slash.Color) = (wasFill, wasInk));
        }
        finally
        {
            ClosePay();
        }
        var low = found.Where(f => f.Path.EndsWith("/SlashText", StringComparison.Ordinal) && f.Rule.StartsWith("contrast ", StringComparison.Ordinal)).ToList();
        Assert.True(named == (low.Count > 0), string.Join(" | ", found));
        if (named) Assert.Contains("(#2A2026 on #1E1418) against ", low[0].Rule, StringComparison.Ordinal);
    }
}
