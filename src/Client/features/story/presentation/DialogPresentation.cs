/*
 * Builds, fills and tears down the card that introduces a character. Init has to run first,
 * because it binds the controls that the other methods use. LoadDetails then looks up the
 * prototype row, fills the icon, name, text columns and figure from it, and starts the animation
 * and countdown. ShowDlg(false) undoes this by releasing tweens, clock, columns and figure, so the
 * same card can be loaded again.
 */
using System.Numerics;
using System.Text;

namespace Client;

/// <summary>
/// The card that introduces a character on its first meeting: its figure on a pedestal, its job
/// icon and name, the introduction set in columns of 13 characters, and a countdown after which it
/// closes by itself. A tap anywhere closes it, but not during its first 1.6 seconds.
/// </summary>
public sealed partial class DialogPresentation : ZRUIDialogBase
{
    public const string TitleText = "角色介绍";
    public const string RemindText = "点击任意地方关闭";
    public const string ColumnTemplate = "PresentationTxt";
    /// <summary>
    /// Key into the constant table; the value found there is used as the countdown's length in
    /// seconds.
    /// </summary>
    public const uint CountdownConst = 11022;
    public const float MaskShieldSeconds = 1.6f;
    public const int CharactersPerColumn = 13;

    /// <summary>
    /// This and the other control fields marked null! are bound in Init and must not be used before
    /// it.
    /// </summary>
    private Button m_BtnMask = null!;
    private Image m_ImgMask = null!;
    private Image m_ImgCircleBg = null!;
    private Image m_ImgPedestal = null!;
    private RectTransform m_PanelNpcSkeletonAnim = null!;
    private CanvasGroup m_CanvasGroupNpcSkeletonAnim = null!;
    private GameObject m_ObjNpcOccupationBar = null!;
    private CanvasGroup m_CanvasGroupNpcOccupationBar = null!;
    private Image m_ImgNpcOccupation = null!;
    private Text m_TxtNpcName = null!;
    private GameObject m_AreaPresentation = null!;
    private CanvasGroup m_CanvasGroupAreaPresentation = null!;
    private Text m_TxtPresentationTitle = null!;
    private RectTransform m_AreaPresentationTxt = null!;
    private Text m_TxtRemind = null!;
    private Text m_TxtRemindCountdown = null!;
    /// <summary>
    /// The column copies this card created and has to destroy; ClearPresentation does so.
    /// </summary>
    private readonly List<Text> m_ListPresentationTxt = new();
    private readonly List<ZRTweener> m_ListTweener = new();
    /// <summary>
    /// Fetched on first use through UISkeletonAnim, so it is still null if no figure was ever
    /// shown; hence the null check in ShowDlg.
    /// </summary>
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;
    /// <summary>
    /// Set by LoadDetails and read by LoadPresentationTxt and UpdateUiSkeletonAnim, which both cope
    /// with null.
    /// </summary>
    private RoleProtoTableData? m_RoleProtoTableData;
    private uint m_SkeletonAnimId;
    private int m_CountPresentation = CharactersPerColumn;
    private readonly StringBuilder m_StringBuilderPresentation = new();
    private readonly List<string> m_ListPresentation = new();
    private char[] m_CharArrayPresentation = [];

    public Button Mask => m_BtnMask;

    public Text NpcName => m_TxtNpcName;

    public Image NpcOccupation => m_ImgNpcOccupation;

    public RectTransform NpcSkeletonAnimPanel => m_PanelNpcSkeletonAnim;

    public Text RemindCountdown => m_TxtRemindCountdown;

    /// <summary>The introduction's columns as they stand.</summary>
    public IReadOnlyList<Text> PresentationTexts => m_ListPresentationTxt;

