using System.Numerics;

namespace Client.Tests.Bag;

/// <summary>The common item popup: its three forms, the handed-over actions, the mask and what closing restores.</summary>
public sealed class CommonItemPopupTests : BagFixture
{
    private readonly List<string> _ran = new();

    public CommonItemPopupTests()
    {
        WithScreens();
        Shipped(ItemTypeTableManager.Instance, "item_type_data");
    }

    private static DialogCommonItem Popup => ZRUIHelper.Instance.GetInstance<DialogCommonItem>();

    private static bool Active(string name) => Popup[name]!.GameObject.ActiveSelf;

    private static string Text(string name) => ((ZRUIText)Popup[name]!).text.Content;

    private static Button Btn(string name) => ((ZRUIButton)Popup[name]!).button;

    private static Color Html(string html) => Color.TryParseHtml(html, out var c) ? c : throw new ArgumentException(html);

    private DialogCommonItem.Handle Run(string what) => () => _ran.Add(what);

    [Fact]
    public void The_info_form_shows_the_item_without_buttons_and_a_press_on_the_mask_closes_it()
    {
        Push(S("a", Silk, 5), S("b", Silk, 2));
        Popup.Show(Silk, null);

        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.False(Active("ButtonLeft") || Active("ButtonRight"));
        Assert.Equal(("绣线", "材料", "7", ItemTableManager.Instance[Silk].Describe), (Text("NameValueText"), Text("TypeValueText"), Text("ItemCountText"), Text("ItemInfoText")));

        var mask = Popup["MaskImage"]!.GameObject;
        UITest.PointerDown(Host, UITest.CenterOf(mask) + new Vector2(700, 0));
        Host.Step();
        Assert.False(Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Each_show_hands_over_fresh_actions_and_a_double_tap_runs_an_action_once()
    {
        Popup.Show(Silk, Run("left 1"), Run("right 1"), null);
        Popup.Show(Rouge, Run("left 2"), Run("right 2"), null);
        Assert.Equal(2, Popup.Actions.Count);

        Btn("ButtonLeft").Press();
        Btn("ButtonLeft").Press();
        Btn("ButtonRight").Press();
        Assert.Equal(["left 2", "right 2"], _ran);

        Host.StepSeconds(1.1f);
        Btn("ButtonLeft").Press();
        Assert.Equal(3, _ran.Count);
    }

    [Fact]
    public void The_captioned_form_hides_the_count_badge_until_the_popup_closes()
    {
        Popup.Show(Silk, Run("l"), Run("r"), "取消", "赠送", null, true);
        Assert.False(Active("ItemCountBg"));
        Assert.Equal(("取消", "赠送"), (Text("ButtonLeftText"), Text("ButtonRightText")));

        Popup.SetLeftButton();
        Assert.Equal(Html("#F16D3F"), ((ZRUIText)Popup["ButtonLeftText"]!).text.Color);
        Popup.ShowDlg(false);
        Popup.Show(Silk, Run("l"), Run("r"), null);
        Assert.True(Active("ItemCountBg"));
        Assert.Equal(Html("#6868AE"), ((ZRUIText)Popup["ButtonLeftText"]!).text.Color);
    }

    [Fact]
    public void An_unknown_item_opens_nothing_and_keeps_no_stale_actions()
    {
        Popup.Show(Silk, Run("old"), Run("old"), null);
        Popup.ShowDlg(false);
        Popup.Show(Unknown, Run("new"), Run("new"), null);
        Assert.False(Popup.GameObject.ActiveSelf);
        Assert.Empty(Popup.Actions);
        Assert.Contains(Log.Errors, e => e.EndsWith(" Couldn't find this id424242 in item_data", StringComparison.Ordinal));
    }
}
