using System.Numerics;
using static Client.GuideIds;

namespace Client;

/// <summary>
/// The guide person on the guide mask: a figure of the player's sex with a scroll and a speech
/// text, and the skip button. Whoever starts a guided part arms the button for that part's key
/// step; it shows after its delay (once), and a press ends the part as its key step asks, reports
/// the key step finished and disarms the button.
/// </summary>
[FeatureFace]
public sealed class GuideCatOfficer : Component
{
    [Authored] public Image? GuideScroll;
    [Authored] public Image? MaleGuidePerson;
    [Authored] public Image? FemaleGuidePerson;
    [Authored] public Text? GuideTalk;
    [Authored] public Button? SkipGuideBtn;
    [Authored] public Text? SkipGuideBtnTxt;

    private Timer? m_SkipGuideBtnShowDelayTimer;
    private uint m_SkipCruxStep;
    private Action? m_SkipCall;

    /// <summary>The key step the button skips now (0 when disarmed).</summary>
    public uint ArmedCruxStep => m_SkipCruxStep;

    public bool IsSkipShown => SkipGuideBtn is { GameObject.ActiveSelf: true };

    /// <summary>The figure of the player's sex (the other one hidden); none for a player of neither sex.</summary>
    public Image? GuidePerson
    {
        get
        {
            switch (UserInfo.Instance.Gender)
            {
                case emSexType.Female:
                    MaleGuidePerson?.GameObject.SetActive(false);
                    return FemaleGuidePerson;
                case emSexType.Male:
                    FemaleGuidePerson?.GameObject.SetActive(false);
                    return MaleGuidePerson;
                default:
                    return null;
            }
        }
    }

    /// <summary>Places the scroll and the figure (facing right for 2, mirrored for 1) and sets the words.</summary>
    public void SetUpCatOfficer(string? talk, Vector3 pos, byte personDirection)
    {
        if (GuideScroll != null) GuideScroll.Transform.LocalPosition = pos;
        if (GuidePerson is { } person)
        {
            if (personDirection == 2)
            {
                person.Transform.LocalPosition = new Vector3(356, 0, 0);
                person.Transform.LocalEulerAngles = Vector3.Zero;
            }
            else if (personDirection == 1)
            {
                person.Transform.LocalPosition = new Vector3(-342, 0, 0);
                person.Transform.LocalEulerAngles = new Vector3(0, -180, 0);
            }
        }
        if (GuideTalk != null) GuideTalk.Content = talk ?? "";
    }

    /// <summary>Shows or hides the scroll, the figure of the player's sex and the words.</summary>
    public void SetActive(bool show)
    {
        GuideScroll?.GameObject.SetActive(show);
        GuidePerson?.GameObject.SetActive(show);
        GuideTalk?.GameObject.SetActive(show);
    }

    /// <summary>Arms the skip button for a key step: hidden now, shown after <paramref name="delay"/> ms (at once for 0), under <paramref name="parent"/> (this overlay when none).</summary>
    public void SetSkipGuide(uint cruxStep, float delay, Action? call, RectTransform? parent)
    {
        if (SkipGuideBtn == null) return;
        SkipGuideBtn.GameObject.SetActive(false);
        SetSkipGuideParent(parent);
        m_SkipCruxStep = cruxStep;
        m_SkipCall = call;
        SkipGuideBtn.OnClick.RemoveAllListeners();
        SkipGuideBtn.OnClick.AddListener(OnSkipPressed);
        DisposeTimer();
        if (delay > 0)
        {
            m_SkipGuideBtnShowDelayTimer = new Timer(delay, 1);
            m_SkipGuideBtnShowDelayTimer.addEventListener(ZREventDispatchType.EVENT_TIMER, SkipGuideBtnShowDelay);
            m_SkipGuideBtnShowDelayTimer.Start();
        }
        else
        {
            SkipGuideBtn.GameObject.SetActive(true);
        }
    }

    /// <summary>Moves the button under <paramref name="parent"/>, or back under this overlay, keeping its local placement.</summary>
    public void SetSkipGuideParent(RectTransform? parent)
    {
        if (SkipGuideBtn == null || SkipGuideBtn.IsDestroyed) return;
        SkipGuideBtn.Transform.SetParent(parent is { GameObject.IsDestroyed: false } ? parent : Transform, false);
    }

    public void SkipGuideBtnShowDelay(object sender, ZREventArgs args)
    {
        if (SkipGuideBtn is { IsDestroyed: false } button) button.GameObject.SetActive(true);
        DisposeTimer();
    }

    private void OnSkipPressed()
    {
        if (SkipGuideBtn == null) return;
        SkipGuideBtn.Enabled = true;
        uint cruxStep = m_SkipCruxStep;
        var call = m_SkipCall;
        CommonVariable.Press(SkipGuideBtn, () =>
        {
            // one press per arming: the button hides and forgets its key step, since a second press would end the
            // part already ended and send its requests again (the first promotion's skip would ask for the promotion again)
            Disarm();
            OnSkipGuideClick(cruxStep);
            call?.Invoke();
        });
    }

    private void Disarm()
    {
        DisposeTimer();
        m_SkipCruxStep = 0;
        m_SkipCall = null;
        if (SkipGuideBtn is { IsDestroyed: false } button)
        {
            button.OnClick.RemoveAllListeners();
            button.GameObject.SetActive(false);
        }
    }

