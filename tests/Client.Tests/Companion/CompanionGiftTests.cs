/*
 * Tests the gift screen from item row to server answer, with replies handed straight to the
 * companion message handler instead of coming over a connection. The constructor brings up the
 * main screen with the shipped companion and item tables, then puts its own two-gift compose table
 * in place. Most tests go through OpenPresent, which stocks the bag, opens the companion screen
 * with one companion, chooses 900001 and opens the present panel. From there they press buttons
 * and compare the texts, the sent messages and the last tip. Screens, data and tables are
 * singletons, so the order of stocking, showing and replying matters.
 */
using System.Text;
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Client.Tests.Companion;

/// <summary>The gift screen over the shipped companion and item tables with a compose table of its own: the intimacy preview, the piece count, the day's limit and the answer.</summary>
public sealed class CompanionGiftTests : IDisposable
{
    // 900001 (liked by companion 10000 at 1.5) and 900002 (liked too) add 3 a piece; 100003 is no gift
    private const string Compose = "编号,道具名称,序列,合成类型,材料,数量,增加亲密度\n900001,玉簪,1,2,100004,2,3\n900002,香囊,2,2,100004,1,3\n";

    /// <summary>
    /// Owns the stage the screens live on; Dispose ends it after each test. Its Sent list records
    /// what the client sends, and its Host moves time forward.
    /// </summary>
    private readonly MainScreenFixture _f;

    public CompanionGiftTests()
    {
        // The tables go in through the callback because it runs inside the new host before the
        // stage starts; the screens then find them filled.
        _f = CompanionFixture.OnMainScreen(static () =>
        {
            ShippedTables.Load(
                (CompanionTypeTableManager.Instance, "accompany_type_data"), (AccompanyIntimacyTableManager.Instance, "accompany_intimacy_data"),
                (CompanionLVTableManager.Instance, "accompany_lv_data"), (AccompanyBaseDateTableManager.Instance, "accompany_base_data"),
                (ItemTableManager.Instance, "item_data"));
            // Cleared before loading, so that 900001 and 900002 are the only gifts and the
            // expected numbers don't hang on other compose rows.
            ComposeItemTableManager.Instance.ClearTable();
            ComposeItemTableManager.Instance.Load("hecheng_data", Encoding.UTF8.GetBytes(Compose));
        });
    }

    public void Dispose() => _f.Dispose();

    private static DialogNPCGift Screen => ZRUIHelper.Instance.GetInstance<DialogNPCGift>();

