/*
 * Plays the reveal of won cards frame by frame on the headless host and checks what each press or
 * wait brings up. Draw feeds an encoded draw response to its handler and starts the reveal, while
 * the composed-card test starts one directly with a card id. UntilDetails then carries a card from
 * its opening to the point where the next press counts. The preference, user info and dialog data
 * are singletons shared with the code under test, so the constructor loads the tables and sets the
 * animation preference before each test.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Bag;

/// <summary>The reveal of won cards over the shipped tables: its pace, its presses and where each kind of showing ends.</summary>
public sealed class DrawCardResultTests : BagFixture
{
    public DrawCardResultTests()
    {
        RecordingSender.Install();
        WithScreens();
        Shipped(RoleTableManager.Instance, "monster_data");
        Shipped(RoleProtoTableManager.Instance, "monster_prototype_data");
        Shipped(ItemTableManager.Instance, "item_data");
        Shipped(ConstTableManager.Instance, "sys_const_data");
        Shipped(CardTypeTableManager.Instance, "cards_type_data");
        Shipped(DrawCardTableManager.Instance, "chou_cards_data");
        // The switch test at the end writes this same singleton, so each test starts from a known
        // value.
        PlayerPreference.Instance.DrawCardAnimationOnOff = true;
    }

    private static DialogDrawCardResult Reveal => ZRUIHelper.Instance.GetInstance<DialogDrawCardResult>();

    private static bool Shown<T>() where T : ZRUIDialogBase => ZRUIHelper.Instance.DialogVisible<T>();

    /// <summary>A draw of the draw-table cards 1001 and 2002 (servants 300005 and 300004); <paramref name="first"/> marks a first draw.</summary>
    private static void Draw(byte first = 0)
    {
        var body = new DrawCardMessage.Response(first, 1)
        {
            DrawCardType = 1, ItemNum = 1, NewTableId = new ValueList<uint>([1001, 2002]), OldTableId = new ValueList<uint>([]),
            PieceTableId = new ValueList<uint>([]), RewardNum = 2,
        };
        // The response is framed to bytes and read back, so the handler parses it from a reader as
        // it would a received message.
        new CmdDrawCardResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));
        Reveal.ShowCardResult();
    }

    private static void Tap(string button) => ((ZRUIButton)Reveal[button]!).button.Press();

    /// <summary>
    /// Expects a card whose details are still to come: the mask must be on before the tap, and the
    /// next button must be shown before OnNextClick is called.
    /// </summary>
    private void UntilDetails()
    {
        Assert.True(Host.StepUntil(() => Reveal.MaskOn));
        Tap("MaskBtn");
        Assert.True(Host.StepUntil(() => Reveal.NextShown));
    }

    [Fact]
    public void Cards_come_one_a_press_a_second_press_is_ignored_and_the_last_opens_the_whole_result()
    {
        Draw();
        Assert.True(Shown<DialogDrawCardResult>());
        Assert.False(Reveal.MaskOn); // the opening plays: a tap shows nothing yet
        Tap("MaskBtn");
        Assert.False(Reveal.DetailsShown);

        UntilDetails();
        Assert.Equal(300005u, Reveal.Current!.m_CardId);
        Reveal.OnNextClick();
        // Two cards were won, so if this second press counted, Count would pass 1 and the second
        // card would be skipped.
        Reveal.OnNextClick();
        Assert.Equal(1, Reveal.Count);

        UntilDetails();
        Reveal.OnNextClick();
        Assert.False(Shown<DialogDrawCardResult>());
        Assert.True(Shown<DialogReward>());
        // The reward rows hold servant ids in drawing order: table card 1001 became 300005 and
        // 2002 became 300004.
        Assert.Equal(new uint[] { 300005, 300004 }, ZRUIHelper.Instance.GetInstance<DialogReward>().Rows.Select(r => r.ItemId));
    }

    [Fact]
    public void Left_alone_a_card_shows_its_details_at_the_timers_tick()
    {
        Draw();
        Assert.True(Host.StepUntil(() => Reveal.MaskOn));
        // Measured from the moment the mask comes on: at 2.9 seconds the details are still hidden,
        // and the bounded wait after it has to see them appear untouched.
        Host.StepSeconds(2.9f);
        Assert.False(Reveal.DetailsShown);
        Assert.True(Host.StepUntil(() => Reveal.DetailsShown, 30));
    }

    [Fact]
    public void A_first_draw_shows_its_details_at_once_and_goes_back_to_the_draw_screen()
    {
        Draw(first: 1);
        Assert.NotEmpty(Reveal.CardName);
        Assert.False(Reveal.NextShown);
        // On a first draw the name is there at once but the next button lags behind it; 1.1
        // seconds is enough to bring it.
        Host.StepSeconds(1.1f);
        Assert.True(Reveal.NextShown);
        Host.StepSeconds(4f);
        Assert.Equal(0, Reveal.Count); // the timer shows nothing during a first draw
        Reveal.OnNextClick();
        UntilDetails();
        Reveal.OnNextClick();
        Assert.True(Shown<DialogDrawCard>());
        Assert.False(Shown<DialogReward>());
    }

    [Fact]
    public void A_composed_card_ends_with_its_way_back_run_once()
    {
        int back = 0;
        // Counting the calls shows a second run as 2, and the null check below shows that the
        // action is dropped once used.
        ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>().ResultOverBackAction = () => back++;
        Reveal.ShowSingleCardEffect(300005);
        UntilDetails();
        Reveal.OnNextClick();
        Assert.False(Shown<DialogDrawCardResult>());
        Assert.Equal(1, back);
        Assert.Null(ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>().ResultOverBackAction);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Ticking_the_switch_turns_the_animation_off(bool ticked, bool animation)
    {
        // The tick means "off", so the stored value is its inverse: ticked true gives animation
        // false, in both the saved preference and the held user info.
        Reveal.OnDrawAnimeClick(ticked);
        Assert.Equal((animation, animation), (PlayerPreference.Instance.DrawCardAnimationOnOff, UserInfo.Instance.DrawCardAnimation));
    }
}