    public IReadOnlyList<ZRTweener> Tweens => m_ListTweener;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_BtnMask = Ctrl<ZRUIButton>("Mask").button;
        // The backdrop image sits on the button's own object, so the picture that fades in is also
        // the surface that takes the tap.
        m_ImgMask = m_BtnMask.GameObject.GetComponent<Image>()!;
        m_ImgCircleBg = Ctrl<ZRUIImage>("CircleBg").image;
        m_ImgPedestal = Ctrl<ZRUIImage>("PedestalImg").image;
        m_PanelNpcSkeletonAnim = Ctrl<ZRUIPanel>("NpcSkeletonAnimPanel").RectTrans;
        // A canvas group lets one alpha fade the whole panel with its children; it is added when
        // the prefab has none.
        m_CanvasGroupNpcSkeletonAnim = m_PanelNpcSkeletonAnim.GameObject.GetOrAddComponent<CanvasGroup>();
        m_ObjNpcOccupationBar = Ctrl<ZRUIPanel>("NpcOccupationBar").GameObject;
        m_CanvasGroupNpcOccupationBar = m_ObjNpcOccupationBar.GetOrAddComponent<CanvasGroup>();
        m_ImgNpcOccupation = Ctrl<ZRUIImage>("NpcOccupationImg").image;
        m_TxtNpcName = Ctrl<ZRUIText>("NpcName").text;
        m_AreaPresentation = Ctrl<ZRUIPanel>("PresentationArea").GameObject;
        m_CanvasGroupAreaPresentation = m_AreaPresentation.GetOrAddComponent<CanvasGroup>();
        m_TxtPresentationTitle = Ctrl<ZRUIText>("PresentationTitleTxt").text;
        m_AreaPresentationTxt = Ctrl<ZRUIPanel>("PresentationTxtArea").RectTrans;
        m_TxtRemind = Ctrl<ZRUIText>("RemindTxt").text;
        m_TxtRemindCountdown = Ctrl<ZRUIText>("RemindCountdownTxt").text;
        m_TxtPresentationTitle.Content = TitleText;
        m_TxtRemind.Content = RemindText;
        m_BtnMask.OnClick.AddListener(OnCloseBtn);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        // Showing only raises the card above its siblings. The content comes from LoadDetails,
        // which has to be called separately.
        if (bShow)
        {
            Transform.SetAsLastSibling();
            return;
        }
        // Hiding gives up what a showing created. The steps also work when nothing was loaded,
        // since the lists are then empty and the clock and figure are checked for null.
        ResetAllTween();
        DestroyCountdown();
        ClearPresentation();
        m_DialogUiSkeletonAnim?.Clear(GameObject);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj) { }

    /// <summary>Fills the card for the prototype and starts its animation, countdown and close block.</summary>
    public void LoadDetails(uint id)
    {
        // An unknown id skips the filling, but the animation, countdown and mask block below still
        // start.
        if (RoleProtoTableManager.Instance.TryGetValue(id, out var row))
        {
            // Has to be set before the two loading calls below, which read the row from this field
            // rather than as an argument.
            m_RoleProtoTableData = row;
            CommonVariable.SetOccupationSmallIcon(m_ImgNpcOccupation, row.Job, true);
            m_TxtNpcName.Content = row.Name;
            CommonVariable.SetQualityColor(m_TxtNpcName, row.Quality);
            LoadPresentationTxt();
            // Without a model id the figure is left out, while icon, name and introduction are
            // still filled.
            if (RoleTableManager.Instance.TryGetModelIdWithProtoId(row.ProtoId, out uint modelId))
            {
                m_SkeletonAnimId = modelId;
                UpdateUiSkeletonAnim();
            }
        }
        StartShowTween();
        // The deadline is absolute server time, converted to the milliseconds StartCountdown
        // takes: a constant of 10 puts it 10,000 ms after now.
        var deadline = CommonVariable.GetNowServerTimeOffsetByStopWatch().AddSeconds(ConstTableManager.Instance.GetUintValue(CountdownConst));
        StartCountdown(deadline.ToUnixTimeMilliseconds());
        ShieldSelectableTools.ShieldSelectable(m_BtnMask, MaskShieldSeconds, ShieldSelectableType.ENABLE);
    }

    /// <summary>The introduction of the current row in columns of 13 characters, each a copy of the column template.</summary>
    public void LoadPresentationTxt()
    {
        // The area's children go first, including any that the list does not track.
        // ClearPresentation then skips the copies already destroyed and empties the buffers.
        m_AreaPresentationTxt.GameObject.DestroyAllChilds(true);
        ClearPresentation();
        m_CharArrayPresentation = CommonVariable.ReplaceNewLine(m_RoleProtoTableData?.Presentation).ToCharArray();
        // Steps through the text 13 characters at a time: 30 characters give starts 0, 13 and 26
        // with lengths 13, 13 and 4. The start == 0 test lets the loop run once for an empty text,
        // which gives one empty column.
        for (int start = 0; start < m_CharArrayPresentation.Length || start == 0; start += m_CountPresentation)
        {
            m_StringBuilderPresentation.Clear();
            m_StringBuilderPresentation.Append(m_CharArrayPresentation, start, Math.Min(m_CountPresentation, m_CharArrayPresentation.Length - start));
            m_ListPresentation.Add(m_StringBuilderPresentation.ToString());
        }
        m_StringBuilderPresentation.Clear();
        m_CharArrayPresentation = [];
        for (int i = 0; i < m_ListPresentation.Count; i++)
        {
            GameObject? template = null;
            // The template is read right after this call, so the column depends on the callback
            // having run by then. If it has not, or the resource is no GameObject, template stays
            // null and the column is skipped.
            ResourceCenter.instance.loadSingleResource(
                new ResourceItem(UtilityConfig.PublicPrefabPath + ColumnTemplate, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false),
                (loaded, _, _) => template = loaded as GameObject, null, null);
            if (template == null) continue;
            var copy = GameObject.Instantiate(template, m_AreaPresentationTxt);
            var text = copy.GetComponent<Text>();
            // A copy without a Text component is of no use as a column and is destroyed so that it
            // does not stay in the area.
            if (text == null)
            {
                GameObject.Destroy(copy);
                continue;
            }
            text.Transform.SetParent(m_AreaPresentationTxt, false);
            copy.Name = "presentationTxt " + i;
            // ColumnX gives about -153.2, -75.8, 59.8 and 137.2 for columns 0 to 3. The gap
            // between the second and third is thus about 135.6 instead of 77.4.
            text.Transform.AnchoredPosition = new Vector2(ColumnX(i), -0.03398895f);
            text.Content = m_ListPresentation[i];
            copy.SetActive(true);
            m_ListPresentationTxt.Add(text);
        }
    }

    /// <summary>Where column i stands: 77.40006 apart, the third and later shifted right.</summary>
    public static float ColumnX(int i) => i * 77.40006f + (i < 2 ? -153.2f : -95.0f);

    public void ClearPresentation()
    {
        m_CountPresentation = CharactersPerColumn;
        m_StringBuilderPresentation.Clear();
        m_ListPresentation.Clear();
        m_CharArrayPresentation = [];
        // Copies may already have been destroyed along with the area's children, so each is
        // checked before it is destroyed here.
        foreach (var text in m_ListPresentationTxt)
            if (!text.IsDestroyed) GameObject.Destroy(text.GameObject);
        m_ListPresentationTxt.Clear();
    }

    private DialogUISkeletonAnim UISkeletonAnim
    {
        get
        {
            // The shared dialog may have been destroyed since it was cached, in which case it is
            // fetched again.
            if (m_DialogUiSkeletonAnim == null || m_DialogUiSkeletonAnim.IsDestroyed)
                m_DialogUiSkeletonAnim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
            return m_DialogUiSkeletonAnim;
        }
    }

    /// <summary>The character's figure under the model panel, placed and scaled as its prototype row says.</summary>
    public void UpdateUiSkeletonAnim()
    {
        var anim = UISkeletonAnim;
        // Removes the figure added earlier under this card's GameObject, so that figures do not
        // pile up when the card is loaded again.
        anim.Clear(GameObject);
        var pos = m_RoleProtoTableData?.PresentationAnchoredPos ?? Vector3.Zero;
        // Without a row the scale falls back to 0, which leaves the figure with no visible size.
        float scale = m_RoleProtoTableData?.PresentationScale ?? 0;
        var info = new UISkeletonAnimInfo
        {
            Id = m_SkeletonAnimId,
            Parent = m_PanelNpcSkeletonAnim,
            Position = new Vector2(pos.X, pos.Y),
            Rotation = new Vector3(0, -180, 0),
            Scale = new Vector2(1, 1) * scale,
        };
        anim.AddAnimation(info, GameObject).SetActive(true);
    }
}
