/*
 * Drives the barrage screen on a headless host and checks what it sends, saves and shows. Typed
 * text leaves through ReBarrageSendOnClick and is caught by the recording sender; pushes come in
 * through Echo. Canned comments start one a second, so the tests step to just past a whole second,
 * such as 3.05 s for three comments. Flying gives the comments in the air, while barrageParent's
 * child count also takes in idle ones waiting for reuse.
 */
using System.Text;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Chat;

/// <summary>The barrage screen: its limits, the saved colour, the flying layer and the 1/512 echo.</summary>
public sealed class BarrageTests : IDisposable
{
    private const string Me = "me_1";
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;

    public BarrageTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        TabooContentTableManager.Instance.Load("taboo_content_data", Encoding.UTF8.GetBytes("编号,关键字\n1,外挂\n"));
        // A push whose sender equals this id counts as the player's own, so it is set before one
        // arrives.
        UserInfo.Instance.dwUserOnlyId = Me;
        _sent = RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    private static DialogBarrage Screen => ZRUIHelper.Instance.GetInstance<DialogBarrage>();

    private static string Tip(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Idle comments are inactive and drop out here. Destroyed ones are tested for as well, because
    /// switching off and closing are checked in the same frame, with no step between.
    /// </summary>
    private static List<BarrageCommon> Flying() => Enumerable.Range(0, Screen.barrageParent.ChildCount)
        .Select(i => Screen.barrageParent.GetChild(i).GameObject.GetComponent<BarrageCommon>()).OfType<BarrageCommon>()
        .Where(c => !c.GameObject.IsDestroyed && c.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// The push is framed and read back, so the command parses real message bytes instead of
    /// receiving a ready object.
    /// </summary>
    private static void Echo(BarrageMessage.Push push) =>
        new CmdBarrageToAddMessageData().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(push).Data));

    /// <summary>
    /// A tip of 0 stands for a comment that is sent. The first text is four characters five times,
    /// exactly 20, and passes; the second has 21. In the last row a space splits the taboo word,
    /// which must still be found.
    /// </summary>
    [Theory]
    [InlineData("二十个字二十个字二十个字二十个字二十个字", 0u)]
    [InlineData("二十一个字二十一个字二十一个字二十一个字二", DialogBarrage.RefusedTipId)]
    [InlineData("", DialogBarrage.RefusedTipId)]
    [InlineData("   ", DialogBarrage.RefusedTipId)]
    [InlineData("买外挂", DialogBarrage.TabooTipId)]
    [InlineData("买外 挂", DialogBarrage.TabooTipId)]
    public void A_comment_is_sent_only_within_20_units_not_blank_and_free_of_taboo(string text, uint tip)
    {
        BarrageDlg.OnShow();
        Screen.reBarrageInputField.Text = text;
        Screen.ReBarrageSendOnClick();
        var sends = _sent.Readers.Where(r => (r.BigId, r.SmallId) == (1, 512)).ToList();
        if (tip == 0)
        {
            Assert.Equal(new BarrageMessage.Request(false, text, (byte)BarrageColorType.WRITE), BarrageMessage.Request.Read(Assert.Single(sends)));
            Assert.Equal(string.Empty, Screen.reBarrageInputField.Text);
            return;
        }
        Assert.Empty(sends);
        Assert.Equal(Tip(tip), TipManager.Instance.Last);
        // A refused text stays in the field so that the player can change it; a sent one is
        // cleared.
        Assert.Equal(text, Screen.reBarrageInputField.Text);
    }

    [Fact]
    public void The_chosen_colour_is_saved_and_restored_at_the_next_opening()
    {
        // Fixes the starting point whatever was stored before: 0 opens as WRITE, and choosing RED
        // stores 3.
        PlayerPreference.Instance.BarrageColor = 0;
        BarrageDlg.OnShow();
        Assert.Equal(BarrageColorType.WRITE, Screen.m_BarrageColorType);
        Screen.ChooseColorOnClick(BarrageColorType.RED);
        Assert.Equal(3, PlayerPreference.Instance.BarrageColor);
        // Reopening must restore the input text's colour and the selection mark too, not just the
        // colour type.
        BarrageDlg.OnClose();
        BarrageDlg.OnShow();
        Assert.Equal(BarrageColorType.RED, Screen.m_BarrageColorType);
        Assert.Equal(BarrageData.ColorOf(BarrageColorType.RED), Screen.reBarrageInputField.TextComponent!.Color);
        Assert.Same(Screen.colorButtons[BarrageColorType.RED].Transform, Screen.selection.Transform.Parent);
    }

