/*
 * Opens DialogFriendGarden on the fixture's main screen and feeds it pot and watering replies. The
 * friend visited is kept in DialogFriendGardenData, which tests set directly; the replies then
 * redraw the pots and the name line. Requests for a friend's pots go out as message 24/111, and
 * counting them shows whether opening the screen or tapping a friend asks the server.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Garden;

/// <summary>A friend's flower house fed friend-garden replies: its pots, the friend panel's rows and the watering tips.</summary>
public sealed class FriendGardenScreenTests : IDisposable
{
    /// <summary>
    /// The flower table is loaded before the fixture's screen is used, as the planted pots here
    /// refer to flower 100002.
    /// </summary>
    private readonly MainScreenFixture _f = new(before: () =>
    {
        FlowerTableManager.Instance.ClearTable();
        FlowerTableManager.Instance.Load("flower_data", Resources.LoadBytes("csvData/flower_data.csv")!);
    });

    public void Dispose() => _f.Dispose();

    private static DialogFriendGardenData Visit => ZRDataSubjectManager.Instance.GetData<DialogFriendGardenData>();

    /// <summary>
    /// Builds a reply for garden type 1: the given pots come first and the rest are empty. Pot ids
    /// run down from 19, so none equals a slot number from 1 to 9 and a screen that looked pots up
    /// by id would fail.
    /// </summary>
    private static void Pots(uint count, params (byte State, bool Thirsty)[] first)
    {
        var pots = Enumerable.Range(1, (int)count).Select(i => i <= first.Length
            ? new FriendGardenPot(0, (uint)(20 - i), first[i - 1].State, 100002, first[i - 1].Thirsty)
            : new FriendGardenPot(0, (uint)(20 - i), GardenPot.Empty, 0, false));
        // The count is also sent as a field of its own, and here it agrees with the number of
        // pots.
        Feed(new CmdUpdateFriendGardenResponseData(), new FriendGardenMessage.Response(1, count, new ValueList<FriendGardenPot>(pots)));
    }

    private int PotRequests() => _f.Count(24, 111);

    [Fact]
    public void Opening_without_a_friend_asks_nothing_and_a_pot_reply_draws_by_slot_under_the_friends_name()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogFriendGarden>();
        d.ShowDlg(true);
        Assert.Equal(0, PotRequests());
        // With no friend set the name line shows this standing text.
        Assert.Equal("林黛玉的花房", d.NameLine);

        Visit.CurrentGardenFriendID = "9";
        Visit.CurrentFriend = new Friend { OnlyId = "9", NickName = "宝钗" };
        Pots(9, (GardenPot.Seediing, true), (GardenPot.Mature, false));
        Assert.Equal("宝钗的花园", d.NameLine);
        var e = d.flowerPotUIElementDic;
        // Each pair is flower shown, then thirst mark shown. The first pot of the reply lands in
        // slot 1 although its id is 19.
        Assert.Equal((true, true), (e[1].FlowerStateImage.GameObject.ActiveSelf, e[1].NeedWateringImage.GameObject.ActiveSelf));
        Assert.Equal((true, false), (e[2].FlowerStateImage.GameObject.ActiveSelf, e[2].NeedWateringImage.GameObject.ActiveSelf));
        Assert.False(e[3].FlowerStateImage.GameObject.ActiveSelf);

        Pots(8, (GardenPot.Empty, false)); // a count other than nine is dropped
        // Slot 1 was empty in the refused reply, so its mark would have gone if that reply had
        // been drawn.
        Assert.True(e[1].NeedWateringImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_friend_shown_sends_nothing_and_on_another_one_pot_request()
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendList = [new Friend { OnlyId = "9", NickName = "宝钗" }, new Friend { OnlyId = "10", NickName = "探春" }];
        // Set before the screen opens, so that the friend panel's rows are there to tap.
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().isFriendListShow = true;
        Visit.CurrentGardenFriendID = "9";
        var d = ZRUIHelper.Instance.GetInstance<DialogFriendGarden>();
        d.ShowDlg(true);
        // Taken after opening, so a request made by the opening itself does not count towards the
        // taps.
        int asked = PotRequests();
        Assert.Equal(["宝钗", "探春"], d.FriendRows.Select(r => r.FriendName));
        d.FriendRows[0].OnListViewFriendButtonClick();
        Assert.Equal(asked, PotRequests());
        d.FriendRows[1].OnListViewFriendButtonClick();
        // Tapping another friend sends one request and also moves the current friend id, so the
        // next replies belong to that friend.
        Assert.Equal(asked + 1, PotRequests());
        Assert.Equal("10", Visit.CurrentGardenFriendID);
    }

    /// <summary>
    /// The watered count is looked at first, and 0 gives the tip that nothing is thirsty. The
    /// fertiliser is named only when it is above 0.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, "当前没有花朵缺水")]
    [InlineData(3u, 0u, "浇水成功")]
    [InlineData(2u, 5u, "浇水成功，获得肥料5个")]
    public void A_watering_answer_tips_by_its_counts(uint watered, uint fertiliser, string tip)
    {
        ZRUIHelper.Instance.GetInstance<DialogFriendGarden>().ShowDlg(true);
        Feed(new CmdFriendGardenControlOneFlowerPotResponseData(), new WaterFriendGardenMessage.Response(1, watered, fertiliser));
        Assert.Equal(tip, TipManager.Instance.Last);
    }

    [Fact]
    public void After_a_watering_answer_the_thirsty_marks_go()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogFriendGarden>();
        d.ShowDlg(true);
        Visit.CurrentGardenFriendID = "9";
        Pots(9, (GardenPot.Seediing, true), (GardenPot.Seediing, true));
        var e = d.flowerPotUIElementDic;
        Feed(new CmdFriendGardenControlOneFlowerPotResponseData(), new WaterFriendGardenMessage.Response(1, 0, 0)); // nothing watered: marks stay
        Assert.True(e[1].NeedWateringImage.GameObject.ActiveSelf);
        // Two pots watered takes the marks off both slots without a new pot reply.
        Feed(new CmdFriendGardenControlOneFlowerPotResponseData(), new WaterFriendGardenMessage.Response(1, 2, 0));
        Assert.False(e[1].NeedWateringImage.GameObject.ActiveSelf || e[2].NeedWateringImage.GameObject.ActiveSelf);
        // Only the thirst marks go; the flower itself stays drawn.
        Assert.True(e[1].FlowerStateImage.GameObject.ActiveSelf);
    }
}
