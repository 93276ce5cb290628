/*
 * Shows the chapter unlock notice and decides what follows when it closes. Show fills the texts
 * and picture, makes the dialog visible, then starts the tweens, the particle effect and a timed
 * shield on the close button; Init must have bound the controls first. The tweens are kept in one
 * list, which is emptied before a new animation, on hiding and on destruction. OnCloseBtn hides
 * the dialog and then uses the shared main screen and role data to choose the next step. The sort
 * canvas methods are a separate pair for callers that need the notice on its own drawing layer.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The full-screen notice of a newly unlocked chapter: its picture, number and opening text in a
/// short timed animation with a looping particle effect. Closing it hands over to the main screen's
/// function opening or to the guide chain.
/// </summary>
public sealed class DialogNewChapterUnlock : ZRUIDialogBase
{
    public const string NoRowError = "新章节开启传入的SceneInfo为null，请检查！";
    public const string PictureFolder = "Texture/UI/DialogChapterAndLevel/ChapterAndLevelCircleScene/";
    public const uint ParticleId = 400002;
    /// <summary>
    /// The opening shield outlasts the animation: the last fade starts at 52/30 s and takes 10/30
    /// s, ending at about 2.07 s, before 2.2 s. Check this value again when a delay or duration in
    /// StartAnimation grows.
    /// </summary>
    public const float OpenShieldSeconds = 2.2f, CloseShieldSeconds = 5f;
    public const string SortCanvasNote = "章节开启界面已经加过Canvas组件";

    /// <summary>
    /// Timings are written as frames at 30 per second, so 8 * Frame is about 0.27 s whatever the
    /// real frame rate.
    /// </summary>
    private const float Frame = 1f / 30f;

    private CanvasGroup m_ChapterBg = null!, m_ChapterDescriptionBg = null!, m_ChapterNumberBg = null!;
    private Image m_ChapterImg = null!, m_OpenBg = null!, m_KaiImg = null!, m_QiImg = null!;
    private Text m_ChapterDescriptionTxt = null!, m_ChapterNumberTxt = null!;
    private Button m_CloseBtn = null!;
    private RawImage m_ParticleSurface = null!;
    /// <summary>
    /// Tweens of the current animation, including the shrink tweens that Pulse adds later from a
    /// callback.
    /// </summary>
    private readonly List<Tween> m_ListTweener = new();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        foreach (var name in new[] { "BuildingBg", "RibbonBg", "ChapterBg2", "ChapterBg3", "ChapterBg4", "ChapterBg5", "BottomLeftSmoke", "TopRightSmoke", "Flower" })
            Ctrl<ZRUIImage>(name);
        // A CanvasGroup lets one alpha value fade the picture together with its children.
        m_ChapterBg = Ctrl<ZRUIImage>("ChapterBg").GameObject.GetOrAddComponent<CanvasGroup>();
        m_ChapterImg = Ctrl<ZRUIImage>("ChapterImg").image;
        m_OpenBg = Ctrl<ZRUIImage>("OpenBg").image;
        m_KaiImg = Ctrl<ZRUIImage>("KaiImg").image;
        m_QiImg = Ctrl<ZRUIImage>("QiImg").image;
        m_ChapterDescriptionBg = Ctrl<ZRUIImage>("ChapterDescriptionBg").GameObject.GetOrAddComponent<CanvasGroup>();
        m_ChapterDescriptionTxt = Ctrl<ZRUIText>("ChapterDescriptionTxt").text;
        m_ChapterNumberBg = Ctrl<ZRUIImage>("ChapterNumberBg").GameObject.GetOrAddComponent<CanvasGroup>();
        m_ChapterNumberTxt = Ctrl<ZRUIText>("ChapterNumberTxt").text;
        m_ParticleSurface = Ctrl<ZRUIRawImage>("ParticleRawOneImage").rawImage;
        m_CloseBtn = Ctrl<ZRUIButton>("CloseBtn").button;
        m_CloseBtn.OnClick.AddListener(OnCloseBtn);
    }

    public string Description => m_ChapterDescriptionTxt.Content;
    public string Number => m_ChapterNumberTxt.Content;
    public Button CloseButton => m_CloseBtn;

    /// <summary>Fills the notice from a chapter row and plays it.</summary>
    public void Show(SceneTableData? sceneTableData)
    {
        // A missing row is logged and nothing else changes, so a hidden notice stays hidden.
        if (sceneTableData == null)
        {
            GameDebugLog.LogError(NoRowError);
            return;
        }
        m_ChapterDescriptionTxt.Content = sceneTableData.OpenDescription;
        m_ChapterNumberTxt.Content = sceneTableData.chapterNumber;
        ImageExtend.SetResSingle(m_ChapterImg, UtilityConfig.ResourcePrefix + PictureFolder, sceneTableData.chapterOpenIcon);
        ShowDlg(true);
        StartAnimation();
        ZRParticleSystemManager.PlayParticle(Transform, ParticleId, true);
        ShieldSelectableTools.ShieldSelectable(m_CloseBtn, OpenShieldSeconds, ShieldSelectableType.ENABLE);
    }

    /// <summary>
    /// Gives the tweens a common easing and returns the tween, so that it can be stored or given a
    /// callback.
    /// </summary>
    private Tween Ease(Tween t, float delay) => t.SetEase(global::Engine.Ease.InOutSine, CommonVariable.EaseDefaultOverShoot).SetDelay(delay);

    private void StartAnimation()
    {
        // Show can be called while an earlier animation runs; without this, old and new tweens
        // would drive the same elements.
        RecycleTweens();
        // Start values are set at once because most tweens wait for a delay, during which the
        // element would otherwise be visible.
        m_ChapterBg.Alpha = 0;
        m_ListTweener.Add(Ease(m_ChapterBg.TweenFade(1, 8 * Frame), 0));
        // Colour parts are scaled from 0-255 to 0-1, giving about 0.71, 0.18 and 0.08; alpha
        // starts at 0 for the fade.
        m_OpenBg.Color = new Color(180 / 255f, 45 / 255f, 21 / 255f, 0);
        m_ListTweener.Add(Ease(m_OpenBg.TweenFade(1, 0.8f), 0.8f));
        m_KaiImg.Color = new Color(1, 1, 1, 0);
        m_ListTweener.Add(Ease(m_KaiImg.TweenFade(1, 0.2f), 26 * Frame));
        Pulse(m_KaiImg.Transform, new Vector2(0.8f, 0.8f), new Vector2(2f, 2f), 1.4f);
        m_QiImg.Color = new Color(1, 1, 1, 0);
        m_ListTweener.Add(Ease(m_QiImg.TweenFade(1, 0.2f), 1.0f));
        // The second glyph doubles in size and starts at 46/30 s, about 0.13 s after the first
        // one's pulse at 1.4 s.
        Pulse(m_QiImg.Transform, new Vector2(0.71f, 0.775f), new Vector2(1.42f, 1.55f), 46 * Frame);
        m_ChapterDescriptionBg.Alpha = 0;
        m_ListTweener.Add(Ease(m_ChapterDescriptionBg.TweenFade(1, 8 * Frame), 44 * Frame));
        m_ChapterNumberBg.Alpha = 0;
        m_ListTweener.Add(Ease(m_ChapterNumberBg.TweenFade(1, 10 * Frame), 52 * Frame));
    }

    /// <summary>A glyph swells from its size to the larger one in 2/30 s after the delay, then shrinks back in 0.2 s.</summary>
    private void Pulse(RectTransform glyph, Vector2 from, Vector2 to, float delay)
    {
        glyph.LocalScale = new Vector3(from, 0);
        var grow = Ease(glyph.TweenScale(new Vector3(to, 0), 2 * Frame), delay);
        // The shrink is created only when the growth completes, and is stored so that hiding the
        // notice can stop it as well.
        grow.OnComplete(() => m_ListTweener.Add(Ease(glyph.TweenScale(new Vector3(from, 0), 0.2f), 0)));
        m_ListTweener.Add(grow);
    }

    private void RecycleTweens()
    {
        // Clearing the list afterwards keeps a tween from being recycled a second time by a later
        // call.
        foreach (var t in m_ListTweener) CommonVariable.RecycleTween(t);
        m_ListTweener.Clear();
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            // The last sibling is drawn over the others under the same parent.
            Transform.SetAsLastSibling();
            return;
        }
        ZRParticleSystemManager.Clear();
        RecycleTweens();
    }

    /// <summary>An own drawing layer with the sort order and its hit test; one already there stays and is noted.</summary>
    public void AddSortCanvas(int order)
    {
        // An existing canvas keeps its order: calling this with 5 and then 9 leaves 5.
        if (GameObject.GetComponent<Canvas>() == null)
        {
            var canvas = GameObject.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
        }
        else
        {
            GameDebugLog.DonotForget(SortCanvasNote);
        }
        // Added after the canvas, because a GraphicRaycaster needs one on the same object.
        if (GameObject.GetComponent<GraphicRaycaster>() == null) GameObject.AddComponent<GraphicRaycaster>();
        else GameDebugLog.DonotForget(SortCanvasNote);
    }

    public void RemoveSortCanvas()
    {
        // The raycaster goes first, since it depends on the canvas. Immediate destruction means an
        // AddSortCanvas call right afterwards finds neither component.
        if (GameObject.GetComponent<GraphicRaycaster>() is { } raycaster) GameObject.DestroyImmediate(raycaster);
        if (GameObject.GetComponent<Canvas>() is { } canvas) GameObject.DestroyImmediate(canvas);
    }

    /// <summary>Closes the notice; with the function opening on it hands over to the main screen's opening display or to the guide chain.</summary>
    public void OnCloseBtn()
    {
        ShieldSelectableTools.ShieldSelectable(m_CloseBtn, CloseShieldSeconds, ShieldSelectableType.ENABLE);
        ShowDlg(false);
        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        // This early return leaves the role's promotion flag as it was.
        if (!main.IsShowOpenFunction) return;
        var role = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();
        // The handover needs a pending promotion and no level-up screen showing.
        if (!RoleScreens.LevelUpShown && role.WhetherShouldPromotionLv)
        {
            MainDlg.Show();
            if (main.UpdateOpenFunctionState()) MainDlg.PreOpenFunction();
            else ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().UpdateNoviceGuide();
        }
        // Cleared even when the branch above was skipped, so a later close does not act on the
        // same promotion.
        role.WhetherShouldPromotionLv = false;
    }

    public override void OnDestory()
    {
        base.OnDestory();
        RecycleTweens();
        // Unregisters the dialog so the helper does not keep an instance whose object is being
        // destroyed.
        ZRUIHelper.Instance.RemoveInstance<DialogNewChapterUnlock>();
        GameObject.Destroy(GameObject);
    }
}
