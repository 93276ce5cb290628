/*
 * Plays both sides of the power road dialog: server answers are fed to their readers, the player's
 * clicks are made through the dialog's own methods, and the recorded requests, pages and reward
 * cells are then checked. All but one of the tests start in Open, which sets the grade, shows the
 * dialog and feeds the answer, in that order. Posts 1001 to 1019 lie in pages of six, so a post's
 * page is (post - 1001) / 6 and its slot the remainder. Message 31/16 asks for the road and 31/17
 * claims a reward. xUnit builds a new instance, and so a new fixture, for each test.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Official;

/// <summary>The power road over the shipped post tables: the road asked on opening, its pages on the answer, selection, claiming.</summary>
public sealed class OfficialPowerRoadScreenTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        ShippedTables.Load(
            (OfficialPromoteTableManager.Instance, "guanpin_promote_data"),
            (OfficialIntroduceTableManager.Instance, "guanpin_data"), (ItemTableManager.Instance, "item_data"), (AttributeTableManager.Instance, "prop_data"));
    });

    public void Dispose() => _f.Dispose();

    private static DialogOfficialPowerRoad Road => ZRUIHelper.Instance.GetInstance<DialogOfficialPowerRoad>();

    /// <summary>Opens the road at a grade and answers it: posts up to <paramref name="own"/> claimable but those in <paramref name="received"/>.</summary>
    private DialogOfficialPowerRoad Open(uint grade, uint own, params uint[] received)
    {
        // Set before the dialog is shown, because opening uses the grade to pick the post it asks
        // about: grade 8 asks for 1008.
        UserInfo.Instance.OfficialGrade = grade;
        Road.ShowDlg(true);
        Answer(own, received);
        return Road;
    }

    private void Answer(uint own, params uint[] received)
    {
        // State 0 is a post above the own one, 1 a reward already received, 2 a claimable one.
        // With own 1008 and received 1002, posts 1001 and 1003 to 1008 get 2, 1002 gets 1, and
        // 1009 to 1019 get 0. Being above the own post wins over being listed as received.
        var rewards = Enumerable.Range(1001, 19).Select(p => new VerifyActualOfficialMessage.Reward((uint)p,
            (byte)(p > own ? 0 : received.Contains((uint)p) ? 1 : 2))).ToList();
        Feed(new CmdReceiveVertifyResultFromLs(), new VerifyActualOfficialMessage.Response(0, own, new ValueList<VerifyActualOfficialMessage.Reward>(rewards)));
        _f.Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Flattens the slots of all pages, so a check for a selection frame also catches one left
    /// behind on a page that is not in view.
    /// </summary>
    private static IEnumerable<OfficialComponents> Slots => Road.listViewOfficialPageItems.SelectMany(p => p.officialComponents.Values);

    [Fact]
    public void Opening_asks_for_the_road_of_the_grades_post_and_the_answer_opens_the_own_posts_page_with_its_marker()
    {
        Open(grade: 8, own: 1008);
        // Single fails on a second request as well as on none, so opening must ask exactly once.
        var asked = VerifyActualOfficialMessage.Request.Read(_f.Sent.Readers.Single(r => r.BigId == 31 && r.SmallId == 16));
        Assert.Equal(1008u, asked.OfficialId);
        Assert.Equal([0, 1, 2, 3], Road.listViewOfficialPageItems.Select(p => p.sortUI));
        Assert.Equal((1008u, 1), (Road.curSelectedOfficialId, Road.PageView.CurPage));
        var page = Road.listViewOfficialPageItems[1];
        Assert.True(page.myOfficialStageTips.GameObject.ActiveSelf);
        // Post 1008 is seven after 1001, which puts it on page 1 in slot 1; the marker must hang
        // under that slot's button.
        Assert.Same(page.officialComponents[1].officialBtn!.Transform, page.myOfficialStageTips.Transform.Parent);
        Assert.Equal(("正六品", DialogOfficialPowerRoad.ReceiveText), Road.Shown);
        // the selected post's rank reward: silver and item 100001
        Assert.Equal([500001u, 100001u], Road.listViewOfficialRoadRewards.Select(c => c.itemTableCur!.Id));
    }

    [Fact]
    public void Slots_show_lock_red_dot_and_glow_by_their_state_and_the_last_page_only_its_one_post()
    {
        Open(grade: 8, own: 1008, received: 1002);
        var first = Road.listViewOfficialPageItems[0].officialComponents;
        // Slot 1 is post 1002, received: open, but with nothing left to claim. Slot 2 is 1003,
        // claimable, so it has both the dot and the glow.
        Assert.Equal((false, false, false), (first[1].lockImg!.GameObject.ActiveSelf, first[1].redDotImg!.GameObject.ActiveSelf, first[1].effectImg!.GameObject.ActiveSelf));
        Assert.Equal((false, true, true), (first[2].lockImg!.GameObject.ActiveSelf, first[2].redDotImg!.GameObject.ActiveSelf, first[2].effectImg!.GameObject.ActiveSelf));
        var second = Road.listViewOfficialPageItems[1].officialComponents;
        // Slot 2 of the second page is post 1009, one above the own post: locked, and without a
        // red dot.
        Assert.Equal((true, false), (second[2].lockImg!.GameObject.ActiveSelf, second[2].redDotImg!.GameObject.ActiveSelf));
        var last = Road.listViewOfficialPageItems[3];
        // The last page swaps the six-slot panel for a single one, whose components are kept under
        // key 6 although a click on it passes slot 0.
        Assert.Equal((false, true), (last.sixOfficialPanel.ActiveSelf, last.OneOfficialPanel.ActiveSelf));
        Assert.True(last.officialComponents[6].lockImg!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Selecting_names_the_post_by_page_and_slot_and_leaves_one_selection_frame()
    {
        Open(grade: 8, own: 1008);
        Road.listViewOfficialPageItems[1].OnClickSelectOfficial(2);
        Assert.Equal(1009u, Road.curSelectedOfficialId);
        // The own post 1008 was selected by the answer, so a single match here also proves that
        // its frame was taken away.
        Assert.Equal([1009u], Slots.Where(s => s.selectedImg?.GameObject.ActiveSelf == true).Select(s => s.officialIdLinked));
        Road.listViewOfficialPageItems[3].OnClickSelectOfficial(0);
        Assert.Equal((1019u, "超品"), (Road.curSelectedOfficialId, Road.Shown.Post));
        // Selecting the single post of the last page shows no frame of its own, yet it must still
        // clear the one on 1009.
        Assert.DoesNotContain(Slots, s => s.selectedImg?.GameObject.ActiveSelf == true);
        // a turn of the page selects its first post
        Road.PageView.GoToPage(2);
        _f.Host.StepSeconds(0.5f);
        // Page 2 starts at 1001 + 2 * 6 = 1013.
        Assert.Equal(1013u, Road.curSelectedOfficialId);
    }

    [Fact]
    public void The_highest_post_is_selected_on_the_last_page()
    {
        Open(grade: 19, own: 1019);
        // (1019 - 1001) / 6 is exactly 3, the last page index.
        Assert.Equal((1019u, 3), (Road.curSelectedOfficialId, Road.PageView.CurPage));
    }

    [Fact]
    public void Only_a_claimable_post_is_claimed_and_a_granted_claim_shows_the_reward_and_asks_again()
    {
        Open(grade: 8, own: 1008, received: 1008);
        Assert.Equal(DialogOfficialPowerRoad.ReceivedText, Road.Shown.Button);
        Road.OnGetTheReward();
        _f.Host.StepSeconds(1f);
        // The selected post 1008 is already received, so the click must send no claim, even after
        // a second of updates.
        Assert.Equal(0, _f.Count(31, 17));
        Road.listViewOfficialPageItems[1].OnClickSelectOfficial(0);
        Road.OnGetTheReward();
        _f.Host.StepSeconds(1f);
        Assert.Equal(1007u, RoadRewardMessage.Request.Read(_f.Sent.Readers.Single(r => r.BigId == 31 && r.SmallId == 17)).RewardOfficialId);

        // A result of 1 refuses the claim: no reward dialog opens, and the count of 31/16 stays at
        // the one request made on opening.
        Feed(new CmdReceiveRewardResultFromLs(), new RoadRewardMessage.Response(1, 1007));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.Equal(1, _f.Count(31, 16));
        Feed(new CmdReceiveRewardResultFromLs(), new RoadRewardMessage.Response(0, 1007));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.Equal(2, _f.Count(31, 16));
        // The answer to the repeated request moves the selection from the claimed 1007 back to the
        // own post 1008.
        Answer(1008, 1007, 1008);
        Assert.Equal(1008u, Road.curSelectedOfficialId);
    }

    [Fact]
    public void A_post_not_reached_reads_receive_and_one_the_server_did_not_list_claims_nothing()
    {
        Open(grade: 8, own: 1008);
        Road.listViewOfficialPageItems[1].OnClickSelectOfficial(3); // post 1010, not reached yet
        Assert.Equal(DialogOfficialPowerRoad.ReceiveText, Road.Shown.Button);

        // the server lists the own post only: after it, a post it did not list stays inert
        Feed(new CmdReceiveVertifyResultFromLs(), new VerifyActualOfficialMessage.Response(0, 1008,
            ValueList.Of(new VerifyActualOfficialMessage.Reward(1008, 2))));
        // The listed, claimable 1008 is selected first on purpose. If its state were carried over
        // to the unlisted 1001 selected next, the click would send a claim and the count below
        // would fail.
        Road.listViewOfficialPageItems[1].OnClickSelectOfficial(1);
        Road.listViewOfficialPageItems[0].OnClickSelectOfficial(0);
        Road.OnGetTheReward();
        _f.Host.StepSeconds(1f);
        Assert.Equal(0, _f.Count(31, 17));
    }

    [Fact]
    public void No_post_of_the_players_grade_asks_nothing()
    {
        using var log = new LogCapture();
        // The shipped grades end at 19, so 40 matches no post; the dialog then logs the error,
        // sends no request and builds no pages.
        UserInfo.Instance.OfficialGrade = 40;
        Road.ShowDlg(true);
        Assert.Equal(0, _f.Count(31, 16));
        Assert.Contains("can not find the data match!", log.Errors);
        Assert.Empty(Road.listViewOfficialPageItems);
    }

    [Fact]
    public void A_reward_item_the_item_table_lacks_is_left_out()
    {
        using var log = new LogCapture();
        Open(grade: 8, own: 1008);
        // Edits the row held by the table itself, which is where UpdateCurRewardList finds the
        // post's rewards. Ids and counts are paired by position: 999999 with 7, 500001 with 9.
        var post = OfficialIntroduceTableManager.Instance.ObjectsSet[1008];
        (post.officialRewardIds, post.officialRewardNums) = ([999999, 500001], [7, 9]);
        Road.UpdateCurRewardList(1008);
        Assert.Equal([500001u], Road.listViewOfficialRoadRewards.Select(c => c.itemTableCur!.Id));
        Assert.Single(log.Errors, e => e.Contains("999999"));

        // an item the post's reward does not list keeps the count the cell shows
        var cell = Road.listViewOfficialRoadRewards[0];
        // The remaining cell shows 9 and not 7, so dropping the unknown item does not shift the
        // counts against the ids.
        Assert.Equal("9", cell.itemNumText.Content);
        // Item 100001 exists in the item table but is not in the edited reward of 1008, so there
        // is no count to write over the 9.
        cell.UpdateItemInfo(ItemTableManager.Instance[100001], 1008);
        Assert.Equal("9", cell.itemNumText.Content);
    }
}
