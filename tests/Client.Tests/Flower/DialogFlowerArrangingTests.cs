/*
 * Drives the flower arranging screen through its rows and buttons, with a bag and a recipe table
 * made for the test. The fixture's callback loads the tables, then the constructor fills the bag,
 * so each test starts from the same counts. Bag changes arrive as encoded item list pushes through
 * UpdateItemListReader, and compose requests are read back from the messages the fixture recorded.
 * Screen fetches the one dialog instance from ZRUIHelper at each use, so the helpers and the tests
 * act on the same screen. Press and Tap step the host after acting, before anything is checked.
 */
using System.Text;
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Flower;

/// <summary>The arranging screen against a small recipe table: the slots per recipe, the checks before a compose, the answer's tip and the counts after bag changes.</summary>
public sealed class DialogFlowerArrangingTests : IDisposable
{
    /// <summary>
    /// A recipe's number is also the item id of its flower: the 7 Peach put into the bag appear as
    /// the count of that recipe's row.
    /// </summary>
    private const uint Peach = 120001, Lotus = 120002, Stars = 120101, Spring = 100007;
    private const uint Silk = 100001, Seed = 100002, Rouge = 100003, Jade = 100004, Spice = 100005, Kerchief = 100006;

    // three materials, six materials, none, three ids with two counts, and an interaction recipe that is not listed
    private const string Recipes = "编号,道具名称,序列,合成类型,材料,数量,增加亲密度\n" +
        "120001,桃之夭夭,1,1,\"100002,100003,100004\",\"1,3,1\",0\n" +
        "120002,并蒂莲,2,1,\"100001,100002,100003,100004,100005,100006\",\"1,1,1,1,1,1\",0\n" +
        "120101,满天星,3,1,,,0\n" +
        "100007,插花·春,4,1,\"100002,100001,100003\",\"2,1\",0\n" +
        "900001,玉簪,5,2,\"100004,100003\",\"2,1\",10\n";

    private readonly MainScreenFixture _f = new(before: () =>
    {
        ShippedTables.Load((ItemTableManager.Instance, "item_data"), (UIAudioTableManager.Instance, "ui_audio_data"));
        ComposeItemTableManager.Instance.ClearTable();
        ComposeItemTableManager.Instance.Load("hecheng_data", Encoding.UTF8.GetBytes(Recipes));
    });

