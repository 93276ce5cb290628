/*
 * Covers what the bond screen does over time and on taps: the answer countdown, the shared top bar
 * with its red dots, and the button handlers. StartCountdown replaces a running countdown, and its
 * end sends the same withdrawal as a confirmed cancel. UpdatePublicUI builds the tabs from the
 * bond state and then calls UpdateRedDots, which addresses tabs by position, so the tab order and
 * those positions must change together.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogKechien
{
    /// <summary>The countdown to the answer deadline; a deadline already past starts nothing and sends nothing.</summary>
    public void StartCountdown(long deadline)
    {
        m_TxtFeedbackCountdown.GameObject.SetActive(false);
        // Measured against the server's time, so a wrong device clock does not shift the deadline.
        double remaining = (CommonFunc.TicksToDateTime(deadline) - CommonVariable.GetNowServerTimeByStopWatch()).TotalMilliseconds;
        // Comes before the early return, so a countdown from an earlier deadline cannot run on and
        // withdraw the proposal.
        RemoveCountdown();
        if (remaining <= 0) return;
        m_CountDown = m_TxtFeedbackCountdown.GameObject.GetOrAddComponent<CountDownTools>();
        // made before the count-down starts: its end sends it on a screen at rest
        _ = CmdCancelInitiateKechienRequestData.Instance;
        m_CountDown.TimingCountDownEnd += TimingCountDownEnd;
        // Whole seconds, with halves going to the even number: 2,600 ms starts at 3, 2,500 ms at
        // 2.
        m_CountDown.Starts((long)Math.Round(remaining / 1000d), CountDownType.mS, string.Empty, string.Empty, true, 0);
        m_TxtFeedbackCountdown.GameObject.SetActive(true);
    }

    /// <summary>The countdown's end withdraws the proposal without asking.</summary>
    public void TimingCountDownEnd(bool isDown) => ClientContext.Send(CmdCancelInitiateKechienRequestData.Instance.CreateNewWriter());

    /// <summary>
    /// Takes the same handler that StartCountdown subscribes, so the two have to stay matched.
    /// </summary>
    public void RemoveCountdown() => CountDownTools.Remove(ref m_CountDown, TimingCountDownEnd, m_TxtFeedbackCountdown);

    /// <summary>The shared top bar: overview, hall and (bonded) training, couple tasks and chest; the overview alone for another player's bond.</summary>
    public void UpdatePublicUI(bool other)
    {
        var bar = ZRUIHelper.Instance.Cached(ref m_DialogPublicUi);
        ShownTabs.Clear();
        var tabs = new List<TopBarTab>();
        // Adds to both lists in one step, which keeps ShownTabs in line with the tabs on the bar.
        void Tab(uint id, DialogPublicUI.CallBack? open, float delay)
        {
            ShownTabs.Add(id);
            tabs.Add(new(Word(id), open, delay));
        }
        // The overview is the screen already open, so it has no open action.
        Tab(OverviewTabId, null, 0f);
        if (!other)
        {
            Tab(SeekTabId, () => Entrances.Open(nameof(DialogKechienSeekPredestiny)), 0.1f);
            // A bonded player gets five tabs, other own states two.
            if (m_DialogKechienData.KechienState == KechienStateType.Kechiening)
            {
                Tab(TrainTabId, () => Entrances.Open(nameof(DialogKechienTrain)), 0.1f);
                Tab(TaskTabId, () => Entrances.Open(nameof(DialogKechienTask)), 0.1f);
                Tab(ChestTabId, () => Entrances.Open(nameof(DialogKechienTreasureChest)), 0.1f);
            }
        }
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.KECHIEN_MAIN,
            Title = "writing_Attachment_1",
            Tabs = tabs,
            Lit = 1,
            TabsDrag = true,
            Parent = m_ImgDialogBg.RectTransform,
            TabsParent = m_ImgDialogBg.RectTransform,
        });
        // Follows Show, because the dots are set on the tabs it has just laid out.
        if (!other) UpdateRedDots();
    }

    /// <summary>Tab 2 the hall's dot, 3 training's, 4 the couple tasks', 5 the chest's (tabs not shown are passed over).</summary>
    public void UpdateRedDots()
    {
        // The bar does not exist until UpdatePublicUI first runs, and another player's bond has no
        // tabs that carry dots.
        if (m_DialogPublicUi == null || m_DialogKechienData.IsViewOtherKechien) return;
        m_DialogPublicUi.SetToggleUpgrade(this, 2, m_DialogMainData.GetRedDotState(SeekRedDot));
        m_DialogPublicUi.SetToggleUpgrade(this, 3, m_DialogMainData.GetRedDotState(TrainRedDot));
        m_DialogPublicUi.SetToggleUpgrade(this, 4, m_DialogMainData.GetRedDotState(TaskRedDot));
        m_DialogPublicUi.SetToggleUpgrade(this, 5, m_DialogKechienData.IsShowKechienTreasureChestRedDot());
    }

    private void OnProcessClick() => CommonVariable.StartClickScaleTween(m_BtnKechienProcess, () => ZRUIHelper.Instance.GetInstance<DialogKechienProcess>().ShowDlg(true));

    private void OnInitiateClick() => Entrances.Open(nameof(DialogInitiateKechien));

    /// <summary>
    /// The withdrawal goes out from the OK callback alone; the countdown keeps running while the
    /// question is open.
    /// </summary>
    private void OnCancelInitiateClick() => CommonVariable.StartClickScaleTween(m_BtnCancelInitiateKechien, () =>
        MsgDlg.Show(Word(CancelInitiateId), Word(CancelConfirmTextId), () => ClientContext.Send(CmdCancelInitiateKechienRequestData.Instance.CreateNewWriter()), null, null,
            Word(OkTextId), Word(CancelTextId)));

    private void OnDivorceClick() => CommonVariable.StartClickScaleTween(m_BtnKechienDivorce, () => Entrances.Open(nameof(DialogKechienDivorce)));
}
