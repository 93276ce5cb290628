namespace Smoke;

public static partial class ScreenCheck
{
    static ScreenCheck() => EngineStatics.Register(ForgetOpenings);

    /// <summary>
    /// The findings on the screen as a player sees it now: every rule on each shown dialog, top first,
    /// and the figures of one value across the dialogs shown together.
    /// </summary>
    public static IReadOnlyList<Finding> OnScreen()
    {
        WatchOpenings();
        var known = Known();
        var shown = ShownDialogs().ToList();
        var found = new List<Finding>();
        foreach (var dialog in shown) found.AddRange(FindingsOn(dialog, known));
        found.AddRange(CheckFigures(shown));
        found.AddRange(CheckRowCards(shown));
        found.AddRange(CheckProgress(shown));
        found.AddRange(CheckRedDots(shown));
        found.AddRange(CheckOrphanDims());
        // the scrolling notice and the trumpet run over the screens: their lines may not cross a screen's icons and buttons
        var banners = ClientContext.Current.PushBanners;
        foreach (var banner in new[] { banners.pushObj, banners.leftRumpetMsgObj })
            if (banner is { IsDestroyed: false, ActiveInHierarchy: true })
                found.AddRange(CheckGround(banner, go => !RoadControl.IsWithin(go, banner) && DialogOf(go) != null, scrolls: true));
        // what the frames between two looks saw (a notice that came and went) stays named
        lock (s_lateFindings) found.AddRange(s_lateFindings);
        return found;
    }

