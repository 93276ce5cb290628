/*
 * Draws the arena screen and carries a challenge from the button press to the battle request. Init
 * binds the controls and subscribes to three kinds of data, and OnDataChange hands their changes
 * to OnArena, RefreshArenaIntegrate or OnRank. RefreshUi fills the standing and asks for opponents
 * around the player's own rank; an updated list rebuilds the rows through RefreshEnemy.
 * TryChallenge keeps the pressed row in m_CurAreaItem, which the handlers of both check replies
 * read before Challenge sends the battle request. The control fields are null until Init has run,
 * so it must come first.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The arena: the player's standing (challenges left, arena points, line-up power, own place), five
/// opponents of nearby place with their dressed models, the cool-down after a challenge with its paid
/// end, buying challenges, and the board, reward and exchange buttons. A challenge runs two server
/// checks and then starts the arena battle.
/// </summary>
public sealed partial class DialogArena : ZRUIDialogBase, ZRUIObserver
{
    public const uint MoneyItem = 500000, ChallengeLevel = 1100000, MinutePriceConstant = 10054, PlusPriceConstant = 11023, DefaultPlusPrice = 10;
    public const uint BoardFunction = 10011;
    public const int OpponentCount = 5;
    /// <summary>
    /// Shown as it stands in the own-rank text when the rank data holds no entry for the player.
    /// </summary>
    public const string NoRank = "1001";
    public const float RefreshDelay = 0.18f, ShieldSeconds = 1.0f, DigitWidth = 16f, PlaceOffset = 50f;

    /// <summary>The five opponent slots, left to right.</summary>
    public static readonly ImmutableArray<Vector3> vectorArr =
    [
        new(88, -160, 0), new(450, -90, 0), new(810, -30, 0), new(1180, -90, 0), new(1550, -160, 0),
    ];

    /// <summary>
    /// Index i here is the row on slot vectorArr[i]. The list is emptied on hiding and refilled by
    /// RefreshEnemy.
    /// </summary>
    private readonly List<ArenaItem> m_ListAreaItem = new();
    /// <summary>
    /// Null until a challenge passes the local checks in TryChallenge. OnHolderChecked may point it
    /// at another row with the opponent's uid.
    /// </summary>
    private ArenaItem? m_CurAreaItem;
    public uint MoneyID = MoneyItem;
    public uint MoneyCount;
    private CountDownTools? DateCountDownTools;
    private bool m_CountDownHooked;

    private Button rankBtn = null!, rewardBtn = null!, shopBtn = null!, speedUpBtn = null!, plusBtn = null!;
    private Text battleLevelTxt = null!, integralTxt = null!, myRankTxt = null!, surplusTxt = null!, coolingTxt = null!;
    private GameObject coolingPanel = null!;
    private ZRUIListView listView = null!;
    private GameObject areaItem = null!;
    private RectTransform arenaIcon = null!, arenaPlus = null!;
    private DialogPublicUI? publicUi;
    private int m_RemainBeforeBuy = -1;

    /// <summary>
    /// Looked up at each use, so the screen holds no copy of the counts and times that other code
    /// updates.
    /// </summary>
    private static DialogArenaData ArenaData => ZRDataSubjectManager.Instance.GetData<DialogArenaData>();
    private static DialogRankData RankData => ZRDataSubjectManager.Instance.GetData<DialogRankData>();

    /// <summary>The opponent rows in slot order.</summary>
    public IReadOnlyList<ArenaItem> Rows => m_ListAreaItem;

    /// <summary>The row whose challenge is under way.</summary>
    public ArenaItem? CurrentItem => m_CurAreaItem;

    public bool CoolingShown => coolingPanel.ActiveSelf;

    public string CoolingText => coolingTxt.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Clicks("Button_CloseWindow", OnButton_closeClick);
        rankBtn = Clicks("Button_LeaderBoard", OnButton_RankClick);
        rewardBtn = Clicks("Button_AwardReview", OnButton_RewardClick);
        shopBtn = Clicks("Button_ConvertAward", OnButton_ShopClick);
        speedUpBtn = Clicks("BattleCoolingSpeedUpButton", OnBattleCoolingSpeedUpButtonClick);
        plusBtn = Clicks("ArenaPlus", OnButton_ArenaPlusClick);
        battleLevelTxt = Ctrl<ZRUIText>("Text_MyBattleLevelNum").text;
        integralTxt = Ctrl<ZRUIText>("Text_ArenaIntegralNum").text;
        myRankTxt = Ctrl<ZRUIText>("Text_MyRankNum").text;
        surplusTxt = Ctrl<ZRUIText>("Text_SurplusNum").text;
        coolingPanel = Ctrl<ZRUIImage>("BattleCoolingBgImage").GameObject;
        coolingTxt = Ctrl<ZRUIText>("Text_BattleCoolingText").text;
        listView = Ctrl<ZRUIListView>("ListView_01");
        areaItem = Child(listView, "AreaItem").GameObject;
        arenaIcon = Ctrl<ZRUIImage>("ArenaIcon").image.Transform;
        arenaPlus = plusBtn.Transform;

        // Each subscription here needs its matching removal in OnDestory, otherwise the data
        // manager would go on calling a destroyed dialog.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ARENA, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.RANK, this);
        coolingPanel.SetActive(false);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Hiding empties the row list too, so the next show starts without rows until
            // RefreshEnemy runs again.
            listView.GameObject.SetActive(false);
            m_ListAreaItem.Clear();
            // Drops a RefreshEnemyList still waiting out its delay; it would otherwise switch the
            // list view back on after the hide.
            StopAllCoroutines();
            ChangeSkinSystem.Instance.Clear(true);
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ArenaChallenge, 0, false, TaskTargrType.KILLMONSTER);
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().AddRecordSecondDialog(this);
        // The last sibling is drawn over the others, which brings the arena in front of dialogs
        // under the same parent.
        Transform.SetAsLastSibling();
        UpdatePublicUi();
        ArenaCoolingEventCmd(DialogArenaData.ArenaDataType.REFRESHARENACOOLINGENDTIME);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ARENA, true);
    }

    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ARENA, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.UPDATE_MONEY, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.RANK, this);
        ZRUIHelper.Instance.RemoveInstance<DialogArena>();
        GameObject.Destroy(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The meaning of type depends on the data type: the same number is cast to ArenaDataType
        // for arena changes and to RankCmdType for rank changes. Money changes ignore both type
        // and payload.
        switch (eventData.dataType)
        {
            case ZRDataType.ARENA:
                OnArena((DialogArenaData.ArenaDataType)type, obj);
                break;
            case ZRDataType.UPDATE_MONEY:
                RefreshArenaIntegrate();
                break;
            case ZRDataType.RANK:
                OnRank((RankCmdType)type, obj);
                break;
        }
    }

    private void OnArena(DialogArenaData.ArenaDataType type, object? obj)
    {
        switch (type)
        {
            case DialogArenaData.ArenaDataType.ARENAFREQUENCYREFRESH:
                RefreshFrequency();
                PurchaseAnswered();
                break;
            // These four changes share one handler because each must bring a timer record. A null
            // or differently typed payload fails the pattern, is logged and leaves the cool-down
            // display as it was.
            case DialogArenaData.ArenaDataType.TAKE_ARENACOOLING_START or DialogArenaData.ArenaDataType.REFRESHARENACOOLINGENDTIME
                or DialogArenaData.ArenaDataType.TAKE_ARENACOOLING_END or DialogArenaData.ArenaDataType.SPEEDUP_ARENACOOLING:
                if (obj is DialogArenaData.ArenaCoolingTimerInfoData record) RefreshArenaCoolingEvent(record);
                else GameDebugLog.LogError(DialogArenaData.BadRecordLog);
                break;
        }
    }

    private void OnRank(RankCmdType type, object? obj)
    {
        switch (type)
        {
            case RankCmdType.UPDATEARENAROLELIST:
                // a list that arrives while the arena is hidden (a battle) is laid out at once
                if (IsActiveAndEnabled) StartCoroutine(RefreshEnemyList());
                else RefreshEnemy();
                break;
            // The type test is part of the case, so a check reply with a null or foreign payload
            // matches nothing and is dropped without a log.
            case RankCmdType.CheckArenaIsChallenge when obj is ResponseCheckArenaIsChallenge busy:
                OnBusyChecked(busy);
                break;
            case RankCmdType.CheckArenaChallenge when obj is ResponseCheckArenaChallenge holder:
                OnHolderChecked(holder);
                break;
        }
    }

    // ---- standing ----

    /// <summary>The standing, and the opponents around the own place when the player has one.</summary>
    public void RefreshUi()
    {
        RefreshFrequency();
        RefreshArenaIntegrate();
        battleLevelTxt.Content = N(UserInfo.Instance.EmbattleCombatPower);
        // Only a ranked player sends the request, because the server is asked for opponents around
        // that rank. Without a rank the existing rows stay untouched.
        if (RankData.TryGetOwnRankData(DialogRankData.ArenaBoard, out var own))
        {
            myRankTxt.Content = own!.Ranking.ToString(CultureInfo.InvariantCulture);
            ClientContext.Send(CmdUpdateArenaRoleRequestData.Instance.Writer(own.Ranking, OpponentCount));
        }
        else
        {
            myRankTxt.Content = NoRank;
        }
    }

    public void RefreshFrequency()
    {
        // The text is set before FollowText, which measures its current length; the other order
        // would place the mark by the old number.
        surplusTxt.Content = ArenaData.m_remainTime.ToString(CultureInfo.InvariantCulture);
        FollowText(arenaPlus, surplusTxt);
    }

    public void RefreshArenaIntegrate()
    {
        integralTxt.Content = N(UserInfo.Instance.ArenaIntegrate);
        FollowText(arenaIcon, integralTxt);
    }

    /// <summary>Puts the mark after the text: 16 units a character from the text's x, less 50.</summary>
    private static void FollowText(RectTransform mark, Text text)
    {
        // Only x moves. With a text of 4 characters at x 100, the mark goes to 16 * 4 + 100 - 50 =
        // 114, and a fifth character would push it to 130.
        var p = mark.LocalPosition;
        mark.LocalPosition = new Vector3(DigitWidth * text.Content.Length + text.Transform.LocalPosition.X - PlaceOffset, p.Y, p.Z);
    }

    // ---- opponents ----

    private System.Collections.IEnumerator RefreshEnemyList()
    {
        yield return new WaitForSeconds(RefreshDelay);
        RefreshEnemy();
    }

    /// <summary>One row per opponent (at most five), in the list's order, each on its slot.</summary>
    public void RefreshEnemy()
    {
        // The view and m_ListAreaItem are emptied together, so that no row from the previous list
        // can still be shielded or found by uid.
        listView.RemoveAll();
        m_ListAreaItem.Clear();
        listView.GameObject.SetActive(true);
        var enemies = RankData.ListArenaEnemy;
        // Stops at the shorter of the two: 7 enemies give 5 rows, 3 give 3, and an empty list
        // gives none while the view stays switched on.
        for (int i = 0; i < enemies.Count && i < vectorArr.Length; i++)
        {
            var row = listView.AddItemForUnReUse<ArenaItem>(areaItem);
            row.SetInfo(enemies[i], i);
            row.Transform.LocalPosition = vectorArr[i];
            m_ListAreaItem.Add(row);
        }
        // The rows sit on fixed slots, so sideways scrolling is turned off where the view has a
        // ScrollRect.
        if (listView.GetComponent<ScrollRect>() is { } scroll) scroll.Horizontal = false;
    }

    // ---- a challenge ----

    /// <summary>The row's challenge after its press: refused with a tip, or the first check sent.</summary>
    public void TryChallenge(ArenaItem row)
    {
        // The attempts are tested before the cool-down, so a player with neither sees only the tip
        // that today's attempts are used up. Both tests use local data and send nothing.
        if (ArenaData.m_remainTime == 0)
        {
            TipManager.Instance.ShowTip("今日次数已用完");
            return;
        }
        // An end time of 0 means that no cool-down is running; any other value refuses the
        // challenge.
        if (ArenaData.ArenaCoolingEndTime != 0)
        {
            TipManager.Instance.ShowTip("冷却时间未结束");
            return;
        }
        // Shields every row and not just the pressed one, since m_CurAreaItem holds a single
        // challenge and a press on another row would replace it while the checks are under way.
        ShieldAllChallenge();
        m_CurAreaItem = row;
        // Needs a row whose m_data is set, as the opponent's uid is read from it without a null
        // test.
        RequestCheckArenaIsChallenge.Instance.Send(row.m_data!.RoleUid);
    }

    public void ShieldAllChallenge()
    {
        foreach (var row in m_ListAreaItem) row.ShieldChallengeBtn();
    }

    private void OnBusyChecked(ResponseCheckArenaIsChallenge busy)
    {
        // A busy opponent ends the challenge here with a tip; the second check is not sent.
        if (busy.IsChallenge)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(11704));
            return;
        }
        // The uid and ranking come from the stored row, not from the reply. The ranking goes along
        // so the server can tell whether that place has changed hands.
        if (m_CurAreaItem?.m_data is { } data) RequestCheckArenaChallenge.Instance.Send(data.RoleUid, data.Ranking);
    }

    private void OnHolderChecked(ResponseCheckArenaChallenge holder)
    {
        // When the place has a new holder, the battle goes ahead against the player named in the
        // reply, after a tip, and the row's own data is not used.
        if (holder.IsChange)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(11687));
            Challenge(holder.OtherUid, holder.OtherName);
            return;
        }
        // The rows may have been rebuilt since the press, so the opponent is looked up again by
        // uid. If no row matches, the stored one is kept.
        m_CurAreaItem = m_ListAreaItem.FirstOrDefault(r => r.m_data?.RoleUid == holder.OtherUid) ?? m_CurAreaItem;
        if (m_CurAreaItem?.m_data is { } data) Challenge(data.RoleUid, data.RoleName);
    }

    /// <summary>Starts the arena battle against the opponent; the battle returns to where the arena was opened from.</summary>
    public void Challenge(string otherUid, string otherName)
    {
        GameDebugLog.Log(otherUid);
        var ui = ZRUIHelper.Instance;
        // The first match wins: an open task screen comes before the strong one, and the court is
        // the fallback. It is set before the request goes out, so the return target is in place
        // when the battle begins.
        CommonVariable.S_TurnMainType = TaskScreens.TaskShown ? TurnMainType.TaskArena
            : GuideScreens.StrongShown ? TurnMainType.StrongArena : TurnMainType.CourtArena;
        var user = UserInfo.Instance;
        // The same level id fills both level arguments, and a missing own id or name is sent as an
        // empty string.
        ClientContext.Send(CmdBattleStartMessageDataRequest.Instance.Writer(ChallengeLevel, ChallengeLevel, BattleType.Pvp, BattleSite.HomeCourt,
            user.dwUserOnlyId ?? string.Empty, otherUid, BattleSign.Arena, user.strName ?? string.Empty, otherName));
    }

    /// <summary>
    /// Writes plain digits without group separators. FollowText counts characters, so 12000 gives 5
    /// of them, or 80 units.
    /// </summary>
    private static string N(uint value) => value.ToString(CultureInfo.InvariantCulture);
}
