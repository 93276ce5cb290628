using System.Numerics;

namespace Client;

/// <summary>
/// One page of a list's rows at a time, turned by its buttons, a swipe or <see cref="GoToPage"/>.
/// Pages are numbered from 0; the page of row i is i / <see cref="m_OnePageNum"/>. <see cref="CurPage"/>
/// holds the new page as soon as <see cref="GoToPage"/> returns; <see cref="MoveCallBack"/> runs
/// when the move ends.
/// </summary>
public sealed class ZRUIPageView : Component
{
    public const float MoveSeconds = 0.3f;

    private ZRUIListView? m_ZRUIListView;
    private ScrollRect? m_ScrollRect;
    private Operation? m_Operation;
    private Vector3 m_BeginPos, m_EndPos;
    private int m_Count;
    private float m_NowPos, m_Offset, m_TargetPos;
    private readonly List<float> m_Pages = new();
    private bool m_IsDrag;
    private Tween m_MoveTween;
    private bool _inited;

    [Authored] public bool m_IsLoop;
    [Authored] public bool m_IsBtnInteractable;
    [Authored] public int m_OnePageNum = 1;
    [Authored] public int m_ColumnOrRowCount = 1;
    [Authored] public float m_SlideDistancePercent = 0.2f;
    [Authored] public float m_Delay;
    [Authored] public Ease MoveEase = Ease.OutCubic;
    [Authored] public GameObject? m_ItemTemplate;
    [Authored] public Button? m_BtnLeft;
    [Authored] public Button? m_BtnRight;
    public Action? MoveCallBack;

    public int CurPage { get; private set; }

    /// <summary>Whether a page move is still under way (waiting out its delay or sliding).</summary>
    public bool IsMoving => m_MoveTween.IsActive;

    public int TotalPage { get; private set; }

    /// <summary>Finds the list, its scroll view, content and buttons and adds the listeners; once.</summary>
    public void InitPageView()
    {
        if (_inited) return;
        _inited = true;
        m_ZRUIListView = GetComponent<ZRUIListView>();
        if (m_ZRUIListView == null)
        {
            GameDebugLog.LogError("ZRUIPageView " + Name + ": no list view on its object");
            return;
        }
        m_ZRUIListView.Init();
        m_ScrollRect = m_ZRUIListView.scrollView;
        m_Operation = GameObject.GetOrAddComponent<Operation>();
        m_Operation.RegisterDragEvent(OnBeginDrag, OnEndDrag);
        m_BtnLeft?.OnClick.AddListener(LastPage);
        m_BtnRight?.OnClick.AddListener(NextPage);
        UpdateButtons();
    }

    /// <summary>Recomputes the pages from the rows now in the list.</summary>
    public void UpdatePageView()
    {
        if (!_inited) InitPageView();
        if (m_ZRUIListView == null) return;
        m_Count = m_ZRUIListView.GetNowItemNum();
        int per = Math.Max(1, m_OnePageNum);
        TotalPage = Math.Max(1, (m_Count + per - 1) / per);
        UpdatePages();
        if (CurPage > TotalPage - 1) CurPage = TotalPage - 1;
        UpdateButtons();
    }

    /// <summary>Moves to a zero-based page; an unknown page is logged and ignored.</summary>
    public void GoToPage(int page)
    {
        if (!_inited) InitPageView();
        if (m_Pages.Count == 0) UpdatePageView();
        if (page < 0 || page >= m_Pages.Count)
        {
            if (m_IsLoop && m_Pages.Count > 0) page = ((page % m_Pages.Count) + m_Pages.Count) % m_Pages.Count;
            else
            {
                GameDebugLog.LogError("ZRUIPageView " + Name + ": no page " + page + " of " + m_Pages.Count);
                return;
            }
        }
        CurPage = page;
        UpdateButtons();
        Move(m_Pages[page], m_Delay);
    }

    public void LastPage()
    {
        if (CurPage > 0) GoToPage(CurPage - 1);
        else if (m_IsLoop) GoToPage(TotalPage - 1);
    }

