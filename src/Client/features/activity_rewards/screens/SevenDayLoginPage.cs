using System.Collections.Immutable;
using System.Globalization;

namespace Client;

/// <summary>
/// What the seven-day screen and the hubs' seven-day panel share: the seven day buttons with their
/// not-logged-in, claimable and claimed marks and selection frames, three reward slots for the
/// selected day, and the claim button. Each page says which day list it reads, which reward row a day
/// shows and how its claim button looks.
/// </summary>
public abstract class SevenDayLoginPage : ActivityWatchingPage
{
    public const uint DescribeTextId = 10851, ClaimTextId = 10066, ClaimedTextId = 10674, NotReachedTextId = 10545;
    /// <summary>Tips of a claim pressed on a claimed day and on a day not logged in yet.</summary>
    public const uint ClaimedTipId = 11775, NotReachedTipId = 11654;
    public const int SelectSound = 414003, ClaimSound = 414004;

    public static readonly ImmutableArray<string> DayNames = ["One", "Two", "Three", "Four", "Five", "Six", "Seven"];
    public static readonly ImmutableArray<string> SlotNames = ["One", "Two", "Three"];

    protected static readonly Color ClaimableLabel = new(189 / 255f, 89 / 255f, 0f, 1f);
    protected static readonly Color OtherLabel = new(90 / 255f, 88 / 255f, 180 / 255f, 1f);

    /// <summary>One day's controls.</summary>
    public sealed record DayControls(Text DayTxt, Image NotLoginImg, Image RewardImg, Image NotRewardImg, Image SelectImg, Button Btn);

    /// <summary>One reward slot's controls (the piece mark only where the page has one).</summary>
    public sealed record Slot(Image Icon, Image Frame, Image FrameEffect, Image? Piece, Image NumberImg, Text Number, Button Btn);

    public byte currentDay;
    private DialogReward? dialogReward;

    public readonly List<DayControls> days = new();
    public readonly List<Slot> slots = new();
    public Button getBtn = null!;
    public Image getBtnImg = null!;
    public Text getBtnTxt = null!, describeTxt = null!;

    /// <summary>The slots' shown item ids, slot order (what the last fill drew).</summary>
    public readonly List<uint> shownItems = new();

    /// <summary>The day list this page reads.</summary>
    protected abstract IReadOnlyList<SevenDayLoginData>? DayList { get; }

    /// <summary>The reward row condition of a day.</summary>
    protected abstract uint ConditionOf(int day);

    /// <summary>Sets the claim button's sprite for a claimable day or any other.</summary>
    protected abstract void SetGetBtnSprite(bool claimable);

    protected abstract bool HasPieceMarks { get; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        foreach (string n in DayNames)
        {
            string k = n + "Day";
            days.Add(new DayControls(Ctrl<ZRUIText>(k + "Txt").text, Img(k + "Img"), Img(k + "RewardImg"), Img(k + "NotRewardImg"), Img(k + "SelectImg"),
                Ctrl<ZRUIButton>(k + "Btn").button));
        }
        foreach (string n in SlotNames)
            slots.Add(new Slot(Img("Icon" + n + "Img"), Img("Frame" + n + "Img"), Img("Frame" + n + "EffectImg"), HasPieceMarks ? Img("Piece" + n + "Img") : null,
                Img("Number" + n + "Img"), Ctrl<ZRUIText>(n == "One" ? "NumberOneText" : "Number" + n + "Txt").text, Ctrl<ZRUIButton>("Item" + n + "Btn").button));
        getBtn = Clicks("GetBtn", () => OnGetBtnClick(currentDay));
        getBtnImg = getBtn.GameObject.GetComponent<Image>()!;
        getBtnTxt = Ctrl<ZRUIText>("GetBtnTxt").text;
        describeTxt = Ctrl<ZRUIText>("DescribeTxt").text;
        for (int i = 0; i < days.Count; i++)
        {
            byte day = (byte)(i + 1);
            days[i].Btn.OnClick.AddListener(() => OnDayLoginClick(day));
        }
        describeTxt.Content = W(DescribeTextId);
    }

