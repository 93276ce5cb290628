/*
 * Tests a single companion's screen: the grade-rise show, titles, dating, music and date scenes.
 * Answers go through the client's response handler, and the tests then read the dialogs and the
 * recorded messages. A rise is found by comparing the grades of last-seen and lasting intimacy, so
 * tests about other things send equal values to keep the rise show away. The screen has to be
 * shown before the list arrives where a rise is expected, since a hidden screen shows none. Tables
 * and dialogs are shared singletons, and the date test replaces two tables with rows of its own.
 */
using System.Text;
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Client.Tests.Companion;

/// <summary>The companion screen over the shipped companion tables, fed the server's answers: its grade-rise show, its music and the date scenes.</summary>
public sealed class CompanionScreenTests : IDisposable
{
    /// <summary>
    /// Owns the stage for one test; its Host steps time for press animations and its Sent list
    /// holds the client's messages.
    /// </summary>
    private readonly MainScreenFixture _f;

    public CompanionScreenTests()
    {
        // Loaded before the stage starts. The music table is among them because the music tests
        // compare the rows and names of the screen with it.
        _f = CompanionFixture.OnMainScreen(static () => ShippedTables.Load(
            (CompanionTypeTableManager.Instance, "accompany_type_data"), (AccompanyIntimacyTableManager.Instance, "accompany_intimacy_data"),
            (CompanionLVTableManager.Instance, "accompany_lv_data"), (CompanionLVSZTableManager.Instance, "accompany_lvSz_data"),
            (CompanionGwPropChatTableManager.Instance, "accompany_gwprop_data"), (AccompanyMusicTableManager.Instance, "accompany_bgm_data")));
    }

    public void Dispose() => _f.Dispose();

    private static DialogCompanionData Data => ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();

    private static DialogCompanion Screen => ZRUIHelper.Instance.GetInstance<DialogCompanion>();

    private static bool LiftShown => ZRUIHelper.Instance.DialogVisible<DialogIntimacyLiftShow>();

