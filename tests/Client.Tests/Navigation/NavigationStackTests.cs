/*
 * Drives the navigation stack through headless dialogs and checks what is left in m_ListDialogBase
 * and which screens are active once a dialog is closed. Each test starts from a new NavFixture,
 * which has already shown the main screen, so the stack begins with DialogMain at the bottom.
 * Dialogs get onto it in two ways: ShowDlg records a screen with its own layer and keys, while
 * AddRecord lets a test pick the keys itself. Back then closes a dialog together with its related
 * entries and re-opens what was underneath. The navigation system, dialog helper and tables are
 * shared instances, so a test that swaps something on them has to put it back.
 */
using Client;
using Engine;

namespace Client.Tests.Navigation;

/// <summary>
/// Stack and visibility are checked separately because a recorded dialog may be inactive: after "A1
/// C1 D1" with D closed, both A and C are on the stack but only C is shown.
/// </summary>
public class NavigationStackTests
{
    // Screens that the jump opens again by their keys; the letters of the scenarios. The examination list (A), the dating
    // screen (D) and the cat courtyard (C) are screens of layer 1; the item source (H) and the servant restore (G) pop-ups of layer 2.
    private static readonly Dictionary<char, Type> s_letters = new()
    {
        ['A'] = typeof(DialogIimperialExamination),
        ['D'] = typeof(DialogNPCDating),
        ['C'] = typeof(DialogCat),
        ['H'] = typeof(DialogBagSource),
        ['G'] = typeof(DialogServantRestore),
        ['P'] = typeof(DialogPay),
    };

    /// <summary>
    /// Builds the same text as NavFixture.Stack: "A H" becomes "DialogMain
    /// DialogIimperialExamination DialogBagSource", and an empty string becomes "DialogMain" alone.
    /// A letter missing from s_letters throws.
    /// </summary>
    private static string Names(string letters) =>
        string.Join(" ", new[] { "DialogMain" }.Concat(letters.Where(char.IsLetter).Select(c => s_letters[c].Name)));

