/*
 * Lists the friends who may be proposed to and reports the player's pick to DialogFriendData.
 * ShowDlg resets the state first and, when opening, builds the rows through
 * UpdateOnlineFriendList. A press on a row comes back to SelectOnlineFriend, which stores the pick
 * in m_CheckedFriend and updates the marks of the rows. The two choice buttons tell the friend
 * data and then close, in that order, because closing clears the pick. While the dialog exists, a
 * refreshed friend list rebuilds the rows.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// Picks the friend to propose to: the online friends whose favourability reaches the bond's
/// threshold, one ticked at a time; the choice (or "choose later") goes back through the friend data.
/// </summary>
public sealed partial class DialogSelectOnlineFriend : ZRUIDialogBase, ZRUIObserver
{
    public const uint TitleId = 11222, ExplainId = 11223, ChooseInviteeId = 11224, ChooseLaterId = 11225, CombatPowerLabelId = 11229, NoneTickedTip = 11874;
    public const uint FavourabilityConst = 10001, DecorationArmature = 10036;
    public const float ButtonShieldSeconds = 0f;

    public GameObject m_PanelBg = null!, m_ObjOnlineFriend = null!;
    public RectTransform m_AreaDecoration = null!;
    public Text m_TxtTitle = null!, m_TxtExplain = null!, m_TxtChooseInvitee = null!, m_TxtChooseLater = null!;
    public Button m_BtnChooseInvitee = null!, m_BtnChooseLater = null!, m_BtnClose = null!;
    public ZRUIListView m_ListViewOnlineFriend = null!;
    public Friend? m_CheckedFriend;
    /// <summary>
    /// Mirrors the rows in the list view, so the two are emptied and filled together; selection
    /// works on this list.
    /// </summary>
    public readonly List<OnlineFriendItem> m_ListOnlineFriendItem = new();
    private DialogUISkeletonAnim? m_DialogUiSkeletonAnim;
    private DialogFriendData m_DialogFriendData = null!;

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_PanelBg = Ctrl<ZRUIPanel>("PanelBg").GameObject;
        m_AreaDecoration = Ctrl<ZRUIPanel>("UISkeletonAnimParent").RectTrans;
        m_TxtTitle = Ctrl<ZRUIText>("TitleTxt").text;
        m_ListViewOnlineFriend = Ctrl<ZRUIListView>("OnlineFriendList");
        // The row template, found inside the list view and handed to it for each new row.
        m_ObjOnlineFriend = Child(m_ListViewOnlineFriend, "OnlineFriendItem").GameObject;
        m_TxtExplain = Ctrl<ZRUIText>("ExplainTxt").text;
        m_TxtChooseInvitee = Ctrl<ZRUIText>("ChooseInviteeTxt").text;
        m_TxtChooseLater = Ctrl<ZRUIText>("ChooseLaterTxt").text;
        m_DialogFriendData = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FRIEND, this);
        m_TxtChooseInvitee.Content = Word(ChooseInviteeId);
        m_TxtChooseLater.Content = Word(ChooseLaterId);
        m_TxtTitle.Content = Word(TitleId);
        // The sentence gets its number once, here, from the same constant that filters the list.
        m_TxtExplain.Content = LanguageTableManager.Instance.ReplaceWord(Word(ExplainId), Threshold.ToString(CultureInfo.InvariantCulture));
        m_BtnChooseInvitee = Presses("ChooseInviteeBtn", OnChooseInviteeClick, shieldSeconds: ButtonShieldSeconds);
        m_BtnChooseLater = Presses("ChooseLaterBtn", OnChooseLaterClick, shieldSeconds: ButtonShieldSeconds);
        m_BtnClose = Clicks("CloseBtn", OnCloseClick);
    }

    private static uint Threshold => KechienConstTableManager.Instance.GetUintValue(FavourabilityConst);

    /// <summary>One row per online friend at or above the threshold, in the friend list's order.</summary>
    public void UpdateOnlineFriendList()
    {
        // Rows are rebuilt from nothing; without both clears a refresh would append a second copy
        // of each friend.
        m_ListViewOnlineFriend.RemoveAll();
        m_ListOnlineFriendItem.Clear();
        uint threshold = Threshold;
        foreach (var friend in m_DialogFriendData.FriendList)
        {
            // The limit itself is enough: with a threshold of 100, an online friend at 100 gets a
            // row and one at 99 does not.
            if (!friend.IsOnline || friend.Intimacy < threshold) continue;
            var row = m_ListViewOnlineFriend.AddItemForUnReUse<OnlineFriendItem>(m_ObjOnlineFriend);
            // Passing the current pick lets a friend who is still listed keep the tick when a data
            // change rebuilds the rows.
            row.RefreshItem(friend, m_CheckedFriend);
            m_ListOnlineFriendItem.Add(row);
        }
        // Scrolls back to the start before the rows are laid out, so a rebuild also loses the
        // scroll position.
        m_ListViewOnlineFriend.GetContent().AnchoredPosition = Vector2.Zero;
        m_ListViewOnlineFriend.RePostionForUnReUse();
        m_ListViewOnlineFriend.GameObject.SetActive(true);
    }

    /// <summary>Ticks the row of that friend (a ticked row stays ticked).</summary>
    public void SelectOnlineFriend(Friend? friend)
    {
        if (friend == null) return;
        // The pick is taken from the matching row, not from the argument. If no row carries that
        // id, the pick becomes null and the loop below unticks the rows.
        m_CheckedFriend = m_ListOnlineFriendItem.FirstOrDefault(r => r.Prop_Friend?.OnlyId == friend.OnlyId)?.Prop_Friend;
        foreach (var row in m_ListOnlineFriendItem) row.RefreshSelectState(row.Prop_Friend?.OnlyId == friend.OnlyId);
    }

    /// <summary>
    /// Runs at the start of ShowDlg for opening and closing alike, so neither the pick nor the rows
    /// outlive a showing.
    /// </summary>
    public void ResetUi()
    {
        m_CheckedFriend = null;
        m_ListViewOnlineFriend.RemoveAll();
        m_ListOnlineFriendItem.Clear();
    }

    private void OnChooseInviteeClick()
    {
        // With nobody ticked the player gets a tip and the dialog stays open for another try.
        if (m_CheckedFriend == null)
        {
            TipManager.Instance.ShowTip(Word(NoneTickedTip));
            return;
        }
        // Must come before ShowDlg(false), whose ResetUi sets m_CheckedFriend to null. A missing
        // id is passed on as an empty string.
        m_DialogFriendData.SelectOnlineFriend(m_CheckedFriend.OnlyId ?? string.Empty);
        ShowDlg(false);
    }

    /// <summary>
    /// Reports the postponed choice to the friend data, then closes.
    /// </summary>
    private void OnChooseLaterClick()
    {
        m_DialogFriendData.CancelSelectOnlineFriend();
        ShowDlg(false);
    }

    /// <summary>
    /// Closes without telling the friend data anything, which is what sets it apart from "choose
    /// later".
    /// </summary>
    private void OnCloseClick()
    {
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ren_Cancel);
    }

    public void UpdateUiSkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim);
        // Clearing first keeps the decorations at two, however often this runs.
        anim.Clear(GameObject);
        // The same armature is used twice; this one is turned 180 degrees about the Y axis so that
        // it mirrors the one on the other side.
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DecorationArmature, Parent = m_AreaDecoration, Position = new Vector2(-458.1f, 320.7f), Rotation = new Vector3(0, -180, 0) }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DecorationArmature, Parent = m_AreaDecoration, Position = new Vector2(449f, 323.8f) }, GameObject);
    }

    public override void ShowDlg(bool bShow)
    {
        // Comes before UpdateOnlineFriendList, so a new showing starts with no tick; the other way
        // round it would wipe the rows just built.
        ResetUi();
        var anim = ZRUIHelper.Instance.Cached(ref m_DialogUiSkeletonAnim);
        if (bShow)
        {
            UpdateOnlineFriendList();
            base.ShowDlg(true);
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.None, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
            Transform.SetAsLastSibling();
            UpdateUiSkeletonAnim();
            GuideSystem.Instance.ResetDialog(this);
            PanelTweenManager.Instance.PlayOpenPopUp(m_PanelBg);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_RENAME, true);
            return;
        }
        anim.Clear(GameObject);
        // The base hide waits in the tween's callback, so the closing animation plays on a visible
        // panel.
        PanelTweenManager.Instance.PlayClosePopUp(m_PanelBg, () => base.ShowDlg(false));
        StopAllCoroutines();
        ZRNavigationSystem.Instance.RemoveRecord(this);
    }

    /// <summary>A new friend list redraws the rows, shown or not.</summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Other kinds of friend notice are ignored, including those about anything but the friend
        // list itself being refreshed.
        if (eventData.dataType == ZRDataType.FRIEND && type == (int)DialogFriendData.ListType.RefreshGoodFriendListInfo) UpdateOnlineFriendList();
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogSelectOnlineFriend>();
        // Undoes the registration made in Init; without it, a friend list refresh would try to
        // build rows in a destroyed list view.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FRIEND, this);
        StopAllCoroutines();
        GameObject.Destroy(GameObject);
    }
}
