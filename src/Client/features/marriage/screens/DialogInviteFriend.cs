/*
 * Shows friends as rows and leaves the outcome to the caller. UpdateOnClick stores the caller's
 * callbacks and shows the popup, and the sure and close buttons run them after their click
 * animation. Neither button hides the popup, so a callback that should end it has to call
 * HideDialog. Showing does not fill the rows either: UpdateFriendList does that, on a friend
 * notice or when called from outside. The pick is shared through selectedFriendNew, which this
 * class clears but does not set.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// A reusable picker of one friend to invite: all friends, online ones first; the caller's three
/// callbacks run on confirm (with an online friend picked), close and show.
/// </summary>
public sealed class DialogInviteFriend : ZRUIDialogBase, ZRUIObserver
{
    public const uint TitleId = 11350, NoFriendId = 10227, NonePickedTip = 11650, OfflineTip = 11155;
    public const int SureSound = 419108, CloseSound = 419109;
    public const float ButtonShieldSeconds = 0.5f;

    /// <summary>
    /// Any of them may be null and is then skipped. They stay in place after hiding, until the next
    /// UpdateOnClick replaces them.
    /// </summary>
    public Action? OnSureEvent, OnCloseEvent, OnShowEvent;
    /// <summary>
    /// Null means nothing is picked. The sure callback takes no argument, so the caller reads the
    /// chosen friend from here.
    /// </summary>
    public Friend? selectedFriendNew;
    public List<Friend> friendListnew = new();
    /// <summary>
    /// Filled in step with friendListnew: the row at index 2 shows the friend at index 2.
    /// </summary>
    public readonly List<InviteFriendItem> friendItemList = new();
    public Text tittleText = null!, no_friend_text = null!;
    public Button closeBtn = null!, SureBtn = null!, maskBtn = null!;
    public GameObject no_friend_go = null!, friendItem = null!;
    public RectTransform skeletonAnimContainer = null!;
    public ZRUIListView friendListView = null!;
    private readonly Vector2 m_LeftDecoration = new(-451.9f, 361f), m_RightDecoration = new(443.4f, 364.3f);
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        tittleText = Ctrl<ZRUIText>("TittleText").text;
        no_friend_go = Child("InvitedPanel/no_friend_go").GameObject;
        no_friend_text = Child<Text>("InvitedPanel/no_friend_go/no_friend_text");
        friendListView = Ctrl<ZRUIListView>("FriendList");
        // The template from which UpdateFriendList makes its rows.
        friendItem = Child(friendListView, "FriendItem").GameObject;
        skeletonAnimContainer = Child("InvitedPanel/SkeletonAnimContainer");
        closeBtn = Clicks("CloseBtn", OnCloseBtnClick);
        SureBtn = Clicks("SureBtn", OnSureBtnClick);
        maskBtn = Child<Button>("MaskBtn");
        maskBtn.OnClick.AddListener(OnMaskBtnClick);
        tittleText.Content = LanguageTableManager.Instance.GetContent(TitleId);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FRIEND, this);
    }

    /// <summary>The caller's callbacks, then the popup shows.</summary>
    public void UpdateOnClick(Action? sureClickEvent, Action? closeClickEvent, Action? showEvent)
    {
        // The callbacks are stored before the popup shows, because ShowDlg runs OnShowEvent at
        // once and would otherwise call the one left by an earlier caller.
        OnSureEvent = sureClickEvent;
        OnCloseEvent = closeClickEvent;
        OnShowEvent = showEvent;
        ShowDlg(true);
    }

    public void HideDialog()
    {
        ShowDlg(false);
        // ShowDlg(false) on its own leaves the pick standing; hiding through this method clears it
        // too.
        selectedFriendNew = null;
    }

    /// <summary>The friends, online first by favourability, in a copy: the friend data's own list keeps its order.</summary>
    public static List<Friend> Ordered(IEnumerable<Friend> friends) => friends.OrderByDescending(DialogFriendData.FriendScore).ToList();

    public void UpdateFriendList()
    {
        // The rows are about to be replaced, so a pick made on an old row does not survive a
        // redraw.
        selectedFriendNew = null;
        friendListnew = Ordered(ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendList);
        no_friend_go.SetActive(friendListnew.Count == 0);
        no_friend_text.Content = friendListnew.Count == 0 ? LanguageTableManager.Instance.GetContent(NoFriendId) : string.Empty;
        friendListView.RemoveAll();
        // The row list is emptied together with the view; otherwise it would keep rows that have
        // been removed.
        friendItemList.Clear();
        foreach (var friend in friendListnew)
        {
            var row = friendListView.AddItemForUnReUse<InviteFriendItem>(friendItem);
            row.UpdateItemShow(friend);
            friendItemList.Add(row);
        }
        // Positions are set once, after the last row is in, rather than for each added row.
        friendListView.RePostionForUnReUse();
    }

    private void OnSureBtnClick()
    {
        // Shields the button for half a second, so that a quick second tap does not confirm twice.
        ShieldSelectableTools.ShieldSelectable(SureBtn, ButtonShieldSeconds, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(SureSound);
        // The pick is judged when the click animation calls back, not at the tap, so one cleared
        // in between counts as none.
        CommonVariable.StartClickScaleTween(SureBtn, () =>
        {
            if (selectedFriendNew == null)
            {
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NonePickedTip));
                return;
            }
            // The callback runs while the pick is still set, since that is where the caller finds
            // the friend; it is cleared afterwards. An offline pick gives the tip, is cleared as
            // well, and leaves the popup open.
            if (selectedFriendNew.IsOnline) OnSureEvent?.Invoke();
            else TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(OfflineTip));
            selectedFriendNew = null;
        });
    }

    private void OnCloseBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(closeBtn, ButtonShieldSeconds, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(CloseSound);
        CommonVariable.StartClickScaleTween(closeBtn, () =>
        {
            // As with the sure button, the callback runs before the pick is cleared.
            OnCloseEvent?.Invoke();
            selectedFriendNew = null;
        });
    }

    /// <summary>
    /// A tap on the mask drops the pick and leaves the popup open.
    /// </summary>
    private void OnMaskBtnClick() => selectedFriendNew = null;

    public void UpdateUISkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim);
        // Children in the container mean the curtains are already up, so showing the popup twice
        // in a row does not add a second pair.
        if (skeletonAnimContainer.ChildCount > 0) return;
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Parent = skeletonAnimContainer, Position = m_LeftDecoration }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainRight, Parent = skeletonAnimContainer, Position = m_RightDecoration }, GameObject);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            OnShowEvent?.Invoke();
            // Comes after the show callback, so the popup ends up on top even if the callback
            // brought another sibling forward.
            Transform.SetAsLastSibling();
            UpdateUISkeletonAnim();
            return;
        }
        if (m_DialogUiSkeletonAnim is { IsDestroyed: false } anim) anim.Clear(GameObject);
    }

    /// <summary>The friend list, its deletions and applications redraw the rows, shown or not.</summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The cast to ListType below holds for FRIEND notices alone; the same number means
        // something else for other data.
        if (eventData.dataType != ZRDataType.FRIEND) return;
        // Other friend notices, such as a pick made in the online friend picker, leave the rows
        // and the current pick untouched.
        if ((DialogFriendData.ListType)type is DialogFriendData.ListType.AddApplyForFriend or DialogFriendData.ListType.DELETE or DialogFriendData.ListType.BEDELETE
            or DialogFriendData.ListType.RefreshGoodFriendListInfo or DialogFriendData.ListType.applyForFriendResponse)
            UpdateFriendList();
    }

    public override void OnDestory()
    {
        // Unregistered before the object goes, so a later friend notice does not try to redraw
        // destroyed rows.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FRIEND, this);
        ZRUIHelper.Instance.RemoveInstance<DialogInviteFriend>();
        base.OnDestory();
        GameObject.Destroy(GameObject);
    }
}
