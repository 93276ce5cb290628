/*
 * Fills the pages of the role screen with texts, pictures and growth lines, either for the own
 * role or for another player. The two sides run in parallel: one set of methods reads
 * UserInfo.Instance, the other m_Stats.CurRoleInfoStats, and both pass their values to the shared
 * Survey, Society and GrowthCourse. Layout then shows or hides the controls that belong to only
 * one side. InitPageControls has to run before any fill, because it finds the controls the fills
 * write to. Smaller methods refresh single values, such as the name, profile or autograph, after a
 * change.
 */
using System.Globalization;

namespace Client;

public sealed partial class InterfaceRoleInfo
{
    public const uint NameTagTextId = 10383, HeadPicBtnTextId = 10693, TitleTagTextId = 10233, NoTitleTextId = 10692, ExpTagTextId = 10190,
        OfficialTagTextId = 10033, OfficialBtnTextId = 11101, CombatPowerTagTextId = 10035, CharmTagTextId = 10036, CharmBtnTextId = 11104,
        LovingTagTextId = 10037, LovingBtnTextId = 11104, FactionTagTextId = 10038, AutographTitleTextId = 10198, PlaceholderTextId = 10039,
        AgeTextId = 10045, BirthdayTextId = 10046, ConstellationTextId = 10048, GenderTextId = 10047, RegionTextId = 10049, PopularityTextId = 10050,
        ProfileTextId = 10055, AddFriendTextId = 10051, PrivateChatTextId = 10052, ThumbsUpTextId = 10053, NoFactionTextId = 10069,
        JoinFactionTextId = 11102, MyFactionTextId = 11103, NoAutographTextId = 10378, ProfileTipId = 10248, AutographTipId = 10249,
        SensitiveTipId = 10005, TooLongTipId = 10244;
    /// <summary>
    /// Ids of the sentence patterns for the growth list; GrowthCourse puts the values into their
    /// placeholders.
    /// </summary>
    public const uint CreatedLineId = 30000, JobLineId = 30001, OfficialLineId = 30002, FactionLineId = 30003, PowerLineId = 30005,
        DressLineId = 30006, PetLineId = 30007, ClothesLineId = 30008, AchievementLineId = 30009;

    /// <summary>
    /// Two pages show a head picture, each in its own slot, and both are filled through
    /// BringUpToDateHeadPic.
    /// </summary>
    private RectTransform headPicSlot = null!, ownHeadPicSlot = null!;
    private Text nameTxt = null!, noTitleTxt = null!, expTxt = null!, officialTxt = null!, levelTxt = null!, combatPowerTagTxt = null!;
    private Text combatPowerTxt = null!, charmTxt = null!, lovingTxt = null!, factionTxt = null!, factionBtnTxt = null!, placeholderTxt = null!, autographTxt = null!;
    private Text otherAutographTxt = null!, ownNickTxt = null!, ageTxt = null!, birthdayTxt = null!, constellationTxt = null!, genderTxt = null!;
    private Text regionTxt = null!, popularityTxt = null!;
    private Image titleImg = null!, jobImg = null!, levelBg = null!;
    private GameObject titleRedDot = null!, expRow = null!, titleBtn = null!, autographEdit = null!, ownAutograph = null!, otherAutograph = null!;
    private GameObject profileBtn = null!, headPicBtn = null!, bottomRow = null!, officialBtn = null!, factionBtn = null!, charmBtn = null!, lovingBtn = null!;
    private InputField autographInput = null!;
    private ZRUIListView growthList = null!;
    /// <summary>
    /// The template from which Line makes each growth row.
    /// </summary>
    private GameObject growthItem = null!;

    private Text T(string name) => Ctrl<ZRUIText>(name).text;

