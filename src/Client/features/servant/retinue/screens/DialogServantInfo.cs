/*
 * Runs the servant info popup from binding to teardown. Init binds the controls by name, caches
 * the language words and writes the fixed headings, so it must run before anything is shown.
 * Callers open the popup with ShowDlg(true) and then hand the servant to SetInfo. Closing drops
 * the figure at once but hides the dialog only when the closing animation calls back. The figure
 * holder and the dressed player model are shared state, exposed read-only through Model and
 * RoleSkin and released by DestroyModel and RemoveRoleSkin.
 */
namespace Client;

/// <summary>
/// The servant info popup: one servant as a battle unit (figure, name, tag with four bars, job,
/// signature skill, level, break level, eleven attributes and the bonuses of the ten break
/// levels). The retinue panel, the draw-pool preview and the collection manual show it and then
/// fill it with <see cref="SetInfo"/>. It changes nothing, sends nothing and observes nothing.
/// </summary>
public sealed partial class DialogServantInfo : ZRUIDialogBase
{
    public const uint ReturnSound = 51017;

    private Button returnBtn = null!;
    private GameObject infoPanel = null!;
    private Text titleTxt = null!, infoTxt = null!, attributeTxt = null!, skillTxt = null!, nameTxt = null!, levelTxt = null!, breakLevelTxt = null!;
    private Text hpTxt = null!, attackTxt = null!, magicAttackTxt = null!, defenseTxt = null!, magicDefenseTxt = null!, speedTxt = null!,
        crticalStrikeTxt = null!, fortitudeTxt = null!, hitTxt = null!, dodgeTxt = null!, crticalStrikeHurtTxt = null!;
    private Image masterSkillIcon = null!;
    private Text masterSkillNameTxt = null!, masterSkillDescribeTxt = null!, breakInfoTxt = null!;
    private Text tagTxt = null!, tagDescribeTxt = null!, hpTagTxt = null!, attackTagTxt = null!, defenseTagTxt = null!, speedTagTxt = null!, jobTagTxt = null!;
    private Image hpTagImg = null!, attackTagImg = null!, defenseTagImg = null!, speedTagImg = null!, jobImg = null!;
    private RectTransform content = null!, characterPanel = null!;
    private Image characterTemplate = null!;
    private RawImage protagonist = null!;

    /// <summary>
    /// Runs parallel to breakLevelList: Init adds one entry to both lists per name in s_numbers, so
    /// the same index in each means the same break level, and index 0 is the first.
    /// </summary>
    private readonly List<Text> breakList = new();
    private readonly List<Text> breakLevelList = new();
    private GameObject? character;
    private RoleSkin? roleSkin;
    /// <summary>
    /// Goes up on each RemoveRoleSkin, even when no skin was held, so a value noted before a
    /// removal no longer matches after it.
    /// </summary>
    private int roleSkinBuilt;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;

    /// <summary>
    /// Words read once by ReadWords and kept for later texts. They start empty and stay empty for
    /// an id the language table lacks, so joining them to a number never meets null.
    /// </summary>
    private string servantInfo = "", infoWords = "", levelWords = "", breakLevelWords = "", attributeWords = "", skillWords = "", hpWords = "",
        attackWords = "", magicAttackWords = "", defenseWords = "", magicDefenseWords = "", speedWords = "", crticalStrikeWords = "",
        fortitudeWords = "", hitWords = "", dodgeWords = "", crticalStrikeHurtWords = "", jobTagWords = "";

    /// <summary>
    /// Parts of control names, in break level order: "One" gives BreakOneTxt for the label and
    /// BreakOneAttributeTxt for the bonus. Reordering them would move the rows behind BreakLines
    /// and BreakLabels, and each name needs both controls in the prefab.
    /// </summary>
    private static readonly System.Collections.Immutable.ImmutableArray<string> s_numbers = ["One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten"];

    /// <summary>The figure holder (null while closed).</summary>
    public GameObject? Model => character;

