using System.Globalization;

namespace Client;

/// <summary>
/// The role information model: the last role record received (own or another player's), the
/// player's head pictures and frames, the last level-up and the pending combat-power notice. It
/// applies every reply of the role module and tells the screens through change codes; the first
/// own record after a role entry starts the change to the main scene.
/// </summary>
[FeatureFace]
public sealed partial class InterfaceRoleInfoStats : ZRBaseData
{
    private RoleInfoStats? m_CurRoleInfoStats;
    private Action? _enterMainScene;

    public override ZRDataType dataType => ZRDataType.PLAYER;

    public Dictionary<uint, RoleHeadPicStats> DictionaryRoleHeadPic = new();
    public Dictionary<uint, RoleHeadPicFrameStats> DictionaryRoleFrameOfHeadPic = new();

    /// <summary>The tip of a refused profile.</summary>
    public const uint ProfileRefusedTipId = 90001;

    /// <summary>The player's line-up combat power as last taken.</summary>
    public uint MySelfBattleEffectiveness { get; set; }

    /// <summary>The player's unique id for which <see cref="MySelfBattleEffectiveness"/> was taken.</summary>
    public string CurrentRoleUid { get; set; } = string.Empty;

    /// <summary>The twelve constellation names, language texts 10014 to 10025.</summary>
    public readonly string[] arrayConstellatory = RoleInfoStats.LoadConstellations();

    public RolePromotionStats? RolePromotionStats { get; set; }

    /// <summary>A level-up pop-up is due.</summary>
    public bool WhetherShouldPromotionLv;

    /// <summary>A combat-power pop-up is due.</summary>
    public bool WhetherShouldPromotionBattle;

    public readonly BattleEffectiveness battleEffectiveness = new();

    /// <summary>The last record stored, or a new empty one; never none.</summary>
    public RoleInfoStats CurRoleInfoStats => m_CurRoleInfoStats ?? new RoleInfoStats();

    private void Notify(RoleInfoNotice code, object? payload = null) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    /// <summary>
    /// Stores the record and notifies 0 (own) or 1 (another player's); the log-on record reloads the
    /// tables of the player's sex and then enters the main scene.
    /// </summary>
    public void RefreshRoleInfoStats(RoleInfoStats? roleInfoData)
    {
        if (roleInfoData == null) return;
        m_CurRoleInfoStats = roleInfoData;
        Notify(roleInfoData.RoleWhetherMySelf ? RoleInfoNotice.OwnRecord : RoleInfoNotice.OtherRecord);
        if (!roleInfoData.RoleWhetherLogOn) return;
        _enterMainScene ??= EnterMainScene;
        GameDBConfig.Instance.MaleOrFemaleReloadInit((int)UserInfo.Instance.Gender, _enterMainScene);
    }

    private static void EnterMainScene()
    {
        StageManager.Instance.ChangeStage(EnumStageType.MAIN_SCENE, null);
        ClientContext.Send(CmdRoleInSuccessRequestData.Instance.CreateNewWriter());
        OperationActivityFetch.InitOperationActivity();
    }

    /// <summary>
    /// Keeps the line-up combat power of own records and raises code 21 when it changed at level 6
    /// or more, unless the level-up pop-up is up or a level-up is pending (the next own record then
    /// raises it). The first own record of a role only takes the value.
    /// </summary>
    public void RefreshBattleEffectiveness(RoleInfoStats? roleInfoData)
    {
        if (roleInfoData == null || !roleInfoData.RoleWhetherMySelf) return;
        uint next = roleInfoData.RoleBattleEffectiveness;
        var user = UserInfo.Instance;
        string uid = user.dwUserOnlyId ?? string.Empty;
        if (user.dwUserLevel >= 6 && uid == roleInfoData.RoleRefreshUid && uid == CurrentRoleUid)
        {
            if (next != MySelfBattleEffectiveness && !ZRUIHelper.Instance.DialogVisible<DialogUpgrade>() && !WhetherShouldPromotionLv)
            {
                WhetherShouldPromotionBattle = true;
                battleEffectiveness.Effectiveness = MySelfBattleEffectiveness;
                battleEffectiveness.NextBattleEffectiveness = next;
                Notify(RoleInfoNotice.CombatPowerDue);
                MySelfBattleEffectiveness = next;
            }
            return;
        }
        if (uid == CurrentRoleUid) return;
        MySelfBattleEffectiveness = next;
        CurrentRoleUid = uid;
    }

