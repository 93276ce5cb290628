/*
 * Checks the result dialog that closes a battle, driving it in simulated time on a headless host
 * with no server. Each test starts from a running battle, builds a battle-over message and hands
 * it to the dialog through Open, then steps the host's clock and reads the dialog's object tree by
 * name. The battle manager, the dialog helper, the tables and the user info are process-wide
 * singletons, so the rows and levels a test needs must be set before it opens the dialog. Two
 * rules, the choice of a shortcut row and the progress records, are tested as plain functions on
 * hand-made input.
 */
namespace Client.Tests.Battle;

/// <summary>The battle result screen: its progress records, the result sequence and stars that hold the closing, the rewards and the shortcut rows.</summary>
public sealed class BattleResultScreenTests : IDisposable
{
    /// <summary>
    /// The same level id that the battle fixture starts its battle with, so the message, the level
    /// row and the running battle agree.
    /// </summary>
    private const uint Level = 100101;
    /// <summary>
    /// A field initialiser runs before the constructor's body, so the battle is already started
    /// when the table rows are written.
    /// </summary>
    private readonly BattleFixture _f = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so these rows are written again before each
    /// one; that also puts back the plain 500001 row which the currency test replaces.
    /// </summary>
    public BattleResultScreenTests()
    {
        LevelTableManager.Instance.ObjectsSet[Level] = new RoundTableData { Id = Level, RoundFullStar = 3 };
        foreach (uint id in new uint[] { 500001, 500010, 200001, 200002 })
            ItemTableManager.Instance.ObjectsSet[id] = new ItemTableData { Id = id, Name = "物品" + id };
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Fills the dialog before showing it: the result first, then the rewards view, then
    /// visibility. Time starts to count for the sequence only as the caller steps the host. An item
    /// id given twice keeps its last count, because the items are written by key.
    /// </summary>
    private static DialogBattleOver Open(CombatFinishReason result, uint star, params (uint Id, int Count)[] items)
    {
        var message = new CmdBattleOverMessageData { id = Level, result = result, Star = star };
        foreach (var (id, count) in items) message.dicItem[id] = count;
        var dialog = ZRUIHelper.Instance.GetInstance<DialogBattleOver>();
        dialog.SetResultInfo(message);
        dialog.UpdataView(message);
        dialog.ShowDlg(true);
        return dialog;
    }

    /// <summary>
    /// Depth-first search that includes the starting object and inactive children, and stops at the
    /// first match, so of two objects with one name the earlier in tree order wins. A name that is
    /// absent gives null despite the non-null return type, and the caller then fails on its next
    /// access.
    /// </summary>
    private static RectTransform Find(RectTransform under, string name) =>
        under.GameObject.Name == name ? under : under.Children.Select(c => Find(c, name)).FirstOrDefault(f => f != null)!;

    private static RectTransform StarParent(DialogBattleOver d) => Find(d.GameObject.Transform, "StarParent");

    /// <summary>
    /// A star object that has dropped in is not yet a won star: its nested BattleStar tells that.
    /// ActiveSelf reads this mark's own switch, whatever the state of its parents.
    /// </summary>
    private static int Lit(DialogBattleOver d) =>
        StarParent(d).Children.Count(s => s.Find("BattleStarBg/BattleStar")!.GameObject.ActiveSelf);

    /// <summary>
    /// A lost battle that carries two stars still drops three star objects and blocks as long as a
    /// won one, but lights none. With no stars there is no star step, and the screen frees itself
    /// about 1.5 s sooner.
    /// </summary>
    [Theory]
    // result, stars won, lit stars, seconds after which the screen can close
    [InlineData(CombatFinishReason.FriendWin, 2u, 2, 4.1f)]
    [InlineData(CombatFinishReason.FriendWin, 3u, 3, 4.1f)]
    [InlineData(CombatFinishReason.EnemyWin, 2u, 0, 4.1f)]
    [InlineData(CombatFinishReason.FriendWin, 0u, 0, 2.6f)]
    public void The_stars_drop_in_on_their_times_and_the_screen_closes_only_after_them(CombatFinishReason result, uint star, int lit, float unlock)
    {
        var dialog = Open(result, star);
        Assert.True(dialog.IsBlocked);
        if (star == 0)
        {
            // Stops 0.1 s short of the 2.6 s unlock, so the check for blocking below still has to
            // hold.
            _f.Host.StepSeconds(2.5f);
        }
        else
        {
            // Just past the star step: the three objects exist, all still hidden, whatever number
            // was won.
            _f.Host.StepSeconds(2.7f);
            var stars = StarParent(dialog).Children;
            Assert.Equal(3, stars.Count);
            Assert.All(stars, s => Assert.False(s.GameObject.ActiveSelf));
            // the three drops: 0.37 s, 0.56 s and 0.77 s after the star step at 2.6 s
            _f.Host.StepSeconds(0.32f);
            // The clock stands at 3.02 s, between the first drop at 2.97 s and the second at 3.16
            // s. The next two steps reach 3.22 s and 3.42 s, past the second drop and past the
            // third at 3.37 s.
            Assert.Equal([true, false, false], stars.Select(s => s.GameObject.ActiveSelf));
            _f.Host.StepSeconds(0.2f);
            Assert.Equal([true, true, false], stars.Select(s => s.GameObject.ActiveSelf));
            _f.Host.StepSeconds(0.2f);
            Assert.All(stars, s => Assert.True(s.GameObject.ActiveSelf));
            Assert.Equal(lit, Lit(dialog));
            // 3.42 s have been spent so far, so this stops 0.1 s before the unlock: 4.1 - 0.1 -
            // 3.42 = 0.58 s more, which makes 4.0 s.
            _f.Host.StepSeconds(unlock - 0.1f - 3.42f);
        }
        Assert.True(dialog.IsBlocked);
        // Moves from 0.1 s before the unlock to 0.15 s after it, which leaves a margin for frame
        // rounding on both sides.
        _f.Host.StepSeconds(0.25f);
        Assert.False(dialog.IsBlocked);
        Assert.Equal(star > 0 ? 3 : 0, StarParent(dialog).ChildCount);
    }

    /// <summary>Once the sequence has played, the result covers the whole canvas: nothing of the battle below shows through anywhere, the star row included.</summary>
    /// <summary>The defeat panel comes after a lost battle, except after a world-boss fight.</summary>
    [Theory]
    [InlineData(TurnMainType.None, true)]
    [InlineData(TurnMainType.WorldBoss, false)]
    public void A_world_boss_loss_keeps_the_defeat_panel_hidden(TurnMainType turn, bool shown)
    {
        // A static that outlives the test, hence the reset in the finally block even when an
        // assertion throws.
        CommonVariable.S_TurnMainType = turn;
        try
        {
            var dialog = Open(CombatFinishReason.EnemyWin, 0);
            _f.Host.StepSeconds(2.7f);
            // Bc is the defeat panel. Ac must stay hidden in both cases, so a boss loss does not
            // swap one panel for the other.
            Assert.Equal(shown, Find(dialog.GameObject.Transform, "Bc").GameObject.ActiveSelf);
            Assert.False(Find(dialog.GameObject.Transform, "Ac").GameObject.ActiveSelf);
        }
        finally { CommonVariable.S_TurnMainType = TurnMainType.None; }
    }

    [Theory]
    [InlineData(CombatFinishReason.FriendWin, 3u)]
    [InlineData(CombatFinishReason.EnemyWin, 2u)]
    public void Nothing_of_the_battle_shows_through_the_result(CombatFinishReason result, uint star)
    {
        var dialog = Open(result, star);
        // Later than the 4.1 s unlock of a result with stars, so the whole sequence has played.
        _f.Host.StepSeconds(4.5f);
        // Brings the layout up to date before the render list is read; otherwise the rectangles
        // could be those of an earlier frame.
        UISystem.UpdateNow();
        var list = RenderList.Current;
        list.EnsureUpToDate();
        var own = new List<RenderItem>();
        // Only the dialog's own visible graphics count as cover; anything drawn by other screens
        // would hide a gap in it.
        foreach (ref readonly var item in list.Items)
            if (item.Visible && item.Graphic.GameObject.Transform.IsChildOf(dialog.GameObject.Transform)) own.Add(item);
        // Starts at zero and is replaced only by a larger value, so a fully covered canvas leaves
        // it at zero and passes.
        var worst = (Through: 0f, X: 0f, Y: 0f);
        // Samples 48 by 27 points, 40 units apart, from (10, 10) to (1890, 1050). A gap narrower
        // than the spacing can fall between them.
        for (float x = 10; x < 1920; x += 40)
            for (float y = 10; y < 1080; y += 40)
            {
                // The share of the battle still visible at this point: each covering item lets 1
                // minus its alpha through. Alphas of 0.8 and 0.96 leave 0.2 × 0.04 = 0.008, which
                // passes; 0.8 alone leaves 0.2 and fails.
                float through = 1;
                foreach (var item in own)
                    if (Covers(item, new System.Numerics.Vector2(x, y))) through *= 1 - item.Color.a;
                if (through > worst.Through) worst = (through, x, y);
            }
        Assert.True(worst.Through < 0.01f, $"{worst.Through:P0} of the battle shows through at ({worst.X}, {worst.Y})");
    }

    /// <summary>A picture drawn over the point (a text, or a missing icon drawn as its empty frame, fills nothing).</summary>
    private static bool Covers(in RenderItem item, System.Numerics.Vector2 point)
    {
        if (item.Graphic is not (Image or RawImage)) return false;
        var size = new System.Numerics.Vector2(item.LocalRect.width, item.LocalRect.height);
        if (MissingArtLook.IsMissing(item.Graphic) && MissingArtLook.KindOf(item.Graphic, size) != MissingArtKind.Picture) return false;
        // The clip is tested with the canvas point, before the point is turned into the item's own
        // space, where its rectangle is defined.
        if (item.HasClip && !item.Clip.Contains(point)) return false;
        var local = System.Numerics.Vector2.Transform(point, item.WorldInverse);
        return item.LocalRect.Contains(local);
    }

    [Fact]
    public void A_tap_while_the_sequence_runs_does_nothing_and_a_tap_after_it_ends_the_battle()
    {
        var dialog = Open(CombatFinishReason.FriendWin, 0);
        // No time has been stepped yet, so the dialog is blocked and the battle must survive the
        // tap.
        dialog.OnReTurnClick();
        Assert.NotNull(BattleManager.Instance.ComBat);
        // Without stars the block ends at about 2.6 s, so 3 s is enough here.
        _f.Host.StepSeconds(3f);
        dialog.OnReTurnClick();
        Assert.Null(BattleManager.Instance.ComBat);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogBattleOver>());
    }

