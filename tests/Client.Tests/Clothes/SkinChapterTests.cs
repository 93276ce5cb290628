/*
 * Tests the skin chapter dialog directly and through a scripted road. The first class loads the
 * chapter CSV in its fixture's before callback, opens the dialog with Open, then reads its
 * Chapters and taps one. The second drives no dialog itself: it runs one smoke leg on the login
 * fixture's host and judges it by the printed lines. The table manager and dialog helper are
 * reached as shared instances, so the table is cleared before it is filled.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Clothes;

/// <summary>The skin chapters screen over the shipped chapter table.</summary>
public sealed class SkinChapterTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: () =>
    {
        SkinChapterTableManager.Instance.ClearTable();
        SkinChapterTableManager.Instance.Load("dress_starReward_data", Resources.LoadBytes("csvData/dress_starReward_data.csv")!);
    });

    public void Dispose() => _f.Dispose();

    private static DialogSkinChapter Open()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogSkinChapter>();
        d.ShowDlg(true);
        return d;
    }

    [Fact]
    public void Every_chapter_shows_open_in_the_table_s_order_and_each_showing_rebuilds_the_list()
    {
        var d = Open();
        Assert.Equal(["初入宫闱", "霓裳初试", "艳冠六宫"], d.Chapters.Select(c => c.ShownName));
        Assert.All(d.Chapters, c => Assert.True(c.isUnlock && !c.LockShown));
        d.ShowDlg(false);
        d.ShowDlg(true);
        Assert.Equal(3, d.Chapters.Count);
        // Children are filtered by ActiveSelf, so hidden rows left in the content would not count;
        // three active ones mean the second showing added no duplicates.
        var content = d.ChapterListView.GetContent();
        Assert.Equal(3, Enumerable.Range(0, content.ChildCount).Count(i => content.GetChild(i).GameObject.ActiveSelf));
    }

    [Fact]
    public void A_tap_on_an_open_chapter_only_sounds_and_blocks_it_for_half_a_second_a_locked_one_tips()
    {
        var d = Open();
        var first = d.Chapters[0];
        first.OnClick();
        Assert.False(first.Button.Enabled);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogSkinChapter>());
        // The two steps bracket the half second: blocked at 0.4, free at 0.6.
        _f.Host.StepSeconds(0.4f);
        Assert.False(first.Button.Enabled); // still within the half second
        _f.Host.StepSeconds(0.2f);
        Assert.True(first.Button.Enabled);

        // Redraws the same row with its own data but locked, because the shipped chapters all show
        // open and none would reach the locked branch.
        first.UpdateInfo(first.chapterData, false);
        Assert.True(first.LockShown);
        first.OnClick();
        Assert.Equal(LanguageTableManager.Instance.GetContent(10246), TipManager.Instance.Last);
    }
}

/// <summary>The road's chapters walk against the sandbox, from the garden group's dress-up entrance.</summary>
public sealed class SkinChapterRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_opens_the_chapters_from_their_entrance_taps_one_and_comes_back_to_the_city()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true;
        // The joined output is the assert's message, so a failed leg shows how far it got.
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["skin-chapters"], Print = printed.Add }) == 0, string.Join("\n", printed));
        Assert.Contains("smoke: skin chapters 初入宫闱, 霓裳初试, 艳冠六宫", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the chapters ok", StringComparison.Ordinal));
    }
}
