using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// One palace building: its picture and up to four NPCs, each a figure with a name plate and a title
/// plate naming the function it offers. Tapping an NPC opens that function through the court's
/// dispatch after a level check and a short punch. The official-career building also starts its
/// guide, and the dialog shows the outcome of official promotions.
/// </summary>
public sealed class DialogBuilding : ZRUIDialogBase, IShowMoneyable, ZRUIObserver
{
    public const int SlotCount = 4;
    public const uint OfficialBuilding = 1003, HaremFightBuilding = 1004;
    public const uint OfficialGuide = 20005, OfficialNpcGuide = 20006;
    public const uint PromotionFailedTextId = 10641;
    public const string ExplainTip = "暂未开放!";
    public const string FunctionLevelTipHead = "当前功能在", FunctionLevelTipTail = "级开放";
    public const float OpenShieldSeconds = 1f, OpenPunchSeconds = 0.2f, LockedShieldSeconds = 0.5f, LockedPunchSeconds = 0.05f;
    public const string FigureName = "ClonedragonParent";
    public static readonly Vector3 TitleScale = new(0.7f, 0.7f, 1f);
    private static readonly Vector3 PunchScale = new(1.1f, 1.1f, 1f);
    private static readonly ImmutableArray<uint> OfficialFunctions = [10026, 10027, 10028, 10029];

    /// <summary>Function types whose dialog covers the building, and those opened over it.</summary>
    private static readonly FrozenSet<uint> s_hidingFunctions = new uint[]
    {
        10000, 10001, 10003, 10006, 10007, 10008, 10009, 10010, 10011, 10012, 10013, 10014, 10015, 10016, 10018, 10019,
        10021, 10022, 10023, 10024, 10025, 10030, 10031, 10049, 10050, 10059, 10069, 0,
        10067, // the kitchen, kept by 御膳房's cook: without it a tap on the cook would answer nothing
    }.ToFrozenSet();

    private static readonly FrozenSet<uint> s_keepingFunctions = new uint[] { 10020, 10026, 10027, 10028, 10029 }.ToFrozenSet();

    /// <summary>One NPC slot.</summary>
    public sealed class NPCComponent
    {
        public Image NPC = null!;
        public Image NPCImage = null!;
        public Image NPCNameBgImage = null!;
        public Button NPCNameBgImage_Button = null!;
        public Text NPCNameText = null!;
        public Image NPCTitleBgImage = null!;
        public Image NPCRedDotImage = null!;
        public Text NPCTitleText = null!;
        public Button NPCButton = null!;
        public Image NPCOpenInfoTextBg = null!;
        public Text NPCOpenInfoText = null!;
        public BuildingNPCInfo NPCInfo = new();
    }

    public Image BuildIngImage = null!;
    public Image NPCMoreImage = null!;
    private readonly List<NPCComponent> m_NPCComponentList = new();
    public DialogOfficialRankData dialogOfficialData = null!;
    public Image OfficialImage = null!;
    public Button OfficialExplainButton = null!;
    public Button OfficialLevelButton = null!;
    public uint curChallengeOfficialID;

    /// <summary>The slot (1-4) whose click is in progress; 0 when none.</summary>
    public uint CurrentClickNPC;

    public DialogPublicUI? dialogPublicUI;
    public DialogCourtData dialogCourtData = null!;