    /// <summary>
    /// Padding and shift follow the number of entries in the message, not the rows made: 200001
    /// with the unknown 999 makes one row, yet is laid out like two known items. 500001 alone
    /// counts as one entry and gets 900 and 630.
    /// </summary>
    [Theory]
    // entries (item id × count; 999 is not in the item table), rows made, left padding, shift of the rows
    [InlineData("500001", 1, 900, 630)]
    [InlineData("200001,999", 1, 800, 300)]
    [InlineData("200001,200002", 2, 800, 300)]
    [InlineData("200001,200002,500010", 3, 690, 0)]
    [InlineData("", 0, 20, 0)]
    public void Rewards_pad_and_shift_by_the_number_of_entries(string ids, int rows, int padding, float shift)
    {
        // Opens with three entries first, because three is the layout with shift 0; the position
        // of its first row is the base that the other shifts are measured from.
        var dialog = Open(CombatFinishReason.FriendWin, 0, (200001, 1), (200002, 1), (500010, 1));
        float baseX = dialog.Rewards[0].RectTrans.LocalPosition.X;
        var entries = ids.Length == 0 ? [] : ids.Split(',').Select(s => (uint.Parse(s, System.Globalization.CultureInfo.InvariantCulture), 5)).ToArray();
        var message = new CmdBattleOverMessageData { id = Level, result = CombatFinishReason.FriendWin };
        foreach (var (id, count) in entries) message.dicItem[id] = count;
        // Refills the same open dialog, so the row count below also proves that the three earlier
        // rows are gone.
        dialog.UpdataView(message);

        Assert.Equal(rows, dialog.Rewards.Count);
        var grid = dialog.GameObject.GetComponentsInChildren<GridLayoutGroup>(true).First(g => g.Transform.Parent!.Parent!.GameObject.Name == "WuPinView");
        Assert.Equal(padding, grid.PaddingLeft);
        // With no entries there is no first row to measure.
        if (rows > 0) Assert.Equal(baseX + shift, dialog.Rewards[0].RectTrans.LocalPosition.X, 2);
        if (ids.Contains("500001")) Assert.Equal(": +5", Text(dialog, "moneytext"));
    }