    /// <summary>Every rule on one shown dialog.</summary>
    public static IEnumerable<Finding> FindingsOn(GameObject dialog, Knowledge known)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        var found = Check(dialog, known).Concat(CheckLayers(dialog, go => BelowOf(go, dialog)))
            .Concat(CheckDim(dialog, go => AboveOf(go, dialog))).Concat(CheckSame(dialog, SameFigures))
            .Concat(CheckGround(dialog)).Concat(CheckTranslucent(dialog, go => BelowOf(go, dialog))).Concat(CheckEdges(dialog))
            .Concat(CheckDigitCaptions(dialog)).Concat(CheckRowsUnder(dialog)).Concat(CheckTwinRows(dialog))
            .Concat(CheckLooseBoxes(dialog)).Concat(CheckStrayButtons(dialog)).Concat(CheckBlanks(dialog))
            .Concat(CheckLeftDim(dialog)).Concat(CheckAspect(dialog)).Concat(CheckRankOrder(dialog)).Concat(CheckBarFill(dialog))
            .Concat(CheckListEnds(dialog)).Concat(CheckLitTabs(dialog)).Concat(CheckPrices(dialog))
            .Concat(CheckRowPanels(dialog)).Concat(CheckAgainstRecord(dialog));
        return IsPage(dialog) || FullScreen(dialog) ? found.Concat(CheckThrough(dialog, go => BelowOf(go, dialog))) : found;
    }

    /// <summary>The dialogs shown now, top first.</summary>
    public static IEnumerable<GameObject> ShownDialogs()
    {
        var helper = ZRUIHelper.Instance;
        return helper.RegisteredTypes
            .Where(t => typeof(ZRUIDialogBase).IsAssignableFrom(t) && helper.IsContainsDialog(t)
                && helper.GetInstance(t).GameObject.ActiveInHierarchy)
            .Select(t => helper.GetInstance(t).GameObject)
            .OrderByDescending(d => d.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// Whether a pop-up or a big panel shown now is still playing its opening, or a paged view of a shown dialog is still
    /// turning to its page (each is looked at once it rests).
    /// </summary>
    public static bool Opening()
    {
        // the reward pop-up plays its own unfold and fades its rows in: it rests once its confirm button takes taps
        var helper = ZRUIHelper.Instance;
        if (helper.DialogVisible<DialogReward>() && !helper.GetInstance<DialogReward>().SureBtnCatchesTaps) return true;
        foreach (var dialog in ShownDialogs())
            foreach (var view in dialog.GetComponentsInChildren<ZRUIPageView>())
                if (view.IsMoving && view.GameObject.ActiveInHierarchy) return true;
        var tweens = PanelTweenManager.Instance;
        foreach (var p in tweens.m_ListPopUpClass)
            if (p.IsOpenPlaying && p.ObjPopUp is { IsDestroyed: false } go && go.ActiveInHierarchy
                && (p.PopUpScaleTween.IsActive || p.PopUpFadeTween.IsActive)) return true;
        foreach (var p in tweens.m_ListBigPanelClass)
            if (p.OuterPanel is { IsDestroyed: false } go && go.ActiveInHierarchy
                && (p.BigPanelScaleTween.IsActive || p.ListBigPanelFadeTween.Any(t => t.IsActive))) return true;
        return false;
    }

    // ---- who opened over whom ----

    private static bool s_watching;
    private static long s_frame;
    private static HashSet<GameObject> s_shownBefore = [];
    /// <summary>Per dialog, the frame it was last shown in and the dialogs shown the frame before (those it opened over).</summary>
    private static readonly Dictionary<GameObject, (long Frame, HashSet<GameObject> Over)> s_opened = [];
    private static readonly List<Finding> s_lateFindings = [];

    private static void ForgetOpenings()
    {
        s_watching = false;
        s_frame = 0;
        s_shownBefore = [];
        s_opened.Clear();
        lock (s_lateFindings) s_lateFindings.Clear();
        s_riseBefore = null;
        s_riseHeldBack = false;
        ForgetTimes();
        ForgetTips();
        s_figuresAsked = null;
        s_reward = null;
    }

    /// <summary>From now on, each frame notes the dialogs that came up and what was shown when they did.</summary>
    public static void WatchOpenings()
    {
        if (s_watching) return;
        s_watching = true;
        s_shownBefore = [.. ShownDialogs()];
        foreach (var d in s_shownBefore) s_opened[d] = (0, []);
        s_tipsQueued = TipManager.HasInstance ? [.. TipManager.Instance.Shown] : [];
        FrameLoop.LateUpdate += NoteOpenings;
    }

    /// <summary>The frames are no longer watched (the road ended); what was noted is forgotten.</summary>
    public static void StopWatching()
    {
        if (s_watching) FrameLoop.LateUpdate -= NoteOpenings;
        ForgetOpenings();
    }

    private static void NoteOpenings()
    {
        if (!ZRUIHelper.HasInstance) return;
        s_frame++;
        var now = ShownDialogs().ToHashSet();
        foreach (var d in now)
            if (!s_shownBefore.Contains(d)) s_opened[d] = (s_frame, s_shownBefore);
        s_shownBefore = now;
        NoteRise(now);
        NoteMotion(now);
        NoteTipsQueued();
        NoteTipsShown();
        s_reward?.Frame();
    }

    /// <summary>Whether <paramref name="upper"/> came up while <paramref name="lower"/> was shown (it was opened over it).</summary>
    public static bool OpenedOver(GameObject upper, GameObject lower)
    {
        if (upper == lower || !s_opened.TryGetValue(upper, out var u)) return false;
        if (u.Over.Contains(lower)) return true;
        // two dialogs brought up in one frame: the one shown last was opened from the other
        return s_opened.TryGetValue(lower, out var l) && l.Frame == u.Frame && !l.Over.Contains(upper)
            && upper.Transform.Parent == lower.Transform.Parent && upper.Transform.GetSiblingIndex() > lower.Transform.GetSiblingIndex();
    }

    /// <summary>The shown dialog <paramref name="go"/> belongs to, or null (a box of no dialog).</summary>
    private static GameObject? DialogOf(GameObject go)
    {
        var helper = ZRUIHelper.Instance;
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ZRUIDialogBase>() is { } d && helper.IsContainsDialog(d.GetType())
                && helper.GetInstance(d.GetType()) == d) return t.GameObject;
        return null;
    }

    /// <summary>
    /// Lifted over the dialogs on purpose by a sorting canvas of its own: the guide's target, paw and ring, and a dialog
    /// that sorts itself above the others (the level-up pop-up stays over a reward box that came up after it).
    /// </summary>
    private static bool Lifted(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { OverrideSorting: true }) return true;
        return false;
    }

    /// <summary>Whether <paramref name="go"/> may draw over <paramref name="dialog"/>'s
    /// dim: a dialog opened over it, a tip, or a control the guide lifts.</summary>
    private static bool AboveOf(GameObject go, GameObject dialog)
    {
        if (Lifted(go)) return true;
        // a tip may show over anything; the push banners (the scrolling notice and the trumpet) may not
        var banners = ClientContext.Current.PushBanners;
        if (banners.pushObj is { IsDestroyed: false } bar && RoadControl.IsWithin(go, bar)) return false;
        if (banners.leftRumpetMsgObj is { IsDestroyed: false } trumpet && RoadControl.IsWithin(go, trumpet)) return false;
        var tools = UITools.Instance;
        if (tools.rectTipsParent != null && RoadControl.IsWithin(go, tools.rectTipsParent.GameObject)) return true;
        if (DialogOf(go) is not { } owner) return false;
        // a page wears the top bar (its title, return and purses) over itself
        if (owner.GetComponent<DialogPublicUI>() != null && IsPage(dialog)) return true;
        return OpenedOver(owner, dialog);
    }

    /// <summary>Whether <paramref name="go"/> belongs to a layer drawn under
    /// <paramref name="dialog"/>: the scene's layers, or a dialog drawn before it.</summary>
    private static bool BelowOf(GameObject go, GameObject dialog)
    {
        if (Lifted(go)) return false;
        if (InScene(go)) return true;
        var layer = UITools.Instance.UIDialog;
        if (layer == null || !RoadControl.IsWithin(go, layer.GameObject) || !RoadControl.IsWithin(dialog, layer.GameObject)) return false;
        return TopOf(go, layer).GetSiblingIndex() < TopOf(dialog, layer).GetSiblingIndex();
    }

    /// <summary>The child of <paramref name="layer"/> that holds <paramref name="go"/>.</summary>
    private static RectTransform TopOf(GameObject go, RectTransform layer)
    {
        var t = go.Transform;
        while (t.Parent != null && t.Parent != layer) t = t.Parent;
        return t;
    }

    /// <summary>Whether <paramref name="go"/> belongs to the scene's layers (the city, its characters, name plates and numbers).</summary>
    public static bool InScene(GameObject go)
    {
        var tools = UITools.Instance;
        foreach (var layer in new[] { tools.Scene, tools.SceneBase, tools.Npc, tools.CharacterSkins, tools.Skill, tools.HUD })
            if (layer != null && RoadControl.IsWithin(go, layer.GameObject)) return true;
        return false;
    }

    /// <summary>A page: a dialog recorded below the pop-up layer, shown in the main screen's place (nothing under it may show).</summary>
    private static bool IsPage(GameObject dialog) =>
        ZRNavigationSystem.Instance.m_ListDialogBase.Any(e => e.Layer < 2 && e.Pub_DialogBase is { IsDestroyed: false } d
            && d is not DialogMain && d.GameObject == dialog);

    /// <summary>A dialog laid over the whole screen: an opaque backdrop (not a dim) covers the canvas.</summary>
    private static bool FullScreen(GameObject dialog) => dialog.GetComponentsInChildren<Image>(false).Any(i =>
        i.Enabled && i.Color.a >= 0.95f && i.GameObject.ActiveInHierarchy && BoxOf(i.Transform) is var b
        && b.Right - b.Left >= RoadControl.ScreenWidth * DimCover && b.Top - b.Bottom >= RoadControl.ScreenHeight * DimCover);

    private static int s_readied;

    /// <summary>
    /// Readies the check's own code (its methods bound, their types loaded) on a background thread of low priority, once a
    /// process: started while the start-up object waits, the first look at the login screen no longer pays for it on the
    /// game's thread; started once the login stands, the first look at the main screen.
    /// </summary>
    public static void ReadyCode()
    {
        if (Interlocked.Exchange(ref s_readied, 1) == 1) return;
        var nested = typeof(ScreenCheck).GetNestedTypes(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
        CodeWarmup.StartTypes("screen check warm-up", nested.Prepend(typeof(ScreenCheck)));
    }

    /// <summary>What the game knows of its texts and art: language ids, the names of the art in the scene, the characters its fonts draw,
    /// the digits and titles drawn as art, the templates' texts, the words its own texts use.</summary>
    public static Knowledge Known()
    {
        var art = new HashSet<string>(StringComparer.Ordinal);
        RenderList.Current.EnsureUpToDate();
        foreach (ref readonly var item in RenderList.Current.Items)
            if (item.Graphic is Image { Sprite: { } sprite })
            {
                art.Add(sprite.Name);
                if (sprite.Texture != null) art.Add(sprite.Texture.Name);
            }
            else if (item.Graphic is RawImage { Texture: { } texture }) art.Add(texture.Name);
        foreach (var scene in new[] { SceneManager.PersistentScene, SceneManager.ActiveScene })
            foreach (var root in scene.RootObjects)
                foreach (var armature in root.GetComponentsInChildren<Armature>(false)) art.Add(armature.ArmatureName);
        // placeholder frames of the sample figures are named after their characters, whose names the texts show rightly
        art.RemoveWhere(n => n.Length < 2 || n.All(c => c >= '\u2E80'));
        return new Knowledge(static id => LanguageTableManager.Instance.ContainsKey(id))
        {
            IsArtName = art.Contains,
            HasGlyph = GameGlyphs.Current() is { } glyphs ? glyphs.Has : null,
            SpellsText = name => FontTableManager.Instance.GlyphOf(name) != null,
            TemplateTexts = LayoutTextsOf,
            IsOwnWord = GameWords().Contains,
        };
    }
}
