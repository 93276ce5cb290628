using System.Numerics;

namespace Client;

/// <summary>
/// The seven-day login screen: the days with their marks and reward labels, the selected day's rewards,
/// the claim, the swinging day icons and, for a player who is not male, a model in the featured outfit.
/// </summary>
public sealed class DialogActivitySevenDayLogin : SevenDayLoginPage
{
    public const uint RewardCaptionTextId = 11077, ClaimableRewardTextId = 11076;
    public const uint FeaturedOutfit = 1260011;
    public const float SwingSeconds = 1.5f, SwingDegrees = 2f;
    public const string ClaimableSprite = "button_Universal_red_button_5", OtherSprite = "button_Universal_red_button_7";
    public const string ButtonAtlas = "Common";

    private static readonly Color s_dayLabel = new(197 / 255f, 32 / 255f, 64 / 255f, 1f);
    private static readonly Color s_claimableDay = new(232 / 255f, 109 / 255f, 19 / 255f, 1f);
    private static readonly Color s_claimableReward = new(208 / 255f, 141 / 255f, 76 / 255f, 1f);
    private static readonly Color s_claimedReward = new(199 / 255f, 70 / 255f, 73 / 255f, 1f);

    public bool weekFirst;
    public RoleSkin? m_RoleSkin;

    /// <summary>A model is wanted: set at the show, cleared at the hide.</summary>
    private bool roleWanted;
    public GameObject m_CharacterPanel = null!;
    public readonly List<Text> dayRewardTexts = new();
    public readonly List<RectTransform> dayIcons = new();
    public Text currentDayRewardTxt = null!;

    protected override bool HasPieceMarks => true;

    protected override IReadOnlyList<SevenDayLoginData>? DayList =>
        activityTableData != null && dialogActivityData.SevenDayLogin.TryGetValue(activityTableData.Id, out var r) ? r.SevenDayLoginList : null;