    private void DisposeTimer()
    {
        if (m_SkipGuideBtnShowDelayTimer == null) return;
        m_SkipGuideBtnShowDelayTimer.removeEventListener(ZREventDispatchType.EVENT_TIMER, SkipGuideBtnShowDelay);
        m_SkipGuideBtnShowDelayTimer.Stop();
        m_SkipGuideBtnShowDelayTimer.ReSet();
        m_SkipGuideBtnShowDelayTimer.Dispose();
        m_SkipGuideBtnShowDelayTimer = null;
    }

    /// <summary>Ends the guided part of a key step as that step asks, then reports it finished.</summary>
    public void OnSkipGuideClick(uint cruxStep)
    {
        if (UserInfo.Instance.Gender is not (emSexType.Male or emSexType.Female)) return;
        try
        {
            Skip(cruxStep);
            CmdGuideProgressMessageDataRequest.Instance.Send(cruxStep, true);
            SetSkipGuideParent(null);
        }
        catch (Exception e)
        {
            EndGuide();
            CmdGuideProgressMessageDataRequest.Instance.Send(cruxStep, true);
            GameDebugLog.LogError(e.Message);
        }
    }

    private static void EndGuide()
    {
        GuideSystem.Instance.FinishGuide();
        GuideMaskTools.ShutGuide();
    }

    private static bool InStage(EnumStageType type) => StageManager.Instance.CurStage?.SceneType == type;

    private static DialogNoviceGuideData Chain => ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>();

    private static void HideTopBarAndBusy()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogPublicUI>()) ZRUIHelper.Instance.GetInstance<DialogPublicUI>().ShowDlg(false);
        Chain.IsNovGuide = true;
    }

    private static void Skip(uint cruxStep)
    {
        switch (cruxStep)
        {
            case DialogNoviceGuideData.GuideStrengthStepId:
                EndGuide();
                HideTopBarAndBusy();
                ZRNavigationSystem.Instance.ShowAllDlgFalseExMain();
                break;
            case LevelBattleKeyStepId:
                EndGuide();
                if (!InStage(EnumStageType.MAIN_SCENE)) break;
                DialogNoviceGuideData.SendBattleStart(LevelGuideChapter, LevelGuideLevel);
                CommonVariable.S_TurnMainType = TurnMainType.Level;
                break;
            case LevelBattleOverKeyStepId or DialogNoviceGuideData.GuideBattleWithGuGuStepId:
                if (!InStage(EnumStageType.BATTLE_SCENE)) break;
                var battle = BattleManager.Instance;
                if (battle.IsBattleOverShown)
                {
                    EndGuide();
                    battle.BattleOver(CombatFinishReason.FriendWin);
                    battle.HideBattleOver();
                }
                else if (battle.IsBattleShown && !battle.IsCombatOver)
                {
                    battle.CombatManualOperation();
                }
                break;
            case FirstBattleKeyStepId:
                if (!BattleManager.Instance.IsCombatOver) BattleManager.Instance.CombatManualOperation();
                break;
            case DialogNoviceGuideData.GuideFirstTalkAfterKeyStepId:
                if (!InStage(EnumStageType.BATTLE_SCENE)) break;
                DialogueHelper.ShutDialogue();
                BattleManager.Instance.BattleOver(CombatFinishReason.FriendWin);
                break;
            case PrologueTalkKeyStepId:
                DialogueHelper.ShutDialogue();
                MainDlg.Show();
                break;
            case DialogNoviceGuideData.GuideDrawStepId:
                GuideSystem.Instance.FinishGuide();
                BagScreens.CloseDrawResult();
                HideTopBarAndBusy();
                ZRNavigationSystem.Instance.ShowAllDlgFalseExMain();
                break;
            case DialogNoviceGuideData.GuideEmbattleStepId or DialogNoviceGuideData.GuideClothStoreStepId or FunctionsKeyStepId:
                EndGuide();
                HideTopBarAndBusy();
                ZRNavigationSystem.Instance.ShowAllDlgFalseExShowMain();
                break;
            case DialogNoviceGuideData.GuideTalkWithYaHuanStepId or DialogNoviceGuideData.GuideOfficalTalkStepId:
                DialogueHelper.ShutDialogue();
                break;
            case OfficialPromotionKeyStepId:
                ClientContext.Send(CmdPromoteOfficialForSkipGuideToLs.Instance.Writer());
                EndGuide();
                ZRDataSubjectManager.Instance.GetData<DialogCourtData>().SetDialogBuilding(DialogBuilding.OfficialBuilding);
                OfficialWordOfEmperorDlg.Show(FirstPost);
                break;
            case FirstBattleOverKeyStepId:
                if (InStage(EnumStageType.BATTLE_SCENE) && BattleManager.Instance.IsCombatOver && !GuideSystem.Instance.GetGuideCruxStepIsFinish(FirstBattleGuide))
                    Chain.FirstBattleOverGuideTwo();
                break;
            case AdventureKeyStepId:
                ZRDataSubjectManager.Instance.GetData<DialogAdventureData>().TriggerInitAdventure();
                EndGuide();
                break;
            case PresentFlowerKeyStepId:
                EndGuide();
                FlowerScreens.ClearPresentFlowerFriends();
                break;
            default:
                EndGuide();
                break;
        }
    }

    public override void OnDestroy() => DisposeTimer();
}
