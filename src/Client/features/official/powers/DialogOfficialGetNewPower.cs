/*
 * Plays the celebration for a newly won post and rolls it back when it closes.
 * ShowAfterOfficialPower builds the bonus text and one picture copy per granted power, then calls
 * ShowDlg, which starts the streamers and the fades. Tween completions drive the rest: the end of
 * the bonus line's fade starts the pictures, and the end of a banner, cloud or picture fade shows
 * the close button. Hiding runs StateRets, which empties the picture and tween lists and restores
 * the start values the next showing relies on.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The celebration after a promotion's edict: the banner and clouds fade in, the new grade's attribute bonus rises,
/// then the pictures of the newly granted powers rise in one centred row; the close button shows after 2.5 s.
/// </summary>
public sealed class DialogOfficialGetNewPower : ZRUIDialogBase, ZRUIObserver
{
    public const uint HealthText = 10095;
    public const string HealthAttribute = "gpHp";
    public const uint Streamer = 10048;
    /// <summary>
    /// FadeSeconds times the banner, the clouds and the picture row; RiseSeconds times the moves
    /// and the bonus line's own fade.
    /// </summary>
    public const float FadeSeconds = 2.5f, RiseSeconds = 1f;
    /// <summary>
    /// The two differ only in y: the line climbs 700 units, from -730 to -30.
    /// </summary>
    public static readonly Vector3 LineRest = new(3.814697e-6f, -730f, 0f), LineShown = new(3.814697e-6f, -30f, 0f);
    public const float PictureStartY = -600f, PictureShownY = -133.5f;
    /// <summary>
    /// Alpha is 0 so that the line starts invisible and its fade can bring it in.
    /// </summary>
    public static readonly Color LineColour = new(1f, 0.9647059f, 0.8784314f, 0f);
    public const string PictureFolder = "ResourcesAB/Texture/UI/DialogMain/", PictureAtlas = "Main";

    private Image m_OngratulationImg = null!;
    private CanvasGroup m_CongratulationCanvasGroup = null!;
    private ZRUIPanel m_FunctionItemPanel = null!;
    private Text m_PowerAttributeText = null!, m_PowerFunctionText = null!;
    private ZRUIPanel m_CloudsPanel = null!;
    private CanvasGroup m_CloudsCanvasGroup = null!;
    private Button m_CloseBtn = null!;
    private Text m_AttributeAddedNumText = null!;
    private Image m_PowerFunctionListBImg = null!;
    private CanvasGroup m_PowerFunctionListCanvasGroup = null!;
    private RectTransform m_PowerFunctionListParent = null!;
    private GameObject m_StreamerLeftTemplateSceneObject = null!, m_streamerRightTemplateSceneObject = null!;
    private DialogUISkeletonAnim? m_DialogUISkeletonAnim;
    private readonly List<ZRUIPanel> m_OfficialFunctionItemsShow;
    /// <summary>
    /// Running fades, kept so that StateRets can kill them when the dialog is hidden before they
    /// end.
    /// </summary>
    private readonly List<Tween> m_Tweens;
    /// <summary>
    /// Moves obtained from ZRTweenAction; they go back through CommonVariable.RecycleTween instead
    /// of being killed like the fades.
    /// </summary>
    private readonly List<ZRTweener> m_ZRTweeners;

    public DialogOfficialGetNewPower()
    {
        m_OfficialFunctionItemsShow = new List<ZRUIPanel>();
        m_Tweens = new List<Tween>();
        m_ZRTweeners = new List<ZRTweener>();
    }

    public string BonusLine => m_AttributeAddedNumText.Content;

    /// <summary>
    /// This is the live list, not a copy, so it is empty again once the dialog has been hidden.
    /// </summary>
    public IReadOnlyList<ZRUIPanel> Pictures => m_OfficialFunctionItemsShow;

    public bool CloseShown => m_CloseBtn.GameObject.ActiveSelf;

    public (float Banner, float Clouds, float Pictures, float Line) Alphas =>
        (m_CongratulationCanvasGroup.Alpha, m_CloudsCanvasGroup.Alpha, m_PowerFunctionListCanvasGroup.Alpha, m_AttributeAddedNumText.Color.a);

    public Vector2 LineAt => m_AttributeAddedNumText.Transform.AnchoredPosition;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_OngratulationImg = Ctrl<ZRUIImage>("Congratulation").image;
        m_CongratulationCanvasGroup = m_OngratulationImg.GameObject.GetOrAddComponent<CanvasGroup>();
        m_FunctionItemPanel = Ctrl<ZRUIPanel>("FunctionItem");
        m_PowerAttributeText = Ctrl<ZRUIText>("PowerAttributeTxt").text;
        m_PowerFunctionText = Ctrl<ZRUIText>("PowerFunctionTxt").text;
        m_CloudsPanel = Ctrl<ZRUIPanel>("Clouds");
        m_CloudsCanvasGroup = m_CloudsPanel.GameObject.GetOrAddComponent<CanvasGroup>();
        m_CloseBtn = Clicks("CloseBtn", CloseThisUIBtnOnClock);
        m_AttributeAddedNumText = Ctrl<ZRUIText>("AttributeAddedNum").text;
        m_PowerFunctionListBImg = Ctrl<ZRUIImage>("PowerFunctionListBg").image;
        m_PowerFunctionListCanvasGroup = m_PowerFunctionListBImg.GameObject.GetOrAddComponent<CanvasGroup>();
        m_PowerFunctionListParent = Child(m_PowerFunctionListBImg, "Image");
        m_StreamerLeftTemplateSceneObject = Ctrl<ZRUIImage>("StreamerLeftTemplate").GameObject;
        m_streamerRightTemplateSceneObject = Ctrl<ZRUIImage>("StreamerRightTemplate").GameObject;
        // The template stays inactive; ShowAfterOfficialPower clones it for each picture and
        // switches the clone on.
        m_FunctionItemPanel.GameObject.SetActive(false);
        LineToRest();
        m_PowerAttributeText.Content = "属性解锁";
        m_PowerFunctionText.Content = "互动特权";
    }

    /// <summary>
    /// Shared by Init and StateRets, because InterfaceEffectShow moves the line from wherever it
    /// currently is and needs the same start each time.
    /// </summary>
    private void LineToRest()
    {
        m_AttributeAddedNumText.Transform.AnchoredPosition3D = LineRest;
        m_AttributeAddedNumText.Color = LineColour;
    }

    /// <summary>
    /// Closing goes through ShowDlg, as that is what runs StateRets and clears the streamers.
    /// </summary>
    public void CloseThisUIBtnOnClock() => ShowDlg(false);

    /// <summary>Builds the bonus line and the pictures from the new grade's row and shows the screen; a row that does not add up shows nothing.</summary>
    public void ShowAfterOfficialPower(OfficialIntroduceTableData officialIntroduceTableDataOld, OfficialIntroduceTableData officialIntroduceTableDataNew)
    {
        var data = officialIntroduceTableDataNew;
        // The lists are parallel: dataValue[i] is the amount for attribute officialData[i], so
        // unequal lengths cannot be paired. This check and the attribute lookup below return
        // before a picture is made or the dialog is shown.
        if (data.officialData.Count != data.dataValue.Count)
        {
            GameDebugLog.LogError("属性种类与属性数量不匹配！");
            return;
        }
        var entries = new List<string>();
        for (int i = 0; i < data.officialData.Count; i++)
        {
            if (!AttributeTableManager.Instance.TryGetValue(data.officialData[i], out var attribute)) return;
            // Only HealthAttribute gets a name here; another attribute is logged and left out,
            // while the remaining ones still count.
            string name = attribute.AttributeName == HealthAttribute ? LanguageTableManager.Instance.GetContent(HealthText) : "";
            if (name.Length == 0)
            {
                GameDebugLog.LogError("未找到该属性！");
                continue;
            }
            // A value of 500 gives the name followed by +500; several entries are later joined
            // with a space.
            entries.Add(name + "+" + data.dataValue[i].ToString(CultureInfo.InvariantCulture));
        }
        if (entries.Count > 0) m_AttributeAddedNumText.Content = string.Join(" ", entries);
        foreach (uint picture in data.newPowerAddedImgId)
        {
            var copy = GameObject.Instantiate(m_FunctionItemPanel.GameObject, m_PowerFunctionListParent);
            copy.Transform.AnchoredPosition3D = new Vector3(0, PictureStartY, 0);
            copy.Transform.LocalScale = Vector3.One;
            // The name carries the picture id to ArrangeFunctionItem, which uses it as the sprite
            // name, so it must be set before that call.
            copy.Name = picture.ToString(CultureInfo.InvariantCulture);
            copy.SetActive(true);
            m_OfficialFunctionItemsShow.Add(copy.GetComponent<ZRUIPanel>()!);
        }
        ArrangeFunctionItem(m_OfficialFunctionItemsShow);
        ShowDlg(true);
    }

    /// <summary>One centred row: odd counts put the middle picture at 0, even counts straddle it; each shows the sprite its name gives.</summary>
    public static void ArrangeFunctionItem(IReadOnlyList<ZRUIPanel> items)
    {
        int n = items.Count;
        for (int i = 0; i < n; i++)
        {
            var t = items[i].Transform;
            float w = t.SizeDelta.X;
            // With a width of 100, three items give (0 - 1) * 100 = -100, then 0 and 100; four
            // give (0 - 2 + 0.5) * 100 = -150, then -50, 50 and 150. Each item is placed by its
            // own width, so the row is even only when the widths are equal.
            float x = n % 2 == 1 ? (i - n / 2) * w : (i - n / 2 + 0.5f) * w;
            // Keeping y leaves the pictures at their start height until OnTextShowEndClick raises
            // them.
            t.AnchoredPosition3D = new Vector3(x, t.AnchoredPosition.Y, 0);
            var image = items[i].GameObject.Transform.Find("FunctionImg")?.GameObject.GetComponent<Image>();
            ImageExtend.SetRes(image, PictureFolder, PictureAtlas, items[i].GameObject.Name);
        }
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            GuideSystem.Instance.ResetDialog(this);
            UpdateUiSkeletonAnim();
            InterfaceEffectShow();
            Transform.SetAsLastSibling();
            return;
        }
        StateRets();
        // The field is filled by UpdateUiSkeletonAnim, so a hide before the first showing has no
        // streamers to clear.
        if (m_DialogUISkeletonAnim == null) return;
        m_DialogUISkeletonAnim.Clear(m_StreamerLeftTemplateSceneObject);
        m_DialogUISkeletonAnim.Clear(m_streamerRightTemplateSceneObject);
    }

    private void InterfaceEffectShow()
    {
        // The banner and the clouds both end after 2.5 s and call the same handler; it only
        // switches the button on, so the second call changes nothing.
        m_Tweens.Add(m_CongratulationCanvasGroup.TweenFade(1, FadeSeconds).OnComplete(OnUIShowEndClick));
        m_Tweens.Add(m_CloudsCanvasGroup.TweenFade(1, FadeSeconds).OnComplete(OnUIShowEndClick));
        var line = m_AttributeAddedNumText.Transform;
        m_ZRTweeners.Add(ZRTweenAction.Instance.DOAnchoredMove(line, line.AnchoredPosition3D, LineShown, RiseSeconds, Ease.InQuad, 1f, null, 0f));
        // The end of this fade, not of the move beside it, starts the pictures.
        m_Tweens.Add(m_AttributeAddedNumText.TweenFade(1, RiseSeconds).OnComplete(OnTextShowEndClick));
    }

    /// <summary>
    /// Runs about 1 s into the showing. The pictures rise for 1 s while their row fades in for 2.5
    /// s, so that fade ends at about 3.5 s, when the close button is already up.
    /// </summary>
    private void OnTextShowEndClick()
    {
        foreach (var item in m_OfficialFunctionItemsShow)
        {
            var t = item.Transform;
            m_ZRTweeners.Add(ZRTweenAction.Instance.DOAnchoredMove(t, t.AnchoredPosition3D, new Vector3(t.AnchoredPosition.X, PictureShownY, 0), RiseSeconds, Ease.InQuad, 1f, null, 0f));
        }
        m_Tweens.Add(m_PowerFunctionListCanvasGroup.TweenFade(1, FadeSeconds).OnComplete(OnUIShowEndClick));
    }

    private void OnUIShowEndClick() => m_CloseBtn.GameObject.SetActive(true);

    private void UpdateUiSkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.Cached(ref m_DialogUISkeletonAnim);
        // The template object given as the last argument is the one ShowDlg hands to Clear on
        // hiding, so the two must stay matched.
        anim.AddAnimation(new UISkeletonAnimInfo { Id = Streamer, Position = new Vector2(-24, -54), Scale = new Vector2(100, 100), Parent = m_StreamerLeftTemplateSceneObject.Transform },
            m_StreamerLeftTemplateSceneObject);
        // The same streamer turned 180 degrees about y, which mirrors the left one.
        anim.AddAnimation(new UISkeletonAnimInfo { Id = Streamer, Position = new Vector2(-24, -54), Rotation = new Vector3(0, 180, 0), Scale = new Vector2(100, 100),
            Parent = m_streamerRightTemplateSceneObject.Transform }, m_streamerRightTemplateSceneObject);
    }

    /// <summary>Back to rest: transparent, no pictures, every fade killed and every move recycled, close hidden, the line down and clear.</summary>
    private void StateRets()
    {
        m_CongratulationCanvasGroup.Alpha = 0;
        m_CloudsCanvasGroup.Alpha = 0;
        m_PowerFunctionListCanvasGroup.Alpha = 0;
        foreach (var item in m_OfficialFunctionItemsShow) GameObject.DestroyImmediate(item.GameObject);
        m_OfficialFunctionItemsShow.Clear();
        foreach (var tween in m_Tweens) tween.Kill(false);
        // Distinct keeps a tweener that is listed twice from being recycled twice.
        foreach (var tweener in m_ZRTweeners.Distinct()) CommonVariable.RecycleTween(tweener);
        m_Tweens.Clear();
        m_ZRTweeners.Clear();
        // Hidden only after the fades are killed, since their completion is what shows it.
        m_CloseBtn.GameObject.SetActive(false);
        LineToRest();
    }

    /// <summary>The ids of the new list missing from the old one, in the new list's order; an old id missing from the new list is a table fault and gives none.</summary>
    public static List<uint> GetDifferentOfficialId(List<uint> oldOfficialIds, List<uint> newOfficialIds)
    {
        // Old 1, 2 against new 1, 3 stops here because 2 is gone; old 1, 2 against new 2, 3, 1, 4
        // passes and gives 3, 4.
        if (oldOfficialIds.Any(id => !newOfficialIds.Contains(id)))
        {
            GameDebugLog.LogError("请检查新的官品功能未包含旧官品权限！");
            return [];
        }
        // An empty result here means nothing was added; an id repeated in the new list is repeated
        // in the result.
        return newOfficialIds.Where(id => !oldOfficialIds.Contains(id)).ToList();
    }

    /// <summary>
    /// Demanded by ZRUIObserver; this screen gets its data through ShowAfterOfficialPower instead.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
    }

    public override void OnDestory()
    {
        // ZRUIHelper is where OfficialGetNewPowerDlg gets this dialog from, so the entry is
        // removed before the object is destroyed.
        ZRUIHelper.Instance.RemoveInstance<DialogOfficialGetNewPower>();
        GameObject.Destroy(GameObject);
    }
}