    /// <summary>
    /// Hands the frame to the handler directly, so every effect on data and screens is there when
    /// the call returns.
    /// </summary>
    private static void Reply(BinaryMsgWriter frame) => new CmdCompanionNPCMessageResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(frame.Data));

    /// <summary>The list with companion 10000 at (last seen, lasting) intimacy and 10001 at 120.</summary>
    private static void Arrive(uint last, uint perpetual) => Reply(MessageBody.Frame(new C.NpcInfo(true,
        ValueList.Of(new C.Companion(10000, 10000, 0, last, perpetual), new C.Companion(10001, 10001, 0, 120, 120)), ValueList<C.Rough>.Empty)));

    /// <summary>
    /// Returns the matching messages with the sub type already read, so a caller's next read gives
    /// the first value of the body, such as the companion or music id.
    /// </summary>
    private List<BinaryMsgReader> SentOfSubType(byte subType) =>
        _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (33, 1) && r.ReadUint8() == subType).ToList();

    // 300000 needs 0, 100, 300 and 600 for grades 0 to 3
    [Theory]
    [InlineData(150u, 150u, null, null)]      // no rise
    [InlineData(150u, 350u, "1", "2")]        // one grade
    [InlineData(50u, 350u, "0", "2")]         // two grades
    [InlineData(300u, 5000u, "2", "3")]       // into the top grade
    [InlineData(600u, 5000u, null, null)]     // at the top already
    public void A_grade_rise_shows_once_and_tells_the_server(uint last, uint perpetual, string? from, string? to)
    {
        // Shown first, because a rise that arrives while the screen is hidden isn't shown; the
        // messages of the showing are then cleared away.
        Screen.ShowDlg(true);
        _f.Sent.Clear();
        Arrive(last, perpetual);
        // With 150 and 350 the grades are 1 and 2, so the show opens. With 600 and 5000 both are
        // the top grade 3, and nothing opens.
        Assert.Equal(from != null, LiftShown);
        var seen = SentOfSubType(C.RestoreNpcLastPerpetualIntimacy);
        if (from == null)
        {
            Assert.Empty(seen);
            return;
        }
        var lift = ZRUIHelper.Instance.GetInstance<DialogIntimacyLiftShow>();
        Assert.Equal((from, to), (lift.LastIntimcayLevelText.Content, lift.CurrentIntimcayLevelText.Content));
        // The message to the server names the companion whose rise was seen.
        Assert.Equal(10000u, Assert.Single(seen).ReadUint32());

        // after 31 the model's last seen intimacy is the lasting one: paging back to it shows nothing again
        lift.OnMaskImageButtonClick();
        // Pages to 10001 and back. That companion has 120 on both sides, so it brings no rise of
        // its own and the checks below speak for 10000 alone.
        Screen.RightMoveButton.Press();
        Screen.LeftMoveButton.Press();
        Assert.Equal(10000u, Screen.CurrentCompanionNPCInfo?.NPCID);
        Assert.False(LiftShown);
        // Still the one message from the first showing: paging back neither shows nor reports the
        // rise again.
        Assert.Single(SentOfSubType(C.RestoreNpcLastPerpetualIntimacy));
    }

    [Fact]
    public void The_lift_shows_the_first_bonus_before_and_after_and_the_title_list_shown_again_keeps_one_set()
    {
        var lift = ZRUIHelper.Instance.GetInstance<DialogIntimacyLiftShow>();
        // Opened directly with grades 2 and 3, so the text depends on the tables and not on a
        // server answer.
        lift.ShowDlg(10000, 2, 3);
        Assert.Equal((CompanionTexts.AttributeName(20020) ?? string.Empty) + "10%→15%", lift.AdditionInfoText.Content);

        var titles = ZRUIHelper.Instance.GetInstance<DialogIntimacyTitleShow>();
        titles.Show(300000);
        titles.ShowDlg(false);
        // The second showing must replace the rows of the first: grades 0 to 3 give 4 rows, where
        // leftovers would make 8.
        titles.Show(300000);
        Assert.Equal(4, titles.goodFeelingItemList.Count);
        // The search includes inactive objects, so destroyed and hidden rows are filtered out
        // before counting those really on the page.
        Assert.Equal(4, titles.GoodFeelingListView.GameObject.GetComponentsInChildren<GoodFeelingItem>(true).Count(r => !r.GameObject.IsDestroyed && r.GameObject.ActiveSelf));
        // The curtain animations are kept by the dialog's instance id in another dialog; two
        // showings must leave two live ones, not four.
        var curtains = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>().DicUISkeletonAnim[titles.GameObject.InstanceId];
        Assert.Equal(2, curtains.Count(g => !g.IsDestroyed));
    }

    [Theory]
    [InlineData(50u, false)]
    [InlineData(150u, true)]
    public void The_date_button_opens_the_dating_only_from_grade_1_and_search_opens_the_titles_like_the_title_button(uint intimacy, bool dates)
    {
        Screen.ShowDlg(true);
        // Equal values raise no grade show. 50 lies below the 100 of grade 1 and 150 above it.
        Arrive(intimacy, intimacy);
        Screen.NPCSearchButton.Press();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogIntimacyTitleShow>());
        // The titles are looked up by the companion's item id 300000, not by its companion id
        // 10000.
        Assert.Equal(300000u, ZRUIHelper.Instance.GetInstance<DialogIntimacyTitleShow>().npcItemId);
        Assert.False(Screen.NPCCompanionTitleButton.Enabled); // the title button is shielded for both
        // Closed again, so that the date button is tried with the companion screen on top.
        ZRUIHelper.Instance.GetInstance<DialogIntimacyTitleShow>().ShowDlg(false);

        Screen.NPCDateButton.Press();
        // Gives the press time to play out before the result is read.
        _f.Host.StepSeconds(1f);
        Assert.Equal(dates, ZRUIHelper.Instance.DialogVisible<DialogNPCDating>());
        if (!dates) Assert.Equal("亲密度1级开启", TipManager.Instance.Last);
    }

    [Fact]
    public void A_rise_while_the_screen_is_hidden_shows_nothing()
    {
        Arrive(150, 350);
        // Asks for the comparison directly as well: 150 to 350 is a rise, but with the screen
        // never shown it must stay silent.
        Data.CalculateIntimacyGradleLift();
        Assert.False(LiftShown);
    }

    [Fact]
    public void Choosing_the_current_music_sends_nothing_and_another_asks_the_server()
    {
        Screen.ShowDlg(true);
        // Tells the client that music 1 is playing, which makes the choice of 1 below a repeat.
        Reply(MessageBody.Frame(new C.Music(C.GetCurrentBgmMusicId, true, 1)));
        _f.Sent.Clear();
        // Choosing the music already set ends without a message, so the list stays empty.
        Screen.SetCompanionBGMMusic(1);
        Assert.Empty(_f.Sent.Frames);
        Screen.SetCompanionBGMMusic(2);
        Assert.Equal(2u, Assert.Single(SentOfSubType(C.SetCurrentBgmMusicId)).ReadUint32());

        // the server's confirmation selects the new row, which names it
        Reply(MessageBody.Frame(new C.Music(C.SetCurrentBgmMusicId, true, 2)));
        // One row for each music of the table, and the text takes its name from the row of the
        // confirmed id.
        Assert.Equal(AccompanyMusicTableManager.Instance.GetAllMusicID().Count, Screen.companionMusicItemList.Count);
        Assert.Equal(AccompanyMusicTableManager.Instance.TryGetValue(2, out var row) ? row.MusicName : null, Screen.musicText.Content);
    }

    [Theory]
    [InlineData(0u, false)]
    [InlineData(1u, true)]
    [InlineData(999u, false)]   // not in the music table
    public void The_current_music_plays_only_for_an_id_of_the_table(uint musicId, bool plays)
    {
        Screen.ShowDlg(true);
        PWAudioPlayer.Instance.BGMTimerCourtDownAction("quiet", PWAudioPlayer.BGMFolder, true); // no switch waiting
        // Only an id with a row leaves a switch waiting; 0 and 999 have none, so the player stays
        // as it was.
        Reply(MessageBody.Frame(new C.Music(C.GetCurrentBgmMusicId, true, musicId)));
        Assert.Equal(plays, PWAudioPlayer.Instance.IsBGMSwitchPending);
    }

    [Fact]
    public void Date_scenes_scale_their_minutes_and_lock_below_the_days_intimacy()
    {
        var scenes = AccompanySceneTableManager.Instance;
        scenes.ClearTable();
        // The three scenes ask for 0, 30 and 20 intimacy of the day and last 25, 45 and 30
        // minutes, picked so that cutting, locking and equality each occur.
        scenes.Load("accompany_scene_data", Encoding.UTF8.GetBytes(
            "场景编号,场景名称,奖励预览名,资源名称,约会背景,开启条件,亲密度,约会时间,增加亲密度,展示道具,展示道具数量,道具编号,道具数量\n" +
            "1,花园,a,s1,1,0,0,25,5,,,,\n2,湖畔,b,s2,1,0,30,45,5,,,,\n3,亭台,c,s3,1,0,20,30,5,,,,\n"));
        var vip = VIPTableManager.Instance;
        vip.ClearTable();
        // One row for VIP 0 with the factor 0.9, matched by the player's VIP level set just below.
        vip.Load("privilege_data", Encoding.UTF8.GetBytes("编号,名称,VIP等级,约会时间系数\n1,VIP0,0,0.9\n"));
        UserInfo.Instance.dwUserVipLevel = 0;
        Screen.ShowDlg(true);
        // The third value, 20, is the intimacy of the day that the locks compare with; the two
        // 150s are the last-seen and lasting ones.
        Reply(MessageBody.Frame(new C.NpcInfo(true, ValueList.Of(new C.Companion(10000, 10000, 20, 150, 150)), ValueList<C.Rough>.Empty)));

        var date = ZRUIHelper.Instance.GetInstance<DialogNPCDate>();
        date.ShowDlg(true);
        // 25 × 0.9 = 22.5 and 45 × 0.9 = 40.5 lose their half minute, while 30 × 0.9 is 27.
        Assert.Equal(["22分钟", "40分钟", "27分钟"], date.npcDateSceneItemList.Select(r => r.NPCDateTimeText.Content)); // 22.5 and 40.5 cut
        Assert.Equal([false, true, false], date.npcDateSceneItemList.Select(r => r.NPCDateLockImage.GameObject.ActiveSelf)); // 20 today: below 30, equal to 20
        // Showing again must not add a second set of rows.
        date.ShowDlg(true);
        Assert.Equal(3, date.npcDateSceneItemList.Count);
    }
}
