/*
 * Opens the achievements or the mall through the real entrance, plants one fault directly on the
 * shown controls, and reads what the matching ScreenCheck rule reports. Each test first runs its
 * rule on the untouched screen, so a later finding can be put down to the plant. The game comes
 * from a class fixture and is shared by the cases. That is why plants are undone in inner finally
 * blocks and the screen is closed in an outer one, even when an assertion fails.
 */
using static Client.Tests.Dialogs.PlantedScreens;
namespace Client.Tests.Dialogs;

/// <summary>
/// Three kinds planted on screens the road walks: on the achievements, the top bar's light moved from one tab to another while the
/// page stays as it was (both tabs open a page of their own), and a button's written caption switched off; on the mall, a goods'
/// price drawn with the icon of another currency than the one the server charges.
/// </summary>
public sealed class PlantedPagesAndPricesRoadTests(PlantedScreens screens) : IClassFixture<PlantedScreens>
{
    private EngineHost Host => screens.F.Host;

    private static List<ListViewToggles> Tabs => ZRUIHelper.Instance.GetInstance<DialogPublicUI>().listViewToggleList;

    /// <summary>
    /// Judges a tab by its selected picture alone; the selected text is not looked at, so a plant
    /// has to switch both to look like a lit tab.
    /// </summary>
    private static bool Lit(ListViewToggles tab) => tab.onClickImg.GameObject.ActiveSelf;

    /// <summary>
    /// Runs the rule over each shown dialog, not just the one under test, because the tabs belong
    /// to DialogPublicUI while the page is a dialog of its own.
    /// </summary>
    private static List<string> Found(Func<GameObject, IReadOnlyList<ScreenCheck.Finding>> rule) =>
        ScreenCheck.ShownDialogs().SelectMany(rule).Select(f => f.ToString()).ToList();

    /// <summary>
    /// Waits for the first tab to be lit as well as for both to exist: the tests below take the
    /// first tab as the starting page, and the plant's undo relies on it.
    /// </summary>
    private DialogAchievement OpenAchievements() =>
        screens.Open<DialogAchievement>(At(Main.GameObject, "Region1/AchievementBtn"), d => Tabs.Count == 2 && Lit(Tabs[0]));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tab_lit_without_its_page_is_named_and_a_tab_pressed_is_not(bool pressed)
    {
        OpenAchievements();
        try
        {
            var tabs = Tabs;
            // Both tabs must have a callback, or the expected wording about the page that the
            // first tab showed would not fit this screen.
            Assert.All(tabs, t => Assert.NotNull(t.onClickCallBack));
            var (first, second) = (tabs[0].notClickTxt.Content, tabs[1].notClickTxt.Content);
            Assert.Empty(Found(ScreenCheck.CheckLitTabs));
            if (pressed)
            {
                UITest.Click(Host, tabs[1].toggleBtn.GameObject);
                screens.F.StepUntil(() => Lit(Tabs[1]) && !Lit(Tabs[0]), "the second tab lit");
                for (int i = 0; i < 10; i++) Host.Step();
                var found = Found(ScreenCheck.CheckLitTabs);
                Assert.True(found.Count == 0, string.Join(" | ", found));
                return;
            }
            // Each entry holds the state to plant: first tab off, second on. The undo writes the
            // opposite of On, which restores the screen only because the first tab was lit and the
            // second dark beforehand.
            var lights = new[] { (tabs[0], false), (tabs[1], true) }
                .Select(p => (Img: p.Item1.onClickImg.GameObject, Txt: p.Item1.onClickTxt.GameObject, On: p.Item2)).ToList();
            foreach (var l in lights)
            {
                l.Img.SetActive(l.On);
                l.Txt.SetActive(l.On);
            }
            List<string> moved;
            try
            {
                moved = Found(ScreenCheck.CheckLitTabs);
            }
            finally
            {
                foreach (var l in lights)
                {
                    l.Img.SetActive(!l.On);
                    l.Txt.SetActive(!l.On);
                }
            }
            Assert.True(moved.Count == 1 && moved[0].EndsWith($": a tab lit for a page that is not shown: \"{second}\" lit on the page \"{first}\" showed",
                StringComparison.Ordinal), string.Join(" | ", moved));
            // the light back where it was is the page's again
            Assert.Empty(Found(ScreenCheck.CheckLitTabs));
        }
        finally
        {
            screens.Close<DialogAchievement>("ReturnBtn");
        }
    }

    [Fact]
    public void A_button_whose_written_caption_is_switched_off_is_named()
    {
        var achievements = OpenAchievements();
        try
        {
            // the layout writes 成就奖励 on the button
            var caption = achievements.GameObject.Transform.FindDeep("RewardBtnTxt")!.GameObject;
            Assert.Equal("成就奖励", caption.GetComponent<Text>()!.Content);
            // Looks only for this button, so a blank found elsewhere on the shown screens does not
            // fail the test.
            Assert.DoesNotContain(Found(ScreenCheck.CheckBlanks), f => f.Contains("RewardBtn", StringComparison.Ordinal));
            caption.SetActive(false);
            List<string> found;
            try
            {
                Host.Step();
                found = Found(ScreenCheck.CheckBlanks);
            }
            finally
            {
                caption.SetActive(true);
            }
            Assert.Contains(found, f => f.EndsWith("/RewardBtn: a button with neither a caption nor an icon", StringComparison.Ordinal));
        }
        finally
        {
            screens.Close<DialogAchievement>("ReturnBtn");
        }
    }

    [Fact]
    public void A_price_with_another_currencys_icon_is_named()
    {
        var mall = screens.Open<DialogShoppingMall>(MainEntrance("ShopBtn"), d => d.ShoppingItemList.Any(r => r.GameObject.ActiveSelf && r.shoppingGoods != null));
        try
        {
            Assert.Empty(Found(ScreenCheck.CheckPrices));
            var row = mall.ShoppingItemList.First(r => r.GameObject.ActiveSelf && r.shoppingGoods != null);
            var icon = At(row.GameObject, "ShopButton/PriceLine/GoldImage").GetComponent<Image>()!;
            // 500000 is gold, 500001 silver
            string drawn = icon.Sprite?.Name ?? icon.MissingSprite ?? "";
            // The swap below knows just these two icons, so goods priced in anything else must
            // stop here. The name falls back to MissingSprite when no sprite is set.
            Assert.Contains(drawn, new[] { "500000", "500001" });
            string other = drawn == "500000" ? "500001" : "500000";
            var (sprite, missing, text) = (icon.Sprite, icon.MissingSprite, icon.ArtText);
            CommonVariable.SetCurrencyIcon(icon, other);
            List<string> found;
            try
            {
                found = Found(ScreenCheck.CheckPrices);
            }
            finally
            {
                (icon.Sprite, icon.MissingSprite, icon.ArtText) = (sprite, missing, text);
            }
            // With 500000 drawn, 500001 is planted, and the finding must read 银两 (500001) shown
            // where 元宝 (500000) is charged. Exactly one is allowed, so the other rows must stay
            // unnamed.
            Assert.True(found.Count == 1 && found[0].Contains($"PriceLine/GoldImage: a price shown with the icon of {(other == "500000" ? "元宝" : "银两")} ({other}) where the server charges "
                + $"{(other == "500000" ? "银两" : "元宝")} ({drawn}) for the goods {row.shoppingGoods!.goodsId}", StringComparison.Ordinal), string.Join(" | ", found));
        }
        finally
        {
            screens.Close<DialogShoppingMall>("ReturnBtn");
        }
    }
}
