/*
 * Edits the player's profile through six dropdowns whose positions are the only working copy of
 * the choices. Init fills and selects them from UserInfo before it attaches the change listeners,
 * so building the lists does not set off the handlers. After that a change of age, month or day
 * flows one way: the day list is rebuilt where its length can change, then the constellation is
 * derived from the resulting month and day. OnCloseBtnClick turns the positions back into profile
 * values, compares them with UserInfo, sends them if they differ and leaves through the navigation
 * system.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The personal profile: age, gender, birth month and day, the constellation that follows from the
/// birthday, and region. Nothing is sent while choosing; closing sends the whole profile (6/2) when
/// any value differs from the stored one.
/// </summary>
public sealed partial class DialogPersonalProfile : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// The captions set in Init, except FirstConstellationTextId: it starts a run of twelve
    /// consecutive language ids, 10014 to 10025, read in constellation order.
    /// </summary>
    public const uint TitleTextId = 10054, AgeTextId = 10045, BirthdayTextId = 10046, GenderTextId = 10047, ConstellationTextId = 10048,
        RegionTextId = 10049, FirstConstellationTextId = 10014;
    public const int MaxAge = 120;
    public const string SelectedColor = "<color=#FFE7E7FF>", OtherColor = "<color=#905F6CFF>";

    private Dropdown ageDrop = null!, genderDrop = null!, monthDrop = null!, dayDrop = null!, constellationDrop = null!, regionDrop = null!;
    private RectTransform ageArrow = null!, genderArrow = null!, monthArrow = null!, dayArrow = null!, regionArrow = null!;
    private RectTransform profilePanel = null!;
    private Button closeBtn = null!;
    /// <summary>
    /// The twelve constellation names in index order, as read from the language table; the dropdown
    /// is filled from the ones that are not empty.
    /// </summary>
    private readonly List<string> m_ConstellationList = new();
    /// <summary>
    /// Row ids parallel to the region dropdown: entry i belongs to option i. BuildOptions adds to
    /// both lists in the same step and skips rows without a name in both, which keeps them aligned.
    /// </summary>
    private readonly List<uint> m_RegionIds = new();
    private bool m_IsAgeOpen;
    /// <summary>
    /// The click handlers are mostly lambdas, and unregistering needs the same delegate instance,
    /// so each is kept with its Operation until OnDestory.
    /// </summary>
    private readonly List<(Operation Op, Operation.OnOperation Handler)> m_Operations = new();
    private DialogUISkeletonAnim? m_DialogUISkeletonAnim;

    /// <summary>
    /// Age, month and day count from 1 while positions count from 0, so position 0 means 1. The
    /// constellation further down is its position unchanged, 0 to 11.
    /// </summary>
    public int AgeValue => ageDrop.Value + 1;
    public int MonthValue => monthDrop.Value + 1;
    public int DayValue => dayDrop.Value + 1;
    public int DayCount => dayDrop.Options.Count;
    public string DayCaption => dayDrop.CaptionText?.Content ?? string.Empty;
    public int ConstellationValue => constellationDrop.Value;
    public string ConstellationCaption => constellationDrop.CaptionText?.Content ?? string.Empty;
    public int RegionPosition => regionDrop.Value;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        profilePanel = Ctrl<ZRUIPanel>("ProfilePanel").Transform;
        (ageDrop, ageArrow) = Drop("AgeDropdown");
        (genderDrop, genderArrow) = Drop("GenderDropdown");
        (monthDrop, monthArrow) = Drop("MonthDropdown");
        (dayDrop, dayArrow) = Drop("DayDropdown");
        (constellationDrop, _) = Drop("ConstellationDropdown");
        (regionDrop, regionArrow) = Drop("RegionDropdown");
        // The constellation follows from the birthday, so the player cannot pick it;
        // UpdateConstellation sets it instead.
        constellationDrop.Interactable = false;
        Click(ageDrop, OnAgeClick);
        Click(genderDrop, _ => Turn(genderArrow, UISoundEnum.Pda_Sex));
        Click(monthDrop, _ => Turn(monthArrow, UISoundEnum.Pda_Birthday));
        Click(dayDrop, _ => Turn(dayArrow, UISoundEnum.Pda_Birthday));
        Click(regionDrop, _ => Turn(regionArrow, UISoundEnum.Pda_Area));
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PLAYER, this);
        foreach (var (id, name) in new[] { (TitleTextId, "TitleTxt"), (AgeTextId, "AgeLabel"), (BirthdayTextId, "BirthdayLabel"), (GenderTextId, "GenderLabel"),
                     (ConstellationTextId, "ConstellationLabel"), (RegionTextId, "RegionLabel") })
            Ctrl<ZRUIText>(name).text.Content = LanguageTableManager.Instance.GetContent(id);
        // Must come before the listeners below are added: UpdateConstellation assigns Value inside
        // it, which would otherwise recolour the list and play a sound while the dialog is being
        // built.
        BuildOptions();
        closeBtn = Clicks("CloseBtn", OnCloseBtnClick);
        Clicks("Mask", OnCloseBtnClick);
        ageDrop.OnValueChanged.AddListener(OnAgeChanged);
        genderDrop.OnValueChanged.AddListener(OnGenderChanged);
        monthDrop.OnValueChanged.AddListener(OnMonthChanged);
        dayDrop.OnValueChanged.AddListener(OnDayChanged);
        constellationDrop.OnValueChanged.AddListener(OnConstellationChanged);
        regionDrop.OnValueChanged.AddListener(OnRegionChanged);
    }

    private (Dropdown, RectTransform) Drop(string name) => (Ctrl<ZRUIDropdown>(name).dropdown, Child(Ctrl<ZRUIDropdown>(name), "Arrow"));

    private void Click(Dropdown drop, Operation.OnOperation handler)
    {
        var op = drop.GameObject.GetOrAddComponent<Operation>();
        op.RegisterEvent(handler, null);
        m_Operations.Add((op, handler));
    }

    /// <summary>
    /// Turns the arrow to its open position only; Changed turns it back when an option is chosen.
    /// The age arrow is toggled separately through m_IsAgeOpen.
    /// </summary>
    private static void Turn(RectTransform arrow, UISoundEnum sound)
    {
        arrow.LocalEulerAngles = new Vector3(0, 0, 180);
        PWAudioPlayer.Instance.PlayUIAudio(sound);
    }

    private void OnAgeClick(PointerEventData? _)
    {
        m_IsAgeOpen = !m_IsAgeOpen;
        ageArrow.LocalEulerAngles = new Vector3(0, 0, m_IsAgeOpen ? 180 : 0);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pda_Age);
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The option lists from the stored profile; the day list is built for the stored month.</summary>
    private void BuildOptions()
    {
        var u = UserInfo.Instance;
        Fill(ageDrop, Enumerable.Range(1, MaxAge).Select(N));
        // The order matters: position + 1 is cast to ProfileGenderType when the choice is compared
        // and sent.
        Fill(genderDrop, [CommonFunc.GetStringValue(ProfileGenderType.Male), CommonFunc.GetStringValue(ProfileGenderType.Female)]);
        Fill(monthDrop, Enumerable.Range(1, 12).Select(N));
        m_ConstellationList.Clear();
        for (uint i = 0; i < 12; i++) m_ConstellationList.Add(LanguageTableManager.Instance.GetContent(FirstConstellationTextId + i));
        Fill(constellationDrop, m_ConstellationList.Where(n => n.Length > 0));
        m_RegionIds.Clear();
        var regions = new List<string>();
        foreach (var (id, row) in RegionTableManager.Instance)
        {
            if (string.IsNullOrEmpty(row.Name)) continue;
            m_RegionIds.Add(id);
            regions.Add(row.Name);
        }
        Fill(regionDrop, regions);

        Select(ageDrop, u.Age - 1);
        Select(genderDrop, (int)u.ProfileGender - 1);
        Select(monthDrop, (int)u.BirthMonth - 1);
        // Age and month must be selected first, because the number of days is worked out from
        // both; the stored day can be selected only once its list exists.
        UpdateDayList(DaysOfChosenMonth());
        Select(dayDrop, (int)u.BirthDay - 1);
        Select(constellationDrop, (int)u.ConstellationValue);
        // The stored region is the row id less RegionRowOffset, so the offset is added before the
        // search. A region that is not listed gives -1, which Select turns into the first option.
        Select(regionDrop, m_RegionIds.IndexOf(u.RegionValue + RoleInfoStats.RegionRowOffset));
        UpdateConstellation(MonthValue, DayValue);
    }

    private static void Fill(Dropdown drop, IEnumerable<string> texts)
    {
        drop.ClearOptions();
        drop.AddOptions(texts);
    }

    /// <summary>A position before the list selects the first option, one past it the last.</summary>
    private static void Select(Dropdown drop, int position)
    {
        if (drop.Options.Count == 0)
        {
            GameDebugLog.LogError("DialogPersonalProfile: " + drop.Name + " has no options");
            return;
        }
        // Selects without raising the change event, so callers must refresh whatever depends on
        // the position themselves. With 28 options, position 30 becomes 27 and position -1 becomes
        // 0.
        drop.SetValueWithoutNotify(Math.Clamp(position, 0, drop.Options.Count - 1));
        drop.RefreshShownValue();
    }

    /// <summary>
    /// The birth year is taken as the current year minus the chosen age: in the year 2024 an age of
    /// 24 gives 2000, a leap year, so February has 29 days.
    /// </summary>
    public bool IsLeapYear() => ProfileCalendar.IsLeapYear(ClientContext.Current.Clock.Now().Year - AgeValue);

    private int DaysOfChosenMonth() => ProfileCalendar.DaysOf(MonthValue, IsLeapYear());

    /// <summary>Rebuilds the day list for a month; the chosen day is kept within the month.</summary>
    public void UpdateDay(int curmonth)
    {
        int days = ProfileCalendar.DaysOf(curmonth, IsLeapYear());
        // A month outside 1 to 12 has no days, and the present list is kept.
        if (days == 0) return;
        UpdateDayList(days);
    }

    public void UpdateDayList(int daynum)
    {
        // Read before the options are cleared, so the choice outlives the rebuild. Going from 31
        // January to a February of 28 days, position 30 is clamped to 27, which is day 28.
        int kept = dayDrop.Value;
        dayDrop.ClearOptions();
        dayDrop.AddOptions(Enumerable.Range(1, daynum).Select(N));
        Select(dayDrop, kept);
    }

    public void UpdateConstellation(int curmonth, int curday)
    {
        int i = ProfileCalendar.ConstellationOf(curmonth, curday);
        // Covers both -1, for a birthday outside the ranges, and an index beyond the options; the
        // shown constellation then stays.
        if (i < 0 || i >= constellationDrop.Options.Count) return;
        // Assigning Value, unlike Select, lets OnConstellationChanged run, which recolours the
        // options and plays the sign sound when the constellation changes.
        constellationDrop.Value = i;
        constellationDrop.RefreshShownValue();
    }

    private void OnAgeChanged(int _)
    {
        ageArrow.LocalEulerAngles = Vector3.Zero;
        m_IsAgeOpen = false;
        Recolour(ageDrop);
        // Only February's length depends on the birth year, so for other months a new age leaves
        // the day list alone.
        if (MonthValue == 2)
        {
            UpdateDay(2);
            UpdateConstellation(MonthValue, DayValue);
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pda_Age);
    }

    private void OnGenderChanged(int _) => Changed(genderDrop, genderArrow, UISoundEnum.Pda_Sex);

    private void OnMonthChanged(int _)
    {
        Changed(monthDrop, monthArrow, UISoundEnum.Pda_Birthday);
        // The day list comes first because it may move the day, and it does so without an event,
        // so the constellation has to be updated here. Day 31 with April chosen becomes day 30,
        // and 430 falls in the range 420 to 520, index 3.
        UpdateDay(MonthValue);
        UpdateConstellation(MonthValue, DayValue);
    }

    private void OnDayChanged(int _)
    {
        Changed(dayDrop, dayArrow, UISoundEnum.Pda_Birthday);
        UpdateConstellation(MonthValue, DayValue);
    }

    private void OnConstellationChanged(int _)
    {
        Recolour(constellationDrop);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pda_Sign);
    }

    private void OnRegionChanged(int _) => Changed(regionDrop, regionArrow, UISoundEnum.Pda_Area);

    private static void Changed(Dropdown drop, RectTransform arrow, UISoundEnum sound)
    {
        arrow.LocalEulerAngles = Vector3.Zero;
        Recolour(drop);
        PWAudioPlayer.Instance.PlayUIAudio(sound);
    }

    /// <summary>The chosen option in the light colour, the others in the muted one.</summary>
    private static void Recolour(Dropdown drop)
    {
        for (int i = 0; i < drop.Options.Count; i++)
        {
            // Options already carry a colour tag after the first recolouring; it is stripped so
            // that tags do not nest with each change.
            string plain = CommonVariable.GetOriginValueRemoveColor(drop.Options[i].Text) ?? string.Empty;
            drop.Options[i].Text = (i == drop.Value ? SelectedColor : OtherColor) + plain + "</color>";
        }
        drop.RefreshShownValue();
    }

    /// <summary>
    /// Turns the position back into the stored form, the inverse of the lookup in BuildOptions.
    /// Without a matching row id the bare position is used.
    /// </summary>
    private uint RegionSent => RegionPosition < m_RegionIds.Count ? m_RegionIds[RegionPosition] - RoleInfoStats.RegionRowOffset : (uint)RegionPosition;

    /// <summary>
    /// Compares in the same units that RequestUpdateProfile sends, gender as position + 1 and
    /// region through RegionSent. A field added to one of the two methods belongs in the other.
    /// </summary>
    public bool IsProfileNoChange()
    {
        var u = UserInfo.Instance;
        return AgeValue == u.Age && genderDrop.Value + 1 == (int)u.ProfileGender && MonthValue == u.BirthMonth && DayValue == u.BirthDay
            && ConstellationValue == u.ConstellationValue && RegionSent == u.RegionValue;
    }

    public void RequestUpdateProfile() => ClientContext.Send(AskProfileStats.Instance.Input(AgeValue, (ProfileGenderType)(genderDrop.Value + 1),
        (uint)MonthValue, (uint)DayValue, (uint)ConstellationValue, RegionSent));

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            ClearCurtains();
            // The base hide is left to the callback of the closing animation, so the panel is
            // still there to be animated.
            PanelTweenManager.Instance.PlayClosePopUp(profilePanel.GameObject, () => base.ShowDlg(false));
            return;
        }
        base.ShowDlg(true);
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.ShowDialogPersonalProfile, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        // Removes curtains left from an earlier showing before new ones are added. The close
        // button is then made the last sibling, which draws it above the siblings before it.
        ClearCurtains();
        ZRUIHelper.Instance.Cached(ref m_DialogUISkeletonAnim).AddSmallWindowCurtains(profilePanel, GameObject);
        closeBtn.Transform.SetAsLastSibling();
        GuideSystem.Instance.ResetDialog(this);
        PanelTweenManager.Instance.PlayOpenPopUp(profilePanel.GameObject, this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_PERSONALPROFILE, true);
    }

    private void ClearCurtains()
    {
        if (m_DialogUISkeletonAnim != null && !m_DialogUISkeletonAnim.IsDestroyed) m_DialogUISkeletonAnim.Clear(GameObject);
    }

    public void OnCloseBtnClick()
    {
        // The comparison and the request read the dropdowns, so both come before the dialog is
        // left.
        if (!IsProfileNoChange()) RequestUpdateProfile();
        ZRNavigationSystem.Instance.Back(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pda_Return);
    }

    /// <summary>
    /// PLAYER notices change nothing here, so choices not yet sent are not overwritten while the
    /// dialog is open.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj) { }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogPersonalProfile>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PLAYER, this);
        foreach (var (op, handler) in m_Operations) op.UnRegisterEvent(handler, null);
        GameObject.Destroy(GameObject);
    }
}