    protected Image Img(string name) => Ctrl<ZRUIImage>(name).image;

    protected static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    public override void ShowActivity(uint activity, bool show) => ShowRow(activity, show);

    /// <summary>A day's marks by its state; an unlisted day keeps what it had unless <paramref name="unlistedLook"/>.</summary>
    protected void SetMarks(int day, SevenDayState state, bool unlistedLook)
    {
        var d = days[day - 1];
        if (state == SevenDayState.Unlisted && !unlistedLook) return;
        bool notLogged = state is SevenDayState.NotLoggedIn or SevenDayState.Unlisted;
        d.NotLoginImg.GameObject.SetActive(notLogged);
        d.RewardImg.GameObject.SetActive(state == SevenDayState.Claimable);
        d.NotRewardImg.GameObject.SetActive(state == SevenDayState.Claimed);
    }

    public void OnDayLoginClick(byte day)
    {
        PWAudioPlayer.Instance.PlayUIAudio(SelectSound);
        currentDay = day;
        if (activityTableData == null || SevenDayLoginDays.RewardRows(activityTableData.Id) < day || day < 1) return;
        var state = SevenDayLoginDays.StateOf(DayList, day);
        SetGetBtnSprite(state == SevenDayState.Claimable);
        getBtnTxt.Color = state == SevenDayState.Claimable ? ClaimableLabel : OtherLabel;
        // a day not logged in yet reads as not reached, never as claimed
        getBtnTxt.Content = W(state switch { SevenDayState.Claimable => ClaimTextId, SevenDayState.Claimed => ClaimedTextId, _ => NotReachedTextId });
        foreach (var d in days) d.SelectImg.GameObject.SetActive(false);
        days[day - 1].SelectImg.GameObject.SetActive(true);
        FillSlots(ConditionOf(day));
    }

    /// <summary>The slots show a reward row's items (clothes of the other sex left out); slots beyond them stay hidden.</summary>
    protected void FillSlots(uint condition)
    {
        foreach (var s in slots) s.Btn.GameObject.SetActive(false);
        shownItems.Clear();
        if (activityTableData == null) return;
        var items = SevenDayLoginDays.ShownItems(SevenDayLoginDays.RewardRow(activityTableData.Id, condition), UserInfo.Instance.Gender);
        for (int i = 0; i < items.Count && i < slots.Count; i++)
        {
            var slot = slots[i];
            var (id, count) = items[i];
            slot.Btn.GameObject.SetActive(true);
            shownItems.Add(id);
            ItemTableManager.Instance.TryGetValue(id, out var item);
            CommonVariable.SetItemIcon(slot.Icon, item, true, 1.8f);
            slot.Number.Content = count.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(slot.NumberImg, slot.Number, item, true);
            CommonVariable.SetItemIconBg(slot.Frame, item, true, false, 1f);
            CommonVariable.SetItemIconBg(slot.FrameEffect, item, true, true, 1f);
            if (slot.Piece != null) CommonVariable.SetItemPieceFlag(slot.Piece, item, true);
            slot.Btn.OnClick.RemoveAllListeners();
            slot.Btn.OnClick.AddListener(() => ItemTips.Show(id, false));
        }
    }

    public void OnGetBtnClick(byte day)
    {
        PWAudioPlayer.Instance.PlayUIAudio(ClaimSound);
        if (activityTableData == null) return;
        var state = SevenDayLoginDays.StateOf(DayList, day);
        if (state == SevenDayState.Claimable) ClientContext.Send(SevenDayLoginRewardWriter.Instance.Writer(day, activityTableData.Id));
        else TipManager.Instance.ShowTip(W(state == SevenDayState.Claimed ? ClaimedTipId : NotReachedTipId));
    }

    public void GetSevenDayLoginRewardBack(SevenDayLoginRewardData data)
    {
        if (!data.Back) return;
        ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(data.ItemIdList, data.ItemNumberList, null, false, true, false, 0);
        OnDayLoginClick(currentDay);
    }
}