    /// <summary>
    /// Stack and opened-again strings are ordered bottom first, while the order of the shown
    /// letters does not matter. In "A1 H2 G2 D1", H lies below G before D is closed and above it
    /// afterwards, hence "A G H".
    /// </summary>
    public static TheoryData<string, string, char, string, string, string> Scenarios => new()
    {
        // name, opened (letter + layer), closed, stack afterwards (after the main screen), shown afterwards, opened again
        { "a pop-up over a screen closes alone", "A1 H2", 'H', "A", "A", "" },
        { "a screen under a pop-up re-opens the main screen first, then the pop-up", "A1 H2", 'A', "H", "M H", "H" },
        { "the last screen re-opens the main screen", "A1", 'A', "", "M", "" },
        { "equal layers keep their top-first order, so stacked pop-ups swap", "A1 H2 G2 D1", 'D', "A G H", "A H G", "A G H" },
        { "a pop-up over a pop-up uncovers only the pop-up below", "A1 H2 G2", 'G', "A H", "A H", "H" },
        { "opening a screen again moves it to the top", "A1 C1 A1", 'A', "C", "C", "C" },
        { "a screen re-opens only the screen under it, not the ones further down", "A1 C1 D1", 'D', "A C", "C", "C" },
        { "a screen of an item-get key is opened again by its execute id", "P1 A1", 'A', "P", "P", "P" },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Back_closes_a_dialog_and_re_opens_what_it_uncovers(string name, string opened, char closed, string stackAfter, string shownAfter, string openedAgain)
    {
        using var f = new NavFixture();
        foreach (var step in opened.Split(' '))
        {
            // The layer digit is not passed in; the dialog records itself, and the next line
            // checks that it chose the expected layer.
            ZRUIHelper.Instance.GetInstance(s_letters[step[0]]).ShowDlg(true);
            Assert.Equal(step[1] - '0', (int)f.Nav.m_ListDialogBase.Last(e => e.Pub_DialogBase!.GetType() == s_letters[step[0]]).Layer);
        }
        // A copy of the list, so that changes made by Back do not reach it. Entries are later
        // compared by reference, which makes a dialog recorded anew count as new although its
        // screen is the same.
        var before = f.Nav.m_ListDialogBase.ToList();
        f.Nav.Back(ZRUIHelper.Instance.GetInstance(s_letters[closed]));
        Assert.True(Names(stackAfter) == f.Stack, name + ": stack " + f.Stack);
        // a dialog opened again is recorded anew
        var again = f.Nav.m_ListDialogBase.Where(e => !before.Any(b => ReferenceEquals(b, e)))
            .Select(e => e.Pub_DialogBase is DialogMain ? "M" : s_letters.First(kv => kv.Value == e.Pub_DialogBase!.GetType()).Key.ToString());
        // No scenario expects "M" here: when the main screen comes back, it is shown on the entry
        // it already has and gets no new one.
        Assert.True(openedAgain == string.Join(" ", again), name + ": opened again " + string.Join(" ", again));
        var shown = s_letters.Where(kv => NavFixture.Shown(kv.Value)).Select(kv => kv.Key.ToString()).ToList();
        if (NavFixture.Shown(typeof(DialogMain))) shown.Insert(0, "M");
        // Both sides are sorted before comparing, so "M H" matches whatever order the dictionary
        // yields. Splitting an empty string gives one empty item, which the filter drops.
        Assert.True(string.Join(" ", shownAfter.Split(' ').Where(s => s.Length > 0).OrderBy(s => s)) == string.Join(" ", shown.OrderBy(s => s)),
            name + ": shown " + string.Join(" ", shown));
        // Back must leave its working list empty in every scenario.
        Assert.Empty(f.Nav.m_ListBack);
    }

    /// <summary>
    /// Row by row: root type Mail meets the parent's Mail; root id 77 meets the parent's 77; in the
    /// third row Mail matches again, but the child is an item-get entry, so it stays; in the
    /// fourth, closing the child takes the parent along through 77.
    /// </summary>
    public static TheoryData<string, TaskTargrType, uint, TaskTargrType, ResearchType, uint, ResearchType, uint, char, string> Family => new()
    {
        // name, parent's task type and execute id (research type Mail), child's task type, research type, execute id, root research type, root execute id,
        // the entry closed (P or C), the stack afterwards
        { "a research child by its root research type", TaskTargrType.RESEARCH, 0, TaskTargrType.RESEARCH, ResearchType.Cat, 0, ResearchType.Mail, 0, 'P', "DialogMain" },
        { "a child of another task type by its root execute id", TaskTargrType.ITEMGET, 77, TaskTargrType.ITEMGET, ResearchType.None, 3, ResearchType.None, 77, 'P', "DialogMain" },
        { "a child of another task type is no child by research type", TaskTargrType.RESEARCH, 0, TaskTargrType.ITEMGET, ResearchType.None, 3, ResearchType.Mail, 0, 'P', "DialogMain DialogNPCDating" },
        { "a root by its execute id closes with its child", TaskTargrType.ITEMGET, 77, TaskTargrType.ITEMGET, ResearchType.None, 3, ResearchType.None, 77, 'C', "DialogMain" },
    };

    [Theory]
    [MemberData(nameof(Family))]
    public void A_dialog_closes_its_children_and_its_roots_by_the_key_rule(string name, TaskTargrType parentType, uint parentExecute, TaskTargrType childType,
        ResearchType childResearch, uint childExecute, ResearchType rootResearch, uint rootExecute, char closed, string stackAfter)
    {
        using var f = new NavFixture();
        var parent = NavFixture.Dialog<DialogIimperialExamination>();
        var child = NavFixture.Dialog<DialogNPCDating>();
        f.Nav.AddRecord(1, parent, parentType, ResearchType.Mail, parentExecute, false, TaskTargrType.RESEARCH, ResearchType.None, 0, false);
        // The second task type is RESEARCH in all rows, even for item-get children, so the rows
        // differ by the child's own task type and not by this argument.
        f.Nav.AddRecord(2, child, childType, childResearch, childExecute, false, TaskTargrType.RESEARCH, rootResearch, rootExecute, false);
        f.Nav.Back(closed == 'P' ? parent : child);
        Assert.True(stackAfter == f.Stack, name + ": stack " + f.Stack);
    }

    [Fact]
    public void Recording_again_moves_to_the_top_without_the_opening_animation()
    {
        using var f = new NavFixture();
        var bag = NavFixture.Dialog<DialogIimperialExamination>();
        Assert.True(f.Nav.IsPlay(bag));
        bag.ShowDlg(true);
        // A first recording keeps IsPlay true; it turns false only after the second one below.
        Assert.True(f.Nav.IsPlay(bag));
        NavFixture.Dialog<DialogNPCDating>().ShowDlg(true);
        bag.ShowDlg(true);
        Assert.Equal("DialogMain DialogNPCDating DialogIimperialExamination", f.Stack);
        Assert.False(f.Nav.IsPlay(bag));
        Assert.False(f.Nav.IsPlay(null));

        // the bottom entry recorded again is moved too, not doubled
        var main = NavFixture.Dialog<DialogMain>();
        f.Nav.AddRecord(0, main, TaskTargrType.RESEARCH, ResearchType.None, 0);
        Assert.Single(f.Nav.m_ListDialogBase, e => e.Pub_DialogBase == main);
        // The fixture's showing of the main screen was its first recording, so this one counts as
        // a repeat.
        Assert.False(f.Nav.IsPlay(main));
    }

    [Fact]
    public void A_screen_hides_what_is_below_and_a_pop_up_hides_nothing()
    {
        using var f = new NavFixture();
        var bag = NavFixture.Dialog<DialogIimperialExamination>();
        bag.ShowDlg(true);
        Assert.False(NavFixture.Shown(typeof(DialogMain)));
        NavFixture.Dialog<DialogBagSource>().ShowDlg(true);
        Assert.True(NavFixture.Shown(typeof(DialogIimperialExamination)));

        // back on the main screen, a new screen hides it
        f.Nav.ShowAllDlgFalseExShowMain();
        Assert.True(NavFixture.Shown(typeof(DialogMain)));
        NavFixture.Dialog<DialogNPCDating>().ShowDlg(true);
        Assert.False(NavFixture.Shown(typeof(DialogMain)));
        // The examination list is gone because returning to the main screen dropped its entry as
        // well as hiding it.
        Assert.Equal("DialogMain DialogNPCDating", f.Stack);
    }

    /// <summary>
    /// The relation is not symmetric: the same pair stays apart when the farm is closed and goes
    /// together when the garden is closed.
    /// </summary>
    [Fact]
    public void A_child_closes_with_its_parent_and_a_root_with_its_child_by_the_entry_own_kind_of_key()
    {
        using var f = new NavFixture();
        var farm = NavFixture.Dialog<DialogFarm>();
        farm.ShowDlg(true);
        var garden = NavFixture.Dialog<DialogGarden>();
        garden.ShowDlg(true);
        // the garden (item-get key, root research type Farm) is no child of the farm: closing the farm leaves it
        f.Nav.Back(farm);
        Assert.Contains("DialogGarden", f.Stack);

        // The farm was closed above while the garden stayed, so both are shown again in this order
        // to put the garden back on top of the farm.
        farm.ShowDlg(true);
        garden.ShowDlg(true);
        // the farm is the garden's root: closing the garden closes the farm too
        f.Nav.Back(garden);
        Assert.Equal("DialogMain", f.Stack);
        Assert.False(NavFixture.Shown(typeof(DialogFarm)));
        Assert.True(NavFixture.Shown(typeof(DialogMain)));
    }

    [Fact]
    public void A_loop_of_parents_stops_the_root_search()
    {
        using var f = new NavFixture();
        var x = NavFixture.Dialog<DialogIimperialExamination>();
        var y = NavFixture.Dialog<DialogNPCDating>();
        var z = NavFixture.Dialog<DialogCat>();
        // The keys form a ring: x has root Mail, which is y; y has root Cat, which is z; z has
        // root Mail, which is y again. Back must stop there and still close all three.
        f.Nav.AddRecord(1, y, TaskTargrType.RESEARCH, ResearchType.Mail, 0, false, TaskTargrType.RESEARCH, ResearchType.Cat, 0, false);
        f.Nav.AddRecord(1, z, TaskTargrType.RESEARCH, ResearchType.Cat, 0, false, TaskTargrType.RESEARCH, ResearchType.Mail, 0, false);
        f.Nav.AddRecord(1, x, TaskTargrType.RESEARCH, ResearchType.Bag, 0, false, TaskTargrType.RESEARCH, ResearchType.Mail, 0, false);
        f.Nav.Back(x);
        Assert.Equal("DialogMain", f.Stack);
        Assert.True(NavFixture.Shown(typeof(DialogMain)));
        // Messages about missing resources and pictures are filtered out; any other logged error
        // fails the test.
        Assert.Equal(Array.Empty<string>(), f.Log.Errors.Where(e => !e.StartsWith("ResourceCenter: 资源不存在", StringComparison.Ordinal) && !e.StartsWith("SetRes: 没有找到图片", StringComparison.Ordinal)).ToArray());
    }

    [Fact]
    public void Back_of_an_unrecorded_dialog_only_logs()
    {
        using var f = new NavFixture();
        NavFixture.Dialog<DialogIimperialExamination>().ShowDlg(true);
        // GetInstance alone builds the dialog without recording it, which is the state this test
        // needs.
        var mail = NavFixture.Dialog<DialogNPCDating>();
        f.Nav.Back(mail);
        Assert.Contains("◆请检查该界面 DialogNPCDating(Clone) 是否调用AddRecord接口！", f.Log.Errors);
        Assert.Equal("DialogMain DialogIimperialExamination", f.Stack);
        Assert.True(NavFixture.Shown(typeof(DialogIimperialExamination)));
    }

    [Fact]
    public void Queries_and_removals()
    {
        using var f = new NavFixture();
        var pay = NavFixture.Dialog<DialogPay>();
        pay.ShowDlg(true);
        NavFixture.Dialog<DialogIimperialExamination>().ShowDlg(true);
        Assert.True(f.Nav.Contain(pay));
        // The pay screen is an item-get entry and is found by its execute id, the examination list
        // by its research type.
        Assert.True(f.Nav.Contain(TaskTargrType.ITEMGET, ResearchType.None, 500046));
        Assert.True(f.Nav.Contain(TaskTargrType.RESEARCH, ResearchType.ImperialExamination, 77));
        Assert.False(f.Nav.Contain(TaskTargrType.RESEARCH, ResearchType.ShowDialogPlayer, 0));
        // The main screen holds index 0, so the pay screen is at 1, and the examination list
        // brings the count to 3.
        Assert.Equal(1, f.Nav.GetIndex(pay));
        Assert.Equal(3, f.Nav.GetRecordDialogCount());
        f.Nav.RemoveRecord(pay);
        Assert.Equal(-1, f.Nav.GetIndex(pay));
        Assert.True(NavFixture.Shown(typeof(DialogIimperialExamination)));

        f.Nav.ShowAllDlgFalseExShowMain();
        Assert.Equal("DialogMain", f.Stack);
        Assert.True(NavFixture.Shown(typeof(DialogMain)));
        Assert.False(NavFixture.Shown(typeof(DialogIimperialExamination)));
        // The main screen must also end up as the last child of the dialog root.
        Assert.Equal(ZRUIHelper.Instance.GetInstance<DialogMain>().Transform, UITools.Instance.UIDialog.Children[^1]);
    }

    [Fact]
    public void The_main_screen_seeds_and_clears_the_stack()
    {
        using var f = new NavFixture();
        Assert.Equal("DialogMain", f.Stack);
        // Sets a value other than None first, so that the check below proves that OnDestory resets
        // it.
        f.Nav.UpdateResearchType(ResearchType.Bag);
        NavFixture.Dialog<DialogMain>().OnDestory();
        Assert.Equal(0, f.Nav.GetRecordDialogCount());
        Assert.Equal(ResearchType.None, f.Nav.Prop_ResearchType);
        f.Nav.Log();
        Assert.Contains("◆此时没有界面储存！", f.Log.Errors);
    }

    /// <summary>
    /// Throws on every load, so any dialog that has to be built fails with a message the test can
    /// look for in the log.
    /// </summary>
    private sealed class FailingTemplates : ResourcesHandle
    {
        public override bool loadSingleResource(ResourceItemBase request, LoadingDelegateInterFace.LoadingFinishedDelegate? finished,
            LoadingDelegateInterFace.LoadingProgressDelegate? progress, object[]? args) => throw new InvalidOperationException("no template");
    }

    // the screen below cannot be built again: the player lands on the main screen, not on an empty one
    [Fact]
    public void A_failed_re_opening_returns_to_the_main_screen()
    {
        using var f = new NavFixture();
        NavFixture.Dialog<DialogCat>().ShowDlg(true);
        var dating = NavFixture.Dialog<DialogNPCDating>();
        dating.ShowDlg(true);
        // Without this, the existing courtyard could be reused and the failing loader never
        // reached. The loader is installed only after both screens have been built.
        ZRUIHelper.Instance.RemoveInstance<DialogCat>();
        ZRUIHelper.Instance.resourceCenter = new GameObject("Templates").AddComponent<FailingTemplates>();
        try
        {
            f.Nav.Back(dating);
        }
        finally
        {
            // Runs even if Back throws, because the helper is shared and a later test would
            // otherwise build its dialogs through the failing loader.
            ZRUIHelper.Instance.resourceCenter = null!;
        }
        Assert.Equal("DialogMain", f.Stack);
        Assert.True(NavFixture.Shown(typeof(DialogMain)));
        // The exception ends up in the log instead of escaping from Back.
        Assert.Contains("◆no template", f.Log.Errors);
    }
}
