/*
 * Checks the title screen by pushing title lists into its model and reading back the rows, labels,
 * detail panel and tips. Opening the screen sends the (19, 1) list request, but no answer comes by
 * itself, so a test calls Push when it needs titles. Tabs then filter that list by type, with the
 * owned page as the starting one, and tapping a new title there reports it as seen with (19, 5).
 * Results of show and activate requests skip the model: tests hand the change number and code
 * straight to OnDataChange.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Role;

/// <summary>The title screen over the shipped title and attribute tables, fed title lists as the server pushes them.</summary>
public sealed class DialogTitleTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: () =>
    {
        ShippedTables.Load((AttributeTableManager.Instance, "prop_data"), (TitleTableManager.Instance, "chenghao_data"));
    });

    public void Dispose() => _f.Dispose();

    private static DialogTitleData Model => ZRDataSubjectManager.Instance.GetData<DialogTitleData>();

    /// <summary>A list push: (id, type, owned, new) per title.</summary>
    private static void Push(bool overAll, uint show, uint active, uint wear, params (uint Id, TitleType Type, bool Own, bool New)[] titles)
    {
        // The show and activate flags of each title are derived from the ids, so the two can't
        // disagree. An id of 0 matches no title and means none is shown, activated or worn.
        var reply = new CmdUpdateTitleResponseData { CurShowTitleId = show, CurActiveTitleId = active, CurWearTitleId = wear, IsUpdateListOverAll = overAll };
        foreach (var t in titles)
            reply.DicTitle[t.Id] = new TitleData { Id = t.Id, TitleType = t.Type, IsOwn = t.Own, IsNew = t.New, IsShow = t.Id == show, IsActive = t.Id == active };
        Model.UpdateTitle(reply);
    }

    private static DialogTitle Open()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogTitle>();
        d.ShowDlg(true);
        return d;
    }

    /// <summary>
    /// Titles 1, 2 and 3 are owned and 2 is also new; 6 is not owned. Each has a different type, so
    /// the achievement page holds just title 2 and the other page just title 6.
    /// </summary>
    private static readonly (uint, TitleType, bool, bool)[] s_sample =
    [
        (1, TitleType.Mine, true, false), (2, TitleType.Achievement, true, true), (3, TitleType.Activity, true, false), (6, TitleType.Other, false, false),
    ];

    [Fact]
    public void Without_owned_titles_the_owned_page_shows_the_empty_text_and_no_detail()
    {
        var d = Open();
        Assert.Empty(d.BindProblems);
        Assert.Equal(1, _f.Count(19, 1));
        Assert.Empty(d.Titles);
        Assert.True(d.EmptyShown);
        Assert.False(d.DetailShown);
        Assert.Equal("暂无称号", d.Transform.Find("OuterPanel/Empty/EmptyTxt")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_list_push_rebuilds_the_owned_page_shown_first_with_state_labels_and_the_first_row_chosen()
    {
        var d = Open();
        // Title 3 is both shown and worn and 1 is activated, which lets one push check the row
        // order and the precedence of the state labels.
        Push(true, 3, 1, 3, s_sample);
        Assert.Equal([3u, 1u, 2u], d.Titles.Select(t => t.Id)); // shown, activated, the rest
        Assert.Equal(3u, d.SelectedTitle!.Id);
        Assert.False(d.EmptyShown);
        Assert.True(d.DetailShown);
        Assert.True(d.ActivateShown);
        Assert.False(d.ConditionShown);
        var rows = d.Rows.ToDictionary(r => r.Prop_TitleData!.Id);
        Assert.Equal(("佩戴中", "已激活", ""), (rows[3].State, rows[1].State, rows[2].State)); // worn beats shown
        Assert.Equal([true, false, false], new[] { rows[3], rows[1], rows[2] }.Select(r => r.Selected));
        Assert.True(rows[2].RedDotShown);
        Assert.Equal(["物防+40"], d.AttributeLines); // title 3's obtain bonus
        Assert.Equal("花朝盛会", rows[3].TitleName);
        // the chosen title's pictures (over the model, its look, the chat-box preview) spell it where its art is missing
        var pictures = d.GameObject.GetComponentsInChildren<Image>(true)
            .Where(i => i.GameObject.Name is "ProtagonistTitleImg" or "ShowTitleImg" or "SelectedTitleImg").ToList();
        Assert.Equal(3, pictures.Count);
        Assert.All(pictures, p => Assert.Equal("花朝盛会", p.ArtText));
    }

    [Fact]
    public void A_new_title_is_marked_seen_only_from_the_owned_page_and_a_tab_of_the_current_page_does_nothing()
    {
        var d = Open();
        Push(true, 0, 0, 0, s_sample);
        // Opening has already sent a list request, so the count is taken here and must stay the
        // same after tapping the tab of the page already on view.
        int lists = _f.Count(19, 1);
        d.OnClickMine(true);
        Assert.Equal(lists, _f.Count(19, 1));

        d.OnClickAchievement();
        // Title 2 is new and gets tapped here too, yet no seen report may go out, because this is
        // not the owned page.
        var achievement = Assert.Single(d.Rows);
        achievement.Transform.Find("TitleBtn")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(0, _f.Count(19, 5));
        Assert.False(achievement.RedDotShown); // dots belong to the owned page
        Assert.True(d.ConditionShown);
        Assert.Equal(DialogTitle.OwnedColor, d.ConditionColor);

        d.OnClickOther();
        Assert.Equal(DialogTitle.NotOwnedColor, d.ConditionColor); // title 6 is not owned
        d.OnClickMine(true);
        // The row is looked up again after the page changes, since the achievement page's row is a
        // different view of the same title.
        var fresh = d.Rows.Single(r => r.Prop_TitleData!.Id == 2);
        fresh.Transform.Find("TitleBtn")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(1, _f.Count(19, 5));
        Assert.Equal(2u, d.SelectedTitle!.Id);
        Assert.True(fresh.RedDotShown); // until the next list says otherwise
        // A push that is not an overall one updates the rows in place: the row object fetched
        // before it loses its dot.
        Push(false, 0, 0, 0, (1, TitleType.Mine, true, false), (2, TitleType.Achievement, true, false), (3, TitleType.Activity, true, false));
        Assert.False(fresh.RedDotShown);
    }

    [Fact]
    public void The_totals_list_every_obtain_bonus_and_close_with_the_screen()
    {
        var d = Open();
        d.OnClickTotal();
        // With no list pushed yet there is nothing to add up, so the button tips instead of
        // opening an empty panel.
        Assert.Equal("尚未拥有任何称号", TipManager.Instance.Last);
        Assert.False(d.TotalsShown);

        Push(true, 0, 0, 0, s_sample);
        d.OnClickTotal();
        Assert.True(d.TotalsShown);
        // titles 1, 2, 3 owned: hp 200+300, attack 50, magic attack 60, defence 40; the rest 0
        Assert.Equal(["生命+500", "物攻+50", "法攻+60", "物防+40", "法防+0", "速度+0", "命中+0", "闪避+0", "暴击+0"], d.TotalsLines);

        // The screen is closed on the other page with the totals open. Reopening must forget both
        // and start on the owned page with no rows until a list arrives.
        d.OnClickOther();
        d.ShowDlg(false);
        Open();
        Assert.False(d.TotalsShown);
        Assert.Empty(d.Rows);
        Push(false, 0, 0, 0, s_sample); // a refresh-in-place list still rebuilds the reopened screen
        Assert.Equal(TitleType.Mine, d.CurrentType);
        Assert.Equal(3, d.Rows.Count);
    }

    /// <summary>
    /// The code's meaning depends on the change number: 2 is a refused show and 4 a refused
    /// activation, so code 2 reads "already shown" for one and "already activated" for the other.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "该称号已在展示中")]
    [InlineData(2, 4, "尚未拥有该称号")]
    [InlineData(4, 2, "该称号已激活")]
    [InlineData(4, 3, "该称号正在佩戴中")]
    [InlineData(4, 7, "操作失败")] // the shared error text 90001
    public void Refusals_show_the_tip_of_their_code(int change, byte code, string tip)
    {
        var d = Open();
        d.OnDataChange(Model, change, code);
        Assert.Equal(tip, TipManager.Instance.Last);
    }

    /// <summary>
    /// Accepted results carry no code, hence the null: 1 answers a show and 3 an activation.
    /// </summary>
    [Theory]
    [InlineData(1, "称号展示成功")]
    [InlineData(3, "称号激活成功")]
    public void An_accepted_show_or_activation_says_so(int change, string tip)
    {
        var d = Open();
        d.OnDataChange(Model, change, null);
        Assert.Equal(tip, TipManager.Instance.Last);
    }

    [Fact]
    public void A_show_refused_with_the_palace_power_code_shows_nothing()
    {
        var d = Open();
        // Code 7 is silent for a show only; for an activation the same code falls to the shared
        // error text. Null also proves that opening the screen raised no tip.
        d.OnDataChange(Model, 2, (byte)7);
        Assert.Null(TipManager.Instance.Last);
    }
}