    /// <summary>
    /// Looks every control up by name and keeps it in a field. The fields start as null, so a fill
    /// that ran earlier would fail.
    /// </summary>
    private void InitPageControls()
    {
        headPicSlot = Ctrl<ZRUIPanel>("HeadPicSlot").Transform;
        (nameTxt, _, noTitleTxt, expTxt, officialTxt) = (T("NameTxt"), T("TitleTagTxt"), T("NoTitleTxt"), T("ExpTxt"), T("OfficialTxt"));
        (levelTxt, combatPowerTagTxt, combatPowerTxt, charmTxt, lovingTxt) = (T("LevelTxt"), T("CombatPowerTagTxt"), T("CombatPowerTxt"), T("CharmTxt"), T("LovingTxt"));
        (factionTxt, factionBtnTxt, placeholderTxt, autographTxt, otherAutographTxt) =
            (T("FactionTxt"), T("FactionBtnTxt"), T("AutographPlaceholderTxt"), T("AutographTxt"), T("OtherAutographTxt"));
        titleImg = Ctrl<ZRUIImage>("TitleImg").image;
        jobImg = Ctrl<ZRUIImage>("JobImg").image;
        levelBg = Ctrl<ZRUIImage>("LevelBg").image;
        titleRedDot = Ctrl<ZRUIImage>("TitleRedDot").GameObject;
        expRow = Ctrl<ZRUIPanel>("ExpRow").GameObject;
        titleBtn = Ctrl<ZRUIButton>("TitleBtn").GameObject;
        autographInput = Ctrl<ZRUIInputField>("AutographInput").inputField;
        autographEdit = Ctrl<ZRUIImage>("AutographEditImg").GameObject;
        ownAutograph = Ctrl<ZRUIPanel>("OwnAutograph").GameObject;
        otherAutograph = Ctrl<ZRUIPanel>("OtherAutograph").GameObject;
        headPicBtn = Ctrl<ZRUIButton>("HeadPicBtn").GameObject;
        officialBtn = Ctrl<ZRUIButton>("OfficialBtn").GameObject;
        factionBtn = Ctrl<ZRUIButton>("FactionBtn").GameObject;
        charmBtn = Ctrl<ZRUIButton>("CharmBtn").GameObject;
        lovingBtn = Ctrl<ZRUIButton>("LovingBtn").GameObject;

        ownHeadPicSlot = Ctrl<ZRUIPanel>("OwnHeadPicSlot").Transform;
        Ctrl<ZRUIPanel>("MateHeadPicSlot");
        Ctrl<ZRUIText>("MateNickTxt");
        (ownNickTxt, ageTxt, birthdayTxt, constellationTxt, genderTxt) = (T("OwnNickTxt"), T("AgeTxt"), T("BirthdayTxt"), T("ConstellationTxt"), T("GenderTxt"));
        (regionTxt, popularityTxt) = (T("RegionTxt"), T("PopularityTxt"));
        profileBtn = Ctrl<ZRUIButton>("ProfileBtn").GameObject;
        bottomRow = Ctrl<ZRUIPanel>("BottomRow").GameObject;

        growthList = Ctrl<ZRUIListView>("GrowthCourseList");
        growthItem = Child(growthList, "GrowthCourseItem").GameObject;
        // players write these: their markup is shown as typed
        foreach (var t in new[] { nameTxt, ownNickTxt, autographTxt, otherAutographTxt, factionTxt }) t.SupportRichText = false;
        // Set on the template, so the rows made from it show markup as typed too; the first growth
        // line contains the player's name.
        Child<Text>(growthList, "GrowthCourseItem/ContentTxt").SupportRichText = false;
    }

    /// <summary>
    /// Writes only the labels that stay the same for every role. Texts that depend on the role,
    /// such as the faction button's, are set by the fills.
    /// </summary>
    private void InitTexts()
    {
        (uint id, string control)[] fixedTexts =
        [
            (NameTagTextId, "NameTagTxt"), (DialogRename.TitleTextId, "RenameTxt"), (HeadPicBtnTextId, "HeadPicTxt"), (TitleTagTextId, "TitleTagTxt"), (NoTitleTextId, "NoTitleTxt"),
            (ExpTagTextId, "ExpTagTxt"), (OfficialTagTextId, "OfficialTagTxt"), (OfficialBtnTextId, "OfficialBtnTxt"), (CharmTagTextId, "CharmTagTxt"),
            (CharmBtnTextId, "CharmBtnTxt"), (LovingTagTextId, "LovingTagTxt"), (LovingBtnTextId, "LovingBtnTxt"), (FactionTagTextId, "FactionTagTxt"),
            (AutographTitleTextId, "AutographTitleTxt"), (PlaceholderTextId, "AutographPlaceholderTxt"), (AgeTextId, "AgeTagTxt"),
            (BirthdayTextId, "BirthdayTagTxt"), (ConstellationTextId, "ConstellationTagTxt"), (GenderTextId, "GenderTagTxt"), (RegionTextId, "RegionTagTxt"),
            (PopularityTextId, "PopularityTagTxt"), (ProfileTextId, "ProfileTxt"), (AddFriendTextId, "AddFriendTxt"), (PrivateChatTextId, "PrivateChatTxt"),
            (ThumbsUpTextId, "ThumbsUpTxt"),
        ];
        foreach (var (id, control) in fixedTexts) T(control).Content = W(id);
    }