    public IReadOnlyList<NPCComponent> NPCComponentList => m_NPCComponentList;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitComponent();
        dialogCourtData = ZRDataSubjectManager.Instance.GetData<DialogCourtData>();
        dialogOfficialData = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();
        InitButtonListener();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FLOWERPRESENT, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.OFFICIALRANK, this);
    }

    private void InitComponent()
    {
        BuildIngImage = Ctrl<ZRUIImage>("BuildIngImage").image;
        NPCMoreImage = Ctrl<ZRUIImage>("NPCMoreImage").image;
        OfficialImage = Ctrl<ZRUIImage>("OfficialImage").image;
        OfficialExplainButton = Ctrl<ZRUIButton>("OfficialExplainButton").button;
        OfficialLevelButton = Ctrl<ZRUIButton>("OfficialLevelButton").button;
        uint current = ZRDataSubjectManager.Instance.GetData<DialogCourtData>().CurrentBuildingID;
        for (uint n = 1; n <= SlotCount; n++)
        {
            string s = n.ToString(CultureInfo.InvariantCulture);
            var nameBg = Ctrl<ZRUIImage>("NPCNameBgImage" + s).image;
            var slot = new NPCComponent
            {
                NPC = Ctrl<ZRUIImage>("NPC" + s).image,
                NPCImage = Ctrl<ZRUIImage>("NPCImage" + s).image,
                NPCNameBgImage = nameBg,
                NPCNameBgImage_Button = nameBg?.GameObject.GetComponent<Button>()!,
                NPCNameText = Ctrl<ZRUIText>("NPCNameText" + s).text,
                NPCTitleBgImage = Ctrl<ZRUIImage>("NPCTitleBgImage" + s).image,
                NPCRedDotImage = Ctrl<ZRUIImage>("NPCRedDotImage" + s).image,
                NPCTitleText = Ctrl<ZRUIText>("NPCTitleText" + s).text,
                NPCButton = Ctrl<ZRUIButton>("NPCButton" + s).button,
                NPCOpenInfoTextBg = Ctrl<ZRUIImage>("NPCOpenInfoTextBg" + s).image,
                NPCOpenInfoText = Ctrl<ZRUIText>("NPCOpenInfoText" + s).text,
                NPCInfo = BuildingTypeTableManager.Instance.GetBuildingNPCInfoWithCourtIDAndNPCOrder(current, n),
            };
            if (slot.NPC == null || slot.NPCImage == null || slot.NPCButton == null) continue;
            m_NPCComponentList.Add(slot);
        }
    }

    private void InitButtonListener()
    {
        OfficialExplainButton.OnClick.AddListener(OnOfficialExplainButtonClick);
        OfficialLevelButton.OnClick.AddListener(OnOfficialLevelButtonClick);
        if (m_NPCComponentList.Count < SlotCount)
        {
            GameDebugLog.LogError("DialogBuilding: " + m_NPCComponentList.Count + " NPC slots built; please check the dialog's layout");
            return;
        }
        Action[] clicks = [OnNPCButtonClick1, OnNPCButtonClick2, OnNPCButtonClick3, OnNPCButtonClick4];
        for (int i = 0; i < SlotCount; i++)
        {
            m_NPCComponentList[i].NPCButton.OnClick.AddListener(clicks[i]);
            m_NPCComponentList[i].NPCNameBgImage_Button?.OnClick.AddListener(clicks[i]);
        }
    }

    /// <summary>The way in: lays the building's NPCs into the slots, shows the dialog and runs the official-career guide of building 1003.</summary>
    public void ShowDlgBuilding(uint buildingID)
    {
        dialogCourtData.SetCurrentBuildingID(buildingID);
        for (int i = 0; i < m_NPCComponentList.Count; i++)
            m_NPCComponentList[i].NPCInfo = BuildingTypeTableManager.Instance.GetBuildingNPCInfoWithCourtIDAndNPCOrder(buildingID, (uint)(i + 1));
        ShowDlg(true);
        if (buildingID == OfficialBuilding) RunOfficialGuide();
    }

    private void RunOfficialGuide()
    {
        if (UserInfo.Instance.OfficialGrade >= 2)
        {
            // a key step the map already holds finished is not reported again: its echo would run its follow-up twice
            foreach (uint guideId in (ReadOnlySpan<uint>)[OfficialGuide, OfficialNpcGuide])
                if (!GuideSystem.Instance.HoldsCruxStepFinished(guideId)) CmdGuideProgressMessageDataRequest.SendByGuideId(guideId, true);
            return;
        }
        if (!GuideStepTableManager.Instance.TryGetValue(OfficialGuide, out var guide) || UserInfo.Instance.dwUserLevel < guide.OpenLv) return;
        var system = GuideSystem.Instance;
        if (!system.GetGuideCruxStepIsFinish(OfficialGuide))
        {
            ShowDlg(false);
            var novice = ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>();
            novice.StartNovTalk(guide.CruxStep, () =>
            {
                novice.FinishGuideKeyStep(OfficialGuide);
                // the talk hid the building: it comes back with its figures, or the player is left on an empty page
                if (IsDestroyed) return;
                ShowDlg(true);
                TriggerNpcGuide();
            }, true);
        }
        else TriggerNpcGuide();
    }

    private void TriggerNpcGuide()
    {
        var system = GuideSystem.Instance;
        if (system.GetGuideCruxStepIsFinish(OfficialNpcGuide) || system.IsInGuide()) return;
        system.Trigger(OfficialNpcGuide, this);
        RefreshNpcLayer();
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            CurrentClickNPC = 0;
            ClearAllSkeletonAnimObj();
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ShowDialogBuilding, 0, false,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
        UpdatePublicUI();
        dialogPublicUI!.PlayAnimation(true);
        RefreshDialog();
    }

    private void UpdatePublicUI()
    {
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        // a building without its row shows the bar without title or help
        CourtTableManager.Instance.TryGetValue(dialogCourtData.CurrentBuildingID, out var row);
        bar.Show(this, new TopBar
        {
            Describe = row == null ? null : (DescribeType)row.BuildingDescribeID,
            DescribeAt = DescribePosition.THREE_WORDS,
            Title = row?.TitleImageName,
            Money = false,
            LeftBg = false,
        });
    }

    /// <summary>The top bar's money stays hidden in a building.</summary>
    public void PublicUIShowMoney(bool isShow) => dialogPublicUI?.PublicUIShowMoney(false);

    private void RefreshDialog()
    {
        var row = dialogCourtData.CurrentCourtTableData;
        if (row == null)
        {
            GameDebugLog.LogError("Error,please check");
            return;
        }
        ImageExtend.SetResSingle(BuildIngImage, UtilityConfig.OriginPanitImagePath, row.PointDownEntranceImage.ToString(CultureInfo.InvariantCulture));
        RefreshMoreNPCcomponent();
        RefreshNpcLayer();
        var functions = BuildingTypeTableManager.Instance.GetFunctionIDList(dialogCourtData.CurrentBuildingID);
        OfficialImage.GameObject.SetActive(functions.Any(f => OfficialFunctions.Contains(f)));
        RefreshRedDot();
    }

    private void RefreshMoreNPCcomponent()
    {
        foreach (var slot in m_NPCComponentList)
        {
            var info = slot.NPCInfo;
            if (info.NPCID == 0)
            {
                slot.NPC.GameObject.SetActive(false);
                slot.NPCNameText.GameObject.SetActive(true);
                continue;
            }
            slot.NPC.GameObject.SetActive(true);
            slot.NPC.Transform.LocalPosition = new Vector3(info.NPCPosition, 0);
            if (info.NPCFuctionID != 0)
            {
                if (!FunctionEntranceTableManager.Instance.TryGetValue(info.NPCFuctionID, out var function))
                {
                    GameDebugLog.LogError("please check xt_openTable");
                    return;
                }
                slot.NPCTitleBgImage.GameObject.SetActive(true);
                slot.NPCTitleText.Content = function.FunctionName;
            }
            else
            {
                slot.NPCTitleBgImage.GameObject.SetActive(false);
                slot.NPCTitleText.Content = string.Empty;
            }
            slot.NPCTitleBgImage.Transform.LocalPosition = new Vector3(info.NPCFunctionNamePosition, 0);
            slot.NPCNameBgImage.Transform.LocalPosition = new Vector3(info.NPCNamePosition, 0);
            slot.NPCNameText.Content = info.NPCName;
            slot.NPCButton.Transform.AnchoredPosition = info.ClickAreaVector2Position;
            slot.NPCButton.Transform.LocalScale = GuideSystem.Instance.IsBuildingNpcGuide() != 0
                ? Vector3.One
                : new Vector3(info.ClickAreaVector2Scale, 1);
            CreateNPCSkeletonAnim(info.NPCID, slot.NPCImage.GameObject, info.DragonPosition, info.NPCScale);
        }
    }

    /// <summary>
    /// Builds the NPC's figure under its host once per show. A figure without art shows no name of its own:
    /// the slot's name plate already names who stands there.
    /// </summary>
    private static void CreateNPCSkeletonAnim(uint npcID, GameObject host, Vector2 position, uint scale)
    {
        if (host.Transform.ChildCount > 0) return;
        var copy = new GameObject(FigureName);
        copy.Transform.SetParent(host.Transform, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(npcID, copy, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle));
        copy.Transform.LocalScale = new Vector3(scale, scale, 1);
        copy.Transform.LocalPosition = new Vector3(position, 0);
    }

    /// <summary>Destroys every figure, so the next show builds them again.</summary>
    public void ClearAllSkeletonAnimObj()
    {
        foreach (var slot in m_NPCComponentList)
            foreach (var child in slot.NPCImage.Transform.Children.ToArray())
                GameObject.DestroyImmediate(child.GameObject);
    }

    /// <summary>While a guide step points at a slot, that slot's parts go under its click button so the highlight shows the whole figure.</summary>
    public void RefreshNpcLayer()
    {
        int guided = GuideSystem.Instance.IsBuildingNpcGuide();
        if (guided is >= 1 and <= SlotCount)
        {
            SetButtonParent(guided, m_NPCComponentList[guided - 1].NPCButton.Transform, false);
            return;
        }
        for (int n = 1; n <= m_NPCComponentList.Count; n++) SetButtonParent(n, m_NPCComponentList[n - 1].NPC.Transform, true);
    }

    private void SetButtonParent(int slotNumber, RectTransform parent, bool resetScale)
    {
        if (slotNumber < 1 || slotNumber > m_NPCComponentList.Count)
        {
            GameDebugLog.LogError("DialogBuilding: no NPC slot " + slotNumber);
            return;
        }
        var slot = m_NPCComponentList[slotNumber - 1];
        slot.NPCImage.Transform.SetParent(parent);
        slot.NPCTitleBgImage.Transform.SetParent(parent);
        slot.NPCNameBgImage.Transform.SetParent(parent);
        if (!resetScale) return;
        slot.NPCImage.Transform.LocalScale = Vector3.One;
        slot.NPCTitleBgImage.Transform.LocalScale = TitleScale;
        slot.NPCNameBgImage.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Slot 1 of building 1004 shows the palace-intrigue event's red dot.</summary>
    private void RefreshRedDot()
    {
        if (m_NPCComponentList.Count == 0) return;
        bool on = dialogCourtData.CurrentBuildingID == HaremFightBuilding && dialogCourtData.IsRedDotOn(CourtRedDotType.HAREMFIGHTEVENT);
        m_NPCComponentList[0].NPCRedDotImage.GameObject.SetActive(on);
    }

    // ---- buttons ----

    private void OnOfficialExplainButtonClick()
    {
        TipManager.Instance.ShowTip(ExplainTip);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CP_Explain);
    }

    private void OnOfficialLevelButtonClick()
    {
        ShowDlg(true);
        OfficialScreens.ShowIntroduce();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CP_Officer);
    }

    public void OnNPCButtonClick1() => OnNPCButtonClick(1);
    public void OnNPCButtonClick2() => OnNPCButtonClick(2);
    public void OnNPCButtonClick3() => OnNPCButtonClick(3);
    public void OnNPCButtonClick4() => OnNPCButtonClick(4);

    private void OnNPCButtonClick(uint n)
    {
        OnNPCButtonClickAction(n);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CP_CourtPalace);
    }

    /// <summary>
    /// A slot tap: nothing while another runs; a function without a row answers with the locked tip
    /// and frees the click; otherwise a punch of the figure, then the function or the level tip.
    /// </summary>
    public void OnNPCButtonClickAction(uint n)
    {
        if (n < 1 || n > m_NPCComponentList.Count) return;
        var slot = m_NPCComponentList[(int)n - 1];
        uint function = slot.NPCInfo.NPCFuctionID;
        if (function == 0)
        {
            TipManager.Instance.ShowTip(DialogCourtData.NotOpenTip);
            return;
        }
        if (CurrentClickNPC != 0) return;
        CurrentClickNPC = n;
        ShieldSelectableTools.ShieldSelectable(slot.NPCButton, OpenShieldSeconds, ShieldSelectableType.ENABLE);
        if (!FunctionEntranceTableManager.Instance.TryGetValue(function, out var row))
        {
            GameDebugLog.LogError("DialogBuilding: function " + function + " has no xt_open_data row");
            TipManager.Instance.ShowTip(DialogCourtData.NotOpenTip);
            CurrentClickNPC = 0;
            return;
        }
        uint openLevel = row.FunctionOpenLevel;
        var bar = dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        if (UserInfo.Instance.dwUserLevel >= openLevel)
        {
            bar.ShieldReturnButtonInteractable(OpenShieldSeconds);
            ZRTweenAction.Instance.DoButtonScale(slot.NPCImage.Transform, Vector3.One, PunchScale, OpenPunchSeconds, () =>
            {
                CurrentClickNPC = 0;
                OnNPCButtonClickSwitchDialog(function);
            });
            return;
        }
        bar.ShieldReturnButtonInteractable(LockedShieldSeconds);
        ZRTweenAction.Instance.DoButtonScale(slot.NPCImage.Transform, Vector3.One, PunchScale, LockedPunchSeconds, () =>
        {
            TipManager.Instance.ShowTip(FunctionLevelTipHead + openLevel.ToString(CultureInfo.InvariantCulture) + FunctionLevelTipTail);
            CurrentClickNPC = 0;
        });
    }

    /// <summary>Opens a slot's function: over the building for the arena and the official posts, in its place for the others on the list.</summary>
    public void OnNPCButtonClickSwitchDialog(uint type)
    {
        if (s_hidingFunctions.Contains(type)) ShowDlg(false);
        else if (s_keepingFunctions.Contains(type)) ShowDlg(true);
        else
        {
            GameDebugLog.LogError("Error,please check FuntionType");
            return;
        }
        dialogCourtData.SwitchDialog(type);
    }

    // ---- promotion results ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (IsDestroyed || eventData.dataType != ZRDataType.OFFICIALRANK) return;
        if (type == DialogOfficialRankData.BattleResultChange) BattleIsPromote(dialogOfficialData.promoteResult);
        else if (type == DialogOfficialRankData.ApplicationResult) ShowIsPromote(dialogOfficialData.promoteResult);
    }

    private void HideAdvancement()
    {
        OfficialScreens.HideAdvancement();
        curChallengeOfficialID = dialogOfficialData.curChallengeOfficialID;
    }

    /// <summary>After a promotion battle: the failure tip, or the emperor's edict.</summary>
    public void BattleIsPromote(em_promoteResult state)
    {
        HideAdvancement();
        Promote(state);
    }

    /// <summary>After an application: the challenge screen closes first; on success the won post is marked enrolled.</summary>
    public void ShowIsPromote(em_promoteResult state)
    {
        HideAdvancement();
        OfficialScreens.CloseChallenge();
        if (Promote(state)) OfficialScreens.MarkEnrolled(curChallengeOfficialID);
    }

    /// <summary>True on success (the edict shown).</summary>
    private bool Promote(em_promoteResult state)
    {
        switch (state)
        {
            case em_promoteResult.FAILURE:
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(PromotionFailedTextId));
                return false;
            case em_promoteResult.SUCCEED:
                OfficialWordOfEmperorDlg.Show(curChallengeOfficialID);
                return true;
            default:
                return false;
        }
    }

    public override void OnDestory()
    {
        // the dialog is destroyed each time the main city closes every dialog; left registered, each
        // destroyed one would stay in the hub's lists with its whole page
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FLOWERPRESENT, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.OFFICIALRANK, this);
        ZRUIHelper.Instance.RemoveInstance<DialogBuilding>();
        GameObject.Destroy(GameObject);
    }
}
