/*
 * Runs the message window end to end on a headless engine: a test shows a form through MsgDlg,
 * presses a button of the DialogCommonConfirm window, steps frames and checks what is visible,
 * logged and called back. Callbacks made by Note add their name to _ran, so order and count can be
 * compared. Time moves only through _host.StepFrames, which is why the frame counts matter: a
 * press takes up to four frames to act, and an animated closing takes longer. WarmUp must come
 * first where the closing itself is under test, because the closing after a first opening is
 * instant.
 */
using System.Numerics;
using Client;

namespace Client.Tests.MsgBox;

/// <summary>
/// xUnit builds a new instance for each test and each theory row, so _ran starts empty and the
/// constructor runs again every time.
/// </summary>
public class MsgDlgTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly List<string> _ran = new();

    /// <summary>
    /// The field initialisers have already created the engine host when this body runs. Preferences
    /// are kept in memory, so a reminder choice made by one test does not reach the next, and the
    /// text table is loaded because the tests of default titles and labels compare against its
    /// texts.
    /// </summary>
    public MsgDlgTests()
    {
        Platform.Preferences = new MemoryPreferenceStore();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Reading this property builds the window when none exists, so tests that must prove nothing
    /// was built ask ContainInstance instead.
    /// </summary>
    private static DialogCommonConfirm Window => ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
    private static bool Visible => ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>();

    private MsgDlg.TheCallback Note(string name) => () => _ran.Add(name);

    /// <summary>
    /// Names other than "confirm" and "cancel" select the close button.
    /// </summary>
    private Button ButtonOf(string which) => which switch
    {
        "confirm" => Window.confirmBtn,
        "cancel" => Window.cancelBtn,
        _ => Window.closeBtn,
    };

    /// <summary>Shows and closes once, so that the next closing is not the instant one that follows a first opening.</summary>
    private void WarmUp()
    {
        // Twelve frames outlast the closing, and the assertion makes sure that the real test
        // starts from a hidden window.
        MsgDlg.Show("warm-up", null, "", null);
        MsgDlg.Hide();
        _host.StepFrames(12);
        Assert.False(Visible);
    }

    /// <summary>
    /// "full-bare" is the two-button form without callbacks. "notice" passes its callback to the
    /// single-button form, where the cancel button carries it.
    /// </summary>
    private void ShowForm(string form)
    {
        switch (form)
        {
            case "full": MsgDlg.Show("标题", "正文", Note("ok"), Note("cancel"), Note("closed"), "", ""); break;
            case "full-bare": MsgDlg.Show("标题", "正文", null, null, null, "", ""); break;
            case "buy": MsgDlg.ShowBuy("买吗", Note("ok"), Note("cancel"), Note("closed")); break;
            case "notice": MsgDlg.Show("知道了吗", Note("ok"), "", Note("closed")); break;
        }
    }

    /// <summary>
    /// An empty callback name means that none may run; those rows also expect the window to close
    /// with its animation instead of at once. In the notice form the cancel button runs "ok", since
    /// it is the only answer button there, and no row presses the hidden confirm button.
    /// </summary>
    public static TheoryData<string, string, string, bool, int> Presses => new()
    {
        // form, button, callback that runs, hides at once, UI sound
        { "full", "confirm", "ok", true, 13002 },
        { "full", "cancel", "cancel", true, 13001 },
        { "full", "close", "closed", true, 13003 },
        { "full-bare", "cancel", "", false, 13001 },
        { "full-bare", "close", "", false, 13003 },
        { "buy", "confirm", "ok", true, 13002 },
        { "buy", "cancel", "cancel", true, 13001 },
        { "buy", "close", "closed", true, 13003 },
        { "notice", "cancel", "ok", true, 13001 },
        { "notice", "close", "closed", true, 13003 },
    };

    /// <summary>The UI sounds asked for (the sound table is empty, so each attempt is logged with its number).</summary>
    private string[] Sounds() => _log.Errors.Where(e => e.Contains("ID:130", StringComparison.Ordinal)).Select(e => e[(e.LastIndexOf("ID:", StringComparison.Ordinal) + 3)..]).ToArray();

    /// <summary>
    /// After a press the callback must still be waiting at frame 2 and have run by frame 4. For
    /// "full" with "confirm", _ran is empty at 2, holds "ok" at 4, and the window is already
    /// hidden; for "full-bare" the window is still visible at 4 and gone by 16.
    /// </summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void A_button_runs_its_callback_at_the_end_of_its_punch_and_hides_the_window(string form, string button, string runs, bool atOnce, int sound)
    {
        WarmUp();
        ShowForm(form);
        Assert.True(Visible);
        // Warming up and showing may log sounds too, so the slice from this count leaves just
        // those of the press.
        int before = Sounds().Length;
        ButtonOf(button).Press();
        Assert.Equal([sound.ToString(System.Globalization.CultureInfo.InvariantCulture)], Sounds()[before..]);
        _host.StepFrames(2);
        Assert.Empty(_ran);
        Assert.True(Visible);
        _host.StepFrames(2);
        Assert.Equal(runs.Length == 0 ? Array.Empty<string>() : new[] { runs }, _ran);
        Assert.Equal(!atOnce, Visible);
        _host.StepFrames(12);
        Assert.False(Visible);
        // Counting again after the closing catches a callback that runs a second time.
        Assert.Equal(runs.Length == 0 ? 0 : 1, _ran.Count);
    }

    [Fact]
    public void The_forms_lay_out_their_buttons_and_labels()
    {
        // The C# literal holds a backslash followed by n, not a line break; the window has to turn
        // the pair into a real new line. The empty title and empty labels ask for the default
        // texts.
        MsgDlg.Show("", "第一行\\n第二行", Note("ok"), null, null, "", "", new Color(1, 0, 0, 1));
        var w = Window;
        Assert.Equal(("提示", "第一行\n第二行"), (w.titleText.Content, w.MsgText.Content));
        Assert.Equal(new Color(1, 0, 0, 1), w.MsgText.Color);
        Assert.True(w.confirmBtn.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(177.7f, -171.24f, 0), w.confirmBtn.Transform.LocalPosition);
        Assert.Equal(new Vector3(-156, -171.24f, 0), w.cancelBtn.Transform.LocalPosition);
        Assert.Equal(("确定", "取消"), (w.m_ConfirmTxt.Content, w.m_CancelTxt.Content));
        Assert.False(w.remindTog.GameObject.ActiveSelf);

        // This form hides the confirm button, centres the cancel button and gives it the confirm
        // text, so the player sees one "确定" button.
        MsgDlg.Show("只有一个按钮", null, "", null);
        Assert.Equal("提示", w.titleText.Content); // the notice keeps the title
        Assert.Equal(new Color(1, 0, 0, 1), w.MsgText.Color); // colour (0,0,0,0) changes nothing
        Assert.False(w.confirmBtn.GameObject.ActiveSelf);
        Assert.True(w.cancelBtn.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0, -140, 0), w.cancelBtn.Transform.LocalPosition);
        Assert.Equal("确定", w.m_CancelTxt.Content);

        MsgDlg.Show("标题", "正文", Note("ok"), null, null, "买", "不买");
        Assert.Equal(("买", "不买"), (w.m_ConfirmTxt.Content, w.m_CancelTxt.Content));
    }

    [Fact]
    public void Ticking_the_purchase_box_stops_the_reminders_for_good()
    {
        // The starting value matters: the test would prove nothing if reminders were already off.
        Assert.True(PlayerPreference.Instance.IsRemindWhenBuy);
        MsgDlg.ShowBuy("买吗", Note("buy"));
        var w = Window;
        Assert.True(w.remindTog.GameObject.ActiveSelf);
        Assert.False(w.remindTog.IsOn);
        Assert.Equal("本次登录不再提醒", w.remindLabel.Content);

        w.remindTog.IsOn = true;
        w.confirmBtn.Press();
        _host.StepFrames(4);
        Assert.Equal(new[] { "buy" }, _ran);
        Assert.False(PlayerPreference.Instance.IsRemindWhenBuy);
        Assert.False(UserInfo.Instance.IsRemindWhenBuy);
        // The fallback passed is 1, so reading 0 shows that the choice was really stored and not
        // merely missing.
        Assert.Equal(0, Platform.Preferences.GetInt("IsRemindWhenBuy", 1));

        // A feature that checks the preference now buys without asking.
        bool asked = false;
        // The condition is false by now, so ShowBuy is not called and asked keeps its first value.
        if (PlayerPreference.Instance.IsRemindWhenBuy) asked = MsgDlg.ShowBuy("再买吗", Note("buy"));
        Assert.False(asked);

        // Called directly, the purchase form still appears, with its box ticked to mirror the
        // stored choice.
        MsgDlg.ShowBuy("再买吗", Note("buy"));
        Assert.True(w.remindTog.IsOn);
        MsgDlg.Show("标题", "正文", Note("ok"), null, null, "", "");
        Assert.False(w.remindTog.GameObject.ActiveSelf);

        // confirming a window without the box leaves the choice alone
        w.remindTog.IsOn = false;
        _host.StepFrames(12);
        w.confirmBtn.Press();
        _host.StepFrames(12);
        Assert.Equal("ok", _ran[^1]);
        Assert.False(PlayerPreference.Instance.IsRemindWhenBuy);
        Assert.False(UserInfo.Instance.IsRemindWhenBuy);
    }

    [Fact]
    public void A_follow_up_question_shown_by_a_confirm_callback_stays_on_screen()
    {
        // The second Show runs inside the callback of the first confirm, so the hiding that
        // belongs to the first press must not take the new question away.
        MsgDlg.Show("第一问", "确定吗", () => MsgDlg.Show("第二问", "真的确定吗", Note("second"), null, null, "", ""), null, null, "", "");
        Window.confirmBtn.Press();
        _host.StepFrames(4);
        Assert.True(Visible);
        Assert.Equal("真的确定吗", Window.MsgText.Content);
        // Twenty frames are longer than a closing, so a late hide left over from the first
        // question would show up here.
        _host.StepFrames(20);
        Assert.True(Visible);

        Window.confirmBtn.Press();
        _host.StepFrames(4);
        Assert.Equal(new[] { "second" }, _ran);
        Assert.False(Visible);
    }

    [Fact]
    public void A_message_shown_while_the_window_closes_stays_on_screen()
    {
        // Without this the closing would be instant and there would be no animation to interrupt.
        WarmUp();
        MsgDlg.Show("标题", "第一条", null, null, null, "", "");
        Window.cancelBtn.Press();
        // About four frames go to the button's punch, and the rest falls within the closing.
        _host.StepFrames(6); // closing animation under way
        Assert.True(Visible);
        MsgDlg.Show("标题", "第二条", null, null, null, "", "");
        _host.StepFrames(20);
        Assert.True(Visible);
        Assert.Equal("第二条", Window.MsgText.Content);
        // An interrupted closing could leave the panel half faded; the alpha must be back at 1,
        // compared to three decimals.
        Assert.Equal(1f, Window.m_Panel.GameObject.GetComponent<CanvasGroup>()!.Alpha, 3);
    }

    /// <summary>
    /// One window serves all forms, so each must reset title, labels and box itself. The colour is
    /// the exception: a form that gives none leaves the last one.
    /// </summary>
    [Fact]
    public void Each_form_overwrites_what_the_last_one_left()
    {
        MsgDlg.Show("标题", "正文", Note("ok"), null, null, "买", "不买", new Color(0, 0, 1, 1));
        var w = Window;
        Assert.Equal("标题", w.titleText.Content);

        MsgDlg.ShowBuy("买吗", Note("ok"));
        Assert.Equal(("提示", "买吗"), (w.titleText.Content, w.MsgText.Content));
        Assert.Equal(("确定", "取消"), (w.m_ConfirmTxt.Content, w.m_CancelTxt.Content));
        Assert.Equal(new Color(0, 0, 1, 1), w.MsgText.Color); // a purchase keeps the colour
        Assert.True(w.remindTog.GameObject.ActiveSelf);

        MsgDlg.Show("知道了", Note("ok"), null, null);
        Assert.Equal(("提示", "知道了"), (w.titleText.Content, w.MsgText.Content));
        Assert.Equal("确定", w.m_CancelTxt.Content); // a missing label is the confirm label too
        Assert.False(w.remindTog.GameObject.ActiveSelf);
    }

    /// <summary>
    /// One row for each channel, including alpha alone, so that a test on fewer than four channels
    /// would be caught.
    /// </summary>
    public static TheoryData<float, float, float, float> OneChannel => new()
    {
        { 0.5f, 0, 0, 0 }, { 0, 0.5f, 0, 0 }, { 0, 0, 0.5f, 0 }, { 0, 0, 0, 0.5f },
    };

    [Theory]
    [MemberData(nameof(OneChannel))]
    public void Any_colour_but_0_0_0_0_colours_the_message(float r, float g, float b, float a)
    {
        // White goes first so that an ignored colour would stay white and fail the comparison.
        MsgDlg.Show("标题", "正文", null, null, null, "", "", new Color(1, 1, 1, 1));
        MsgDlg.Show("标题", "正文", null, null, null, "", "", new Color(r, g, b, a));
        Assert.Equal(new Color(r, g, b, a), Window.MsgText.Color);
    }

    [Fact]
    public void The_window_binds_its_template_and_shows_in_front_on_the_dialog_layer()
    {
        MsgDlg.Show("标题", "正文", null, null, null, "", "");
        var layer = UITools.Instance.UIDialog;
        var other = new GameObject("Other");
        // The new object becomes the last child of the layer, which puts it after the window; the
        // next Show has to move the window back to the end.
        other.Transform.SetParent(layer, false);
        Assert.Equal(layer.ChildCount - 1, other.Transform.GetSiblingIndex());

        MsgDlg.Show("标题", "正文", null, null, null, "", "");
        Assert.Same(layer, Window.Transform.Parent);
        Assert.Equal(layer.ChildCount - 1, Window.Transform.GetSiblingIndex());
        Assert.DoesNotContain(_log.Errors, e => e.StartsWith("DialogCommonConfirm:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_purchase_box_is_ticked_exactly_when_reminders_are_off()
    {
        MsgDlg.ShowBuy("买吗", Note("buy"));
        Assert.False(Window.remindTog.IsOn);
        // The preference is changed directly, without a press, to show that each ShowBuy reads it
        // afresh.
        PlayerPreference.Instance.IsRemindWhenBuy = false;
        MsgDlg.ShowBuy("买吗", Note("buy"));
        Assert.True(Window.remindTog.IsOn);
        PlayerPreference.Instance.IsRemindWhenBuy = true;
        MsgDlg.ShowBuy("买吗", Note("buy"));
        Assert.False(Window.remindTog.IsOn);
    }

    [Fact]
    public void A_window_built_before_the_texts_were_read_shows_the_default_texts()
    {
        // The window is built while the table is empty, then the texts arrive; default texts must
        // therefore be looked up at showing time.
        LanguageTableManager.Instance.ClearTable();
        _ = Window;
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        Assert.True(MsgDlg.Show("", "正文", Note("ok"), null, null, "", ""));
        Assert.Equal(("提示", "确定", "取消"), (Window.titleText.Content, Window.m_ConfirmTxt.Content, Window.m_CancelTxt.Content));
        Assert.True(MsgDlg.ShowBuy("买吗", Note("buy")));
        Assert.Equal("本次登录不再提醒", Window.remindLabel.Content);
        Assert.True(MsgDlg.Show("知道了", null, "", null));
    }

    [Fact]
    public void Hiding_an_opened_window_plays_the_closing_of_0_32_s()
    {
        WarmUp();
        MsgDlg.Show("标题", "正文", null, null, null, "", "");
        // Lets the opening advance before hiding. The window must then survive 8 frames and be
        // gone after 11, which brackets the end of the closing.
        _host.StepFrames(10);
        MsgDlg.Hide();
        _host.StepFrames(8);
        Assert.True(Visible);
        _host.StepFrames(3);
        Assert.False(Visible);
    }

    [Fact]
    public void The_window_wears_its_curtains_only_while_shown()
    {
        MsgDlg.Show("标题", "正文", null, null, null, "", "");
        var deco = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        Assert.Equal(2, deco.DicUISkeletonAnim[Window.GameObject.InstanceId].Count);
        MsgDlg.Show("标题", "又一条", null, null, null, "", "");
        Assert.Equal(2, deco.DicUISkeletonAnim[Window.GameObject.InstanceId].Count); // a second showing adds none
        // The close button has to stay the last child of the panel, after the curtains added to
        // it.
        Assert.Equal(Window.m_Panel.ChildCount - 1, Window.closeBtn.Transform.GetSiblingIndex());
        MsgDlg.Hide();
        // No frame is stepped after Hide: the curtains go at once, even where the window itself
        // still has to close.
        Assert.Empty(deco.DicUISkeletonAnim[Window.GameObject.InstanceId]);
    }

    [Fact]
    public void Hide_and_destroy_build_nothing()
    {
        MsgDlg.Hide();
        MsgDlg.OnDestory();
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogCommonConfirm>());
        MsgDlg.Show("标题", "正文", null, null, null, "", "");
        // The reference is kept because reading Window after the destruction would build a new
        // one. The object counts as destroyed only once a frame has been stepped.
        var shown = Window;
        MsgDlg.OnDestory();
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogCommonConfirm>());
        _host.StepFrames(1);
        Assert.True(shown.GameObject.IsDestroyed);
    }
}
