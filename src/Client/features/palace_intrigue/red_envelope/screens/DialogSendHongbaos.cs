/*
 * Builds a pop-up from one palace action row and up to four envelope rows, then turns the player's
 * pick into a send request. Init binds the controls, registers for HAREMFIGHT changes and fills
 * the slots, so it has to run before ShowDlg, which writes to those controls. A tap goes from
 * SendHongbaoItem to OnHongbaoItemClick, which stores the row in selectedHongbao and opens the ask
 * panel, and then to OnSure, which sends it. The answer comes back through OnDataChange to
 * OnSendOutHongbao. The flags toShijie and toPaixi mirror the two toggles and are what the request
 * carries.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// Handing out a red envelope: the action's title, description, day count and rewards, the player's gold and
/// the four envelope sizes; a chosen size asks world, faction or both and hands it out. Success opens the grab
/// screen on the new envelope and hides this dialog; a refusal is a tip.
/// </summary>
public sealed class DialogSendHongbaos : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Keys of two different tables: EnvelopeRow is looked up in HaremFightTableManager,
    /// FirstEnvelope plus the slot number in HaremFightHongBaoTableManager.
    /// </summary>
    public const uint EnvelopeRow = 10008, FirstEnvelope = 10000;
    public const int Slots = 4;
    public const uint HintCaption = 11488, RewardCaption = 10272, OwnedCaption = 11785, WorldCaption = 11180, FactionCaption = 11181;
    public const uint DayCountText = 11626, AskText = 11489, AskTitle = 11624;
    public const uint CountTip = 11628, GradeTip = 11627, GoldTip = 10302, ExistsTip = 11629, OtherTip = 11341;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public static readonly Vector2 CurtainLeftAt = new(-884.2f, 410f), CurtainRightAt = new(861.7f, 411.6f);

    private GameObject mainPanel = null!, rewardItemPrefab = null!, SendHongbaoPanel = null!;
    private Text describe_text = null!, headTxt = null!, dayCountText = null!, goldText = null!, sendTittleText = null!, sendContentText = null!;
    private RectTransform rewardRectContent = null!, boneParent = null!;
    private DialogGongdouData gongdouData = null!;
    /// <summary>
    /// Stays null when the action row is missing; the day count then reads "0 / 0" and no reward
    /// cells are made.
    /// </summary>
    private HaremFightTableData? tableData;
    public Toggle toShijieTog = null!, toPaixiTog = null!;
    public bool toShijie, toPaixi;
    public GongdouHongbaoData? selectedHongbao;
    public readonly List<SendHongbaoItem> hongbaos = new();
    public readonly List<GongdouRewardItem> rewards = new();
    private DialogUISkeletonAnim? skeletonAnim;

    public string ShownDayCount => dayCountText.Content;
    public string ShownGold => goldText.Content;
    public string ShownAsk => sendContentText.Content;
    public bool Asking => SendHongbaoPanel.ActiveSelf;

    /// <summary>
    /// The order matters: InitCtrl binds the texts and slot objects that the last two steps fill,
    /// and gongdouData must be set before InitShow, because UpdateDayCount asks it for the count
    /// left.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        gongdouData = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        InitShow();
        InitHongbaos();
    }

    private void InitCtrl()
    {
        mainPanel = Ctrl<ZRUIPanel>("Visit").GameObject;
        Presses("CloseButton", OnQuitBtnClick, shieldSeconds: 0.5f);
        describe_text = Ctrl<ZRUIText>("DescribeContentText").text;
        headTxt = Ctrl<ZRUIText>("TitleText").text;
        dayCountText = Ctrl<ZRUIText>("DayCountText").text;
        goldText = Ctrl<ZRUIText>("OwnedGoldText").text;
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("tip_text").text.Content = lang.GetContent(HintCaption);
        Ctrl<ZRUIText>("reward_text").text.Content = lang.GetContent(RewardCaption);
        Ctrl<ZRUIText>("owned_text").text.Content = lang.GetContent(OwnedCaption);
        rewardItemPrefab = Child("RewardItem").GameObject;
        // The prefab is a template and stays hidden; InitRewardShow switches on each copy it
        // makes.
        rewardItemPrefab.SetActive(false);
        rewardRectContent = Ctrl<ZRUIPanel>("RewardContent").Transform;
        var envelopes = Ctrl<ZRUIPanel>("RedEnvelopesPanel");
        // Slots are found by name, RedEnvelope0 to RedEnvelope3, and InitHongbaos reads this list
        // with the same index, so the list needs one entry per slot in this order.
        for (int k = 0; k < Slots; k++) hongbaoObjects.Add(Child(envelopes, "RedEnvelope" + k).GameObject);
        boneParent = Child("SkeletonAnimContainer");
        SendHongbaoPanel = Ctrl<ZRUIPanel>("HandoutPanel").GameObject;
        SendHongbaoPanel.SetActive(false);
        toShijieTog = Ctrl<ZRUICheckBox>("ToWorldTog").checkBox;
        toPaixiTog = Ctrl<ZRUICheckBox>("ToFactionTog").checkBox;
        Ctrl<ZRUIText>("to_world_text").text.Content = lang.GetContent(WorldCaption);
        Ctrl<ZRUIText>("to_faction_text").text.Content = lang.GetContent(FactionCaption);
        Clicks("SetCloseBtn", HideAsk);
        Clicks("SureBtn", OnSure);
        Clicks("CancelBtn", HideAsk);
        sendTittleText = Ctrl<ZRUIText>("HandoutTittleText").text;
        sendContentText = Ctrl<ZRUIText>("TipContentText").text;
        goldText.Content = UserInfo.Instance.dwUserGold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Each listener passes its own flag by reference, so KeepOne can write toShijie or toPaixi
        // directly; the toggle that changed comes first and its partner second.
        toShijieTog.OnValueChanged.AddListener(on => KeepOne(on, ref toShijie, toShijieTog, toPaixiTog));
        toPaixiTog.OnValueChanged.AddListener(on => KeepOne(on, ref toPaixi, toPaixiTog, toShijieTog));
    }

    private readonly List<GameObject> hongbaoObjects = new();

    /// <summary>At least one of world and faction stays ticked: unticking the only one ticks it again.</summary>
    private static void KeepOne(bool on, ref bool flag, Toggle self, Toggle other)
    {
        // The flag is written before the toggle is ticked again, so that a change event raised by
        // setting IsOn writes true last. In the other order, the flag could end up false beside a
        // ticked toggle.
        flag = on;
        if (!on && !other.IsOn) self.IsOn = true;
    }

    private void InitShow()
    {
        if (HaremFightTableManager.Instance.TryGetValue(EnvelopeRow, out var row) && row != null)
        {
            tableData = row;
            headTxt.Content = row.HaremFightName ?? string.Empty;
            describe_text.Content = row.SpecificDescription ?? string.Empty;
        }
        UpdateDayCount();
        InitRewardShow();
    }

    public void UpdateDayCount()
    {
        // The row's Sort value, read as a GongDouType, is the key for the count left. With 2 left
        // and a DayNumber of 3, the caption is followed by "2 / 3".
        int left = tableData == null ? 0 : gongdouData.GetGongdouLeftCount((GongDouType)tableData.Sort);
        dayCountText.Content = LanguageTableManager.Instance.GetContent(DayCountText)
            + string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} / {1}", left, tableData?.DayNumber ?? 0);
    }

    private void InitRewardShow()
    {
        if (tableData?.ItemArr is not { } items) return;
        // Item counts are matched to items by position, and a missing or short count array is
        // allowed: with three items and two counts, the third cell gets an empty count.
        var counts = tableData.ItemNumArr ?? [];
        for (int i = 0; i < items.Length; i++)
        {
            var cell = GameObject.Instantiate(rewardItemPrefab, rewardRectContent);
            cell.SetActive(true);
            var reward = cell.GetComponent<GongdouRewardItem>() ?? cell.AddComponent<GongdouRewardItem>();
            reward.Init();
            reward.SetInfo(items[i], i < counts.Length ? counts[i] : string.Empty);
            rewards.Add(reward);
        }
    }

    /// <summary>Rows 10000–10003 in slots 0–3; a missing row hides its slot.</summary>
    private void InitHongbaos()
    {
        for (int k = 0; k < Slots; k++)
        {
            var slot = hongbaoObjects[k];
            // A skipped slot adds nothing to hongbaos, so an index there need not be the slot
            // number: without row 10001, hongbaos[1] belongs to slot 2.
            if (!HaremFightHongBaoTableManager.Instance.TryGetValue(FirstEnvelope + (uint)k, out var row) || row == null)
            {
                slot.SetActive(false);
                continue;
            }
            var item = slot.GetComponent<SendHongbaoItem>() ?? slot.AddComponent<SendHongbaoItem>();
            // Initialize has to come before RefreshItemShow, because it finds the texts that the
            // refresh writes to.
            item.Initialize(OnHongbaoItemClick);
            item.RefreshItemShow(row.MoneyRequest, row.HongBaoSize, row.GradeNeeded, row);
            hongbaos.Add(item);
        }
    }

    /// <summary>
    /// SendHongbaoItem calls this after its grade and gold checks have passed, so the choice is not
    /// checked again here.
    /// </summary>
    public void OnHongbaoItemClick(GongdouHongbaoData row)
    {
        selectedHongbao = row;
        var lang = LanguageTableManager.Instance;
        sendContentText.Content = lang.GetContent(AskText).Replace(LanguageTableManager.Placeholder, row.MoneyRequest.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        sendTittleText.Content = lang.GetContent(AskTitle);
        SendHongbaoPanel.SetActive(true);
        // KeepOne updates the flags just when a toggle changes. Reading both toggles here covers a
        // player who touches neither, whose preset ticks would otherwise not reach the request.
        toShijie = toShijieTog.IsOn;
        toPaixi = toPaixiTog.IsOn;
    }

    private void OnSure()
    {
        // Without a picked row there is nothing to send. The ask panel stays open after sending;
        // success or a cancel hides it, so after a refusal the player can still change the
        // toggles.
        if (selectedHongbao == null) return;
        ClientContext.Send(CmdSendOutHongbaoRequest.Instance.Writer(selectedHongbao.HongbaoId, toShijie, toPaixi, SendoutSource.Haremfight, null));
    }

    private void HideAsk() => SendHongbaoPanel.SetActive(false);

    public void OnSendOutHongbao(SendOutHongbaoState state)
    {
        // Answers that arrive while the dialog is not visible are dropped, as are codes above 9. A
        // code up to 9 without a case below passes through silently.
        if (!ZRUIHelper.Instance.DialogVisible<DialogSendHongbaos>() || (byte)state > 9) return;
        switch (state)
        {
            case SendOutHongbaoState.Succ:
                // The ask panel is hidden first because ShowDlg(true) does not reset it; left
                // open, it would still be there the next time this dialog shows.
                HideAsk();
                var grab = ZRUIHelper.Instance.GetInstance<DialogGrabeHongbaos>();
                grab.ShowDlg(true);
                grab.CreateDialog();
                ShowDlg(false);
                break;
            case SendOutHongbaoState.CountError: Tip(CountTip); break;
            case SendOutHongbaoState.OwnGradeLow: Tip(GradeTip); break;
            case SendOutHongbaoState.MoneyRequest: Tip(GoldTip); break;
            case SendOutHongbaoState.EnvelopeExists: Tip(ExistsTip); break;
            case SendOutHongbaoState.Other: Tip(OtherTip); break;
        }
    }

    private static void Tip(uint id) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));

    private void OnQuitBtnClick()
    {
        HideAsk();
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType != ZRDataType.HAREMFIGHT) return;
        // The state must arrive boxed as SendOutHongbaoState; a hand-out event with another
        // payload, or with null, matches neither branch and is ignored.
        if ((GoudouDataType)type == GoudouDataType.HandOutRedEnvelopes && obj is SendOutHongbaoState state) OnSendOutHongbao(state);
        else if ((GoudouDataType)type == GoudouDataType.LEFTCOUNT_REFRESH) UpdateDayCount();
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Clear gets this dialog's GameObject, the same owner that ShowBones passes when
            // adding the curtains. The cached animator may have been destroyed in the meantime,
            // hence the check.
            if (skeletonAnim != null && !skeletonAnim.IsDestroyed) skeletonAnim.Clear(GameObject);
            return;
        }
        // Gold can change while the dialog is hidden, so the text set in InitCtrl is refreshed on
        // each show.
        goldText.Content = UserInfo.Instance.dwUserGold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(mainPanel, this);
        ShowBones();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_HAREMFINGHTVISIT, true);
    }

    private void ShowBones()
    {
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        // Curtains are looked up by this dialog's instance id. If one is still alive nothing is
        // added, which keeps repeated shows from stacking pairs; a list holding just destroyed
        // objects counts as empty.
        if (anim.DicUISkeletonAnim.TryGetValue(GameObject.InstanceId, out var shown) && shown.Any(g => !g.IsDestroyed)) return;
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = CurtainLeftAt, Parent = boneParent }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = CurtainRightAt, Parent = boneParent }, GameObject);
    }

    public override void OnDestory()
    {
        // Unregistering comes with destruction, since the subject manager would otherwise go on
        // notifying a dialog whose controls are gone.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogSendHongbaos>();
        GameObject.Destroy(GameObject);
    }
}
