/*
 * Takes a talk answer from PalaceAttributeDlg.Show, which calls ShowDlg(true), then
 * SetTalkPerformance, then adds to CallBack; the order matters because ShowDlg empties the dialog,
 * CallBack included. Init finds the controls and ties the lines to attribute ids, by which later
 * refreshes look their values up. Once the answer is sent, control comes back through
 * OnDataChange: companion data redraws the numbers and the polygon, and a reply that reports a
 * raised value starts the bounce from the option kept in m_TalkOption. Closing goes through
 * ShowDlg(false), which hands control back to the talk.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The palace talk performance: reports a talk's chosen answer, shows the player's six rough
/// attributes as numbers and as a radar polygon, and bounces the gain above the attribute the
/// answer raised. Closing it runs the talk's continuation once.
/// </summary>
public sealed partial class DialogPalacePerformance : ZRUIDialogBase, ZRUIObserver
{
    public const uint ContinueTextId = 11664;
    public const uint CurtainAnimId = 10048;
    /// <summary>
    /// Sizes the line array and must match the template's panels RoughlyAttribute1 to
    /// RoughlyAttribute6; the polygon gets one corner per line.
    /// </summary>
    public const int LineCount = 6;
    public const float ShieldSeconds = 1f;

    private readonly PlayerPalaceAttributePerformance[] m_Lines = new PlayerPalaceAttributePerformance[LineCount];
    private ZRPolygonPast m_PolygonPast = null!;
    private RectTransform m_CurtainObj = null!;
    private Text m_ContinueTxt = null!;
    private Button m_CloseBtn = null!;
    private Button m_RoughlyBtn = null!;
    /// <summary>
    /// The bounces now running. They loop without end, so one that is not listed here could not be
    /// stopped by KillTweens.
    /// </summary>
    private readonly List<ZRTweener> m_ListTweener = new();
    private DialogCompanionData m_CompanionData = null!;
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;
    /// <summary>
    /// The answer last passed to SetTalkPerformance, kept because the gain is shown only when the
    /// reply arrives. Empty leaves it in place; the next answer overwrites it.
    /// </summary>
    private TalkOptionTableData? m_TalkOption;

    /// <summary>The talk's continuation, run once when the player closes the dialog.</summary>
    public Action? CallBack;

    public IReadOnlyList<PlayerPalaceAttributePerformance> Lines => m_Lines;

    public ZRPolygonPast PolygonPast => m_PolygonPast;

    public Button CloseBtn => m_CloseBtn;

    public Button RoughlyBtn => m_RoughlyBtn;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        for (int i = 0; i < LineCount; i++)
        {
            var line = Ctrl<ZRUIPanel>("RoughlyAttribute" + (i + 1));
            m_Lines[i] = new PlayerPalaceAttributePerformance
            {
                RoughlyNameTxt = Child<Text>(line, "RoughlyNameTxt"),
                RoughlyValueTxt = Child<Text>(line, "RoughlyValueTxt"),
                ObjUpValue = Child(line, "UpValue").GameObject,
                UpValueTxt = Child<Text>(line, "UpValue/UpValueTxt"),
            };
            // Recorded before a bounce can move the object, so that Empty has a fixed place to put
            // it back to.
            m_Lines[i].UpValueHome = m_Lines[i].ObjUpValue.Transform.AnchoredPosition;
        }
        m_PolygonPast = Ctrl<ZRUIPolygonPast>("PolygonPast").polygonPast;
        m_CurtainObj = Ctrl<ZRUIPanel>("CurtainObj").RectTrans;
        m_ContinueTxt = Ctrl<ZRUIText>("ContinueTxt").text;
        m_CloseBtn = Ctrl<ZRUIButton>("CloseBtn").button;
        m_RoughlyBtn = Ctrl<ZRUIButton>("RoughlyBtn").button;
        m_CompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.CHAPTER, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
        m_ContinueTxt.Content = LanguageTableManager.Instance.GetContent(ContinueTextId);
        // Has to run before the first showing, because RefreshPolygonPast finds the values by the
        // ids set here.
        BindLines();
        m_CloseBtn.OnClick.AddListener(OnCloseClick);
        m_RoughlyBtn.OnClick.AddListener(OnRoughlyClick);
    }

    /// <summary>Binds line k to the k-th id of the rough-attribute table, its name by the player's gender.</summary>
    private void BindLines()
    {
        var ids = CompanionLVSZTableManager.Instance.GetAllIdList();
        for (int i = 0; i < LineCount; i++)
        {
            if (i >= ids.Count)
            {
                GameDebugLog.LogError($"DialogPalacePerformance: 粗略属性表只有 {ids.Count} 行，第 {i + 1} 行属性未绑定");
                return;
            }
            if (!CompanionLVSZTableManager.Instance.TryGetValue(ids[i], out var row)) continue;
            var line = m_Lines[i];
            line.RoughtlyID = row.ID;
            switch (UserInfo.Instance.Gender)
            {
                case emSexType.Female: line.RoughlyNameTxt.Content = row.MalePropType; break;
                case emSexType.Male: line.RoughlyNameTxt.Content = row.FemalePropType; break;
            }
        }
    }

    /// <summary>Showing drops the last continuation; hiding runs it (the talk goes on) after emptying the dialog.</summary>
    public override void ShowDlg(bool bShow)
    {
        // Taken before Empty clears CallBack and invoked as the last step below. A continuation
        // that opens the dialog again can therefore set a new CallBack without this call wiping
        // it, and the old one cannot run twice.
        var continuation = bShow ? null : CallBack;
        Empty();
        base.ShowDlg(bShow);
        if (bShow)
        {
            Transform.SetAsLastSibling();
            var anim = UISkeletonAnim;
            // Clears what this dialog added earlier, so that repeated showings do not pile up
            // curtains. The two added next are one animation at x = 6.5 and x = -6.5, the second
            // turned 180 degrees about the y axis as a mirror image.
            anim.Clear(GameObject);
            anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainAnimId, Parent = m_CurtainObj, Position = new Vector2(6.5f, -61.62f) }, GameObject);
            anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainAnimId, Parent = m_CurtainObj, Position = new Vector2(-6.5f, -61.62f), Rotation = new Vector3(0, 180, 0) }, GameObject);
            // the companion data notifies only on its own replies: show the totals it holds now
            RefreshPolygonPast();
        }
        else
        {
            m_DialogUiSkeletonAnim?.Clear(GameObject);
            continuation?.Invoke();
        }
    }

    private DialogUISkeletonAnim UISkeletonAnim
    {
        get
        {
            // The cached animation dialog can be destroyed while this field still refers to it, so
            // it is fetched again in that case as well as on first use.
            if (m_DialogUiSkeletonAnim == null || m_DialogUiSkeletonAnim.IsDestroyed)
                m_DialogUiSkeletonAnim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
            return m_DialogUiSkeletonAnim;
        }
    }

    /// <summary>Keeps the answer, blocks closing for a second and reports the choice.</summary>
    public void SetTalkPerformance(uint talkId, TalkOptionTableData talkOptionData)
    {
        // Stored before the request goes out, so the option is in place when ShowUpValue handles
        // the reply.
        m_TalkOption = talkOptionData;
        ShieldSelectableTools.ShieldSelectable(m_CloseBtn, ShieldSeconds, ShieldSelectableType.ENABLE);
        AskFinishSelectDialogueStatus.Instance.Transmit(talkId, talkOptionData.OptionNumber);
    }

    private void Empty()
    {
        // The bounces must stop before the positions are reset below, or a running one would move
        // its object away from home again.
        KillTweens();
        foreach (var line in m_Lines)
        {
            line.RoughlyValueTxt.Content = string.Empty;
            line.UpValueTxt.Content = string.Empty;
            line.ObjUpValue.SetActive(false);
            line.ObjUpValue.Transform.AnchoredPosition = line.UpValueHome;
        }
        CallBack = null;
    }

    private void KillTweens()
    {
        foreach (var t in m_ListTweener) CommonVariable.RecycleTween(t);
        m_ListTweener.Clear();
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The subscriptions last from Init to OnDestory, so notices also arrive while the dialog
        // is hidden. They can be ignored then, because ShowDlg(true) reads the current totals
        // itself.
        if (!GameObject.ActiveSelf) return;
        switch (eventData)
        {
            case DialogCompanionData when type == DialogCompanionData.GET_NPCINFO:
                RefreshPolygonPast();
                break;
            case InterfaceStorylineSectionStats when type == (int)SectionStatsEnum.SELECTTALKOPTION
                                                     && obj is RespondFinishSelectDialogueAnswerStatus { IsValueUp: true }:
                ShowUpValue();
                break;
        }
    }

    /// <summary>The values of the lines and the polygon's corners from the companion data's rough totals.</summary>
    public void RefreshPolygonPast()
    {
        var values = m_CompanionData.PlayerRoughtlyAttributeDic;
        foreach (var line in m_Lines)
        {
            // One missing id ends the whole refresh: lines before it already show their new
            // number, while the polygon keeps its old shape. Getting past this loop proves that
            // the ids are present, which the indexer below relies on.
            if (!values.TryGetValue(line.RoughtlyID, out uint value))
            {
                GameDebugLog.LogError($"DialogPalacePerformance: 粗略属性中没有编号 {line.RoughtlyID}");
                return;
            }
            line.RoughlyValueTxt.Content = value.ToString();
        }
        // one corner per bound line: a table with more rows than lines draws no more corners
        float full = CompanionGwPropChatTableManager.Instance.GetPlayerMaxValue();
        // A corner's distance is the share of the maximum: a value of 30 with a maximum of 120
        // gives 0.25.
        for (int index = 0; index < m_Lines.Length; index++) m_PolygonPast.SetVerticesDistance(index, (float)values[m_Lines[index].RoughtlyID] / full);
        m_PolygonPast.SetVerticesDirty();
    }

    /// <summary>Bounces the answer's gain above the line of the attribute it raised.</summary>
    private void ShowUpValue()
    {
        KillTweens();
        foreach (var line in m_Lines)
        {
            // The number shown comes from the kept option, not from the reply. Lines that do not
            // match, or all of them when no option is kept, are blanked, which also removes the
            // gain of an earlier answer.
            if (m_TalkOption != null && line.RoughtlyID == m_TalkOption.PalaceAttributeId)
            {
                line.UpValueTxt.Content = m_TalkOption.PalaceAttributeNum.ToString();
                line.ObjUpValue.SetActive(true);
                StartUpValueTween(line.ObjUpValue);
            }
            else
            {
                line.UpValueTxt.Content = string.Empty;
                line.ObjUpValue.SetActive(false);
            }
        }
    }

    private void StartUpValueTween(GameObject objUpValue)
    {
        var rt = objUpValue.Transform;
        var tween = rt.TweenJumpAnchorPos(rt.AnchoredPosition + new Vector2(0, 5), 10, 1, 1f);
        // A loop count of -1 repeats until the tween is killed, so it goes into the list that
        // KillTweens empties.
        m_ListTweener.Add(ZRTweenManager.GetTweener().SetTweener(tween).SetLoop(-1, LoopType.Yoyo));
    }

    private void OnCloseClick()
    {
        ShieldSelectableTools.ShieldSelectable(m_CloseBtn, ShieldSeconds, ShieldSelectableType.ENABLE);
        ShowDlg(false);
    }

    private void OnRoughlyClick()
    {
        ShieldSelectableTools.ShieldSelectable(m_RoughlyBtn, ShieldSeconds, ShieldSelectableType.ENABLE);
        Entrances.Open("DialogNPCRoughlyAttribute");
    }

    /// <summary>
    /// Tearing down drops the continuation instead of running it; only ShowDlg(false) lets the talk
    /// go on.
    /// </summary>
    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogPalacePerformance>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.CHAPTER, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        KillTweens();
        CallBack = null;
        GameObject.Destroy(GameObject);
    }
}
