using System.Globalization;

namespace Client;

/// <summary>
/// One post of an advancement screen: its name, icon, limits and costs, and the button that opens its challenge (the
/// two lower tiers) or its application (the two upper ones). The tier decides the points where the four rows differ.
/// </summary>
public abstract class OfficialPostRow : ZRUIListViewItem
{
    public const string IconFolder = "Texture/UI/DialogOfficialRankVIP/DialogOfficialRankVIP";

    /// <summary>The required-posts value of a post that names none.</summary>
    public const uint NoRequiredPostText = 12090;

    /// <summary>The tier of the screen the row belongs to.</summary>
    protected abstract OfficialAdvancementTier Tier { get; }

    /// <summary>The post of the row, set when its button is pressed.</summary>
    public uint m_CurrentCofficialId;
    public Text m_OfficialRank = null!, m_Text_EnrollNum = null!;
    public Image m_OfficialIcon = null!;
    public Text m_Text_NeedOfficialGrade = null!, m_Text_NeedUserGrade = null!, m_Text_Consume = null!;
    public Image m_EnrollIcon = null!;
    public uint m_ApplyGrade;
    public Text m_EnrollNum = null!, m_NeedOfficialGrade = null!, m_NeedUserGrade = null!;
    public Text m_Text_ConsumeMoney = null!, m_Text_ComsumeCharmValue = null!, m_ConsumeMoney = null!, m_ComsumeCharmValue = null!;
    public Button m_PassBtn = null!;
    public Text m_Text_PassBtn = null!;