    public DialogFlowerArrangingTests() =>
        Bag((Silk, 5), (Seed, 4), (Rouge, 2), (Jade, 1), (Spice, 1), (Kerchief, 1), (Peach, 7));

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The stack id is made from the item id, so a second push for an item replaces its count
    /// instead of adding to it, and items not named keep theirs. Pushing Rouge 2 over the starting
    /// 2 leaves 2, still too few for Peach.
    /// </summary>
    private static void Bag(params (uint Item, uint Count)[] stacks) =>
        new UpdateItemListReader().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(
            new UpdateItemListMessage.Push(stacks.Select(s => new UpdateItemListMessage.Stack("s" + s.Item, s.Item, s.Count, false)).ToList())).Data));

    private static DialogFlowerArranging Screen => ZRUIHelper.Instance.GetInstance<DialogFlowerArranging>();

    private static DialogFlowerArranging Open()
    {
        Screen.ShowDlg(true);
        return Screen;
    }

    private void Press(string button)
    {
        ((ZRUIButton)Screen[button]!).button.OnClick.Invoke();
        _f.Host.StepSeconds(0.3f);
    }

    private void Tap(int row)
    {
        Screen.Rows[row].OnListViewFlowerArrangeItemBtnClick();
        _f.Host.StepSeconds(0.1f);
    }

    /// <summary>
    /// The screen has five slots. The text of a used slot is the count held, a slash and the count
    /// needed; an unused slot has both flags false and an empty text.
    /// </summary>
    private static IEnumerable<(bool, bool, string)> Slots => Enumerable.Range(0, 5).Select(Screen.Slot);

    private List<ComposeItemMessage.Request> Composed() =>
        _f.Sent.Readers.Where(r => r.BigId == 4 && r.SmallId == 205).Select(ComposeItemMessage.Request.Read).ToList();

    [Fact]
    public void The_flower_recipes_are_listed_and_each_choice_shows_only_its_slots()
    {
        var d = Open();
        Assert.Equal(["桃之夭夭", "并蒂莲", "满天星", "插花·春"], d.Rows.Select(r => r.NameShown));
        Assert.Equal(["7", "0", "0", "0"], d.Rows.Select(r => r.CountShown));
        Assert.Equal((Peach, true), (d.CurrentChooseFlowerArrangingID, d.Rows[0].Selected));
        Assert.Equal([(true, true, "4/1"), (true, true, "2/3"), (true, true, "1/1"), (false, false, ""), (false, false, "")], Slots);

        Press("MaterialButton2");
        // The material buttons are numbered from 1 and Slot from 0, so MaterialButton2 belongs to
        // slot 1, the Rouge.
        Assert.Equal(Rouge, ZRUIHelper.Instance.GetInstance<DialogItemTip>().ShownItemId);

        Tap(1);
        Assert.Equal([false, true, false, false], d.Rows.Select(r => r.Selected));
        // The recipe has six materials for five slots, so the sixth, the Kerchief, is not shown.
        Assert.Equal(["5/1", "4/1", "2/1", "1/1", "1/1"], Slots.Select(s => s.Item3));

        // two counts for three ids: only the two complete slots show
        Tap(3);
        // The slots follow the order of the recipe's own list and not that of the ids: Seed
        // (100002) comes before Silk (100001).
        Assert.Equal([(true, true, "4/2"), (true, true, "5/1"), (false, false, ""), (false, false, ""), (false, false, "")], Slots);
    }

    /// <summary>
    /// Row 0 needs 3 Rouge, so 2 brings the tip and 3 is just enough. Rows 1 and 3 hold every
    /// material they show, but one has six materials and the other three ids with two counts, so
    /// they log an error and send nothing. Row 2 needs no materials, so nothing can be short and
    /// the request goes out.
    /// </summary>
    public static TheoryData<int, uint, string, bool?, string?, string?> Checks => new()
    {
        // row, rouge held, button, the All flag sent (none: nothing sent), tip, error line
        { 0, 2, "CompoundButton", null, DialogFlowerArranging.NotEnoughTip, null },
        { 0, 2, "CompoundOneKeyButton", null, DialogFlowerArranging.NotEnoughTip, null },
        { 0, 3, "CompoundButton", false, null, null },
        { 0, 9, "CompoundOneKeyButton", true, null, null },
        { 1, 9, "CompoundButton", null, null, "Please check you logic" },
        { 3, 9, "CompoundButton", null, null, "Please check you logic" },
        { 2, 0, "CompoundOneKeyButton", true, null, null },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void A_compose_is_sent_only_when_every_shown_material_is_held_and_the_recipe_fits_the_slots(int row, uint rouge, string button, bool? all, string? tip, string? error)
    {
        Bag((Rouge, rouge));
        var d = Open();
        Tap(row);
        // The tip manager is shared and may still hold an older tip, so a case without a tip
        // checks that the last one is unchanged and not that it is null.
        string? before = TipManager.Instance.Last;
        // Opening the screen and tapping a row may have logged lines; clearing them here ties the
        // error check to the button press.
        _f.Log.Lines.Clear();
        Press(button);
        var sent = Composed();
        // Assert.Single also fails on two requests, so one press must send exactly one.
        if (all is { } a) Assert.Equal(new ComposeItemMessage.Request(a, d.CurrentChooseFlowerArrangingID), Assert.Single(sent));
        else Assert.Empty(sent);
        Assert.Equal(tip ?? before, TipManager.Instance.Last);
        Assert.Equal(error == null ? [] : [error], _f.Log.Errors);
    }

    [Fact]
    public void Only_a_successful_answer_for_a_known_recipe_tips_and_only_while_the_screen_shows()
    {
        var items = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        Open();
        items.UpdateComposeItem(new ComposeItemData { Back = true, ItemId = Peach, Number = 3 });
        Assert.Equal("合成成功，获得桃之夭夭鲜花3朵", TipManager.Instance.Last);
        // The first answer is a failure for a known recipe, the second a success for an id in no
        // table; each must leave the earlier tip in place.
        foreach (var (back, id) in new[] { (false, Lotus), (true, 424242u) })
        {
            items.UpdateComposeItem(new ComposeItemData { Back = back, ItemId = id, Number = 1 });
            Assert.Equal("合成成功，获得桃之夭夭鲜花3朵", TipManager.Instance.Last);
        }
        Screen.ShowDlg(false);
        // This answer is successful and its recipe is known, so the hidden screen is the only
        // thing left that can hold the tip back.
        items.UpdateComposeItem(new ComposeItemData { Back = true, ItemId = Stars, Number = 2 });
        Assert.Equal("合成成功，获得桃之夭夭鲜花3朵", TipManager.Instance.Last);
    }

    [Fact]
    public void Counts_follow_the_bag_while_shown_and_are_measured_again_on_showing()
    {
        var d = Open();
        Tap(3);
        d.ShowDlg(false);
        Bag((Spring, 4), (Seed, 1));
        // The bag now holds 4 Spring and 1 Seed, but the hidden screen still has the old texts;
        // only showing it again measures them. The choice of Spring outlives the hiding.
        Assert.Equal(("0", "4/2"), (d.Rows[3].CountShown, d.Slot(0).Text));

        d.ShowDlg(true);
        Assert.Equal(("4", "1/2", Spring), (d.Rows[3].CountShown, d.Slot(0).Text, d.CurrentChooseFlowerArrangingID));

        // a change while shown keeps the chosen row and measures its materials again
        Bag((Silk, 0));
        Assert.Equal(("0/1", 3, true), (d.Slot(1).Text, d.FlowerArrangementItemOrderID, d.Rows[3].Selected));
        // The counts stand in slot order, Seed then Silk, with one entry for each complete slot
        // and none for the Rouge that has no needed count.
        Assert.Equal([1u, 0u], d.CurrentMaterialCounts);
    }
}
