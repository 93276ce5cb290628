namespace Client;

/// <summary>One gift level's items, counts and tag marks, at the same positions.</summary>
public sealed class GiftReward
{
    public List<uint> rewards = new();
    public List<uint> rewardsNumber = new();
    public List<uint> rewardsTag = new();
}

/// <summary>A gift purchase's result: the server's code and the items received.</summary>
public sealed class GetPreferentialGiftsData
{
    public byte Back;
    public List<uint> rewards = new();
    public List<uint> rewardsNumber = new();
}

/// <summary>Whether a gift may be bought, and its pay goods.</summary>
public sealed class CanGetPreferentialGiftsData
{
    public byte back;
    public uint type;
}

/// <summary>
/// The preferential gifts: the offer's day, its levels with their bought flags and limits, the player's
/// pop-up preference, the server's pop-up states and the offer's date. A state from the server shows or
/// hides the gift pop-up; one arriving outside the main scene, or while a guide step is up, is shown on a later
/// main-screen show.
/// </summary>
[FeatureFace]
public sealed class DialogPreferentialGiftsData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.ACTIVITY;

    public uint dayOfNumber;
    public List<uint> giftsLevels = new();
    public List<bool> isBuys = new();
    public List<uint> limitatNumbers = new();
    public Dictionary<uint, GiftReward> giftRewardDic = new();
    public bool isShowToggle;
    public long lastTime;
    public bool firstOnState;
    public bool secondOnState;
    public bool threeOnState;

    /// <summary>No main screen has been shown since the login.</summary>
    public bool isFirstLogin = true;

    /// <summary>A pop-up state held back (outside the main scene or during a guide step), shown on a later main-screen show.</summary>
    public bool? pendingShow;

    /// <summary>Forgets the last role's offers: the next main screen asks again.</summary>
    public void Reset()
    {
        isFirstLogin = true;
        firstOnState = secondOnState = threeOnState = false;
        lastTime = 0;
        dayOfNumber = 0;
        isShowToggle = false;
        pendingShow = null;
        giftsLevels.Clear();
        isBuys.Clear();
        limitatNumbers.Clear();
        giftRewardDic.Clear();
    }

    /// <summary>The server's state: bought flags, limits, toggle and day, then the pop-up shown or hidden as it says.</summary>
    public void UpdatePerferentialGifts(bool isshow, bool isshowToggle, uint type, List<bool> isbuy, List<uint> limitatnumbers)
    {
        isBuys = new List<bool>(isbuy);
        limitatNumbers = new List<uint>(limitatnumbers);
        isShowToggle = isshowToggle;
        dayOfNumber = type;
        Notify(DialogActivityDataType.PREFERENTGIFT_UPDATA, type);
        if (HeldBack(isshow))
        {
            pendingShow = isshow;
            return;
        }
        pendingShow = null;
        Show(isshow);
    }

    /// <summary>
    /// A state waits outside the main scene; a pop-up also waits while a guide step leads the player, so the guide's hand never
    /// lies over it, and while the reward pop-up shows, so that a press meant for the reward's confirm never lands on the offer.
    /// </summary>
    private bool HeldBack(bool show)
    {
        if (!MainDlg.InMainScene) return true;
        if (!show) return false;
        if (GuideSystem.Instance.IsInGuide()) return true;
        if (!ZRUIHelper.Instance.DialogVisible<DialogReward>()) return false;
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        reward.Hidden -= RewardHidden;
        reward.Hidden += RewardHidden;
        return true;
    }

    // the reward's close is still running its navigation: the offer comes up on the next frame, once it has ended
    private void RewardHidden()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogReward>()) ZRUIHelper.Instance.GetInstance<DialogReward>().Hidden -= RewardHidden;
        Routines.After(0f, _ => ShowPending());
    }

    /// <summary>Shows or hides the pop-up; one already on screen stays where it is (a popup over it stays over it).</summary>
    private static void Show(bool show)
    {
        if (show && ZRUIHelper.Instance.DialogVisible<DialogPreferentialGifts>()) return;
        if (!show && !ZRUIHelper.Instance.ContainInstance<DialogPreferentialGifts>()) return;
        ZRUIHelper.Instance.GetInstance<DialogPreferentialGifts>().ShowDlg(show);
    }

    /// <summary>The pop-up state held back (outside the main scene, under the reward pop-up), applied once nothing holds it back.</summary>
    public void ShowPending()
    {
        if (pendingShow is not { } show || HeldBack(show)) return;
        pendingShow = null;
        Show(show);
    }

    public void BuyPerferentialGifts(GetPreferentialGiftsData data) => Notify(DialogActivityDataType.GET_PREFERENTGIFT, data);

    public void isCanBuyPerferentialGifts(CanGetPreferentialGiftsData data) => Notify(DialogActivityDataType.IS_CANGET_PREFERENTGIFT, data);

    /// <summary>Whether the gift icon shows: while the stored offer's date is today on the server clock.</summary>
    public bool IsShowIcon() => lastTime != 0 && DateTime.FromBinary(lastTime).Date == CommonVariable.GetNowServerTimeByStopWatch().Date;

    private void Notify(DialogActivityDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);
}