    /// <summary>The player's dressed model while the protagonist is shown.</summary>
    public RoleSkin? RoleSkin => roleSkin;

    /// <summary>
    /// Ten entries after Init, empty before it; index i is break level i + 1, matching BreakLabels
    /// at the same index.
    /// </summary>
    public IReadOnlyList<Text> BreakLines => breakList;

    public IReadOnlyList<Text> BreakLabels => breakLevelList;

    /// <summary>
    /// Meant to run once per instance: the break lists are appended to and the return listener is
    /// added without clearing earlier ones.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        returnBtn = Ctrl<ZRUIButton>("ReturnBtn").button;
        infoPanel = Ctrl<ZRUIImage>("InfoPanel").GameObject;
        titleTxt = Text("TitleTxt");
        infoTxt = Text("InfoTxt");
        attributeTxt = Text("AttributeTxt");
        skillTxt = Text("SkillTxt");
        nameTxt = Text("NameTxt");
        levelTxt = Text("LevelTxt");
        breakLevelTxt = Text("BreakLevelTxt");
        hpTxt = Text("HpTxt");
        attackTxt = Text("AttackTxt");
        magicAttackTxt = Text("MagicAttackTxt");
        defenseTxt = Text("DefenseTxt");
        magicDefenseTxt = Text("MagicDefenseTxt");
        speedTxt = Text("SpeedTxt");
        crticalStrikeTxt = Text("CrticalStrikeTxt");
        fortitudeTxt = Text("FortitudeTxt");
        hitTxt = Text("HitTxt");
        dodgeTxt = Text("DodgeTxt");
        crticalStrikeHurtTxt = Text("CrticalStrikeHurtTxt");
        masterSkillIcon = Ctrl<ZRUIImage>("MasterSkillIcon").image;
        masterSkillNameTxt = Text("MasterSkillNameTxt");
        masterSkillDescribeTxt = Text("MasterSkillDescribeTxt");
        breakInfoTxt = Text("BreakInfoTxt");
        // Label and bonus are added in the same pass, which is what keeps the two lists aligned.
        foreach (string n in s_numbers)
        {
            breakLevelList.Add(Text("Break" + n + "Txt"));
            breakList.Add(Text("Break" + n + "AttributeTxt"));
        }
        tagTxt = Text("TagTxt");
        tagDescribeTxt = Text("TagDescribeTxt");
        hpTagTxt = Text("HpTagTxt");
        attackTagTxt = Text("AttackTagTxt");
        defenseTagTxt = Text("DefenseTagTxt");
        speedTagTxt = Text("SpeedTagTxt");
        hpTagImg = Ctrl<ZRUIImage>("HpTagImg").image;
        attackTagImg = Ctrl<ZRUIImage>("AttackTagImg").image;
        defenseTagImg = Ctrl<ZRUIImage>("DefenseTagImg").image;
        speedTagImg = Ctrl<ZRUIImage>("SpeedTagImg").image;
        jobTagTxt = Text("JobTagTxt");
        jobImg = Ctrl<ZRUIImage>("JobImg").image;
        content = Ctrl<ZRUIImage>("Content").image.Transform;
        characterPanel = Ctrl<ZRUIImage>("CharacterPanel").image.Transform;
        characterTemplate = Ctrl<ZRUIImage>("Character").image;
        protagonist = Ctrl<ZRUIRawImage>("Protagonist").rawImage;
        returnBtn.OnClick.AddListener(OnClickReturn);
        // ReadWords has to come before InitLanguageText, which copies the cached fields into the
        // headings; the other way round, those headings would show the empty starting strings.
        ReadWords();
        InitLanguageText();
    }

    /// <summary>
    /// Shares its name with the Text type; the call form picks the method. The name must be that of
    /// a control carrying a ZRUIText.
    /// </summary>
    private Text Text(string name) => Ctrl<ZRUIText>(name).text;

    private void ReadWords()
    {
        var t = LanguageTableManager.Instance;
        // Turns a missing id into an empty string, so one absent text leaves a blank label and
        // does not stop Init.
        string W(uint id) => t.TryGetContent(id, out var s) ? s : string.Empty;
        servantInfo = W(10083);
        infoWords = W(10127);
        levelWords = W(10128);
        breakLevelWords = W(10129);
        attributeWords = W(10130);
        skillWords = W(10131);
        (hpWords, attackWords, magicAttackWords, defenseWords, magicDefenseWords, speedWords) = ServantWords.AttributeWords();
        crticalStrikeWords = W(10101);
        fortitudeWords = W(10102);
        hitWords = W(10103);
        dodgeWords = W(10104);
        crticalStrikeHurtWords = W(10515);
        jobTagWords = W(10984);
    }

    /// <summary>
    /// Writes only the texts that are the same for every servant. The four bar labels come straight
    /// from the table because no field keeps them.
    /// </summary>
    private void InitLanguageText()
    {
        var t = LanguageTableManager.Instance;
        titleTxt.Content = servantInfo;
        skillTxt.Content = skillWords;
        infoTxt.Content = infoWords;
        attributeTxt.Content = attributeWords;
        hpTagTxt.Content = t.GetContent(10980);
        attackTagTxt.Content = t.GetContent(10981);
        defenseTagTxt.Content = t.GetContent(10982);
        speedTagTxt.Content = t.GetContent(10983);
        jobTagTxt.Content = jobTagWords;
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            // The figure and the curtains go before the closing animation starts, while
            // base.ShowDlg(false) waits in its callback; hiding first would leave no panel to
            // animate. The dressed model is removed right away too, without waiting for that
            // callback.
            DestroyModel();
            UISkeletonAnim.Clear(GameObject);
            PanelTweenManager.Instance.PlayClosePopUp(infoPanel, () => base.ShowDlg(false), false);
            RemoveRoleSkin();
            return;
        }
        // The base dialog is shown first, then moved to the last sibling so it draws over its
        // neighbours, and only then do the curtains and the opening animation act on it.
        base.ShowDlg(true);
        Transform.SetAsLastSibling();
        UpdateUISkeletonAnim();
        PanelTweenManager.Instance.PlayOpenPopUp(infoPanel);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SERVANTINFO, true);
    }

    /// <summary>
    /// Passes the field by reference so the helper can store the screen in it and later uses share
    /// the same one.
    /// </summary>
    private DialogUISkeletonAnim UISkeletonAnim => ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);

    public void UpdateUISkeletonAnim() => UISkeletonAnim.AddSecondaryWindowCurtains(infoPanel.Transform, GameObject);

    public void OnClickReturn()
    {
        ShowDlg(false);
        BagScreens.RefreshRecruitPreview();
        PWAudioPlayer.Instance.PlayUIAudio((int)ReturnSound);
    }

    private void DestroyModel() => ServantFigure.Destroy(ref character);

    /// <summary>
    /// A skin already destroyed is not removed again through the system, but the reference is
    /// dropped and the counter raised in either case, so calling this twice in a row does no harm.
    /// </summary>
    private void RemoveRoleSkin()
    {
        if (roleSkin != null && !roleSkin.IsDestroyed) ChangeSkinSystem.Instance.Remove(roleSkin.Id);
        roleSkin = null;
        roleSkinBuilt++;
    }

    public override void OnDestory()
    {
        // The null check covers a popup destroyed before Init bound the button. The listener is
        // removed while the button still exists, and the registered instance is dropped before the
        // object is destroyed.
        if (returnBtn != null && !returnBtn.IsDestroyed) returnBtn.OnClick.RemoveListener(OnClickReturn);
        RemoveRoleSkin();
        ZRUIHelper.Instance.RemoveInstance<DialogServantInfo>();
        GameObject.Destroy(GameObject);
    }
}
