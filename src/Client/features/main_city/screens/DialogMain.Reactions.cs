/*
 * Turns the notices of the data models into changes on the main-city screen: red dots, entrances,
 * pop-ups, text refreshes and follow-up requests. OnDataChange is the way in for the types
 * subscribed in ObservedTypes; it picks a case by data type and change number, and hands player
 * notices to OnPlayerChange and proposal-list notices to OnKechienInitiatorListChange. Upgrade and
 * Navigate are steps of the show sequence in Open, in that order, and share the pending level-up
 * flag: the first opens the pop-up, the second holds back while the flag is set. A new case also
 * needs its data type in ObservedTypes, or that subscription brings it no notice.
 */
namespace Client;

public sealed partial class DialogMain
{
    public const uint WorldBossClosedTextId = 10781, PopularityTextId = 12147;

    /// <summary>The growth entrance, whose dot follows the growth claims.</summary>
    public const uint GrowingFunctionId = 10061;

    /// <summary>The tip button of each tip flag.</summary>
    private (MainTipType Type, Button Button)[] TipButtons =>
    [
        (MainTipType.Date, m_BtnDate), (MainTipType.GrowFlower, m_BtnGrowFlower), (MainTipType.ReceiveFlower, m_BtnReceiveFlower),
        (MainTipType.GrowVegetable, m_BtnGrowVegetable), (MainTipType.ReceiveVegetable, m_BtnReceiveVegetable), (MainTipType.CourtCat, m_BtnCourtCat),
    ];