    /// <summary>
    /// Runs the client's own response handler on a built frame, so data and open screens change as
    /// they would on a server answer, before the call returns.
    /// </summary>
    private static void Reply(BinaryMsgWriter frame) => new CmdCompanionNPCMessageResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(frame.Data));

    /// <summary>
    /// The stack keeps the same OnlyId in each call, so a second call restates the count of the
    /// same hairpins; 0 stands for the last piece having been given.
    /// </summary>
    private static void Hold(uint hairpins) =>
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList([new ItemBaseData { OnlyId = "h", Id = 900001, Count = hairpins }]);

    /// <summary>
    /// The sub type is read only when both ids match, since &amp;&amp; stops earlier. Reading it
    /// moves the reader on, so what is left is the body after the sub type.
    /// </summary>
    private List<BinaryMsgReader> Gives() => _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (33, 1) && r.ReadUint8() == C.GiveGift).ToList();

    /// <summary>
    /// The two-piece rows tell the order of the steps: 4.5 is cut to 4 and doubled to 8, while
    /// cutting after the multiplication would give 9.
    /// </summary>
    [Theory]
    [InlineData(10000u, 900001u, 1u, 4u)]    // 3 × 1.5 = 4.5, cut per piece
    [InlineData(10000u, 900001u, 2u, 8u)]
    [InlineData(99999u, 900001u, 1u, 3u)]    // a companion that does not like it (none in the roster)
    [InlineData(99999u, 900001u, 2u, 6u)]
    [InlineData(10000u, 100003u, 5u, 0u)]    // no compose row: nothing
    public void The_preview_cuts_the_liked_intimacy_per_piece_before_the_count(uint npc, uint gift, uint pieces, uint shown) =>
        Assert.Equal(shown, DialogNPCGift.GiftIntimacy(npc, gift, pieces));

    /// <summary>The gift screen over the companion screen, 900001 chosen and its present panel open.</summary>
    private NPCGiftItem OpenPresent(uint hairpins)
    {
        // The bag is filled before the gift screen is shown, so the row of 900001 is held and can
        // be chosen.
        Hold(hairpins);
        ZRUIHelper.Instance.GetInstance<DialogCompanion>().ShowDlg(true);
        // The gift screen needs a current companion to work out the liked coefficient. Seen and
        // lasting intimacy are both 150, so no grade rise opens over the panel.
        Reply(MessageBody.Frame(new C.NpcInfo(true, ValueList.Of(new C.Companion(10000, 10000, 0, 150, 150)), ValueList<C.Rough>.Empty)));
        Screen.ShowDlg(true);
        var row = Screen.nPCGiftItemList.Single(r => r.CurrentItemDataInfo.NPCGiftID == 900001);
        row.NPCGiftButton.Press();
        Screen.NPCGiftGiveButton.Press();
        _f.Host.StepSeconds(0.5f); // the press animation
        Assert.True(Screen.PresentShown);
        return row;
    }

    [Fact]
    public void The_pieces_start_at_one_and_step_between_one_and_the_held_count()
    {
        OpenPresent(3);
        // One piece of 900001 gives 3 × 1.5 cut to 4, and with nothing given yet all five gifts of
        // the day are left.
        Assert.Equal(("1", "4", "5"), (Screen.ValueText.Content, Screen.GiftAddIntimacyText.Content, Screen.GiftTodayGiveCountText.Content));
        Screen.MinusButton.Press();
        Assert.Equal("1", Screen.ValueText.Content);
        // Four presses from 1 would reach 5; the held count stops them at 3, and 3 pieces at 4
        // each make 12.
        foreach (var _ in Enumerable.Range(0, 4)) Screen.PlusButton.Press();
        Assert.Equal(("3", "12"), (Screen.ValueText.Content, Screen.GiftAddIntimacyText.Content));
        // Steps down to 2 first, so that the maximum button has a change to make.
        Screen.MinusButton.Press();
        Screen.MaxButton.Press();
        _f.Host.StepSeconds(0.5f);
        Assert.Equal("3", Screen.ValueText.Content);
    }

    [Theory]
    [InlineData(4u, true)]
    [InlineData(5u, false)]   // the day's five gifts given
    public void Confirm_sends_the_gift_only_while_gifts_are_left_today(uint givenToday, bool sends)
    {
        OpenPresent(3);
        // Sets the day's count after the panel is open, as an answer to the screen's question; the
        // sent list is then cleared so that only the confirm press is counted.
        Reply(MessageBody.Frame(new C.GiftInfo(C.GetGift, true, givenToday, 0, 0)));
        _f.Sent.Clear();
        Screen.GiveGiftConfirmButton.Press();
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(sends, Gives().Count == 1);
        // The tip is compared only in the refused case; when the gift is sent both sides are null.
        Assert.Equal(sends ? null : DialogNPCGift.DayLimitTip, sends ? null : TipManager.Instance.Last);
    }

    [Theory]
    [InlineData(3u, 2u, true)]    // pieces left: the panel stays, back at one piece, one gift fewer today
    [InlineData(1u, 0u, false)]   // the last piece: the panel closes and nothing stays chosen
    public void The_answer_keeps_the_panel_while_pieces_are_left(uint held, uint left, bool panel)
    {
        OpenPresent(held);
        // Moves a stack of three to 2 pieces, so the later "1" proves a reset and not an untouched
        // value. With one held it stays at 1.
        Screen.PlusButton.Press();
        // The bag changes before the answer arrives, so the panel's decision to stay or close is
        // made on the new count.
        Hold(left);
        Reply(MessageBody.Frame(new C.GiftInfo(C.GiveGift, true, 1, 900001, left)));
        Assert.Equal(DialogNPCGift.GivenTip, TipManager.Instance.Last);
        Assert.Equal(panel, Screen.PresentShown);
        Assert.Equal(panel ? 900001u : 0u, Screen.CurrentSelectNPCGiftID);
        // One gift given today leaves 5 - 1 = 4.
        if (panel) Assert.Equal(("1", "4"), (Screen.ValueText.Content, Screen.GiftTodayGiveCountText.Content));
    }

    [Fact]
    public void Every_showing_asks_for_the_days_gifts()
    {
        ZRUIHelper.Instance.GetInstance<DialogCompanion>().ShowDlg(true);
        _f.Sent.Clear();
        Screen.ShowDlg(true);
        // Hiding in between makes the next call a new showing; two showings must give two
        // questions.
        Screen.ShowDlg(false);
        Screen.ShowDlg(true);
        Assert.Equal(2, _f.Sent.Readers.Count(r => (r.BigId, r.SmallId) == (33, 1) && r.ReadUint8() == C.GetGift));
    }

    [Fact]
    public void A_gift_not_held_is_listed_and_cannot_be_chosen()
    {
        OpenPresent(1);
        var sachet = Screen.nPCGiftItemList.Single(r => r.CurrentItemDataInfo.NPCGiftID == 900002);
        Assert.Equal("0", sachet.NPCGiftIconCountText.Content);
        sachet.NPCGiftButton.Press();
        // The refused press leaves the earlier choice of 900001 in place instead of clearing it.
        Assert.Equal(900001u, Screen.CurrentSelectNPCGiftID);
        Assert.Equal(LanguageTableManager.Instance.GetContent(NPCGiftItem.NotHeldTipId), TipManager.Instance.Last);
    }
}
