/*
 * Shows a quest's rewards as cells in a popup list and closes through one shared handler. Init
 * must come first, because it looks up the controls that the other methods use. StartDisplay then
 * rebuilds the cells from a reward list, and ShowDlg opens or closes the popup together with its
 * curtains, sound and guide state. Either button leads to OnReadOK, which asks the navigation
 * system to go back instead of hiding the dialog itself.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// A popup that lists a quest's rewards between two curtains, with a close and a confirm button
/// that both play the level-up popup and go back.
/// </summary>
public sealed class DialogTaskRewards : ZRUIDialogBase
{
    public const uint GuideHandOverLevel = 7;
    public static readonly Vector2 CurtainLeft = new(-458.1f, 320.7f), CurtainRight = new(449f, 323.8f);

    private GameObject m_Panel = null!;
    private Button m_BtnClose = null!, ConfirmBtn = null!;
    private ZRUIListView listViewListViewTaskReward = null!;
    private GameObject PanelRewardShow = null!;
    private DialogUISkeletonAnim? m_SkeletonAnim;
    /// <summary>
    /// Holds the cells in display order. StartDisplay clears and refills it together with the list
    /// view, so it matches what that call added.
    /// </summary>
    private readonly List<TaskRewardsPanel> m_Cells = new();

    public IReadOnlyList<TaskRewardsPanel> Cells => m_Cells;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_Panel = Ctrl<ZRUIPanel>("Panel").GameObject;
        m_BtnClose = Ctrl<ZRUIButton>("CloseBtn").button;
        ConfirmBtn = Ctrl<ZRUIButton>("ConfirmBtn").button;
        Child<Text>(Ctrl<ZRUIButton>("ConfirmBtn"), "ConfirmBtnTxt").Content = LanguageTableManager.Instance.GetContent(DialogReward.SureTextId);
        listViewListViewTaskReward = Ctrl<ZRUIListView>("ListViewTaskReward");
        PanelRewardShow = Child(listViewListViewTaskReward, "DialogTaskRewardShow").GameObject;
        m_BtnClose.OnClick.AddListener(OnReadOK);
        ConfirmBtn.OnClick.AddListener(OnReadOK);
    }

    public void StartDisplay(List<TaskReward> rewards)
    {
        listViewListViewTaskReward.RemoveAll();
        m_Cells.Clear();
        foreach (var reward in rewards)
        {
            // A reward whose id has no item row gets no cell. With three rewards and the second
            // unknown, Cells holds two entries and Cells[1] is the third reward, so don't index it
            // by reward position.
            if (!ItemTableManager.Instance.TryGetValue(reward.id, out var item)) continue;
            var cell = listViewListViewTaskReward.AddItemForUnReUse<TaskRewardsPanel>(PanelRewardShow);
            cell.SetInfo(item, reward.count);
            m_Cells.Add(cell);
        }
        listViewListViewTaskReward.RePostionForUnReUse();
        if (listViewListViewTaskReward.scrollView != null) listViewListViewTaskReward.scrollView.Horizontal = false;
    }

    public void OnReadOK()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_Read);
        RoleScreens.PlayLevelUp();
        ZRNavigationSystem.Instance.Back(this);
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.ITEMGET, ResearchType.None, 5, false, TaskTargrType.KILLMONSTER);
            Transform.SetAsLastSibling();
            // Fetched on the first show and kept for later ones. A hide before any show finds it
            // null and skips the clearing.
            var anim = m_SkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
            anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Parent = m_Panel.Transform, Position = CurtainLeft }, GameObject);
            anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainRight, Parent = m_Panel.Transform, Position = CurtainRight }, GameObject);
            // Runs after both curtains are added, since a later sibling draws over earlier ones.
            m_BtnClose.Transform.SetAsLastSibling();
            GuideSystem.Instance.ResetDialog(this);
            PanelTweenManager.Instance.PlayOpenPopUp(m_Panel);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Task_ShowRewardDlg);
            return;
        }
        // The base hide is passed as the tween's callback, so it runs when the tween invokes it
        // and not directly here.
        PanelTweenManager.Instance.PlayClosePopUp(m_Panel, () => base.ShowDlg(false), true);
        m_SkeletonAnim?.Clear(GameObject);
        // Only at exactly level 7 does closing also reset the guide on DialogTask; at 6 or 8 it is
        // left alone.
        if (UserInfo.Instance.dwUserLevel == GuideHandOverLevel) GuideSystem.Instance.ResetDialog(ZRUIHelper.Instance.GetInstance<DialogTask>());
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogTaskRewards>();
        GameObject.Destroy(GameObject);
    }

    /// <summary>One reward cell.</summary>
    public sealed class TaskRewardsPanel : TaskRewardCell
    {
        public void SetInfo(ItemTableData item, int count) => Fill(item, count, true);
    }
}
