/*
 * Plays the server's side for the flower show screen. Choosing a record tab sends a request;
 * Records then feeds the answer through its response handler, and the rows built from it ask for
 * the details of the players they name. Person passes such details straight to the screen's
 * OnDataChange, which fills in the name and makes the give-back button usable. The fixture counts
 * sent messages by their two ids, and the tests use those counts to see what was asked for.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Flower;

/// <summary>The flower show's records: the empty texts, names filled only from the matching person answer on a record tab, and the give-back.</summary>
public sealed class DialogFlowerShowTests : IDisposable
{
    private const uint Peach = 120001;

    private readonly MainScreenFixture _f = new(before: () =>
    {
        ShippedTables.Load((ItemTableManager.Instance, "item_data"), (FlowerChahuaTableManager.Instance, "chahua_data"));
    });

    public void Dispose()
    {
        // The present data comes from the shared subject manager and outlives the screen, so it is
        // reset here to keep one test's records out of the next.
        ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>().Reset();
        _f.Dispose();
    }

    /// <summary>
    /// Kind 1 is the record of flowers given and kind 2 that of flowers received; the answer has to
    /// match the open tab.
    /// </summary>
    private static void Records(byte kind, params FlowerPresentRecord[] records) =>
        Feed(new CmdGetFlowerPresentDataResponseData(), new FlowerPresentRecordsMessage.Response(kind, ValueList.Of(records)));

    private static void Person(DialogFlowerShow show, string id, string name) =>
        show.OnDataChange(ZRDataSubjectManager.Instance.GetData<DialogPersonInfoData>(), 1,
            new CmdPersonInfoMessageData { infoDic = { [id] = new Info { Id = id, NickName = name, sexType = emSexType.Female } } });

    private void Tab(DialogFlowerShow show, string button)
    {
        ((ZRUIButton)show[button]!).button.OnClick.Invoke();
        _f.Host.StepSeconds(0.3f);
    }

    [Fact]
    public void Only_the_chosen_tab_is_drawn_marked_while_the_marks_art_is_missing()
    {
        var show = ZRUIHelper.Instance.GetInstance<DialogFlowerShow>();
        show.ShowDlg(true);
        string[] tabs = ["MyFlowerButton", "GiveFlowerLogButton", "ReceiveFlowerLogButton"];
        Image Look(string tab) => ((ZRUIButton)show[tab]!).button.GameObject.GetComponent<Image>()!;
        // The round ends on MyFlowerButton, so each tab is checked both as the chosen one and as
        // one of the others.
        foreach (var chosen in new[] { "GiveFlowerLogButton", "ReceiveFlowerLogButton", "MyFlowerButton" })
        {
            Tab(show, chosen);
            // missing art would draw every tab as one backdrop
            Assert.All(tabs, t => Assert.False(MissingArtLook.IsMissing(Look(t)), t));
            // Comparing with a list of one also fails when a second tab keeps its mark.
            Assert.Equal([chosen], tabs.Where(t => Look(t).Color == FlowerTabMark.Marked));
            Assert.All(tabs.Where(t => t != chosen), t => Assert.Equal(FlowerTabMark.Unmarked, Look(t).Color));
        }
    }

    [Fact]
    public void Empty_records_say_so_and_each_tab_asks_the_server_for_its_record()
    {
        var show = ZRUIHelper.Instance.GetInstance<DialogFlowerShow>();
        show.ShowDlg(true);
        // These names come from the shipped tables loaded above, so a change to the shipped
        // flowers has to be repeated here.
        Assert.Equal(["桃之夭夭", "并蒂莲", "满天星", "插花·春"], show.MyFlowerRows.Select(r => r.NameShown));
        Tab(show, "GiveFlowerLogButton");
        // The count covers everything sent since the start, so 1 also shows that opening the
        // screen on the player's own flowers asked for no record. After the second record tab it
        // is 2.
        Assert.Equal(1, _f.Count(24, 50));
        Records(1);
        Assert.Equal(DialogFlowerShow.NoGivenText, show.NoElementShown);
        Tab(show, "ReceiveFlowerLogButton");
        Records(2);
        Assert.Equal(DialogFlowerShow.NoReceivedText, show.NoElementShown);
        Assert.Equal(2, _f.Count(24, 50));
    }

    [Fact]
    public void A_person_answer_fills_only_the_matching_rows_of_the_open_record_and_the_give_back_waits_for_it()
    {
        var show = ZRUIHelper.Instance.GetInstance<DialogFlowerShow>();
        show.ShowDlg(true);
        Tab(show, "ReceiveFlowerLogButton");
        Records(2, new FlowerPresentRecord("7", 2, Peach, 3, "2026-12-31 08:00"), new FlowerPresentRecord("8", 1, Peach, 1, "2026-12-31 09:00"));
        // The two records come from players 7 and 8, and one person request goes out for each.
        Assert.Equal(2, _f.Count(29, 1));
        var rows = show.ReceiveRows;
        Assert.Equal(("为你送上桃之夭夭3朵", "2026-12-31 08:00"), (rows[0].LogShown, rows[0].DateShown));
        // Without a name the button stays off; the answer for player 8 then fills row 1 only, and
        // row 0 stays blank until player 7's arrives.
        Assert.False(rows[0].Give.Interactable);
        Person(show, "8", "叶知秋");
        Assert.Equal(("", "叶知秋"), (rows[0].NameShown, rows[1].NameShown));
        Person(show, "7", "沈清秋");
        rows[0].Give.OnClick.Invoke();
        var quick = ZRUIHelper.Instance.GetInstance<DialogQuickPresentFlower>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogQuickPresentFlower>());
        // The quick present dialog receives both the id and the name from the row, which is why
        // the button has to wait for the person answer.
        Assert.Equal(("7", "沈清秋"), (quick.CurrentFlowerGiveInfo.CurrentFlowerGivePlayerID, quick.TargetShown));
    }
}
