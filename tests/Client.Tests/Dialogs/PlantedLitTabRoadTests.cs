using static Client.Tests.Dialogs.PlantedScreens;
namespace Client.Tests.Dialogs;

/// <summary>
/// A top bar's tab lit for a page that is not shown, planted on the tab lists of two screens the road walks: the achievements'
/// (the overview and the achievements, each tab switching the page) and the mall's (four tabs of goods).
/// </summary>
public sealed class PlantedLitTabRoadTests(PlantedScreens screens) : IClassFixture<PlantedScreens>
{
    private static List<ListViewToggles> Tabs => ZRUIHelper.Instance.GetInstance<DialogPublicUI>().listViewToggleList;

    private static string Name(ListViewToggles tab) => tab.notClickTxt.Content;

    /// <summary>The selected picture and text of <paramref name="tab"/> shown or hidden, as the bar draws a lit tab.</summary>
    private static Action Light(ListViewToggles tab, bool on)
    {
        var (img, txt) = (tab.onClickImg.GameObject, tab.onClickTxt.GameObject);
        var (wasImg, wasTxt) = (img.ActiveSelf, txt.ActiveSelf);
        img.SetActive(on);
        txt.SetActive(on);
        return () =>
        {
            img.SetActive(wasImg);
            txt.SetActive(wasTxt);
        };
    }

    public static TheoryData<string, int, bool, bool> Cases => new()
    {
        // the screen, the tab lit, whether the first tab is taken as the screen's own (opening nothing), whether its light goes out
        { "achievements as they are", -1, false, false },
        { "achievements with the second tab lit beside the first", 1, false, false },
        { "mall with its fourth tab lit beside the first", 3, false, false },
        { "achievements with the light moved off the screen's own tab", 1, true, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tab_lit_for_a_page_not_shown_is_named(string what, int light, bool own, bool moved)
    {
        bool mall = what.StartsWith("mall", StringComparison.Ordinal);
        ZRUIDialogBase dialog = mall
            ? screens.Open<DialogShoppingMall>(MainEntrance("ShopBtn"), d => Tabs.Count == 4)
            : screens.Open<DialogAchievement>(At(Main.GameObject, "Region1/AchievementBtn"), d => Tabs.Count == 2);
        List<string> found;
        string first, lit = "";
        try
        {
            var tabs = Tabs;
            first = Name(tabs[0]);
            var undo = new List<Action>();
            var callback = tabs[0].onClickCallBack;
            if (own)
            {
                tabs[0].onClickCallBack = null;
                undo.Add(() => tabs[0].onClickCallBack = callback);
            }
            if (moved) undo.Add(Light(tabs[0], false));
            if (light >= 0)
            {
                undo.Add(Light(tabs[light], true));
                lit = Name(tabs[light]);
            }
            try
            {
                found = ScreenCheck.ShownDialogs().SelectMany(d => ScreenCheck.CheckLitTabs(d)).Select(f => f.ToString()).ToList();
            }
            finally
            {
                undo.Reverse();
                undo.ForEach(u => u());
            }
        }
        finally
        {
            if (mall) screens.Close<DialogShoppingMall>("ReturnBtn");
            else screens.Close<DialogAchievement>("ReturnBtn");
        }
        if (light < 0)
        {
            Assert.True(found.Count == 0, what + ": " + string.Join(" | ", found));
            return;
        }
        string rule = own ? $"a tab lit for a page that is not shown: \"{lit}\" lit on the page of \"{first}\""
            : $"a tab lit for a page that is not shown: \"{lit}\" lit beside \"{first}\"";
        Assert.True(found.Count == 1 && found[0].EndsWith(": " + rule, StringComparison.Ordinal), what + ": " + string.Join(" | ", found));
    }
}
