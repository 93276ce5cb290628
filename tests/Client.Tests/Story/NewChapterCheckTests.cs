/*
 * Checks how a pending new chapter turns into its notice, at two depths. The first class feeds the
 * unlock push by hand and calls the check directly against a table with a single row. The second
 * plays the whole road in the sandbox: wins recorded on the server lead to the push, and returning
 * to the main screen runs the check. Both rest on the pending chapter id in the story data, which
 * goes back to 0 once the notice is shown.
 */
using Protocol.Messages;
using Sandbox;

namespace Client.Tests.Story;

/// <summary>The check for a new-chapter notice that waits for the main screen: shown once, and never for a chapter the table lacks.</summary>
public sealed class NewChapterCheckTests : IDisposable
{
    private readonly LogCapture _log;

    public NewChapterCheckTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        // Chapter 20000 is the one row loaded, which makes 999 an id the table lacks.
        SceneTableManager.Instance.Load("scene_data", "场景编号,章节,场景名称,开启描述,场景类型\n20000,精英一,掖庭险境,掖庭险境已开启,2\n"u8.ToArray());
    }

    public void Dispose() => _log.Dispose();

    private static InterfaceStorylineSectionStats Story => InterfaceStorylineSectionStats.Instance;

    private static DialogNoviceGuideData Guide => ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>();

    [Theory]
    [InlineData(0u, false, 0u)]
    [InlineData(20000u, true, 0u)]
    [InlineData(999u, false, 999u)]   // not in the table: nothing shown, the id stays
    public void A_pending_chapter_is_shown_once_and_keeps_the_guide_off(uint pending, bool shown, uint pendingAfter)
    {
        // The third value is the pending chapter; the push stores it but shows nothing until the
        // check runs.
        Story.InformUnlockNewStorylineSection(new UnlockStorylineSectionMessage.Push(false, 10000, pending));
        Assert.Equal(shown, NewChapterUnlockDlg.IsNewChapterUnlock());
        Assert.Equal(shown, ZRUIHelper.Instance.DialogVisible<DialogNewChapterUnlock>());
        Assert.Equal(shown, Guide.IsNovGuide);
        Assert.Equal(pendingAfter, Story.UnlocksetStorylineSectionId);
        if (shown) Assert.Equal("精英一", ZRUIHelper.Instance.GetInstance<DialogNewChapterUnlock>().Number);
        // A second check is false in all three cases: the id was 0, has been used up, or still has
        // no row.
        Assert.False(NewChapterUnlockDlg.IsNewChapterUnlock());
        // The missing row must be logged with its id; the other two cases must not log an error
        // naming it.
        Assert.Equal(pending == 999u, _log.Errors.Any(e => e.Contains("999", StringComparison.Ordinal)));
    }
}

/// <summary>Clearing a chapter's last level in the sandbox unlocks the next, and the main screen's return shows the notice.</summary>
public sealed class NewChapterRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_last_level_won_brings_the_notice_on_the_way_back_to_the_main_screen()
    {
        // Logs in and plays on to the named step; a result other than 0 means the road broke
        // before this test's own part.
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Print = _ => { } }));
        var story = InterfaceStorylineSectionStats.Instance;
        var session = _f.Server.Sessions.First(s => s.Role != null);
        // The wins are written on the server side, so the client learns of the unlock from the
        // push alone and has to be stepped until it arrives.
        Assert.True(_f.Features.Get<SandboxStory>().RecordWin(session, SandboxStory.FirstChapter, 100002, 3));
        Assert.True(_f.Features.Get<SandboxStory>().RecordWin(session, SandboxStory.FirstChapter, 100003, 3));
        _f.StepUntil(() => story.UnlocksetStorylineSectionId == SandboxStory.DifficultChapter, "the unlock push");

        ZRDataSubjectManager.Instance.GetData<DialogMainData>().BackMain();
        var notice = ZRUIHelper.Instance.GetInstance<DialogNewChapterUnlock>();
        Assert.True(notice.GameObject.ActiveSelf);
        Assert.Equal("精英一", notice.Number);
        Assert.Equal(0u, story.UnlocksetStorylineSectionId);
        // The close button is shielded while the notice enters, so the press waits until it can be
        // used, within the given limit.
        _f.StepUntil(() => notice.CloseButton.IsActiveAndEnabled && notice.CloseButton.Interactable, "the notice's close button", 10);
        notice.CloseButton.Press();
        _f.StepUntil(() => !notice.GameObject.ActiveSelf && ZRUIHelper.Instance.DialogVisible<DialogMain>(), "back in the city");
    }
}
