/*
 * Draws the shares of one envelope on the child slots of a panel and keeps them in step with the
 * palace data hub. Init copies the hub's values, binds the controls and subscribes to HAREMFIGHT
 * changes; OnDestory ends the subscription. CreateDialog or CameInDialog chooses the envelope and
 * fills the slots, while ShowDlg starts or stops the countdown. Later events lead to UpdateShow,
 * which reads the envelope and list from the hub again. Closing by button and closing by timeout
 * clear different amounts of state.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The nine shares of one red envelope with a countdown to the end of its hand-out. The sender sees nine free
/// shares at once; an entered envelope shows the server's shares. Grabs and other players' grabs of this
/// envelope redraw it; its end closes it and forgets the envelope.
/// </summary>
public sealed class DialogGrabeHongbaos : ZRUIDialogBase, ZRUIObserver
{
    public const uint EnvelopeRow = 10008, TitleText = 11625, CountdownCaption = 10433, SenderTip = 11623;
    public const uint GrabbedTip = 11619, BeGrabedTip = 11620, AlreadyTip = 11621, LimitTip = 11622, LevelTip = 11659, GradeTip = 11660, OtherTip = 11341;
    public const string GoneTip = "红包已经不存在";
    public const int Shares = 9;
    public static readonly Vector2 CurtainLeftAt = new(-873.1f, 409.7f), CurtainRightAt = new(861.4f, 413.6f);

    private DialogGongdouData gongdouData = null!;
    public string sendPlayerName = string.Empty;
    public long sendOutTime, sendOutEndTime;
    /// <summary>
    /// Passed to each slot when it is drawn; stays 0 if the table has no envelope row.
    /// </summary>
    public uint gradeLimit;
    public SendOutHongbaoData? hongbaoUnitData;
    public List<EnvelopeData> hongbaoList = new();
    /// <summary>
    /// The key is the slot's number, equal to its child index in the panel and to the index of the
    /// share it shows.
    /// </summary>
    public readonly Dictionary<int, GameObject> hongbaoPrefabDict = new();
    /// <summary>
    /// Set by CreateDialog and CameInDialog only. It decides which refresh events belong to this
    /// dialog, so a new envelope must come in through one of those two.
    /// </summary>
    public string hongbaoOnlyId = string.Empty;
    private Text leftTimeText = null!, tipText = null!;
    private RectTransform boneParent = null!;
    private DialogUISkeletonAnim? skeletonAnim;

    public string ShownTip => tipText.Content;
    public string ShownTime => leftTimeText.Content;
    /// <summary>
    /// Use it after the slots have been filled, because the component may be added only then; a
    /// number without a slot throws.
    /// </summary>
    public GrabeRedEnvelopeItem Slot(int i) => hongbaoPrefabDict[i].GetComponent<GrabeRedEnvelopeItem>()!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitData();
        InitCtrl();
        // Subscribing comes last, so an event cannot reach the dialog before its data and controls
        // are in place.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.HAREMFIGHT, this);
    }

    private void InitData()
    {
        gongdouData = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
        sendPlayerName = gongdouData.sendOutName ?? string.Empty;
        sendOutTime = gongdouData.sendOutTime;
        sendOutEndTime = gongdouData.sendOutEndTime;
        if (HaremFightTableManager.Instance.TryGetValue(EnvelopeRow, out var row) && row != null)
        {
            gradeLimit = row.TargetOfficialRequirements;
        }
    }

    private void InitCtrl()
    {
        Clicks("CloseButton", OnQuitBtnClick);
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("TitleText").text.Content = lang.GetContent(TitleText);
        leftTimeText = Ctrl<ZRUIText>("LeftTimeText").text;
        tipText = Ctrl<ZRUIText>("TipText").text;
        Ctrl<ZRUIText>("countdown_text").text.Content = lang.GetContent(CountdownCaption) + ":";
        boneParent = Child("SkeletonAnimContainer");
        var panel = Ctrl<ZRUIPanel>("RedEnvelopesPanel").Transform;
        // The smaller of nine and the panel's child count wins: a panel with 7 children gives keys
        // 0 to 6. The drawing loops go over these keys and so never ask for a slot that is not
        // there.
        for (int i = 0; i < Shares && i < panel.ChildCount; i++) hongbaoPrefabDict[i] = panel.GetChild(i).GameObject;
    }

    /// <summary>
    /// Adds the component at the first drawing and finds it again afterwards. Initialize runs at
    /// each drawing, so it has to bear being repeated.
    /// </summary>
    private GrabeRedEnvelopeItem Item(int i)
    {
        var go = hongbaoPrefabDict[i];
        var item = go.GetComponent<GrabeRedEnvelopeItem>() ?? go.AddComponent<GrabeRedEnvelopeItem>();
        item.Initialize(gradeLimit);
        return item;
    }

    /// <summary>The sender's view right after handing out: nine free shares.</summary>
    public void CreateDialog()
    {
        hongbaoUnitData = gongdouData.sendoutHongbaoData;
        hongbaoOnlyId = hongbaoUnitData?.hongbaoOnlyId ?? string.Empty;
        // These blank shares are made here and not stored; hongbaoList keeps what it held until
        // UpdateShow or CameInDialog replaces it.
        foreach (int i in hongbaoPrefabDict.Keys) Item(i).RefreshUI(new EnvelopeData { grabName = string.Empty }, hongbaoUnitData, i);
    }

    /// <summary>An entered envelope: share i in slot i.</summary>
    public void CameInDialog()
    {
        hongbaoUnitData = gongdouData.sendoutHongbaoData;
        hongbaoList = gongdouData.hongbaoList;
        hongbaoOnlyId = hongbaoUnitData?.hongbaoOnlyId ?? string.Empty;
        // Slots past the end of the server's list are drawn with a blank share: with 4 shares,
        // slots 4 to 8 are blank. UpdateShow instead leaves such slots as they are.
        foreach (int i in hongbaoPrefabDict.Keys) Item(i).RefreshUI(i < hongbaoList.Count ? hongbaoList[i] : new EnvelopeData(), hongbaoUnitData, i);
    }

    public void UpdateShow()
    {
        hongbaoUnitData = gongdouData.sendoutHongbaoData;
        hongbaoList = gongdouData.hongbaoList;
        // An empty list means there is nothing to draw from, so the slots keep their last look.
        if (hongbaoList.Count == 0) return;
        foreach (int i in hongbaoPrefabDict.Keys)
            if (i < hongbaoList.Count) Item(i).RefreshUI(hongbaoList[i], hongbaoUnitData, i);
    }

    public void OnGrabeHongbao(GrabeHongbaoErrorState state)
    {
        var lang = LanguageTableManager.Instance;
        string? tip = state switch
        {
            GrabeHongbaoErrorState.Null => GoneTip,
            GrabeHongbaoErrorState.Succ => lang.GetContent(GrabbedTip).Replace(LanguageTableManager.Placeholder, gongdouData.getAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal),
            GrabeHongbaoErrorState.BeGrabed => lang.GetContent(BeGrabedTip),
            GrabeHongbaoErrorState.AlreadyGrabedThis => lang.GetContent(AlreadyTip),
            GrabeHongbaoErrorState.GrabeCountLimit => lang.GetContent(LimitTip),
            GrabeHongbaoErrorState.LevelLow => lang.GetContent(LevelTip),
            GrabeHongbaoErrorState.GradeLow => lang.GetContent(GradeTip),
            GrabeHongbaoErrorState.Other => lang.GetContent(OtherTip),
            _ => null,
        };
        if (tip != null) TipManager.Instance.ShowTip(tip);
        // Runs for each state, so after a refused grab too the slots follow the hub's list.
        UpdateShow();
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            if (skeletonAnim != null && !skeletonAnim.IsDestroyed) skeletonAnim.Clear(GameObject);
            if (leftTimeText.GameObject.GetComponent<CountDownTools>() is { } clock)
            {
                // Unsubscribed before Stop, so an end event raised while stopping cannot run
                // OnTimeDown, which would call ShowDlg(false) again and clear the hub's envelope.
                clock.TimingCountDownEnd -= OnTimeDown;
                clock.Stop();
                GameObject.Destroy(clock);
            }
            return;
        }
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
        ShowBones();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_HAREMFINGHTVISIT, true);
        UpdateCountTimeText();
    }

    private void ShowBones()
    {
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        // Curtains that still exist from an earlier show are kept, so showing the dialog again
        // does not stack a second pair; destroyed ones do not count.
        if (anim.DicUISkeletonAnim.TryGetValue(GameObject.InstanceId, out var shown) && shown.Any(g => !g.IsDestroyed)) return;
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = CurtainLeftAt, Parent = boneParent }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainRight, Position = CurtainRightAt, Parent = boneParent }, GameObject);
    }

    /// <summary>The hand-out's time left in minutes and seconds and the sender's line; nothing once it has passed.</summary>
    private void UpdateCountTimeText()
    {
        // Read from the hub again, because the values copied in Init may belong to an earlier
        // hand-out.
        sendOutEndTime = gongdouData.sendOutEndTime;
        sendPlayerName = gongdouData.sendOutName ?? string.Empty;
        if (sendOutEndTime == 0) return;
        // Measured against server time, not the device's clock. The cast drops fractions: 59.9
        // seconds count as 59, and 0.9 becomes 0, which starts no countdown.
        long left = (long)(CommonFunc.TicksToDateTime(sendOutEndTime) - CommonVariable.GetNowServerTimeByStopWatch()).TotalSeconds;
        if (left <= 0) return;
        var clock = leftTimeText.GameObject.GetComponent<CountDownTools>() ?? leftTimeText.GameObject.AddComponent<CountDownTools>();
        // Removing before adding leaves exactly one subscription when the clock component is
        // reused, so the end is handled once.
        clock.TimingCountDownEnd -= OnTimeDown;
        clock.TimingCountDownEnd += OnTimeDown;
        clock.Starts(left, CountDownType.mS, string.Empty, string.Empty);
        tipText.Content = LanguageTableManager.Instance.GetContent(SenderTip).Replace(LanguageTableManager.Placeholder, sendPlayerName, StringComparison.Ordinal);
    }

    private void OnQuitBtnClick()
    {
        // The server is told only on this path; when the time runs out, OnTimeDown closes the
        // dialog without a message.
        ClientContext.Send(CmdLeaveHongbaoInterface.Instance.Writer(hongbaoOnlyId, hongbaoUnitData?.sendId ?? string.Empty));
        ClearHongbaoList();
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    private void OnTimeDown(bool _)
    {
        // Hiding comes first, as it detaches and stops the clock; only then are the hub's envelope
        // and this dialog's copies dropped.
        ShowDlg(false);
        gongdouData.ClearHongbaoData();
        ClearHongbao();
    }

    /// <summary>Empties the shares shown: once a server list was shown, that is the hub's list; its envelope stays.</summary>
    private void ClearHongbaoList() => hongbaoList.Clear();

    private void ClearHongbao()
    {
        sendOutTime = sendOutEndTime = 0;
        sendPlayerName = string.Empty;
        // Takes a new list and does not empty the old one, which may be the hub's own object;
        // ClearHongbaoData is the call that deals with the hub's side.
        hongbaoList = new();
        hongbaoUnitData = null;
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType != ZRDataType.HAREMFIGHT) return;
        // A refresh carries an envelope id and is ignored if it names another envelope. A grab
        // result carries only its state, so it is taken without such a test.
        if ((GoudouDataType)type == GoudouDataType.RefreshRedEnvelopeDialog && obj is string id && id == hongbaoOnlyId) UpdateShow();
        else if ((GoudouDataType)type == GoudouDataType.OnGrabedARedEnvelope && obj is GrabeHongbaoErrorState state) OnGrabeHongbao(state);
    }

    public override void OnDestory()
    {
        // Without this the hub would keep a reference to the destroyed dialog and go on sending it
        // events.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogGrabeHongbaos>();
        GameObject.Destroy(GameObject);
    }
}
