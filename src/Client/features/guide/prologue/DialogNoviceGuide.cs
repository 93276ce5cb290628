/*
 * Builds the prologue dialog and holds the state and helpers its scenes share. Init looks up the
 * controls, fills picture lists for both sexes, keeps the lists of the player's sex as the scene
 * lists and hides the others, then loads the dialog data and wires the skip button. Its steps
 * depend on each other and must keep their order. When scenes change, ResetAll stops what is
 * running, SetAreaActive shows one area, and LoadBg, PlayBgm and PlayCv read their assets from the
 * table row of the current step. m_IsPlay and the phase flags tell the skip button how far a scene
 * has come.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The animated prologue of a new role: one scripted scene per guide id, on the road of the role's
/// sex. Each scene fades pictures in and out on timed lists, moves and shakes its backgrounds and
/// ends by reporting its key step; the guide chain then starts the next scene or closes the dialog.
/// </summary>
public sealed partial class DialogNoviceGuide : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// The text says that the picture list and the delay list differ in length and asks for a
    /// check.
    /// </summary>
    public const string MismatchError = "输入图片列表与延迟列表长度不一致! 请检查";
    /// <summary>
    /// The text says that the sequence frames of the login effect are not assigned;
    /// LoadClickEffectAnimation reports it when the butterfly has no frames.
    /// </summary>
    public const string NoClickFramesError = "登录特效序列帧没有指认！";
    public const uint FlowerArrangementId = 131000;
    public const uint ConfessionParticleId = 500013;
    public const uint SmokeAtlasId = 999977;
    public const uint BrotherTalkUiAudioStep = 10400;

    private Button m_BtnSkip = null!;
    private Image m_ImgBlack = null!, m_ImgWhite = null!;
    private GameObject m_PanelVoiceOver = null!;
    private CanvasGroup m_CanvasGroupVoiceOver = null!;
    /// <summary>
    /// The order matters: InitVariable hides the first five entries by index. The wake-up panel is
    /// not in it, so SetAreaActive leaves that panel alone.
    /// </summary>
    private readonly List<GameObject> m_ListAllArea = new();
    /// <summary>
    /// True while the scene still has something to play. The skip button reads it to choose between
    /// hurrying the scene and ending the step.
    /// </summary>
    private bool m_IsPlay;

    private GameObject m_AreaFirstNarration = null!;
    private Image m_ImgFirstNarrationAreaBg = null!, m_ImgFinalRole1 = null!, m_ImgFinalRole2 = null!;
    /// <summary>
    /// The scene list is replaced in FilterCollection by the very list stored in the dictionary
    /// below, so both share the same NovicePlay objects and flags. The other list and dictionary
    /// pairs work the same way.
    /// </summary>
    private List<NovicePlay> m_ListFirstRole = new();
    private readonly Dictionary<emSexType, List<NovicePlay>> m_DicFirstRole = new();
    /// <summary>
    /// One inner list per narration page; the page's index also selects its entry in the road's
    /// PageSkips when the player skips.
    /// </summary>
    private List<List<NovicePlay>> m_ListFirstNarration = new();
    private readonly Dictionary<emSexType, List<List<NovicePlay>>> m_DicImgFirstNarration = new();

    private GameObject m_AreaDraftReason = null!;
    private Image m_ImgDraftReasonAreaBg = null!;
    private List<NovicePlay> m_ListImgDraftReason = new();
    private readonly Dictionary<emSexType, List<NovicePlay>> m_DicImgDraftReason = new();

    private GameObject m_AreaDraft = null!;
    private Image m_ImgDraftAreaBg = null!, m_ImgHaremTeam = null!;
    private List<NovicePlay> m_ListImgDraftArea = new();
    private readonly Dictionary<emSexType, List<NovicePlay>> m_DicImgDraftArea = new();

    private Text m_TxtPlayerName = null!;
    private Image m_ImgButterfly = null!;
    private ClickEffect? m_ClickEffectButterfly;

    private GameObject m_AreaConfession = null!;
    private Image m_ImgConfessionAreaBg = null!, m_ImgConfessionHuman = null!, m_ImgSketch = null!;
    private List<NovicePlay> m_ListPoem = new();
    private readonly Dictionary<emSexType, List<NovicePlay>> m_DicImgPoem = new();
    private List<NovicePlay> m_ListConfession = new();
    private readonly Dictionary<emSexType, List<NovicePlay>> m_DicImgConfession = new();

    private GameObject m_AreaDisappear = null!;
    private Image m_ImgDisappearAreaBg = null!, m_ImgKeepsake = null!;
    /// <summary>
    /// Both sexes use this list, so it has no dictionary and is cleared and filled directly in
    /// InitVariable.
    /// </summary>
    private readonly List<NovicePlay> m_ListImgDisappear = new();

    private GameObject m_AreaHitDoor = null!;
    private Image m_ImgHitDoorAreaBg = null!;
    private GameObject m_AreaFootStep = null!;
    private Image m_ImgFootStepAreaBg = null!, m_ImgFootStep = null!;

    private GameObject m_AreaBeforeBroTalk = null!;
    private Image m_ImgBeforeBroTalkAreaBg = null!, m_ImgSmoke = null!;
    private List<NovicePlay> m_ListImgBeforeBroTalk = new();
    private readonly Dictionary<emSexType, List<NovicePlay>> m_DicImgBeforeBroTalk = new();
    /// <summary>
    /// Splits the talk scene for SkipTalk: false hurries the sentences into the second phase, true
    /// snaps the background to its end.
    /// </summary>
    private bool m_IsFinishFirstPhase;

    private GameObject m_AreaMemorialCovenant = null!;
    private Image m_ImgMemorialCovenantAreaBg = null!, m_ImgBackCover = null!, m_ImgPaper = null!, m_ImgCover = null!;

    private GameObject m_PanelWakeUp = null!;
    private CanvasGroup m_CanvasGroupWakeUp = null!;
    private Image m_ImgWakeUpBg = null!, m_ImgBlack1 = null!, m_ImgBlack2 = null!, m_ImgBlurMask = null!;
    private Text m_TxtWakeUp = null!;
    private GaussianBlurEffect? m_GaussianBlurEffect;
    private ZRTweener? m_TweenerWakeUpFadeIn, m_TweenerWakeUpFadeOut;

    private DialogNoviceGuideData m_DialogNoviceGuidanceData = null!;
    /// <summary>
    /// ResetAll empties this list and the next one, so timings of one scene do not carry over into
    /// another.
    /// </summary>
    private readonly List<float> m_ListFigureDelay = new();
    private readonly List<float> m_ListFigureDuration = new();
    private readonly List<Action?> m_ListCallBack = new();
    private readonly List<float> m_ListCallBackDuration = new();
    /// <summary>
    /// Read by SkipConfession: when set, a tap sends the butterfly on to the sketch, unless still 4
    /// is playing.
    /// </summary>
    private bool m_IsPreButterflyFlyToSketch;

    /// <summary>What the launcher asked to run at the end of its run (the footsteps scene runs it).</summary>
    public Action? CallBack;

    /// <summary>
    /// Null until a scene has been started. Its Id selects the skip rule, while its CruxStep is the
    /// key for the details row and the interface voice.
    /// </summary>
    private GuideStepTableData? m_GuideStepTableData;
    /// <summary>
    /// Joined directly with the picture name, so the closing slash is required.
    /// </summary>
    private readonly string m_BgPath = UtilityConfig.ResourcePrefix + "Texture/Public/OriginPaint/";
    /// <summary>
    /// Holds the animations that LoadFrameAnimation started, so that DestroyAllFrameAnimation can
    /// find them again.
    /// </summary>
    private readonly List<SpriteAnimation> m_ListSpriteAnimation = new();

    // ---- what tests and the road read ----

    /// <summary>The running scene's guide id (0 before the first).</summary>
    public uint CurGuideId => m_GuideStepTableData?.Id ?? 0;
    public bool IsPlay => m_IsPlay;
    public bool IsFinishFirstPhase => m_IsFinishFirstPhase;
    public bool IsPreButterflyFlyToSketch => m_IsPreButterflyFlyToSketch;
    public Button SkipButton => m_BtnSkip;
    public GaussianBlurEffect? Blur => m_GaussianBlurEffect;
    public GameObject WakeUpPanel => m_PanelWakeUp;
    public Text WakeUpText => m_TxtWakeUp;
    public IReadOnlyList<List<NovicePlay>> FirstNarration => m_ListFirstNarration;
    public IReadOnlyList<NovicePlay> FirstRole => m_ListFirstRole;
    public IReadOnlyList<NovicePlay> DraftReason => m_ListImgDraftReason;
    public IReadOnlyList<NovicePlay> DraftEntries => m_ListImgDraftArea;
    public IReadOnlyList<NovicePlay> Poem => m_ListPoem;
    public IReadOnlyList<NovicePlay> Confession => m_ListConfession;
    public IReadOnlyList<NovicePlay> BeforeBroTalk => m_ListImgBeforeBroTalk;
    public IReadOnlyList<NovicePlay> Disappear => m_ListImgDisappear;
    public Image FirstNarrationBackground => m_ImgFirstNarrationAreaBg;
    public Image Paper => m_ImgPaper;
    public Image Butterfly => m_ImgButterfly;
    /// <summary>
    /// Adds the active tweens of two separate registries; a type missing from either counts as 0
    /// there, and finished tweens still listed are not counted.
    /// </summary>
    public int RunningTweens(HandleTweenType type) =>
        (m_DicZrTweener.TryGetValue(type, out var own) ? own.Count(t => t.tweener.IsActive) : 0)
        + (m_DicTweener.TryGetValue(type, out var lib) ? lib.Count(t => t.IsActive) : 0);

    // ---- set-up ----

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        // The collections must exist before InitVariable fills them, and FilterCollection can
        // choose only from filled lists. The button is wired last, when lists and data are ready
        // for a tap.
        InitCollection();
        InitVariable();
        FilterCollection();
        InitLanguage();
        InitFrameAnimation();
        InitDialogData();
        AddListener();
    }

    private void InitCollection()
    {
        // New empty lists under both keys let InitVariable index by sex without a missing key, and
        // keep a repeated Init from appending to the old pictures.
        foreach (var dic in PictureDictionaries)
        {
            dic.Clear();
            dic[emSexType.Male] = new List<NovicePlay>();
            dic[emSexType.Female] = new List<NovicePlay>();
        }
        m_DicImgFirstNarration.Clear();
        m_DicImgFirstNarration[emSexType.Male] = new List<List<NovicePlay>>();
        m_DicImgFirstNarration[emSexType.Female] = new List<List<NovicePlay>>();
    }

    /// <summary>
    /// The narration dictionary is handled apart because its values are lists of pages. A further
    /// picture dictionary belongs both here and in FilterCollection, otherwise its lists are
    /// neither created nor filtered.
    /// </summary>
    private IEnumerable<Dictionary<emSexType, List<NovicePlay>>> PictureDictionaries =>
        [m_DicFirstRole, m_DicImgDraftReason, m_DicImgDraftArea, m_DicImgPoem, m_DicImgConfession, m_DicImgBeforeBroTalk];

    /// <summary>The control of the player's sex when <paramref name="gender"/> is the player's sex, else the other one.</summary>
    public string GetCtrlName(emSexType gender, string femaleName, string maleName) =>
        gender == UserInfo.Instance.Gender ? femaleName : maleName;

    /// <summary>Butterfly's start in the selection scene.</summary>
    public Vector2 StartPos => UserInfo.Instance.Gender switch
    {
        emSexType.Female => new Vector2(-822, 7),
        emSexType.Male => new Vector2(-516, 155),
        _ => Vector2.Zero,
    };

    private Image Img(string name) => Ctrl<ZRUIImage>(name).image;

    private GameObject Area(string name) => Ctrl<ZRUIPanel>(name).GameObject;

    /// <summary>A still of a sequence: a picture or a text.</summary>
    private Graphic Still(string name) => HasCtrl(name) && this[name] is ZRUIText text ? text.text : Img(name);

    /// <summary>The player's control of a female/male pair; the other one is hidden.</summary>
    private Image Pair(string femaleName, string maleName)
    {
        Img(GetCtrlName(emSexType.Male, femaleName, maleName)).GameObject.SetActive(false);
        return Img(GetCtrlName(emSexType.Female, femaleName, maleName));
    }

    /// <summary>
    /// Both ends are included: 5 to 8 gives Range(5, 4), that is the numbers 5, 6, 7 and 8. The
    /// invariant culture keeps the digits the same on every system, as control names require.
    /// </summary>
    private static IEnumerable<string> Numbered(string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(i => prefix + i.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Appends without clearing, so the caller must pass a fresh or emptied list. Each call wraps
    /// its graphics in new NovicePlay objects, so a graphic placed in two lists has a separate
    /// IsPlay flag in each.
    /// </summary>
    private void Fill(List<NovicePlay> list, IEnumerable<Graphic> stills)
    {
        foreach (var g in stills) list.Add(new NovicePlay(g));
    }

    private IEnumerable<Graphic> Stills(IEnumerable<string> names) => names.Select(Still);

    /// <summary>The narration pages, each the stills numbered from its first to its last.</summary>
    private void FillPages(List<List<NovicePlay>> pages, string prefix, (int First, int Last)[] ranges)
    {
        foreach (var (first, last) in ranges)
        {
            var page = new List<NovicePlay>();
            Fill(page, Stills(Numbered(prefix, first, last)));
            pages.Add(page);
        }
    }

    private void InitVariable()
    {
        m_ImgBlack = Img("BlackBg");
        m_ImgWhite = Img("WhiteBg");
        m_PanelVoiceOver = Area("VoiceOverPanel");
        m_CanvasGroupVoiceOver = m_PanelVoiceOver.GetOrAddComponent<CanvasGroup>();
        m_BtnSkip = Ctrl<ZRUIButton>("SkipBtn").button;
        // Looked up before the lists are filled, because the draft and disappear lists below store
        // this reference; the same holds for m_ImgSketch and the confession lists.
        m_TxtPlayerName = Ctrl<ZRUIText>("PlayerNameTxt").text;
        m_ImgButterfly = Img("ButterflyImg");
        // May be null when the butterfly carries no ClickEffect; LoadClickEffectAnimation then
        // returns at once.
        m_ClickEffectButterfly = m_ImgButterfly.GameObject.GetComponent<ClickEffect>();

        m_AreaFirstNarration = Area("FirstNarrationArea");
        m_ImgFirstNarrationAreaBg = Img("FirstNarrationAreaBg");
        m_ImgFinalRole1 = Img("FinalRoleImg1");
        m_ImgFinalRole2 = Img("FinalRoleImg2");
        m_AreaDraftReason = Area("DraftReasonArea");
        m_ImgDraftReasonAreaBg = Img("DraftReasonAreaBg");
        m_AreaDraft = Area("DraftArea");
        m_ImgDraftAreaBg = Img("DraftAreaBg");
        m_ImgHaremTeam = Pair("HaremGirlsImg", "EscortTeamImg");
        m_AreaConfession = Area("ConfessionArea");
        m_ImgConfessionAreaBg = Img("ConfessionAreaBg");
        m_ImgSketch = Pair("FemaleSketchImg", "MaleSketchImg");
        m_ImgConfessionHuman = Pair("ConfessionGirlImg", "ConfessionBoyImg");
        m_AreaDisappear = Area("DisappearArea");
        m_ImgDisappearAreaBg = Img("DisappearAreaBg");
        m_ImgKeepsake = Pair("UmbrellaImg", "FluteImg");
        m_AreaHitDoor = Area("HitDoorArea");
        m_ImgHitDoorAreaBg = Img("HitDoorAreaBg");
        m_AreaFootStep = Area("FootStepArea");
        m_ImgFootStepAreaBg = Img("FootStepAreaBg");
        m_ImgFootStep = Img("FootStepImg");
        m_AreaBeforeBroTalk = Area("BeforeBroTalkArea");
        m_ImgBeforeBroTalkAreaBg = Img("BeforeBroTalkAreaBg");
        m_ImgSmoke = Img("SmokeImg");
        m_AreaMemorialCovenant = Area("MemorialCovenantArea");
        m_ImgMemorialCovenantAreaBg = Img("MemorialCovenantAreaBg");
        m_ImgBackCover = Img("BackCoverImg");
        m_ImgPaper = Img("PaperImg");
        m_ImgCover = Img("CoverImg");
        // These three calls matter only for hiding the other sex's picture, so their result is
        // dropped.
        Pair("FemaleMemorialContentImg", "MaleCovenantContentImg");
        Pair("FemaleMemorialDateImg", "MaleMemorialDateImg");
        Pair("FemaleMemorialTitleImg", "MaleCovenantTitleImg");

        m_PanelWakeUp = Area("WakeUpPanel");
        m_ImgWakeUpBg = Img("WakeUpPanelBg");
        m_TxtWakeUp = Ctrl<ZRUIText>("WakeUpTxt").text;
        m_ImgBlack1 = Img("BlackImg1");
        m_ImgBlack2 = Img("BlackImg2");
        m_ImgBlurMask = Img("BlurMask");

        m_ListAllArea.Clear();
        m_ListAllArea.AddRange([m_AreaFirstNarration, m_AreaDraftReason, m_AreaDraft, m_AreaConfession, m_AreaDisappear,
            m_AreaHitDoor, m_AreaFootStep, m_AreaBeforeBroTalk, m_AreaMemorialCovenant]);
        // Covers the first narration, draft reason, draft, confession and disappear areas. The
        // last four entries keep their state until SetAreaActive is called.
        for (int i = 0; i < 5; i++) m_ListAllArea[i].SetActive(false);

        // The male list has four roles and the female list three, with the two double pictures
        // last in both; the same index can therefore mean a different picture on each road.
        Fill(m_DicFirstRole[emSexType.Male], Stills(["MaleRoleImg1", "MaleRoleImg2", "FinalRoleDoubleImg1", "FinalRoleDoubleImg2"]));
        Fill(m_DicFirstRole[emSexType.Female], Stills(["FemaleRoleImg1", "FinalRoleDoubleImg1", "FinalRoleDoubleImg2"]));
        // Four pages for him and three for her, so the last page index is 3 or 2. SkipPage takes
        // its end from this count.
        FillPages(m_DicImgFirstNarration[emSexType.Male], "MaleFirstNarrationImg", [(1, 2), (3, 4), (5, 8), (9, 11)]);
        FillPages(m_DicImgFirstNarration[emSexType.Female], "FemaleFirstNarrationImg", [(1, 2), (3, 6), (7, 9)]);
        Fill(m_DicImgDraftReason[emSexType.Male], Stills(Numbered("MaleDraftReasonImg", 1, 6)));
        Fill(m_DicImgDraftReason[emSexType.Female], Stills(Numbered("FemaleDraftReasonImg", 1, 8)));
        // The player's name stands at index 1, right after the first sentence picture, so that it
        // plays as part of the sentence sequence.
        Fill(m_DicImgDraftArea[emSexType.Male], [Still("MaleSecondNarrationImg1"), m_TxtPlayerName, .. Stills(Numbered("MaleSecondNarrationImg", 2, 6))]);
        Fill(m_DicImgDraftArea[emSexType.Female], [Still("FemaleSecondNarrationImg1"), m_TxtPlayerName, .. Stills(Numbered("FemaleSecondNarrationImg", 2, 4))]);
        Fill(m_DicImgPoem[emSexType.Male], Stills(Numbered("MalePoemImg", 1, 4)));
        Fill(m_DicImgPoem[emSexType.Female], Stills(Numbered("FemalePoemImg", 1, 4)));
        // The sketch at index 2 pushes picture 3 to index 3 and picture 4 to index 4, the position
        // that SkipConfession tests for.
        Fill(m_DicImgConfession[emSexType.Male], [Still("MaleConfessionImg1"), Still("MaleConfessionImg2"), m_ImgSketch, .. Stills(Numbered("MaleConfessionImg", 3, 7))]);
        Fill(m_DicImgConfession[emSexType.Female], [Still("FemaleConfessionImg1"), Still("FemaleConfessionImg2"), m_ImgSketch, .. Stills(Numbered("FemaleConfessionImg", 3, 7))]);
        Fill(m_DicImgBeforeBroTalk[emSexType.Male], Stills(Numbered("MaleBeforeBroTalkImg", 1, 4)));
        Fill(m_DicImgBeforeBroTalk[emSexType.Female], Stills(Numbered("FemaleBeforeBroTalkImg", 1, 5)));
        m_ListImgDisappear.Clear();
        Fill(m_ListImgDisappear, [m_TxtPlayerName, Still("DisappearSentenceImg1"), Still("DisappearSentenceImg2")]);

        m_CanvasGroupWakeUp = m_PanelWakeUp.GetOrAddComponent<CanvasGroup>();
        PrepareBlur();
    }

    /// <summary>The blur on the blur mask, added again when an earlier wake-up destroyed it.</summary>
    private void PrepareBlur()
    {
        // Null and destroyed effects both fail this pattern, so a skipped wake-up scene gets a new
        // component, while a live one is kept without a second Init call.
        if (m_GaussianBlurEffect is { IsDestroyed: false }) return;
        m_GaussianBlurEffect = m_ImgBlurMask.GameObject.GetOrAddComponent<GaussianBlurEffect>();
        m_GaussianBlurEffect.Init();
    }

    /// <summary>The lists of the player's sex become the scene lists; every picture of the other sex is hidden and not playing.</summary>
    private void FilterCollection()
    {
        var sex = UserInfo.Instance.Gender;
        m_ListFirstRole = Filter(m_DicFirstRole, sex);
        m_ListImgDraftReason = Filter(m_DicImgDraftReason, sex);
        m_ListImgDraftArea = Filter(m_DicImgDraftArea, sex);
        m_ListPoem = Filter(m_DicImgPoem, sex);
        m_ListConfession = Filter(m_DicImgConfession, sex);
        m_ListImgBeforeBroTalk = Filter(m_DicImgBeforeBroTalk, sex);
        m_ListFirstNarration = new List<List<NovicePlay>>();
        foreach (var (key, groups) in m_DicImgFirstNarration)
        {
            if (key == sex) { m_ListFirstNarration = groups; continue; }
            foreach (var group in groups) HideAll(group);
        }
    }

    private static List<NovicePlay> Filter(Dictionary<emSexType, List<NovicePlay>> dic, emSexType sex)
    {
        // Stays empty when the sex matches neither key; both lists are then hidden and the scene
        // gets a list without pictures.
        var active = new List<NovicePlay>();
        foreach (var (key, list) in dic)
        {
            if (key == sex) { active = list; continue; }
            HideAll(list);
        }
        return active;
    }

    private static void HideAll(List<NovicePlay> list)
    {
        foreach (var nov in list)
        {
            // An entry without a graphic is tolerated, and its flag is cleared all the same.
            nov.Gp?.GameObject.SetActive(false);
            nov.IsPlay = false;
        }
    }

    private void InitLanguage()
    {
        m_TxtPlayerName.Content = UserInfo.Instance.strName;
        // The tween registries are set up here, before any scene or skip can use them; ResetAll
        // calls the same method again.
        InitTweenerDic();
    }

    private void InitFrameAnimation() => LoadClickEffectAnimation(m_ClickEffectButterfly);

    /// <summary>
    /// PlayUiAudio and the background snap in SkipTalk read this object, so it must be loaded
    /// before a scene runs.
    /// </summary>
    private void InitDialogData() => m_DialogNoviceGuidanceData = ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>();

    private void AddListener() => m_BtnSkip.OnClick.AddListener(OnSkipGuideClick);

    public void InitCallBack() { }
    public void InitRenderInfo() { }

    /// <summary>The butterfly's wing frames, looping.</summary>
    public void LoadClickEffectAnimation(ClickEffect? clickEffect)
    {
        if (clickEffect == null) return;
        if (clickEffect.lstSprite.Count == 0)
        {
            MissingArt.Report("frame lists", NoClickFramesError, NoClickFramesError);
            return;
        }
        var frames = clickEffect.lstSprite.Select(s => new Gui.SpriteInfo(s, new List<AnimationEvent>())).ToList();
        // Prefers the animation the effect already refers to, then one on its GameObject, and adds
        // a component only when both are missing. The result is stored back, so a later call
        // reuses it.
        var animation = clickEffect.spriteAnimation ?? clickEffect.GameObject.GetOrAddComponent<SpriteAnimation>();
        clickEffect.spriteAnimation = animation;
        animation.InitSpriteInfo(frames);
        animation.loop = true;
    }

    /// <summary>
    /// Data changes leave the prologue as it is: the event's type is read and discarded.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj) { _ = eventData.dataType; }

    // ---- shared scene steps ----

    /// <summary>Stops everything of the running scene and puts the dialog back to its bare backings.</summary>
    public void ResetAll()
    {
        InitTweenerDic();
        StopAllCoroutines();
        ShowVoiceOverPanel(false);
        ShowWakeUpPanel(false, false, null);
        ResetTweener(HandleTweenType.AllRecycle);
        DestroyAllFrameAnimation();
        // Both backings are turned on again, so a new scene starts from the same state even if the
        // last one had hidden them.
        m_ImgBlack.GameObject.SetActive(true);
        m_ImgWhite.GameObject.SetActive(true);
        m_ImgButterfly.GameObject.SetActive(false);
        m_ListFigureDelay.Clear();
        m_ListFigureDuration.Clear();
    }

    /// <summary>
    /// Looked up again on each read, so it follows a change of the running step. It is null when no
    /// step runs or when the table has no row for the step's CruxStep.
    /// </summary>
    private GuideStepDetailsTableData? StepRow =>
        m_GuideStepTableData != null && GuideStepDetailsTableManager.Instance.TryGetValue(m_GuideStepTableData.CruxStep, out var row) ? row : null;

    /// <summary>The step's background picture; without a row, or while the picture is not shipped, the image keeps its own.</summary>
    public void LoadBg(Image? img)
    {
        if (img == null || StepRow is not { } row) return;
        SetPicture(img, m_BgPath, row.BgName ?? string.Empty);
    }

    private static void SetPicture(Image img, string folder, string name)
    {
        // The check comes first so that a missing texture leaves the image's present picture in
        // place.
        if (Resources.TextureExists(folder + name)) ImageExtend.SetResSingle(img, folder, name);
    }

    public void SetAreaActive(GameObject area)
    {
        // Compares by reference, so exactly the given object stays on: passing m_AreaDraft
        // activates entry 2 and turns the other eight off. An object outside the list turns all
        // nine off.
        foreach (var a in m_ListAllArea) a.SetActive(ReferenceEquals(a, area));
    }

    public void ShowVoiceOverPanel(bool isShow)
    {
        if (isShow)
        {
            m_PanelVoiceOver.SetActive(true);
            m_CanvasGroupVoiceOver.Alpha = 1;
        }
        else
        {
            // The alpha is cleared before the panel is deactivated, so it is still transparent if
            // it is activated without this method.
            m_CanvasGroupVoiceOver.Alpha = 0;
            m_PanelVoiceOver.SetActive(false);
        }
    }

    public void SetAlpha(List<NovicePlay>? list, float alpha)
    {
        if (list == null) return;
        foreach (var nov in list) SetAlpha(nov, alpha);
    }

    /// <summary>
    /// Changes the alpha alone. It neither activates the GameObject nor touches IsPlay, so callers
    /// that end a still clear the flag themselves.
    /// </summary>
    public void SetAlpha(NovicePlay? novicePlay, float alpha)
    {
        if (novicePlay?.Gp != null) CommonVariable.SetGraphicAlpha(novicePlay.Gp, alpha);
    }

    private static string Decimal(uint id) => id.ToString(CultureInfo.InvariantCulture);

    public void PlayBgm()
    {
        // The row lookup and the player call are both inside the try, so a failing sound is logged
        // and the scene goes on without music.
        try
        {
            if (StepRow is not { } row) return;
            GameDebugLog.DonotForget("PlayBgm " + Decimal(row.SoundId));
            PWAudioPlayer.Instance.PlayBGM(Decimal(row.SoundId), true);
        }
        catch (Exception e) { GameDebugLog.LogError(e.Message); }
    }

    public void PlayCv()
    {
        // Guarded like PlayBgm, so a failing voice does not stop the scene; a step without a row
        // stays silent.
        try
        {
            if (StepRow is not { } row) return;
            GameDebugLog.DonotForget("PlayCv " + Decimal(row.DvId));
            PWAudioPlayer.Instance.PlayAudio(Decimal(row.DvId), null, null, true, false);
        }
        catch (Exception e) { GameDebugLog.LogError(e.Message); }
    }

    /// <summary>The step's interface voice; without a running step the end action runs at once.</summary>
    public void PlayUiAudio(Action? runOnEndFunction)
    {
        // Running the action here keeps a caller that waits for the end of the voice from getting
        // stuck when there is no step to play.
        if (m_GuideStepTableData == null) { runOnEndFunction?.Invoke(); return; }
        m_DialogNoviceGuidanceData.PlayUiAudio(m_GuideStepTableData.CruxStep, runOnEndFunction);
    }

    public void LoadFrameAnimation(Image? img, string path, uint atlasId, string animationName, bool loop, Action? callBack)
    {
        if (img == null) return;
        CommonVariable.SetSpriteAnimation(img, path, atlasId, animationName, loop, callBack);
        // Looked up after SetSpriteAnimation, which is what puts the animation on the image;
        // without this entry, DestroyAllFrameAnimation would not find it.
        if (img.GameObject.GetComponent<SpriteAnimation>() is { } animation) m_ListSpriteAnimation.Add(animation);
    }

    /// <summary>Stops and removes every frame animation the scenes loaded.</summary>
    public void DestroyAllFrameAnimation()
    {
        foreach (var entry in m_ListSpriteAnimation)
        {
            // The GameObject may have been destroyed since its animation was loaded, so it is
            // tested before use. The component is then fetched afresh, and the object is hidden
            // even if the animation is already gone.
            var go = entry.GameObject;
            if (go == null || go.IsDestroyed) continue;
            if (go.GetComponent<SpriteAnimation>() is { } animation)
            {
                animation.Stop();
                GameObject.Destroy(animation);
            }
            go.SetActive(false);
        }
        // Emptied after the loop, so the next clean-up covers just the animations loaded from here
        // on.
        m_ListSpriteAnimation.Clear();
    }
}