    protected override uint ConditionOf(int day) => SevenDayLoginDays.Condition(day, weekFirst);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        foreach (string n in DayNames)
        {
            dayRewardTexts.Add(Ctrl<ZRUIText>(n + "DayRewardTxt").text);
            dayIcons.Add(Ctrl<ZRUIImage>(n).image.Transform);
        }
        Clicks("CloseBtn", OnCloseClick);
        currentDayRewardTxt = Ctrl<ZRUIText>("CurrentDayRewardTxt").text;
        currentDayRewardTxt.Content = W(RewardCaptionTextId);
        m_CharacterPanel = Ctrl<ZRUIImage>("CharacterPanel").image.GameObject;
        Ctrl<ZRUIImage>("SevenDayBg");
        currentDay = 0;
    }

    protected override void SetGetBtnSprite(bool claimable) =>
        ImageExtend.SetRes(getBtnImg, CommonVariable.BundlePath("Texture/Public/Common"), ButtonAtlas, claimable ? ClaimableSprite : OtherSprite, true);

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            Transform.SetAsLastSibling();
            ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.ITEMUSE, ResearchType.ShowDialogServant, 8, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            if (activityTableData != null) ClientContext.Send(UpdateSevenDayLoginWriter.Instance.Writer(activityTableData.Id));
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYSEVENDAYLOGIN, true);
            SevenDayAnimation();
            UpdateRole();
            base.ShowDlg(true);
            return;
        }
        RemoveRole();
        SkeletonAnimExtend.ClearAllSkeletonAnim();
        base.ShowDlg(false);
    }

    /// <summary>The day icons swing from −2° to 2° and back without end; the last show's tweens are killed first.</summary>
    public void SevenDayAnimation()
    {
        foreach (var icon in dayIcons)
        {
            icon.KillTweens();
            icon.LocalEulerAngles = new Vector3(0, 0, -SwingDegrees);
            icon.TweenLocalRotate(new Vector3(0, 0, SwingDegrees), SwingSeconds, RotateMode.Fast).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>A player who is not male sees a model in the featured outfit's pieces.</summary>
    public void UpdateRole()
    {
        RemoveRole();
        if (UserInfo.Instance.Gender == emSexType.Male || !ClotheStoreTableManager.Instance.TryGetValue(FeaturedOutfit, out var outfit)) return;
        roleWanted = true;
        var skins = new List<uint>();
        foreach (uint piece in outfit.SkinIdList)
            if (ClotheStoreTableManager.Instance.TryGetValue(piece, out var row) && row.SkinIdList.Count > 0) skins.Add(row.SkinIdList[0]);
        m_RoleSkin = ChangeSkinSystem.Instance.Create(skins, OnRoleDressed);
    }

    private void OnRoleDressed(RoleSkin skin)
    {
        // dressed after the screen was hidden or after another model was made: this one is not wanted
        if (!roleWanted || skin.IsDestroyed || (m_RoleSkin != null && skin != m_RoleSkin))
        {
            if (!skin.IsDestroyed) ChangeSkinSystem.Instance.Remove(skin.Id);
            return;
        }
        skin.Transform.SetParent(m_CharacterPanel.Transform, false);
        skin.Transform.LocalScale = new Vector3(-110, 110, 110);
        skin.Transform.LocalPosition = new Vector3(-776.7f, -541.4f, 0);
        skin.PlayerAnimatorState(AnimatorState.Idle);
    }

    /// <summary>Removes only this screen's model.</summary>
    private void RemoveRole()
    {
        roleWanted = false;
        if (m_RoleSkin == null) return;
        ChangeSkinSystem.Instance.Remove(m_RoleSkin.Id);
        m_RoleSkin = null;
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if (code == DialogActivityDataType.SEVEN_DAY_LOGIN_REWARD && obj is SevenDayLoginRewardData reward) GetSevenDayLoginRewardBack(reward);
        else if (code == DialogActivityDataType.SEVEN_DAY_LOGIN && obj is SevenDayLoginListData list) UpdateLogin(list);
    }

    /// <summary>The stored day list: a day begun or claimed while hidden shows (and claims) before the list's answer.</summary>
    protected override void Refresh()
    {
        if (activityTableData != null && dialogActivityData.SevenDayLogin.TryGetValue(activityTableData.Id, out var list)) UpdateLogin(list);
    }

    /// <summary>Draws a day list of the shown activity; another activity's list changes nothing.</summary>
    public void UpdateLogin(SevenDayLoginListData list)
    {
        if (activityTableData == null || list.ActivityId != activityTableData.Id) return;
        for (int i = 0; i < SevenDayLoginDays.Days; i++)
        {
            dayRewardTexts[i].GameObject.SetActive(false);
            days[i].DayTxt.Color = s_dayLabel;
        }
        var daysList = list.SevenDayLoginList;
        for (int d = 1; d <= SevenDayLoginDays.Days; d++)
        {
            var state = SevenDayLoginDays.StateOf(daysList, d);
            SetMarks(d, state, true);
            var label = dayRewardTexts[d - 1];
            label.GameObject.SetActive(state is SevenDayState.Claimable or SevenDayState.Claimed);
            if (state == SevenDayState.Claimable)
            {
                days[d - 1].DayTxt.Color = s_claimableDay;
                label.Color = s_claimableReward;
                label.Content = W(ClaimableRewardTextId);
            }
            else if (state == SevenDayState.Claimed)
            {
                label.Color = s_claimedReward;
                label.Content = W(ClaimedTextId);
            }
        }
        weekFirst = list.WeekFirst;
        FillSlots(SevenDayLoginDays.Condition(Math.Min(daysList.Count, SevenDayLoginDays.Days), weekFirst));
        if (currentDay == 0) currentDay = SevenDayLoginDays.CurrentDay(daysList);
        // no day logged in: day 1 in its not-logged-in look, nothing to claim
        OnDayLoginClick(currentDay == 0 ? (byte)1 : currentDay);
    }

    public void OnCloseClick() => ZRNavigationSystem.Instance.Back(this);

    public override void OnDestory()
    {
        RemoveRole();
        foreach (var icon in dayIcons) icon.KillTweens();
        ZRUIHelper.Instance.RemoveInstance<DialogActivitySevenDayLogin>();
        base.OnDestory();
    }
}