    public void RefreshRoleWhatItCall(RespondAlterTheWhatItCallStats cmdData)
    {
        if (cmdData == null) return;
        if (cmdData.RetCode == RenameReturnCode.VALID)
        {
            UserInfo.Instance.strName = cmdData.RoleNewNickWhatItCall;
            NetworkEngine.Instance.RecordPlayerAction(5, "0+145");
            Notify(RoleInfoNotice.Renamed, cmdData.RoleNewNickWhatItCall);
        }
        else
        {
            Notify(RoleInfoNotice.RenameRefused, (byte)cmdData.RetCode);
        }
    }

    /// <summary>Applies an accepted profile to the player record (the region name only when its row has one) and notifies 4.</summary>
    public void RefreshProfile(RespondProfileStats cmdData)
    {
        if (cmdData == null) return;
        if (!cmdData.WhetherItRightful)
        {
            GameDebugLog.LogError("修改失败");
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(ProfileRefusedTipId));
            return;
        }
        var u = UserInfo.Instance;
        u.Age = cmdData.RoleBornToNowPeriod;
        u.ProfileGender = cmdData.RoleSexual;
        u.BirthDay = cmdData.RoleDateOfBorn;
        u.BirthMonth = cmdData.RoleMonthOfBorn;
        u.ConstellationValue = cmdData.RoleConstellatory;
        u.Constellation = RoleInfoStats.ConstellationName(arrayConstellatory, cmdData.RoleConstellatory);
        u.RegionValue = cmdData.RoleLocationArea;
        string region = GotchaLocationAreaWhatItCall(u.RegionValue);
        if (region.Length > 0) u.Region = region;
        Notify(RoleInfoNotice.ProfileChanged, cmdData);
    }

    /// <summary>The role the last accepted thumbs-up went to.</summary>
    public string LastLikedUid { get; private set; } = string.Empty;

    public void RefreshRolePopulationValue(RespondPopulationValueStats cmdData)
    {
        if (cmdData == null) return;
        if (cmdData.RetCode == PopularityReturnCode.VALID)
        {
            LastLikedUid = cmdData.RoleUid;
            CollectKechienGiveTheThumpsUp(cmdData.RoleUid);
            Notify(RoleInfoNotice.Popularity, cmdData.RolePopulationValue.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Notify(RoleInfoNotice.PopularityRefused, (byte)cmdData.RetCode);
        }
    }

    /// <summary>A thumbs-up for the player's marriage partner is recorded as player action 5, "0+283".</summary>
    public void CollectKechienGiveTheThumpsUp(string uid)
    {
        if (ZRDataSubjectManager.Instance.GetData<DialogKechienData>().IsKechienPartner(uid))
            NetworkEngine.Instance.RecordPlayerAction(5, "0+283");
    }

    /// <summary>The reply's text becomes the player's autograph whatever the code (the server sends the one it keeps); then 8 or 9.</summary>
    public void RefreshPersonalAutograph(RespondAutographStats cmdData)
    {
        if (cmdData == null) return;
        UserInfo.Instance.Signature = cmdData.RolePresonalAutograph;
        if (cmdData.RetCode == SignatureReturnCode.VALID) Notify(RoleInfoNotice.Autograph, cmdData.RolePresonalAutograph);
        else Notify(RoleInfoNotice.AutographRefused, (byte)cmdData.RetCode);
    }

    public void RefreshHeadPicStats(RespondRefreshHeadPicStats cmdData)
    {
        if (cmdData == null) return;
        DictionaryRoleHeadPic = cmdData.DictionaryHeadPic;
        Notify(RoleInfoNotice.HeadPics);
    }

    public void RefreshFrameOfHeadPicStats(RespondRefreshFrameOfHeadPicStats cmdData)
    {
        if (cmdData == null) return;
        DictionaryRoleFrameOfHeadPic = cmdData.DictionaryFrameOfHeadPic;
        Notify(RoleInfoNotice.HeadPicFrames);
    }

    public void AlterHeadPic(RespondAlterHeadPicStats cmdData)
    {
        if (cmdData == null) return;
        if (cmdData.RetCode == UpdateAvatarReturnCode.VALID)
        {
            UserInfo.Instance.UserAvatarId = cmdData.HeadPicId;
            Notify(RoleInfoNotice.HeadPicChanged);
        }
        else
        {
            Notify(RoleInfoNotice.HeadPicRefused, (byte)cmdData.RetCode);
        }
    }

    public void AlterFrameOfHeadPic(RespondAlterFrameOfHeadPicStats cmdData)
    {
        if (cmdData == null) return;
        if (cmdData.RetCode == UpdateAvatarFrameReturnCode.VALID)
        {
            UserInfo.Instance.UserAvatarFrameId = cmdData.FrameOfHeadPicId;
            Notify(RoleInfoNotice.FrameChanged);
        }
        else
        {
            Notify(RoleInfoNotice.FrameRefused, (byte)cmdData.RetCode);
        }
    }

    public void QuestHeadPicPrimaryStats(RespondHeadPicPrimaryStats cmdData)
    {
        if (cmdData == null) return;
        Notify(RoleInfoNotice.HeadPicBasics, cmdData);
    }

    /// <summary>
    /// Takes a level-up: the new level goes into the player record and the pop-up becomes due; the
    /// opening-state update runs while new functions are announced (outside the main scene it also
    /// marks the level-up and sets the return to the main screen); then code 22.
    /// </summary>
    public void RolePromote(RolePromotionStats? upgradeData)
    {
        if (upgradeData == null) return;
        RolePromotionStats = upgradeData;
        WhetherShouldPromotionLv = true;
        UserInfo.Instance.dwUserLevel = upgradeData.RolePromotionLv;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().UpdateGardenFlowerPotLockInfo(GardenFarmType.GARDEN);
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        if (main.IsShowOpenFunction)
        {
            if (StageManager.Instance.CurStage?.SceneType == EnumStageType.MAIN_SCENE)
            {
                main.UpdateOpenFunctionState();
            }
            else
            {
                main.IsFormNotMainScene = true;
                if (main.UpdateOpenFunctionState()) CommonVariable.S_TurnMainType = TurnMainType.Main;
            }
        }
        Notify(RoleInfoNotice.Promoted);
    }

    /// <summary>
    /// Shows the level-up pop-up for the stored level-up; the pending flag stays set while it is up.
    /// Without the role's combat servant, or without a level-up, the flag is cleared; while the pop-up's
    /// close runs nothing is shown.
    /// </summary>
    public void OpenPromotionDlg()
    {
        var promotion = RolePromotionStats;
        if (promotion == null)
        {
            WhetherShouldPromotionLv = false;
            return;
        }
        if (!ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetNewCombatServant(promotion.RolePromotionId, out var servant, true) || servant == null)
        {
            GameDebugLog.LogError(" Couldn't find this id " + promotion.RolePromotionId + " in CombatServant");
            WhetherShouldPromotionLv = false;
            return;
        }
        var upgrade = ZRUIHelper.Instance.GetInstance<DialogUpgrade>();
        // the main screen that the pop-up's own close shows asks for the level-up it has just closed
        if (upgrade.Closing) return;
        upgrade.ShowDlg(true);
        upgrade.ImportUpgradeData(promotion.RolePromotionLatestLv, promotion.RolePromotionLv, servant);
        PalaceIntrigueScreens.CloseHaremResult();
        if (ZRUIHelper.Instance.ContainInstance<DialogCombatPower>()) ZRUIHelper.Instance.GetInstance<DialogCombatPower>().ShowDlg(false);
    }

    /// <summary>Shows the combat-power pop-up with the values taken by <see cref="RefreshBattleEffectiveness"/>.</summary>
    public void BattlePromotion()
    {
        WhetherShouldPromotionBattle = false;
        var dialog = ZRUIHelper.Instance.GetInstance<DialogCombatPower>();
        dialog.ShowDlg(true);
        dialog.ShowCombatPowerInfo(battleEffectiveness);
    }

    /// <summary>The name of region row <paramref name="locationValue"/> + 100000; empty without a row or a name.</summary>
    public string GotchaLocationAreaWhatItCall(uint locationValue) => RoleInfoStats.RegionName(locationValue);

    /// <summary>Forgets the current record.</summary>
    public void ClearStats() => m_CurRoleInfoStats = null;
}