    /// <summary>Reacts to a data model's notice: the data type is checked first, then the change kind.</summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData == null) return;
        // The change number is a plain int that each case reads through a different enum, so it
        // means something only together with the data type. A notice that matches no case, or
        // whose payload fails the case's type test, falls through without effect.
        switch (eventData.dataType)
        {
            // A bag change does not work out any dot here. It asks for the whole set again, and
            // the repaint is done by the UpdateAllMainRedDot case below.
            case ZRDataType.ITEM when type == (int)DialogBagDataType.BAGLIST:
                ClientContext.Send(CmdAllMainRedDotRequestData.Instance.CreateNewWriter());
                break;
            case ZRDataType.ACTIVITY when (DialogActivityDataType)type is DialogActivityDataType.WORLDBOSSCOUNTDOWNSTART or DialogActivityDataType.WORLDBOSSSTART or DialogActivityDataType.WORLDBOSSEND:
                RefreshWorldBossCountdown();
                break;
            // The growth dot, the three-day and gift entrances, the card marks, the sign-up notice and the
            // first-pay entrance follow states that arrive after the screen was laid out at entry; without
            // these the player sees the state from before until the screen is shown again.
            case ZRDataType.ACTIVITY when (DialogActivityDataType)type is DialogActivityDataType.GROWINGMAINREFRESH or DialogActivityDataType.GROWINGGETAWARDS:
                Prop_MainDlgManager.ShowSingleTypeRedDot(GrowingFunctionId, false, true);
                break;
            case ZRDataType.ACTIVITY when type == (int)DialogActivityDataType.THREE_DAY_TARGET:
                Prop_MainDlgManager.RefreshThreeDayTarget();
                Prop_MainDlgManager.ShowSingleTypeRedDot(MainDlgManager.ThreeTargetFunctionId, false, true);
                break;
            case ZRDataType.ACTIVITY when type == (int)DialogActivityDataType.PREFERENTGIFT_UPDATA:
                Prop_MainDlgManager.RefreshGiftEntrance();
                break;
            case ZRDataType.ACTIVITY when type == (int)DialogActivityDataType.UPDATA_CARDINFO:
                OpenVipTip();
                break;
            // The payload decides: true opens the boss screen, false shows text 10781, and
            // anything that is not a bool does neither.
            case ZRDataType.ACTIVITY when type == (int)DialogActivityDataType.ENTRY_WORLD_BOSS && obj is bool entered:
                if (entered) Entrances.Open("DialogWorldBoss");
                else TipManager.Instance.ShowTip(Language(WorldBossClosedTextId));
                break;
            case ZRDataType.TRIAL when type == (int)NoviceGuideNotice.CruxStep && obj is CruxStepGuide step:
                m_DialogNoviceGuidanceData.TriggerNextGuide(step.CruxStep, step.IsFinish);
                break;
            case ZRDataType.PLAYER:
                OnPlayerChange(type, obj);
                break;
            case ZRDataType.UPDATE_MONEY:
                UpdateMoney();
                break;
            case ZRDataType.ADVENTURE when type == (int)DialogAdventureDataType.ADVENTURE_LIST:
                UpdateAdventure();
                break;
            case ZRDataType.VIP when type == (int)DialogVIPData.DialogVIPDataType.upgrade:
                UpdateVip();
                break;
            case ZRDataType.PAY when type == (int)DialogPayData.DialogPayDataType.UPDATE_FIRST_PAY:
                Prop_MainDlgManager.RefreshDataEntrances();
                Prop_MainDlgManager.PlayFrameAnimation(MainFrameAnimationType.FirstCharge);
                break;
            case ZRDataType.ACHIEVEMENT when type == (int)AchievementDataType.SubmitSingleAchievementSuccess:
                // NumberStyles.None takes bare digits, so "125" gives 125, while "-1", " 125", a
                // null payload or 4294967296 (one above the uint range) shows nothing. A notice
                // that comes while the screen is hidden is passed over here; Open calls the
                // overload without an id at the next show.
                if (ZRUIHelper.Instance.DialogVisible<DialogMain>() && uint.TryParse(obj?.ToString(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out uint id))
                    ShowCompleteAchievementPopUp(id, true);
                break;
            case ZRDataType.FACTIONS when type == (int)DialogFactionsDataType.IsHaveFaction:
                IsHaveFactionShowInterface();
                break;
            // Needs a string payload and an active screen object; an edict that arrives while the
            // screen is inactive is not kept for later by this case.
            case ZRDataType.OFFICIALRANK when type == (int)DialogOfficialDataType.officialImperialEdictShow && obj is string playerName && GameObject.ActiveSelf:
                OfficialScreens.ShowEdict(playerName);
                break;
            case ZRDataType.OFFICIALRANK when type == (int)DialogOfficialDataType.BackVerifyApplyTimeResult:
                OpenOfficalSignUp();
                break;
            // The two garden notices only switch a button on. Switching it off is left to
            // ShowTipBtn, which sets both buttons from the tip flags.
            case ZRDataType.GARDEN when type == (int)GardenEventType.HAVEUNHARVESTFLOWER:
                m_BtnReceiveFlower.GameObject.SetActive(true);
                break;
            case ZRDataType.GARDEN when type == (int)GardenEventType.HAVEUNHARVESTVEGE:
                m_BtnReceiveVegetable.GameObject.SetActive(true);
                break;
            case ZRDataType.MAIN when type == (int)MainCmdType.UpdateSingleMainRedDot && obj is CmdSingleMainRedDotResponseData dot:
                Prop_MainDlgManager.ShowSingleTypeRedDot(dot.Id, dot.State, true);
                break;
            case ZRDataType.MAIN when type == (int)MainCmdType.UpdateAllMainRedDot:
                Prop_MainDlgManager.ShowRedDot();
                break;
            case ZRDataType.MAIN when type == (int)MainCmdType.UpdateTip:
                ShowTipBtn();
                break;
            // Unlike the cases that test the payload with "is", this one runs for any payload:
            // another type reaches ShowOther as null.
            case ZRDataType.KECHIEN when type == (int)KechienNotice.OtherData:
                KechienDlg.ShowOther(obj as CmdDeliverKechienDataResponseData);
                break;
            // The null test matters because Convert.ToInt64 turns a null object into 0, which
            // would announce a proposal from id 0. A boxed integer or a string of digits both
            // convert; other payloads throw.
            case ZRDataType.KECHIEN when type == (int)KechienNotice.NewInitiator && obj != null:
                NotifyNewKechienRequest(Convert.ToInt64(obj, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case ZRDataType.KECHIEN when type == (int)KechienNotice.InitiatorList:
                OnKechienInitiatorListChange();
                break;
            case ZRDataType.KECHIEN when type == (int)KechienNotice.KechienSuccess:
                NewKechienTimerEnd();
                Entrances.Open("DialogKechienSuccess");
                break;
            case ZRDataType.FRIEND when type == (int)DialogFriendData.ListType.AddApplyForFriend && obj is Friend friend:
                ShowFriendApplyArea(friend);
                break;
        }
    }

    /// <summary>
    /// Receives the change number of a PLAYER notice and reads it as a RoleInfoNotice; values
    /// without a case are ignored.
    /// </summary>
    private void OnPlayerChange(int type, object? obj)
    {
        switch ((RoleInfoNotice)type)
        {
            case RoleInfoNotice.OwnRecord:
                // The player's record feeds several parts of the display, so all of them are read
                // again. Money is left out because it has its own UPDATE_MONEY notice.
                UpdatePlayer();
                UpdateOffical();
                UpdateExpBar();
                UpdateEmbattleCombatPower();
                UpdateVip();
                UpdatePreferentialGiftsShow();
                break;
            case RoleInfoNotice.Popularity:
                TipManager.Instance.ShowTip(Language(PopularityTextId));
                break;
            case RoleInfoNotice.PopularityRefused when obj is byte code:
                // Maps the refusal code to a text id: 2 gives 10007, 3 gives 10006, 4 gives 90001.
                // Any other code gives null and no tip. The pattern needs a boxed byte, so an int
                // 2 would not reach this line.
                uint? tip = code switch { 2 => 10007, 3 => 10006, 4 => 90001, _ => null };
                if (tip is { } t) TipManager.Instance.ShowTip(Language(t));
                break;
            case RoleInfoNotice.CombatPowerDue:
                m_DialogPlayerData.BattlePromotion();
                break;
            case RoleInfoNotice.Promoted:
                // Other dialogs close first. If the main screen is already visible the promotion
                // pop-up opens directly; otherwise the screen is brought up, and Upgrade in its
                // show sequence opens the pop-up while the level-up is pending.
                m_DialogMainData.ShutUpAllDialogExMain();
                if (ZRUIHelper.Instance.DialogVisible<DialogMain>()) m_DialogPlayerData.OpenPromotionDlg();
                else MainDlg.ShowMust();
                OpenTinyFunction();
                break;
        }
    }

    /// <summary>One proposal opens its answer, several open the list, none end the notice and close both.</summary>
    private void OnKechienInitiatorListChange()
    {
        // The count is taken from the model and not from the notice, so the choice follows the
        // list as it stands when the notice is handled.
        var list = ZRDataSubjectManager.Instance.GetData<DialogKechienData>().ListKechienInitiatorData;
        switch (list.Count)
        {
            case 1:
                KechienScreens.ShowInitiator(list[0].UId);
                break;
            case 0:
                NewKechienTimerEnd();
                KechienScreens.CloseInitiators();
                break;
            default:
                KechienScreens.ShowInitiatorList();
                break;
        }
    }

    /// <summary>A pending combat-power notice shows first; a pending level-up clears the return target and shows its pop-up.</summary>
    public void Upgrade()
    {
        // The two checks are independent, so with both flags set one call shows the combat-power
        // notice and then the level-up pop-up.
        if (m_DialogPlayerData.WhetherShouldPromotionBattle) m_DialogPlayerData.BattlePromotion();
        if (m_DialogPlayerData.WhetherShouldPromotionLv)
        {
            CommonVariable.S_TurnMainType = TurnMainType.None;
            m_DialogPlayerData.OpenPromotionDlg();
        }
    }

    /// <summary>The return step after every show: waits while a level-up is pending; a failing return is logged and the guide still goes on.</summary>
    public void Navigate()
    {
        // The null test covers a call before Init has fetched the models. Leaving here also skips
        // the guide update, so neither the return nor the guide moves on during a pending
        // level-up.
        if (m_DialogPlayerData == null || m_DialogPlayerData.WhetherShouldPromotionLv) return;
        try
        {
            m_DialogMainData.BackMain();
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
        m_DialogNoviceGuidanceData.UpdateNoviceGuide();
    }

    /// <summary>After the has-faction answer: the faction screen asked for, or the faction list for a player without one.</summary>
    public void IsHaveFactionShowInterface()
    {
        // The answer is read from the faction model, so this method must run after the model has
        // taken it in; the IsHaveFaction notice is what calls it.
        if (!m_DialogFactionData.ishvaeFaction)
        {
            Entrances.Open("DialogFactionList");
            return;
        }
        switch (m_DialogFactionData.JumpFactionType)
        {
            case JmupFactionType.MAININTERFACE:
                Entrances.Open("DialogFactionMainInterface");
                // Coming back from a faction copy battle opens the copy screen after the faction
                // main screen. Clearing the flag makes this happen once; the next visit opens the
                // main screen alone.
                if (m_DialogMainData.IsFromFactionCopyBattle)
                {
                    Entrances.Open("DialogFactionPhotoCopy");
                    m_DialogMainData.IsFromFactionCopyBattle = false;
                }
                break;
            case JmupFactionType.SHOP:
                Entrances.Open("DialogFactionShop");
                break;
            case JmupFactionType.TASK:
                Entrances.Open("DialogFactionTask");
                break;
        }
    }

    /// <summary>Shows each tip button by its flag and lays the set out once.</summary>
    public void ShowTipBtn()
    {
        Prop_MainDlgManager.EnableTipGrid(true);
        // TipButtons builds its array at each read from the button fields, so it gives usable
        // entries only after FindControls has filled them. A flag that is off hides its button, so
        // one pass sets the whole row in both directions.
        foreach (var (type, button) in TipButtons) button.GameObject.SetActive(m_DialogMainData.GetTipState(type));
        Prop_MainDlgManager.EnableTipGrid(true);
        // The grid is left switched off, so a button that is turned on elsewhere, as in the garden
        // cases, gets no new layout until this method runs again.
        Prop_MainDlgManager.EnableTipGrid(false);
    }
}