    /// <summary>
    /// Formats without regard to the device's culture. int and uint widen to long, but ulong does
    /// not, which is why popularity is formatted on its own.
    /// </summary>
    private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);

    // ---- own role ----

    public void BringUpToDateWholeMySelf()
    {
        // Order matters little among the fills, since each writes its own controls; the layout and
        // the looping effects come last.
        BringUpToDateMySelfRole();
        BringUpToDateMySelfSurvey();
        BringUpToDateMySelfSociety();
        BringUpToDateMySelfGrowthCourseList();
        BringUpToDateMySelfObj();
        LoadDecoration(UserInfo.Instance.ListDecorationId);
    }

    public void BringUpToDateMySelfRole()
    {
        var u = UserInfo.Instance;
        leadRoleImg.SetActive(true);
        nameTxt.Content = u.strName;
        ownNickTxt.Content = u.strName;
        BringUpToDateMySelfBattleEffectiveness();
        // The growth list is refilled as well, because its lines repeat the name and the combat
        // power.
        BringUpToDateMySelfGrowthCourseList();
    }

    public void BringUpToDateMySelfBattleEffectiveness()
    {
        combatPowerTagTxt.Content = W(CombatPowerTagTextId);
        combatPowerTxt.Content = N(UserInfo.Instance.EmbattleCombatPower);
    }

    public void BringUpToDateMySelfSurvey()
    {
        var u = UserInfo.Instance;
        // The arguments go by position and many share the type uint, so swapping charm with loving
        // or avatar with frame would compile and show wrong values. The same holds for the other
        // player's call.
        Survey(u.ShowTitleId, u.i64NowExp, u.i64MaxExp, (uint)u.Occupation, u.OfficialPosition, u.dwUserLevel, u.Glamour, u.LoveValue,
            u.IsJoinFaction, u.FactionName, u.UserAvatarId, u.UserAvatarFrameId, own: true);
        // Set only on this side, since Layout hides the faction button for another player.
        factionBtnTxt.Content = W(u.IsJoinFaction ? MyFactionTextId : JoinFactionTextId);
        // Fills the editable autograph; another player's goes to otherAutographTxt in
        // BringUpToDateAnotherObj.
        BringUpToDateAutograph(u.Signature);
    }

    public void BringUpToDateMySelfSociety()
    {
        // The avatar and frame are passed here too, because this page has a head picture slot of
        // its own.
        var u = UserInfo.Instance;
        Society(u.Age, u.ProfileGender, u.BirthMonth, u.BirthDay, u.Constellation, u.Region, u.Popularity, u.UserAvatarId, u.UserAvatarFrameId);
    }

    public void BringUpToDateMySelfGrowthCourseList()
    {
        var u = UserInfo.Instance;
        // The join date is passed even without a faction; GrowthCourse reads it only for members.
        GrowthCourse(u.RoleCreateDateTicks, u.strName, u.Occupation, u.OfficialPosition, u.IsJoinFaction, u.JoinFactionDateTicks, u.EmbattleCombatPower,
            u.CurClothId, u.CurWeaponId, u.PetCount, u.ClothCount, u.AchievementPoint);
    }

    // ---- another player ----

    public void BringUpToDateAllAnotherDetails()
    {
        // Does nothing unless the screen is visible, so a record that arrives after closing starts
        // no model or effects.
        if (!ZRUIHelper.Instance.DialogVisible<InterfaceRoleInfo>()) return;
        var r = m_Stats.CurRoleInfoStats;
        BringUpToDateAnotherRole();
        BringUpToDateAnotherSurvey();
        BringUpToDateAnotherSociety();
        BringUpToDateAnotherGrowthCourseList();
        BringUpToDateAnotherObj();
        // Unlike the own fill, this one also requests the model, as it depends on whose record has
        // just been filled in.
        BringUpToDateModel();
        LoadDecoration(r.ListDecorationData);
        // The toggles are updated only if the shared dialog exists.
        m_DialogPublicUI?.UpdateToggles(memberFacePlatePageSignSubscript);
    }

    public void BringUpToDateAnotherRole()
    {
        var r = m_Stats.CurRoleInfoStats;
        leadRoleImg.SetActive(true);
        nameTxt.Content = r.RoleNickWhatItCall;
        ownNickTxt.Content = r.RoleNickWhatItCall;
        BringUpToDateOtherBattleEffectiveness();
        // Name and combat power also appear in the growth lines, so the list is rebuilt with them.
        BringUpToDateAnotherGrowthCourseList();
    }

    public void BringUpToDateOtherBattleEffectiveness()
    {
        combatPowerTagTxt.Content = W(CombatPowerTagTextId);
        combatPowerTxt.Content = N(m_Stats.CurRoleInfoStats.RoleBattleEffectiveness);
    }

    public void BringUpToDateAnotherSurvey()
    {
        var r = m_Stats.CurRoleInfoStats;
        // own is false, so Survey picks the title icon by the id from the record.
        Survey(r.RoleDesignationRevealId, r.RoleCurrentExperience, r.RoleFullScaleExperience, (uint)r.RoleJob, r.RolePositionOfPolitical, r.RoleLv,
            r.RoleCharm, r.RoleLovingValue, r.RoleWhetherJoinGang, r.RoleGangWhatItCall, r.RoleHeadPicId, r.RoleHeadPicFrameId, own: false);
    }

    public void BringUpToDateAnotherSociety()
    {
        var r = m_Stats.CurRoleInfoStats;
        Society(r.RoleBornToNowPeriod, r.RoleProfileSexual, r.RoleMonthOfBorn, r.RoleDateOfBorn, r.Constellatory, r.RoleLocationArea,
            r.RolePopulationValue, r.RoleHeadPicId, r.RoleHeadPicFrameId);
    }

    public void BringUpToDateAnotherGrowthCourseList()
    {
        var r = m_Stats.CurRoleInfoStats;
        // Same argument order as the own call; the last value fills the achievement line.
        GrowthCourse(r.RolePrimaryDateTicks, r.RoleNickWhatItCall, r.RoleJob, r.RolePositionOfPolitical, r.RoleWhetherJoinGang, r.JoinGangDateTicks,
            r.RoleBattleEffectiveness, r.RoleCurrentDressId, r.RoleCurrentArmsId, r.RoleCurrentAnimalCounts, r.RoleCurrentDressCounts, r.RoleCurrentCredentials);
    }

    // ---- shared fills ----

    private void Survey(uint titleId, long exp, long maxExp, uint job, string official, uint level, uint charm, uint loving, bool inFaction, string faction,
        uint avatar, uint frame, bool own)
    {
        // The title table decides, not the id alone: an id without a row shows the "no title" text
        // and hides the image, so just one of the two is visible.
        bool hasTitle = TitleTableManager.Instance.ContainsKey(titleId);
        noTitleTxt.GameObject.SetActive(!hasTitle);
        titleImg.GameObject.SetActive(hasTitle);
        if (hasTitle)
        {
            // The own icon is set without an id, while another player's needs the id from the
            // record.
            if (own) TitleIcons.SetShowTitleIcon(titleImg);
            else TitleIcons.SetTitleIcon(titleImg, titleId);
        }
        // For 120 of 500 this shows "120/500".
        expTxt.Content = N(exp) + "/" + N(maxExp);
        CommonVariable.SetOccupationSmallIcon(jobImg, job, true);
        officialTxt.Content = official;
        levelTxt.Content = N(level);
        charmTxt.Content = N(charm);
        lovingTxt.Content = N(loving);
        // The faction name is ignored for a role outside a faction and a fixed text stands in its
        // place.
        factionTxt.Content = inFaction ? faction : W(NoFactionTextId);
        BringUpToDateHeadPic(headPicSlot, avatar, frame, true);
    }

    private void Society(int age, ProfileGenderType gender, uint month, uint day, string constellation, string region, ulong popularity, uint avatar, uint frame)
    {
        ageTxt.Content = N(age);
        genderTxt.Content = CommonFunc.GetStringValue(gender);
        // Month before day, without leading zeros: the 7th of March reads "3/7".
        birthdayTxt.Content = N(month) + "/" + N(day);
        constellationTxt.Content = constellation;
        regionTxt.Content = region;
        BringUpToDatePopulationValue(popularity);
        BringUpToDateHeadPic(ownHeadPicSlot, avatar, frame, true);
    }

    /// <summary>The milestone lines, seven to nine, rebuilt from nothing.</summary>
    private void GrowthCourse(long created, string name, emJobType job, string official, bool inFaction, long joined, uint power, uint dress, uint weapon,
        int pets, int clothes, uint last)
    {
        // The list and the tracked rows are emptied together; clearing only one would leave
        // memberListItemGrowthCourse out of step with the screen.
        growthList.RemoveAll();
        memberListItemGrowthCourse.Clear();
        var language = LanguageTableManager.Instance;
        var c = CommonFunc.TicksToDateTime(created);
        // The values fill the pattern in this order: year, month, day, name.
        Line(language.ReplaceWords(W(CreatedLineId), new object?[] { N(c.Year), N(c.Month), N(c.Day), name }));
        Line(language.ReplaceWord(W(JobLineId), CommonFunc.GetStringValue(job)));
        Line(language.ReplaceWord(W(OfficialLineId), official));
        // First of the two optional lines; a role without a faction has no join date to show.
        if (inFaction)
        {
            var j = CommonFunc.TicksToDateTime(joined);
            Line(language.ReplaceWords(W(FactionLineId), new object?[] { N(j.Year), N(j.Month), N(j.Day) }));
        }
        Line(language.ReplaceWord(W(PowerLineId), N(power)));
        // Second optional line. Both the dress and the weapon need a table row, so if either is
        // unknown the whole line is left out.
        if (ChangeSkinTableManager.Instance.TryGetValue(dress, out var dressRow) && ChangeSkinTableManager.Instance.TryGetValue(weapon, out var weaponRow))
            Line(language.ReplaceWords(W(DressLineId), new object?[] { dressRow.Name, weaponRow.Name }));
        Line(language.ReplaceWord(W(PetLineId), N(pets)));
        Line(language.ReplaceWord(W(ClothesLineId), N(clothes)));
        Line(language.ReplaceWord(W(AchievementLineId), N(last)));
        // Comes after the last line, so the rows are positioned once with all of them present.
        growthList.RePostionForUnReUse();
    }

    /// <summary>
    /// Adds one row from the template and tracks it, so the tracked rows stand in the order of the
    /// calls.
    /// </summary>
    private void Line(string text)
    {
        var row = growthList.AddItemForUnReUse<GrowthCourseItem>(growthItem);
        row.SetGrowthCourseItem(text);
        memberListItemGrowthCourse.Add(row);
    }

    /// <summary>The own head picture and frame, as worn now, on both pages that show them.</summary>
    private void BringUpToDateOwnHeadPics()
    {
        var u = UserInfo.Instance;
        BringUpToDateHeadPic(headPicSlot, u.UserAvatarId, u.UserAvatarFrameId, true);
        BringUpToDateHeadPic(ownHeadPicSlot, u.UserAvatarId, u.UserAvatarFrameId, true);
    }

    public void BringUpToDateHeadPic(RectTransform parent, uint avatarId, uint avatarFrameId, bool isSetFrameNativeSize)
    {
        CommonVariable.SetAvatar(parent, avatarId, avatarFrameId, isSetFrameNativeSize);
        // There is a single level background for both slots, so a call for either slot sets it,
        // and the latest frame id wins.
        CommonVariable.SetLvFrameImg(levelBg, avatarFrameId);
    }

    /// <summary>
    /// Shows either the hint or the text. Null becomes an empty text, and a signature of only
    /// spaces counts as blank: the hint appears and the display is hidden, yet the input field
    /// still holds the spaces.
    /// </summary>
    public void BringUpToDateAutograph(string? signature)
    {
        autographInput.Text = signature ?? string.Empty;
        bool blank = string.IsNullOrWhiteSpace(signature);
        placeholderTxt.Enabled = blank;
        autographTxt.GameObject.SetActive(!blank);
        autographTxt.Content = signature ?? string.Empty;
    }

    public void BringUpToDatePopulationValue(ulong popularity) => popularityTxt.Content = popularity.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The name stands on two pages, and both must change together after a rename.
    /// </summary>
    public void BringUpToDateRoleName()
    {
        nameTxt.Content = UserInfo.Instance.strName;
        ownNickTxt.Content = UserInfo.Instance.strName;
    }

    public void BringUpToDateProfile()
    {
        var u = UserInfo.Instance;
        // Writes the same profile fields as Society but leaves popularity and the head picture
        // alone, then confirms with a tip.
        ageTxt.Content = N(u.Age);
        genderTxt.Content = CommonFunc.GetStringValue(u.ProfileGender);
        birthdayTxt.Content = N(u.BirthMonth) + "/" + N(u.BirthDay);
        constellationTxt.Content = u.Constellation;
        regionTxt.Content = u.Region;
        TipManager.Instance.ShowTip(W(ProfileTipId));
    }

    public void BringUpToDateAutographSucceed()
    {
        // Reads the signature back from UserInfo, so the stored value must be updated before this
        // is called.
        BringUpToDateAutograph(UserInfo.Instance.Signature);
        TipManager.Instance.ShowTip(W(AutographTipId));
    }

    public void BringUpToDateAutographFailure(SignatureReturnCode code)
    {
        // The typed text is dropped and the stored autograph returns, whatever the code.
        BringUpToDateAutograph(UserInfo.Instance.Signature);
        // Zero stands for "no tip": codes other than these two restore the text silently.
        uint tip = code switch { SignatureReturnCode.SENSITIVE => SensitiveTipId, SignatureReturnCode.LENGTHOUTLIMIT => TooLongTipId, _ => 0 };
        if (tip != 0) TipManager.Instance.ShowTip(W(tip));
    }

    // ---- layouts ----

    public void BringUpToDateMySelfObj() => Layout(true);

    public void BringUpToDateAnotherObj()
    {
        Layout(false);
        string text = m_Stats.CurRoleInfoStats.RolePersonalAutograph;
        // A missing or blank autograph shows a fixed text, so the line is never empty.
        otherAutographTxt.Content = string.IsNullOrWhiteSpace(text) ? W(NoAutographTextId) : text;
        // Follows the layout change, so that no red dots remain on another player's page.
        HideWholeBonusPoints();
    }

    /// <summary>
    /// Sets each of these controls on every call, so moving between the own page and another
    /// player's leaves nothing behind from the page before.
    /// </summary>
    private void Layout(bool own)
    {
        expRow.SetActive(own);
        decorationBtn.SetActive(own);
        // the own role is renamed from here
        Ctrl<ZRUIButton>("RenameBtn").GameObject.SetActive(own);
        titleBtn.SetActive(own);
        // TapToInputPersonalAutograph checks this flag and ignores taps on another player's page.
        autographInput.Interactable = own;
        autographEdit.SetActive(own);
        ownAutograph.SetActive(own);
        otherAutograph.SetActive(!own);
        profileBtn.SetActive(own);
        headPicBtn.SetActive(own);
        bottomRow.SetActive(!own);
        officialBtn.SetActive(own);
        factionBtn.SetActive(own);
        charmBtn.SetActive(own);
        // Hidden in both layouts, whatever own says.
        lovingBtn.SetActive(false);
    }

    /// <summary>One milestone line of the growth course.</summary>
    public sealed class GrowthCourseItem : ZRUIListViewItem
    {
        private Text contentTxt = null!;

        public string Content => contentTxt.Content;

        /// <summary>
        /// Finds the text control once; SetGrowthCourseItem and Content need it.
        /// </summary>
        public override void Init()
        {
            Child<Image>("SignImg");
            contentTxt = Child<Text>("ContentTxt");
        }

        public void SetGrowthCourseItem(string content) => contentTxt.Content = content;
    }
}