    /// <summary>The applicant limit's label and value (the two upper tiers only).</summary>
    public Text? m_Text_ApplyPlayer, m_Text_ApplyPlayerNum;
    public OfficialPromoteTableData? m_OfficialPromoteTableData;
    public readonly List<string> m_ApplyofficialList = new();
    public readonly List<uint> m_ApplyOfficialGradeList = new();

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        m_OfficialRank = Child<Text>("OfficialGradeTitle/officialGrade");
        m_Text_EnrollNum = Child<Text>("Text_enrollNum");
        m_OfficialIcon = Child<Image>("officialIcon");
        m_Text_NeedOfficialGrade = Child<Text>("Text_NeedOfficialGrade");
        m_Text_NeedUserGrade = Child<Text>("Text_NeedPlayerGrade");
        m_Text_Consume = Child<Text>("Text_consume");
        m_EnrollIcon = Child<Image>("enrollIcon");
        m_EnrollIcon.GameObject.SetActive(false);
        m_EnrollNum = Child<Text>("Text_enrollNum/text");
        m_NeedOfficialGrade = Child<Text>("Text_NeedOfficialGrade/text");
        m_NeedUserGrade = Child<Text>("Text_NeedPlayerGrade/text");
        m_Text_ConsumeMoney = Child<Text>("Text_consume/MoneyTxt");
        m_Text_ComsumeCharmValue = Child<Text>("Text_consume/InmacyTxt");
        m_ConsumeMoney = Child<Text>("Text_consume/MoneyBox/text");
        m_ComsumeCharmValue = Child<Text>("Text_consume/CharmvalueBox/text");
        m_PassBtn = Child<Button>("PassBtn");
        m_Text_PassBtn = Child<Text>("PassBtn/text_PassBtn");
        if (Tier.ApplicantLimit)
        {
            m_Text_ApplyPlayer = Child<Text>("Text_ApplyNum");
            m_Text_ApplyPlayerNum = Child<Text>("Text_ApplyNum/text");
        }
        InitLanguageText();
        InitAddlistener();
    }

    public void InitLanguageText()
    {
        var language = LanguageTableManager.Instance;
        m_Text_EnrollNum.Content = language.GetContent(12063);
        m_Text_NeedOfficialGrade.Content = language.GetContent(12064);
        m_Text_NeedUserGrade.Content = language.GetContent(12065);
        m_Text_Consume.Content = language.GetContent(12066);
        m_Text_ConsumeMoney.Content = language.GetContent(12067);
        m_Text_ComsumeCharmValue.Content = language.GetContent(12068);
        m_Text_PassBtn.Content = language.GetContent(12069);
        if (m_Text_ApplyPlayer != null) m_Text_ApplyPlayer.Content = language.GetContent(12070);
    }

    public void InitAddlistener() => m_PassBtn.OnClick.AddListener(ExamineBtnOnClick);

    /// <summary>Fills the row from its post: costs coloured by what the player holds, a reached post's mark, the posts one may apply from.</summary>
    public void UpOfficialInfo(OfficialPromoteTableData data)
    {
        m_OfficialPromoteTableData = data;
        if (m_OfficialIcon.Sprite == null)
            ImageExtend.SetRes(m_OfficialIcon, UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", "") + IconFolder,
                "DialogOfficialRankVIP", data.officialId.ToString(CultureInfo.InvariantCulture), true);
        var user = UserInfo.Instance;
        m_ApplyGrade = data.applyGrade;
        m_OfficialRank.Content = data.officialRank;
        m_NeedUserGrade.Content = data.applyGrade.ToString(CultureInfo.InvariantCulture);
        OfficialAdvancementColours.Set(m_ConsumeMoney, user.dwUserSilver >= data.applyMoney);
        m_ConsumeMoney.Content = data.applyMoney.ToString(CultureInfo.InvariantCulture);
        OfficialAdvancementColours.Set(m_ComsumeCharmValue, user.Glamour >= data.applyCharmvalue);
        m_ComsumeCharmValue.Content = data.applyCharmvalue.ToString(CultureInfo.InvariantCulture);
        if (Tier.ReachedMark)
        {
            // rows are pooled: a reused row must not keep another post's reached mark
            bool reached = user.OfficialGrade >= data.officialGrade;
            m_PassBtn.GameObject.SetActive(!reached);
            m_EnrollIcon.GameObject.SetActive(reached);
        }
        if (m_Text_ApplyPlayerNum != null)
        {
            m_Text_ApplyPlayerNum.Content = data.applyNumberRestrict.ToString(CultureInfo.InvariantCulture);
            OfficialAdvancementColours.Plain(m_Text_ApplyPlayerNum);
        }
        bool number = data.enrollNumberRestrict != 0;
        m_EnrollNum.Content = number ? data.enrollNumberRestrict.ToString(CultureInfo.InvariantCulture) : LanguageTableManager.Instance.GetContent(11606);
        if (number || !Tier.AdmissionPlainOnlyWithNumber) OfficialAdvancementColours.Plain(m_EnrollNum);
        m_ApplyofficialList.Clear();
        m_ApplyOfficialGradeList.Clear();
        var table = OfficialPromoteTableManager.Instance;
        foreach (var id in data.applyOfficial)
        {
            if (!table.TryGetValue(id, out var from))
            {
                GameDebugLog.LogError("official post " + data.officialId + ": no promotion row for the required post " + id);
                continue;
            }
            m_ApplyofficialList.Add(from.officialRank);
            m_ApplyOfficialGradeList.Add(from.officialGrade);
        }
        if (m_ApplyofficialList.Count == 0)
        {
            m_NeedOfficialGrade.Content = LanguageTableManager.Instance.GetContent(NoRequiredPostText);
            OfficialAdvancementColours.Plain(m_NeedOfficialGrade);
            return;
        }
        m_NeedOfficialGrade.Content = string.Join(",", m_ApplyofficialList);
    }

    /// <summary>Colours the required level and posts by the player's level and grade: the last listed grade decides, or on the highest tier one equal grade.</summary>
    public void ColourLimits()
    {
        var user = UserInfo.Instance;
        OfficialAdvancementColours.Set(m_NeedUserGrade, user.dwUserLevel >= m_ApplyGrade);
        if (Tier.PostMetWhenOneEquals)
        {
            if (m_ApplyOfficialGradeList.Count > 0) OfficialAdvancementColours.Set(m_NeedOfficialGrade, m_ApplyOfficialGradeList.Contains(user.OfficialGrade));
            return;
        }
        foreach (var grade in m_ApplyOfficialGradeList) OfficialAdvancementColours.Set(m_NeedOfficialGrade, user.OfficialGrade >= grade);
    }

    /// <summary>Whether the player holds one of the posts one may apply from (or the post names none); above every one fails.</summary>
    public bool IsToLimit(OfficialPromoteTableData data)
    {
        m_ApplyOfficialGradeList.Clear();
        var table = OfficialPromoteTableManager.Instance;
        foreach (var id in data.applyOfficial)
            if (table.TryGetValue(id, out var from)) m_ApplyOfficialGradeList.Add(from.officialGrade);
        return m_ApplyOfficialGradeList.Count == 0 || m_ApplyOfficialGradeList.Contains(UserInfo.Instance.OfficialGrade);
    }

    public void ExamineBtnOnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(Tier.ButtonSound);
        ShieldSelectableTools.ShieldSelectable(m_PassBtn, 0.5f, ShieldSelectableType.ENABLE);
        CommonVariable.StartClickScaleTween(m_PassBtn, Pass);
    }

    /// <summary>The press's step: the first failing check's tip, else the challenge (lower tiers) or the application (upper tiers) of this post.</summary>
    public void Pass()
    {
        var data = m_OfficialPromoteTableData;
        if (data == null) return;
        if (!Tier.OpensApplication) m_CurrentCofficialId = data.officialId;
        var tip = OfficialAdvancementChecks.FirstFailure(data, IsToLimit);
        if (tip != 0)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(tip));
            return;
        }
        if (Tier.OpensApplication)
        {
            m_CurrentCofficialId = data.officialId;
            var application = ZRUIHelper.Instance.GetInstance<DialogOfficialApplyForJon>();
            application.ShowDlg(true);
            application.GetOfficialApplyData(data.officialId);
            return;
        }
        var challenge = ZRUIHelper.Instance.GetInstance<DialogStartChallenge>();
        challenge.ShowDlg(true);
        challenge.UpDateItemContent(data.officialId);
    }
}