    public void NextPage()
    {
        if (CurPage < TotalPage - 1) GoToPage(CurPage + 1);
        else if (m_IsLoop) GoToPage(0);
    }

    private void UpdatePages()
    {
        m_Pages.Clear();
        for (int i = 0; i < TotalPage; i++) m_Pages.Add(TotalPage <= 1 ? 0f : i / (float)(TotalPage - 1));
    }

    private float NowPos
    {
        get
        {
            if (m_ScrollRect == null || m_ZRUIListView == null) return 0f;
            return m_ZRUIListView.arrangement == ZRUIListView.Arrangement.Horizontal
                ? m_ScrollRect.HorizontalNormalizedPosition
                : m_ScrollRect.VerticalNormalizedPosition;
        }
    }

    private void Move(float pos, float delay)
    {
        m_TargetPos = pos;
        m_NowPos = NowPos;
        DoMove(delay);
    }

    private void DoMove(float delay)
    {
        if (m_MoveTween.IsActive) m_MoveTween.Kill();
        var list = m_ZRUIListView;
        m_MoveTween = Tweens.Float(m_NowPos, m_TargetPos, MoveSeconds, v => list?.SetViewPosition(v), this)
            .SetEase(MoveEase).SetDelay(Math.Max(0f, delay))
            .OnComplete(() =>
            {
                m_NowPos = m_TargetPos;
                MoveCallBack?.Invoke();
            });
    }

    private void OnBeginDrag(PointerEventData? data)
    {
        m_IsDrag = true;
        if (data != null) m_BeginPos = new Vector3(data.Position, 0);
        if (m_MoveTween.IsActive) m_MoveTween.Kill();
    }

    private void OnEndDrag(PointerEventData? data)
    {
        if (!m_IsDrag) return;
        m_IsDrag = false;
        if (data != null) m_EndPos = new Vector3(data.Position, 0);
        if (m_ZRUIListView == null || m_Pages.Count == 0) return;
        bool horizontal = m_ZRUIListView.arrangement == ZRUIListView.Arrangement.Horizontal;
        var view = (m_ScrollRect?.ViewRect ?? Transform).Rect;
        float pageLength = horizontal ? view.width : view.height;
        // a drag towards the start of the list (left, or up for a vertical one) shows the next page
        m_Offset = horizontal ? m_BeginPos.X - m_EndPos.X : m_EndPos.Y - m_BeginPos.Y;
        int page = CurPage;
        if (pageLength > 0 && Math.Abs(m_Offset) >= pageLength * m_SlideDistancePercent)
            page = m_Offset > 0 ? CurPage + 1 : CurPage - 1;
        if (page < 0 || page >= m_Pages.Count) page = m_IsLoop && m_Pages.Count > 0 ? (page + m_Pages.Count) % m_Pages.Count : CurPage;
        CurPage = page;
        UpdateButtons();
        Move(m_Pages[page], m_Delay);
    }

    private void UpdateButtons()
    {
        SetButton(m_BtnLeft, m_IsBtnInteractable && (m_IsLoop || CurPage > 0));
        SetButton(m_BtnRight, m_IsBtnInteractable && (m_IsLoop || CurPage < TotalPage - 1));
    }

    /// <summary>How strongly an arrow that cannot turn a page is drawn, its label with it.</summary>
    public const float DisabledArrowAlpha = 0.35f;

    private static void SetButton(Button? button, bool on)
    {
        if (button == null) return;
        button.Interactable = on;
        button.GameObject.GetOrAddComponent<CanvasGroup>().Alpha = on ? 1f : DisabledArrowAlpha;
    }

    public override void OnDestroy()
    {
        if (m_MoveTween.IsActive) m_MoveTween.Kill();
        if (m_Operation != null && !m_Operation.IsDestroyed) m_Operation.UnRegisterDragEvent(OnBeginDrag, OnEndDrag);
        m_BtnLeft?.OnClick.RemoveListener(LastPage);
        m_BtnRight?.OnClick.RemoveListener(NextPage);
        MoveCallBack = null;
    }
}