    [Fact]
    public void The_two_totals_marks_name_their_currencies_while_their_art_is_missing()
    {
        // The constructor names these items 物品500001 and 物品500010, so the expected words cannot
        // come from the table's names.
        var dialog = Open(CombatFinishReason.FriendWin, 0, (500001, 300), (500010, 100));
        var images = dialog.GameObject.GetComponentsInChildren<Image>(true);
        foreach (var (mark, word) in new[] { ("MoneyIcon", "银两"), ("IconIcon", "经验") })
        {
            var image = images.Single(i => i.GameObject.Name == mark);
            Assert.True(MissingArtLook.IsMissing(image));
            Assert.Equal(word, image.ArtText);
        }
        Assert.Equal(": +300", Text(dialog, "moneytext"));
        Assert.Equal(": +100", Text(dialog, "Icontext"));
    }

    /// <summary>A reward row names its item under the icon: a currency whose art is missing must not read twice.</summary>
    [Fact]
    public void A_reward_rows_currency_is_named_by_its_name_line_alone()
    {
        // Replaces the constructor's row with one typed as money, since the plain row has no such
        // type. It must happen before the dialog opens and builds its rows.
        ItemTableManager.Instance.ObjectsSet[500001] = new ItemTableData { Id = 500001, Name = "银两", Type = ItemType.MONEY };
        var dialog = Open(CombatFinishReason.FriendWin, 0, (500001, 100), (200001, 1));
        Assert.Equal(2, dialog.Rewards.Count);
        foreach (var row in dialog.Rewards)
        {
            var icon = row.GameObject.GetComponentsInChildren<Image>(true).Single(i => i.GameObject.Name == "Icon");
            Assert.True(MissingArtLook.IsMissing(icon));
            Assert.Null(icon.ArtText);
        }
        var money = dialog.Rewards.Single(r => r.Item!.Id == 500001);
        Assert.Equal("银两", money.GameObject.GetComponentsInChildren<Text>(true).Single(t => t.GameObject.Name == "Name").Content);
        Assert.Equal("100", money.CountText);
    }

