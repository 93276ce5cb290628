/*
 * Checks the quick gift, in which the recipient is set from outside and the player picks just a
 * flower and a count. Open puts one friend into the friend data, shows the dialog and sets the
 * target; the cases then choose a row, press buttons or feed the server's answers. Whether a gift
 * goes out as friend or stranger follows from looking the target up in that friend list. Friend
 * data and bag sit in singletons, which is why Dispose resets the first and leaves the rest to the
 * fixture.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Flower;

/// <summary>The quick gift to a preset target: its checks, the present type by the friend list, and the list after a gift.</summary>
public sealed class DialogQuickPresentFlowerTests : IDisposable
{
    private const uint Peach = 120001, Lotus = 120002;

    private readonly MainScreenFixture _f = new(before: () =>
    {
        ShippedTables.Load((ItemTableManager.Instance, "item_data"), (FlowerChahuaTableManager.Instance, "chahua_data"));
    });

    public void Dispose()
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().Reset();
        _f.Dispose();
    }

    /// <summary>
    /// The stack id is "s" and the item id; the delete push further down relies on that form to
    /// remove the peaches.
    /// </summary>
    private static void Bag(params (uint Item, uint Count)[] stacks) =>
        Feed(new UpdateItemListReader(), new UpdateItemListMessage.Push(stacks.Select(s => new UpdateItemListMessage.Stack("s" + s.Item, s.Item, s.Count, false)).ToList()));

    /// <summary>
    /// The friend list is assigned directly, so no request or answer is needed. Friend "11" is the
    /// only one in it, which makes "99" a stranger. An empty target skips SetPresentTarget and
    /// leaves the dialog without a recipient.
    /// </summary>
    private static DialogQuickPresentFlower Open(string target)
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendList = [new Friend { OnlyId = "11", NickName = "沈清秋", Level = 12 }];
        var d = ZRUIHelper.Instance.GetInstance<DialogQuickPresentFlower>();
        d.ShowDlg(true);
        if (target.Length > 0) d.SetPresentTarget(target, "某人");
        return d;
    }

    /// <summary>
    /// Columns are the target, whether the bag is filled, whether a flower is chosen, the tip
    /// expected and the present type sent. Type 0 is a filler where a tip is expected, as nothing
    /// is sent then. With an empty bag there is no row to choose, so that case leaves the choice
    /// out.
    /// </summary>
    public static TheoryData<string, bool, bool, string?, byte> Gifts => new()
    {
        { "", true, true, "请选择送花对象", 0 },
        { "11", false, false, "小主，当前还没有鲜花~", 0 },
        { "11", true, false, "请选择要赠送的花朵", 0 },
        { "11", true, true, null, FlowerGiveMessage.ToFriend },
        { "99", true, true, null, FlowerGiveMessage.ToStranger },
    };

    [Theory]
    [MemberData(nameof(Gifts))]
    public void Confirm_needs_a_target_flowers_and_a_choice_and_sends_friend_or_stranger_by_the_friend_list(string target, bool flowers, bool choose, string? tip, byte type)
    {
        if (flowers) Bag((Peach, 3), (Lotus, 2));
        else Bag();
        var d = Open(target);
        if (choose) d.FlowerRows[1].RefreshCurrentFlowerItem();
        d.OnGiveFlowerConfirmButtonClick();
        if (tip != null)
        {
            Assert.Equal(tip, TipManager.Instance.Last);
            Assert.Equal(0, _f.Count(24, 51));
            return;
        }
        var sent = FlowerGiveMessage.Request.Read(_f.Sent.Readers.Last(r => r.BigId == 24 && r.SmallId == 51));
        Assert.Equal((target, type, Lotus, "并蒂莲", 1u, "A"), (sent.PlayerId, sent.PresentType, sent.FlowerId, sent.FlowerName, sent.Count, sent.Words));
    }

    /// <summary>
    /// "Plus Plus Minus" goes 1, 2, 3, 2, and "Max Plus" stays at 3. With no flower chosen the
    /// count is 0 and the buttons leave it there.
    /// </summary>
    [Theory]
    // a peach of stock 3 chosen (or none), the presses in order: the count shown
    [InlineData(true, "Max Plus", "3")]
    [InlineData(true, "Minus", "1")]
    [InlineData(true, "Plus Plus Minus", "2")]
    [InlineData(true, "Max", "3")]
    [InlineData(true, "Max Min", "1")]
    [InlineData(false, "Max", "0")]
    [InlineData(false, "Plus", "0")]
    public void The_count_buttons_stay_between_one_and_the_stock(bool chosen, string presses, string shown)
    {
        Bag((Peach, 3), (Lotus, 2));
        var d = Open("11");
        if (chosen) d.FlowerRows[0].RefreshCurrentFlowerItem();
        // The word is completed to a control name, such as "MaxButton", and looked up in the
        // dialog, so the wiring of the button is tested along with its handler.
        foreach (string press in presses.Split(' ')) ((ZRUIButton)d[press + "Button"]!).button.Press();
        Assert.Equal(shown, d.CountShown);
    }

    [Fact]
    public void After_a_gift_the_flower_stays_chosen_with_the_count_cut_to_what_is_left_or_is_cleared_when_used_up()
    {
        Bag((Peach, 5), (Lotus, 2));
        var d = Open("11");
        d.FlowerRows[0].RefreshCurrentFlowerItem();
        // Three presses raise the count from 1 to 4, within the stock of 5.
        for (int i = 0; i < 3; i++) d.RefreshFlowerCount(FlowerGiveCountValueOperaType.PLUS);
        Assert.Equal("4", d.CountShown);
        // One peach is left, so the gift's answer cuts the count from 4 to 1 and keeps the row
        // selected.
        Bag((Peach, 1), (Lotus, 2));
        Feed(new CmdFlowerGiveDataResponseData(), new FlowerGiveMessage.Response(true, FlowerGiveMessage.ToFriend, Peach, "11", 40));
        Assert.Equal("送花成功", TipManager.Instance.Last);
        Assert.Equal(("1", true), (d.CountShown, d.FlowerRows[0].Selected));
        // Now the stack is gone altogether: the next answer leaves the lotus row alone and clears
        // the chosen id and the count to 0.
        Feed(new UpdateDeleteItemReader(), new DeleteItemMessage.Push(["s" + Peach]));
        Feed(new CmdFlowerGiveDataResponseData(), new FlowerGiveMessage.Response(true, FlowerGiveMessage.ToFriend, Peach, "11", 10));
        Assert.Equal(("0", 1, 0u), (d.CountShown, d.FlowerRows.Count, d.CurrentFlowerGiveInfo.CurrentFlowerID));
        // The target outlives closing; the reopened dialog still shows the name without a new
        // SetPresentTarget.
        d.ShowDlg(false);
        d.ShowDlg(true);
        Assert.Equal("某人", d.TargetShown);
    }
}