    [Fact]
    public void The_layer_flies_one_canned_comment_a_second_and_the_own_echo_at_once_in_its_colour()
    {
        BarrageDlg.OnShow();
        Assert.Empty(Flying());
        _host.StepSeconds(1.05f);
        Assert.Equal([ScreenBarrage.TestStrings[0]], Flying().Select(c => c.text.Content));
        _host.StepSeconds(1f);
        Assert.Equal(2, Flying().Count);

        // No step runs between the echo and the look-up, so the own comment must start at once
        // instead of waiting for its turn.
        Echo(new BarrageMessage.Push(Me, "我的", (byte)BarrageColorType.PINK));
        var own = Flying().Single(c => c.text.Content == "我的");
        Assert.True(own.img.GameObject.ActiveSelf);
        Assert.Equal(BarrageData.ColorOf(BarrageColorType.PINK), own.text.Color);

        // another player's comment is not read past its sender and never shows, not even queued
        Echo(new BarrageMessage.Push("someone", "别人的", 1));
        Assert.DoesNotContain(Flying(), c => c.text.Content == "别人的");
        Assert.Empty(ZRDataSubjectManager.Instance.GetData<DialogBarrageData>().GetBarrageQueue());
    }

    [Fact]
    public void The_comments_in_the_air_are_made_when_switched_on_and_flying_them_again_allocates_nothing() =>
        LeastBytes.Equal([0, 0], this, static t => t.FlyingBytes());

    /// <summary>
    /// Gives the bytes allocated on this thread in two windows, the first flights and later ones on
    /// reused comments. Assertions allocate too, so each difference is taken before the next one
    /// runs.
    /// </summary>
    private long[] FlyingBytes()
    {
        BarrageDlg.OnShow();
        // nine seconds across at one a second, and the player's own: ten made, none flying yet
        Assert.Equal((10, 0), (Screen.barrageParent.ChildCount, Flying().Count));
        _host.StepSeconds(1.05f);
        var first = Flying().Single();
        // the tenth comment flies on the first, which has crossed; none is made while they fly, not even the first flights' handles
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Time goes from 1.05 s to 10.15 s. The first comment started at 1 s and takes nine to
        // cross, so it is free when the tenth is due at 10 s.
        _host.StepSeconds(9.1f);
        long flying = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(first, Flying().Single(c => c.text.Content == ScreenBarrage.TestStrings[9]));
        Assert.Equal(10, Screen.barrageParent.ChildCount);
        _host.StepSeconds(1f);
        before = GC.GetAllocatedBytesForCurrentThread();
        // Ends at 19.15 s, with the flights begun from 11 s to 19 s in the air: nine of the ten
        // comments, and one idle.
        _host.StepSeconds(8f);
        long again = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((10, 9), (Screen.barrageParent.ChildCount, Flying().Count));
        return [flying, again];
    }

    [Fact]
    public void Switching_off_destroys_the_comments_and_hides_the_own_echo_and_on_again_queues_the_21_anew()
    {
        BarrageDlg.OnShow();
        _host.StepSeconds(3.05f);
        Assert.Equal(3, Flying().Count);
        Screen.SwitchOnClick(); // off
        Assert.Empty(Flying());
        Assert.Empty(Screen.m_ScreenBarrage.m_BarrageQueue);
        Echo(new BarrageMessage.Push(Me, "我的", 0));
        // Two seconds would also reveal an echo that was merely delayed, or canned comments still
        // being started.
        _host.StepSeconds(2f);
        Assert.Empty(Flying());

        _host.StepSeconds(0.7f); // past the switch's shield
        Screen.SwitchOnClick(); // on
        // Counted before a step, so none of the 21 has left yet. At one a second, the 22 s below
        // are enough to empty the queue.
        Assert.Equal(21, Screen.m_ScreenBarrage.m_BarrageQueue.Count);
        Assert.Equal(ScreenBarrage.TestStrings, Screen.m_ScreenBarrage.m_BarrageQueue.Select(b => b.m_BarrageContent));
        _host.StepSeconds(22f);
        Assert.Empty(Screen.m_ScreenBarrage.m_BarrageQueue);
    }

    [Fact]
    public void Hiding_the_screen_while_comments_fly_destroys_them_at_once()
    {
        BarrageDlg.OnShow();
        _host.StepSeconds(2.05f);
        Assert.Equal(2, Flying().Count);
        // No step follows the close, so the comments must go within the call itself and not at the
        // end of their flight.
        BarrageDlg.OnClose();
        Assert.Empty(Flying());
        Assert.Empty(Screen.m_ScreenBarrage.m_BarrageQueue);
    }
}