    /// <summary>
    /// Searches hidden texts too and takes the first of that name, so it fits only names whose
    /// first occurrence is the wanted one.
    /// </summary>
    private static string Text(DialogBattleOver d, string name) =>
        d.GameObject.GetComponentsInChildren<Text>(true).First(t => t.GameObject.Name == name).Content;

    // the shipped advice rows name screens that the function table must name
    private static (float L, float B, float R, float T) Box(RectTransform t)
    {
        // Two opposite corners are enough for an upright rectangle; taking the minimum and maximum
        // of each axis keeps the box right even when a negative scale swaps them.
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        t.GetWorldCorners(c);
        return (MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding in the layout, so touching edges count as
    /// inside.
    /// </summary>
    private static bool Inside((float L, float B, float R, float T) a, (float L, float B, float R, float T) b) =>
        a.L >= b.L - 0.5f && a.R <= b.R + 0.5f && a.B >= b.B - 0.5f && a.T <= b.T + 0.5f;

    /// <summary>After a defeat each shortcut row shows whole: inside the list's clipping window and on the defeat's panel, below its title.</summary>
    [Theory]
    [InlineData(10u)]
    [InlineData(30u)]
    public void A_lost_battles_shortcut_rows_show_whole_on_their_panel(uint level)
    {
        WarLostTableManager.Instance.Load("war_lost_data", Resources.LoadBytes("csvData/war_lost_data.csv")!);
        OpenFunctionTableManager.Instance.Load("xtlv_data", Resources.LoadBytes("csvData/xtlv_data.csv")!);
        // The shortcuts depend on the user's level, so it is set before the dialog is filled.
        UserInfo.Instance.dwUserLevel = level;
        var dialog = Open(CombatFinishReason.EnemyWin, 0);
        _f.Host.StepSeconds(4.5f);
        var root = dialog.GameObject.Transform;
        var (window, panel, title) = (Box(Find(Find(root, "StrongView"), "Viewport")), Box(Find(root, "Bc")), Box(Find(root, "StrongTitle")));
        // Rows inactive in the tree, such as the hidden template, are left out, as they have no
        // place on screen to judge.
        var rows = Find(root, "StrongView").GameObject.GetComponentsInChildren<DialogBattleOver.StrongItem>().Where(i => i.GameObject.ActiveInHierarchy).ToList();
        // Without this an empty list would let the loop below pass with nothing checked.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var box = Box(row.GameObject.Transform);
            Assert.True(Inside(box, window), $"row {box} is cut by its window {window}");
            // Y grows upwards, so a row lies below the title when its top is no higher than the
            // title's bottom.
            Assert.True(Inside(box, panel) && box.T <= title.B, $"row {box} lies off the panel {panel} or over its title {title}");
        }
    }

    [Theory]
    [InlineData(10u, new[] { "随从", "布阵" }, new[] { 57, 58 })]
    [InlineData(15u, new[] { "随从", "随从升级", "布阵" }, new[] { 57, 102, 58 })]
    [InlineData(30u, new[] { "随从", "随从升级", "随从成就" }, new[] { 57, 102, 319 })]
    public void A_lost_battles_shortcuts_from_the_shipped_tables_stand_in_a_line_each_with_its_functions_name(uint level, string[] names, int[] screens)
    {
        WarLostTableManager.Instance.Load("war_lost_data", Resources.LoadBytes("csvData/war_lost_data.csv")!);
        OpenFunctionTableManager.Instance.Load("xtlv_data", Resources.LoadBytes("csvData/xtlv_data.csv")!);
        UserInfo.Instance.dwUserLevel = level;
        var dialog = Open(CombatFinishReason.EnemyWin, 0);
        // the rows made from the hidden template
        var shown = Find(dialog.GameObject.Transform, "StrongView").GameObject.GetComponentsInChildren<Text>(true)
            .Where(t => t.GameObject.Name == "Name" && t.GameObject.Transform.Parent!.GameObject.Name == "Btn" && t.GameObject.Transform.Parent.Parent!.GameObject.ActiveSelf);
        Assert.Equal(names, shown.Select(t => t.Content));
        // each leads to its feature's screen (servants 57, line-up 58, servant level 102, talents 319)
        var items = Find(dialog.GameObject.Transform, "StrongView").GameObject.GetComponentsInChildren<DialogBattleOver.StrongItem>(true).Where(i => i.GameObject.ActiveSelf);
        // Compares the targets in row order, so a right set of screens attached to the wrong names
        // fails too.
        Assert.Equal(screens.Select(r => (TaskTargrType.RESEARCH, (ResearchType)r)), items.Select(i => (i.Prop_TaskTargrType, i.Prop_ResearchType)));
        // side by side in one line, so no name lies under the next row or outside the view
        var rows = shown.Select(t => t.Transform.Parent!.Parent!.AnchoredPosition).ToList();
        Assert.All(rows, p => Assert.Equal(rows[0].Y, p.Y));
        // Pairs each row with the next one: 160 units is the least step from one row's anchor to
        // the following one's.
        Assert.All(rows.Zip(rows.Skip(1)), p => Assert.True(p.Second.X >= p.First.X + 160, $"{p.First} then {p.Second}"));
    }

    /// <summary>
    /// Rows stand at levels 1, 10 and 20. Level 15 takes the row for 10, level 20 already takes its
    /// own row, and level 0 reaches none and gives null.
    /// </summary>
    [Theory]
    [InlineData(15u, 10u)]
    [InlineData(20u, 20u)]
    [InlineData(0u, null)]
    public void The_shortcuts_come_from_the_last_row_the_level_reaches(uint level, uint? expected)
    {
        var rows = new[] { 1u, 10u, 20u }.Select(l => new WarLostTableData { Id = l, Level = l }).ToList();
        Assert.Equal(expected, DialogBattleOver.StrongRow(rows, level)?.Level);
        rows.Reverse(); // table order, not level order
        // Reversed to 20, 10, 1, the last row reached is the one for level 1 at any level from 1
        // up. This pins the choice to table order, not to the highest level reached.
        Assert.Equal(level >= 1 ? 1u : null, DialogBattleOver.StrongRow(rows, level)?.Level);
    }

    /// <summary>
    /// Each record is written as its type number, a colon and its text, joined in order, so a
    /// changed order fails as well. In the first case the text 100101+1+7+55 carries the level id,
    /// the 7 rounds and the 55 passed as second argument.
    /// </summary>
    [Theory]
    [InlineData(CombatFinishReason.FriendWin, BattleType.Pve, BattleSign.Arena, "101:100101+1+7+55|5:0+163|5:0+162|5:0+165")]
    [InlineData(CombatFinishReason.RoundsOut, BattleType.Biography, BattleSign.None, "5:0+164|5:0+162|5:0+51")]
    [InlineData(CombatFinishReason.Defeat, BattleType.DungeonsLevel, BattleSign.None, "5:0+162|3:500110+1")]
    public void The_progress_records_follow_the_result_and_the_battle_kind(CombatFinishReason result, BattleType type, BattleSign sign, string expected)
    {
        var message = new CmdBattleOverMessageData { id = Level, result = result, battleType = type, battleSign = sign, Rounds = 7 };
        var records = DialogBattleOver.ProgressRecords(message, 55);
        Assert.Equal(expected, string.Join("|", records.Select(r => (int)r.Type + ":" + r.Text)));
    }

    /// <summary>
    /// Padding shrinks as the row fills, from 890 for one shortcut to 90 for seven; eight and none
    /// both give 10.
    /// </summary>
    [Theory]
    [InlineData(1, 890)]
    [InlineData(7, 90)]
    [InlineData(8, 10)]
    [InlineData(0, 10)]
    public void Shortcut_padding_by_count(int n, int padding) => Assert.Equal(padding, DialogBattleOver.StrongPadding(n));
}
