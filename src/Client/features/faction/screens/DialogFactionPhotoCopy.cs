/*
 * Runs the faction dungeon dialog as a chain of requests and replies. ShowDlg asks for the dungeon
 * data, and OnDataChange receives each reply and either rebuilds the rows, shows a tip or sends
 * the next request. A challenge passes through two replies before StartBattle: the first grants
 * the attempt, the second confirms the boss's hit points; a bribe follows the same two steps and
 * ends in a final bribe message. The steps are tied together by optionBossId, which the boss rows
 * set when selected, and by the last dungeon data held in dialogFactionData.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The faction dungeon: the boss rows, the selected boss's model and hit-point bar, the role's bribes and challenges of the
/// day, and the bribe, challenge, reset and return buttons. The server decides every request; a granted challenge asks for the
/// boss's monster hit points and starts the faction battle, which returns here.
/// </summary>
public sealed partial class DialogFactionPhotoCopy : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// The uint text and tip constants are language table ids, resolved through GetContent or
    /// ReplaceWord at the point of use.
    /// </summary>
    public const uint HeadLineText = 10403, BriberyLabel = 10412, ChallengeLabel = 10413, ResetLabel = 10409, ResetHintLabel = 10410;
    public const uint ConfirmText = 10071, CancelText = 10072, TitleText = 10222, BriberyConfirm = 11579, ResetConfirm = 10913, ResetOk = 10225, ResetCancel = 10226;
    public const uint NotOpenTip = 11577, BriberyDeadTip = 11578, ChallengeDeadTip = 11757, NoRightTip = 10697, AliveTip = 11580;
    public const uint ChallengeUsedTip = 10266, BriberyUsedTip = 11575, GoldShortTip = 11169, ContributionShortTip = 11576;
    /// <summary>
    /// Keys into the constant table for the daily limits, shown after the slash in the two
    /// counters.
    /// </summary>
    public const uint ChallengeLimitConstant = 10049, BriberyLimitConstant = 10070;
    /// <summary>
    /// These two tips are shown as written, while the other tips go through the language table.
    /// </summary>
    public const string ChallengeDeadHpTip = "当前挑战Boss已死亡，请重新选择Boss进行挑战！", BriberyDeadHpTip = "当前挑战Boss已死亡，请重新选择Boss进行结交！";
    public const uint ViceLeaderPost = 1002, LeaderPost = 1003, DungeonBuildId = 3;
    /// <summary>
    /// Zero-based index into the faction's building list, so 2 is the third entry. It is separate
    /// from DungeonBuildId, which matches the buildId column of the building table.
    /// </summary>
    public const int DungeonBuildPosition = 2;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    /// <summary>
    /// Button shield time in seconds, also used by the boss rows.
    /// </summary>
    public const float Shield = 0.5f;
    public const byte BattleActionType = 5;
    public const string BattleAction = "0+306";
    public static readonly Vector2 CurtainLeftAt = new(-877f, 423.2f), CurtainRightAt = new(868.5f, 426.5f), ModelAt = new(-20f, -325f);

    /// <summary>
    /// Set by the row being selected. The click checks read it, and so do the reply handlers when
    /// they send the next request or look up the battle, so it has to name the intended boss
    /// through the whole exchange.
    /// </summary>
    public uint optionBossId;
    /// <summary>
    /// Rows in the server's order, kept in step with the list view by UpdateFactionCopy.
    /// </summary>
    public readonly List<ListViewFactionCopyBossPrefab> m_factionBossList = new();
    private DialogFactionData dialogFactionData = null!;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    private string confirmStr = "", cancelStr = "";
    private GameObject m_HaremStrategyPanel = null!, f_factionCopyBossObj = null!, monsterModeTex = null!;
    private Button PhotocopyButton_Return = null!, ChallengeBtn = null!, facCopyResetBtn = null!;
    private ZRUIListView factionCopyBossList = null!;
    private Image hpSlide = null!;
    private Text text_hpValue = null!, Text_Bribery = null!, Text_Challenge = null!;

    public (string Hp, float Fill, string Bribery, string Challenge) Shown => (text_hpValue.Content, hpSlide.FillAmount, Text_Bribery.Content, Text_Challenge.Content);

    /// <summary>The holder the selected boss's model is built under.</summary>
    public GameObject ModelHolder => monsterModeTex;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
        // Subscribes after the controls and dialogFactionData are set, since OnDataChange uses
        // both.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, this);
        InitLanguage();
    }

    private void InitCtrl()
    {
        m_HaremStrategyPanel = Ctrl<ZRUIPanel>("m_HaremStrategyPanel").GameObject;
        PhotocopyButton_Return = Clicks("PhotocopyButton_Return", OnClickReturnBtn);
        factionCopyBossList = Ctrl<ZRUIListView>("FactionMonsterListView");
        f_factionCopyBossObj = Child(factionCopyBossList, "FactionMonsterObj").GameObject;
        // Serves as the template for the boss rows and stays hidden; each row's Init switches its
        // own copy on.
        f_factionCopyBossObj.SetActive(false);
        monsterModeTex = GameObject.Transform.Find("m_HaremStrategyPanel/MonsterModeBG/MonsterModeTex")!.GameObject;
        hpSlide = Ctrl<ZRUIImage>("hpSlide").image;
        text_hpValue = Ctrl<ZRUIText>("text_hpValue").text;
        // The shield is given at registration here, whereas the challenge and reset buttons pass
        // it to Press inside their handlers.
        Presses("BriberyBtn", OnClickBriberyBtn, shieldSeconds: Shield);
        ChallengeBtn = Clicks("ChallengeBtn", OnClickChallengeBtn);
        Text_Bribery = Ctrl<ZRUIText>("Text_Bribery").text;
        Text_Challenge = Ctrl<ZRUIText>("Text_Challenge").text;
        facCopyResetBtn = Clicks("TrialResetBtn", OnClickResetCopy);
    }

    private void InitLanguage()
    {
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("Text_HeadLine").text.Content = lang.GetContent(HeadLineText);
        Ctrl<ZRUIText>("Text_BriberyLanguage").text.Content = lang.GetContent(BriberyLabel);
        Ctrl<ZRUIText>("Text_ChallengeLanguage").text.Content = lang.GetContent(ChallengeLabel);
        Ctrl<ZRUIText>("TrialResetLanguage").text.Content = lang.GetContent(ResetLabel);
        Ctrl<ZRUIText>("TrialUpGradetLanguage").text.Content = lang.GetContent(ResetHintLabel);
        confirmStr = lang.GetContent(ConfirmText);
        cancelStr = lang.GetContent(CancelText);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            // The base call that hides the dialog is handed to the closing animation as its
            // callback. Hiding directly would cut the animation off.
            PanelTweenManager.Instance.PlayClosePopUp(m_HaremStrategyPanel, () => base.ShowDlg(false));
            dialogUISkeletonAnim?.Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            // Destroys the selected boss's model too; the row notices through IsDestroyed and
            // makes a new one at the next selection.
            monsterModeTex.DestroyAllChilds(true);
            return;
        }
        base.ShowDlg(true);
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.FactionLevel, 0, false, TaskTargrType.KILLMONSTER);
        Transform.SetAsLastSibling();
        // The rows are built when the reply reaches OnDataChange. Until then a reopened dialog
        // still holds the rows of the last visit.
        ClientContext.Send(GetFactionPhotoCopyDataSend.Instance.Writer());
        factionCopyBossList.SetViewPosition(0);
        InitOptionObj();
        UpdateUiSkeletonAnim();
        PanelTweenManager.Instance.PlayOpenPopUp(m_HaremStrategyPanel);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FACTIONPHOTOCOPY, true);
    }

    /// <summary>
    /// Clears the frames alone; optionBossId, the hit-point text and the bar keep their values
    /// until a row is selected.
    /// </summary>
    public void InitOptionObj()
    {
        foreach (var row in m_factionBossList) row.Select(false);
    }

    private void UpdateUiSkeletonAnim()
    {
        FactionCurtains.Add(ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim), GameObject, m_HaremStrategyPanel.GetComponent<RectTransform>()!, CurtainLeft, CurtainLeftAt, CurtainRight, CurtainRightAt);
        // Done after the curtains are added, so that the return button is drawn over its siblings.
        PhotocopyButton_Return.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Handles faction data changes by type. Each case also tests its payload, so a reply with an
    /// unexpected or null payload matches no case and is ignored, as are result values without a
    /// branch.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (GameObject.IsDestroyed || eventData.dataType != ZRDataType.FACTIONS) return;
        var lang = LanguageTableManager.Instance;
        switch ((DialogFactionsDataType)type)
        {
            // The rows are read from the shared faction data, not from the payload passed in.
            case DialogFactionsDataType.FactionCopyData when dialogFactionData.factionCopyData is { } data:
                UpdateFactionCopy(data);
                break;
            case DialogFactionsDataType.FactionCopyChallenge when obj is ResultType r:
                // A granted attempt does not start the battle yet: the boss's monster group is
                // requested first, and the answer arrives as FactionCopyChallengeHpTest.
                if (r == ResultType.SUCCEED) ClientContext.Send(CmdSendUpdateMonsterGroupToLs.Instance.Writer(optionBossId));
                else if (r == ResultType.FAILURE) TipManager.Instance.ShowTip(lang.GetContent(ChallengeUsedTip));
                break;
            case DialogFactionsDataType.FactionCopyBribery when obj is BriberyResultType r:
                // Same pattern as the challenge: the hit-point answer arrives as
                // FactionCopyBriberyHpTest, and that case sends the final bribe message.
                if (r == BriberyResultType.SUCCEED) ClientContext.Send(CmdSendUpdateMonsterGroupBriberyToLs.Instance.Writer(optionBossId));
                else if (r == BriberyResultType.COUNTNOTENOUGH) TipManager.Instance.ShowTip(lang.GetContent(BriberyUsedTip));
                else if (r == BriberyResultType.GOLDNOTENOUGH) TipManager.Instance.ShowTip(lang.GetContent(GoldShortTip));
                break;
            case DialogFactionsDataType.FactionCopyReset when obj is ResetResultType r:
                // Only refusals are reported here; a successful reset shows no tip.
                if (r == ResetResultType.AUTHORITYNOTENOUGH) TipManager.Instance.ShowTip(lang.GetContent(NoRightTip));
                else if (r == ResetResultType.FACTIONEXPNOTENOUGH) TipManager.Instance.ShowTip(lang.GetContent(ContributionShortTip));
                break;
            case DialogFactionsDataType.FactionCopyChallengeHpTest when obj is ResultType r:
                // Failure means the boss died in the meantime, for instance at another member's
                // hands, so the player is told to choose again.
                if (r == ResultType.SUCCEED) StartBattle();
                else if (r == ResultType.FAILURE) TipManager.Instance.ShowTip(ChallengeDeadHpTip);
                break;
            case DialogFactionsDataType.FactionCopyBriberyHpTest when obj is ResultType r:
                if (r == ResultType.SUCCEED) ClientContext.Send(CmdSendLsBriberyBoss.Instance.Writer());
                else if (r == ResultType.FAILURE) TipManager.Instance.ShowTip(BriberyDeadHpTip);
                break;
        }
    }

    /// <summary>Rebuilds the rows in the server's order; every open boss is selected in turn, so the last one stays selected.</summary>
    public void UpdateFactionCopy(GetFactionPhotoCopyDataReader factionCopyData)
    {
        // Both collections are emptied together. Leaving old entries in m_factionBossList would
        // make selection and the reset check work on removed rows.
        factionCopyBossList.RemoveAll();
        m_factionBossList.Clear();
        var lang = LanguageTableManager.Instance;
        foreach (var boss in factionCopyData.p_FactionBossList)
        {
            var row = factionCopyBossList.AddItemForUnReUse<ListViewFactionCopyBossPrefab>(f_factionCopyBossObj);
            row.UpdateFactionCopyItem(boss);
            // Added before the selection below, which walks this list to clear the frames of
            // earlier rows.
            m_factionBossList.Add(row);
            if (boss.isBossChallenge)
            {
                row.Select(true);
                row.StateText = lang.GetContent(ListViewFactionCopyBossPrefab.OpenText);
                // Needs the row filled first, as it passes the row's hit points to ShowSelected
                // and builds the model from its table row.
                row.UpdateDialogFactionPhCopyAfterClick();
            }
            else
            {
                row.Select(false);
                row.StateText = lang.GetContent(ListViewFactionCopyBossPrefab.WaitingText);
            }
        }
        // Lays the rows out once, after the last one has been added.
        factionCopyBossList.RePostionForUnReUse();
        var consts = ConstTableManager.Instance;
        // Used count over limit: 2 bribes with a limit of 5 read 2/5. The challenge counter below
        // is built the same way.
        Text_Bribery.Content = string.Create(CultureInfo.InvariantCulture, $"{factionCopyData.playerMakeFriNum}/{consts.GetUintValue(BriberyLimitConstant)}");
        Text_Challenge.Content = string.Create(CultureInfo.InvariantCulture, $"{factionCopyData.playerChallengeNum}/{consts.GetUintValue(ChallengeLimitConstant)}");
    }

    /// <summary>The selected boss's hit points (format "#", so nothing for 0) and its bar.</summary>
    internal void ShowSelected(float bossHp, float bossInitHp)
    {
        // The format also rounds to whole points, so 1234.6 reads 1235 and 0.4 reads as nothing.
        text_hpValue.Content = bossHp.ToString("#", CultureInfo.InvariantCulture);
        hpSlide.FillAmount = ListViewFactionCopyBossPrefab.Share(bossHp, bossInitHp);
    }

    /// <summary>
    /// Searches the last dungeon data received. The result is null before the first reply or when
    /// no entry has the selected id.
    /// </summary>
    private FactionPhotoCopyData? SelectedBoss() => dialogFactionData.factionCopyData?.p_FactionBossList.FirstOrDefault(b => b.bossId == optionBossId);

    /// <summary>Whether the chosen boss is not open or already felled; either shows its tip.</summary>
    private bool BossClosed(uint deadTip)
    {
        // With no matching entry there is nothing to judge: no tip is shown and the caller carries
        // on.
        if (SelectedBoss() is not { } boss) return false;
        // Being open is tested first, so a boss that is both unopened and at 0 hit points gives
        // NotOpenTip, not the dead tip.
        uint? tip = !boss.isBossChallenge ? NotOpenTip : boss.bossCurHp <= 0 ? deadTip : null;
        if (tip is { } t) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(t));
        return tip != null;
    }

    /// <summary>
    /// Checks the selected boss and asks for confirmation with the gold price from its table row.
    /// Nothing is sent until OnConfirm, and without a table row there is no price, so no question
    /// appears.
    /// </summary>
    private void OnClickBriberyBtn()
    {
        if (dialogFactionData.factionCopyData == null) return;
        var lang = LanguageTableManager.Instance;
        if (BossClosed(BriberyDeadTip)) return;
        if (!FactionPhotoCopyTableManager.Instance.TryGetValue(optionBossId, out var row) || row == null) return;
        MsgDlg.Show(lang.GetContent(TitleText), lang.ReplaceWord(BriberyConfirm, row.perDrawOverSpendGold.ToString(CultureInfo.InvariantCulture)),
            OnConfirm, OnCancel, OnHide, confirmStr, cancelStr);
    }

    /// <summary>
    /// Sends the first bribe request. It carries no boss id; the id follows in the request sent
    /// from OnDataChange when this one succeeds.
    /// </summary>
    private void OnConfirm()
    {
        ClientContext.Send(CmdSendBriberyBossMessage.Instance.Writer());
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_PhotoReturn);
    }

    private static void OnCancel() => MsgDlg.Hide();

    private static void OnHide() => MsgDlg.Hide();

    /// <summary>
    /// Asks the server for a challenge attempt if the dungeon data has arrived and the boss is open
    /// and alive. The battle itself starts later, from OnDataChange.
    /// </summary>
    private void OnClickChallengeBtn()
    {
        CommonVariable.Press(ChallengeBtn, () =>
        {
            if (dialogFactionData.factionCopyData == null) return;
            var lang = LanguageTableManager.Instance;
            if (BossClosed(ChallengeDeadTip)) return;
            ClientContext.Send(CmdSendStartChallengeBossMessage.Instance.Writer());
        }, shieldSeconds: Shield);
        // Stands outside the pressed action, so the sound does not depend on the checks passing.
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_PhotoReturn);
    }

    /// <summary>What a reset costs: the dungeon building's row at the level of the faction's third building; a missing entry or row costs 0.</summary>
    public static uint ResetCost(FactionMainInterFaceData? faction)
    {
        var builds = faction?.p_FactionBuildList;
        // Index 2 needs at least three buildings. A null or shorter list gives grade 0, which is
        // still looked up in the table.
        uint grade = builds != null && builds.Count > DungeonBuildPosition ? builds[DungeonBuildPosition].buildGrade : 0;
        // For a third building of grade 4, this finds the row with buildId 3 and grade 4 and
        // returns its contribution cost.
        return FactionBuildTableManager.Instance.ObjectsSet.Values.FirstOrDefault(r => r.buildId == DungeonBuildId && r.grade == grade)?.factionCopyResetNeedContribution ?? 0;
    }

    /// <summary>
    /// Lets a leader or vice leader reset the dungeon once the listed bosses are dead, after a
    /// confirmation showing the cost. The server checks again and can still refuse for rank or
    /// contribution.
    /// </summary>
    private void OnClickResetCopy()
    {
        CommonVariable.Press(facCopyResetBtn, () =>
        {
            var lang = LanguageTableManager.Instance;
            if (UserInfo.Instance.PostId is not (ViceLeaderPost or LeaderPost))
            {
                TipManager.Instance.ShowTip(lang.GetContent(NoRightTip));
                return;
            }
            // Uses the hit points stored when the rows were last built. One living boss is enough
            // to stop the reset; an empty list passes.
            if (m_factionBossList.Any(r => r.bossHp > 0))
            {
                TipManager.Instance.ShowTip(lang.GetContent(AliveTip));
                return;
            }
            MsgDlg.Show(lang.GetContent(TitleText), lang.ReplaceWord(ResetConfirm, ResetCost(dialogFactionData.factionData).ToString(CultureInfo.InvariantCulture)),
                OnSureReset, OnCancelReset, OnCloseReset, lang.GetContent(ResetOk), lang.GetContent(ResetCancel));
        }, shieldSeconds: Shield);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_PhotoReturn);
    }

    /// <summary>
    /// The refusals this request can meet are reported by the FactionCopyReset case of
    /// OnDataChange.
    /// </summary>
    private static void OnSureReset() => ClientContext.Send(CmdSendResetCopyToLs.Instance.Writer());

    private static void OnCancelReset() => MsgDlg.Hide();

    private static void OnCloseReset() => MsgDlg.Hide();

    /// <summary>The faction battle on the selected boss's chapter and monster group; it comes back here.</summary>
    private void StartBattle()
    {
        CommonVariable.S_TurnMainType = TurnMainType.FactionCopy;
        // The table row supplies the chapter and monster group of the battle request; without it
        // the problem is logged and no battle is requested.
        if (!FactionPhotoCopyTableManager.Instance.TryGetValue(optionBossId, out var row) || row == null)
        {
            GameDebugLog.LogError("faction dungeon: no paixi_intance_data row for boss " + optionBossId.ToString(CultureInfo.InvariantCulture));
            return;
        }
        ClientContext.Send(CmdBattleStartMessageDataRequest.Instance.Writer(row.relativePass, row.relativeMonsters, BattleType.Faction, BattleSite.HomeCourt,
            "0", "0", BattleSign.None, string.Empty, string.Empty));
        NetworkEngine.Instance.RecordPlayerAction(BattleActionType, BattleAction);
    }

    private void OnClickReturnBtn()
    {
        // Goes back through the navigation record that ShowDlg added when the dialog opened.
        ZRNavigationSystem.Instance.Back(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_PhotoReturn);
    }

    private void RemoveAllListeners() => PhotocopyButton_Return.OnClick.RemoveAllListeners();

    public override void OnDestory()
    {
        base.OnDestory();
        RemoveAllListeners();
        ZRUIHelper.Instance.RemoveInstance<DialogFactionPhotoCopy>();
        // Ends the subscription made in Init, so later faction changes no longer reach this
        // dialog. The IsDestroyed test in OnDataChange covers a change that still arrives after
        // destruction.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, this);
        GameObject.Destroy(GameObject);
    }
}
