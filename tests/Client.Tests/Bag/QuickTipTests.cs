/*
 * Exercises the quick-use cards by pushing bag stacks and title notices, then using or closing the
 * cards that result. The constructor loads the gift, group and title tables and creates the dialog
 * before a test pushes anything, and installs the recording sender last. Tip.Cards holds cards
 * that are kept even while hidden, and Visible narrows them to those on show; the difference
 * matters because using a card hides it while closing removes it.
 */
using System.Text;
using Protocol.Messages;

namespace Client.Tests.Bag;

/// <summary>The quick-use cards: made and refreshed from gift pushes and new titles, used, closed, and the one owner of the reward popup.</summary>
public sealed class QuickTipTests : BagFixture
{
    private readonly RecordingSender _sent;

    /// <summary>
    /// Carries only the data type, which is enough to raise a title notice under TITLE without real
    /// title data.
    /// </summary>
    private sealed class TitleData : ZRBaseData
    {
        public override ZRDataType dataType => ZRDataType.TITLE;
    }

    public QuickTipTests()
    {
        WithScreens();
        Shipped(GiftTableManager.Instance, "gift_data");
        Shipped(ItemGroupTableManager.Instance, "item_group_data");
        TitleTableManager.Instance.Load("chenghao_data", Encoding.UTF8.GetBytes("编号,称号名,图标\n1,才女,title_1\n2,贤妃,title_2\n"));
        // Asked for only for its effect: the dialog exists before the first push or notice.
        _ = Tip;
        _sent = RecordingSender.Install();
    }

    private static DialogQuickTip Tip => ZRUIHelper.Instance.GetInstance<DialogQuickTip>();

    private static IEnumerable<DialogQuickTip.ShortCutItem> Visible => Tip.Cards.Where(c => c.GameObject.ActiveSelf);

    private static void NewTitle(uint id) => ZRDataSubjectManager.Instance.Notify(ZRBaseData.GetData<TitleData>(), 5, id);

    [Fact]
    public void Stacks_of_one_pack_share_a_card_whose_use_sends_no_more_than_the_stack_holds()
    {
        Push(S("a", GiftPack, 5));
        Push(S("b", GiftPack, 2));
        var card = Assert.Single(Tip.Cards);
        // The card follows the stack pushed last, b with 2, while ItemCount sums both stacks: 5 +
        // 2 = 7.
        Assert.Equal(("b", "2", 7u), (card.OnlyId, card.Count, card.ItemCount));

        card.UseOnClick();
        // The request asks for 2, the size of stack b, and not for the total of 7.
        Assert.Equal(new UseItemMessage.Request("b", 2), UseItemMessage.Request.Read(Assert.Single(ItemRequests(_sent))));
        Assert.False(card.GameObject.ActiveSelf);

        // A used card is only hidden, so the next push shows the same object again; a closed one
        // has left the list and a new one is made.
        Push(S("b", GiftPack, 1));
        Assert.Same(card, Assert.Single(Visible));
        card.CloseClick();
        Assert.Empty(Tip.Cards);
        Push(S("b", GiftPack, 1));
        Assert.NotSame(card, Assert.Single(Tip.Cards));
    }

    [Fact]
    public void A_card_does_not_come_back_when_its_stack_is_used_up()
    {
        Push(S("a", GiftPack, 2));
        var card = Assert.Single(Tip.Cards);
        card.UseOnClick();
        // The push that reports the stack as used up must not wake the hidden card, though a push
        // with a positive count would.
        Push(S("a", GiftPack, 0));
        Assert.Empty(Visible);
        // an empty stack of another pack makes no card at all
        Push(S("z", ChoicePack, 0));
        Assert.Empty(Visible);
    }

    [Fact]
    public void A_pack_above_the_players_level_makes_its_card_once_the_level_is_reached()
    {
        Push(S("h", HighGift, 1));
        Assert.Empty(Tip.Cards);
        UserInfo.Instance.dwUserLevel = 30;
        Push(S("h", HighGift, 1));
        Assert.Single(Tip.Cards);
    }

    [Fact]
    public void New_titles_make_cards_from_level_seventeen_one_per_title()
    {
        UserInfo.Instance.dwUserLevel = 16;
        NewTitle(1);
        Assert.Empty(Tip.Cards);
        UserInfo.Instance.dwUserLevel = 17;
        NewTitle(1);
        NewTitle(2);
        // Title 99 is missing from the loaded table and so gets no card.
        NewTitle(99);
        Assert.Equal([1u, 2u], Tip.Cards.Select(c => c.TitleId));
        Assert.All(Tip.Cards, c => Assert.False(c.IsGift));
    }

    [Fact]
    public void A_choice_pack_opens_its_dialog_and_an_empty_stack_says_so()
    {
        Push(S("c", ChoicePack, 2));
        Tip.Cards[0].UseOnClick();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogGiftUse>());
        Assert.Empty(ItemRequests(_sent));

        Push(S("z", GiftPack, 1));
        Assert.True(Model.GetItem("z", out var held));
        held!.Count = 0; // emptied without a push of its own
        // The choice pack's card stays in the list after opening its dialog, which leaves the gift
        // pack at index 1.
        Tip.Cards[1].UseOnClick();
        Assert.Equal(Lang(DialogQuickTip.NoPacksLeftTextId), TipManager.Instance.Last);
        Assert.Empty(ItemRequests(_sent));
    }

    [Fact]
    public void Use_results_reach_the_reward_popup_with_their_sources_and_empty_results_open_nothing()
    {
        Model.BackUseItem(new UseItemData());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Model.BackUseItem(new UseItemData { ItemIdList = { Silk, Rouge }, ItemNumberList = { 5, 1 } });
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        Assert.True(reward.GameObject.ActiveSelf);
        Assert.Equal([Silk, Rouge], reward.Rows.Select(r => r.TableData!.Id));
    }
}
