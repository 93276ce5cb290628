/*
 * Shows the date scenes as a list of rows and locks those the companion's intimacy does not reach.
 * Each showing first rebuilds the rows from the scene table and then sets the locks from the data
 * model, since new rows must exist before they can be locked. The companion comes from the
 * companion screen's current record, not from this dialog's own NPCID. ShowDlg also records the
 * dialog in dialogCourtData, and the close button takes that record out again.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The date scenes: a row each with picture, name, needed intimacy and the minutes scaled by the
/// VIP date coefficient, locked while the companion's intimacy of today is below the need. It
/// sends nothing; a scene's date button reaches a hook that does nothing.
/// </summary>
public sealed class DialogNPCDate : ZRUIDialogBase, ZRUIObserver
{
    public const uint PlayWayTextId = 10910;

    public Image NPCDateBGImage = null!;
    public Button CloseNPCDateButton = null!, PlayWayButton = null!, AwardPreviewButton = null!;
    public Text TodayDateValueCountText = null!, PlayWayButton_Text = null!;
    public ZRUIListView NPCDateSceneListView = null!;
    /// <summary>
    /// The rows on display; RefreshDateScene goes through them to set the locks, so it must be
    /// refilled whenever the list view is.
    /// </summary>
    public readonly List<NPCDateSceneItem> npcDateSceneItemList = new();
    public GameObject nPCDateSceneItemCloneTargetObj = null!;
    public DialogCourtData dialogCourtData = null!;
    public DialogCompanion dialogCompanion = null!;
    public DialogCompanionData dialogCompanionData = null!;
    /// <summary>
    /// Null until the first showing fetches it in UpdateUISkeletonAnim, which is why hiding uses a
    /// null-safe call.
    /// </summary>
    public DialogUISkeletonAnim? dialogUISkeletonAnim;

    public uint NPCID { get; private set; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        NPCDateBGImage = Ctrl<ZRUIImage>("NPCDateBGImage").image;
        CloseNPCDateButton = Ctrl<ZRUIButton>("CloseNPCDateButton").button;
        TodayDateValueCountText = Ctrl<ZRUIText>("TodayDateValueCountText").text;
        var playWay = Ctrl<ZRUIButton>("PlayWayButton");
        PlayWayButton = playWay.button;
        PlayWayButton_Text = Child<Text>(playWay, "Text");
        AwardPreviewButton = Ctrl<ZRUIButton>("AwardPreviewButton").button;
        NPCDateSceneListView = Ctrl<ZRUIListView>("NPCDateSceneListView");
        nPCDateSceneItemCloneTargetObj = Child(NPCDateSceneListView, "NPCDateSceneItem").GameObject;
        PlayWayButton_Text.Content = LanguageTableManager.Instance.GetContent(PlayWayTextId);
        dialogCourtData = ZRDataSubjectManager.Instance.GetData<DialogCourtData>();
        // Needed before RefreshCurrentNpc at the end of Init, which reads this screen's current
        // companion.
        dialogCompanion = ZRUIHelper.Instance.GetInstance<DialogCompanion>();
        dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        CloseNPCDateButton.OnClick.AddListener(OnCloseClick);
        PlayWayButton.OnClick.AddListener(OnPlayWayClick);
        AwardPreviewButton.OnClick.AddListener(static () => ZRUIHelper.Instance.GetInstance<DialogCommonAwardReview>().ShowDlg(true));
        RefreshNPCDateSceneListView();
        RefreshCurrentNpc();
    }

    /// <summary>
    /// The showing runs before NPCID is stored, so anything it calls still sees the former id. The
    /// locks are not affected, as they take their companion from dialogCompanion.
    /// </summary>
    public void ShowDlg(uint NPCID)
    {
        ShowDlg(true);
        this.NPCID = NPCID;
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            dialogUISkeletonAnim?.Clear(GameObject);
            return;
        }
        Transform.SetAsLastSibling();
        UpdateUISkeletonAnim();
        GuideSystem.Instance.ResetDialog(this);
        dialogCourtData.AddRecordSecondDialog(this);
        // Rows before locks: the rebuild throws the old rows away with their lock state, so
        // RefreshCurrentNpc has to follow.
        RefreshNPCDateSceneListView();
        RefreshCurrentNpc();
        ZRUIHelper.Instance.GetInstance<DialogPublicUI>().SetChildDescribe(DescribeType.COMPANION_DATE, DescribePosition.TWO_WORDS);
    }

    /// <summary>The locks for the companion screen's companion; nothing while it has none or the model lacks its record.</summary>
    private void RefreshCurrentNpc()
    {
        if (dialogCompanion.CurrentCompanionNPCInfo is { } info) RefreshDateScene(info.NPCID);
    }

    /// <summary>A row per scene of the table, its minutes the VIP coefficient (1 without a row) times the scene's, truncated.</summary>
    public void RefreshNPCDateSceneListView()
    {
        NPCDateSceneListView.RemoveAll();
        npcDateSceneItemList.Clear();
        NPCDateSceneListView.SetViewPosition(0);
        // A failed lookup or a null row gives 1, which leaves the scenes' minutes as the table has
        // them.
        float coefficient = VIPTableManager.Instance.GetVIPTableDataByVIP(UserInfo.Instance.dwUserVipLevel, out var vip) && vip != null ? vip.NpdDateCoefficient : 1f;
        var scenes = AccompanySceneTableManager.Instance;
        foreach (uint id in scenes.GetSceneIDList())
        {
            // An id without a table row is skipped, so there can be fewer rows than ids.
            if (!scenes.TryGetValue(id, out var scene)) continue;
            var row = NPCDateSceneListView.AddItemForUnReUse<NPCDateSceneItem>(nPCDateSceneItemCloneTargetObj);
            npcDateSceneItemList.Add(row);
            row.RefreshItem(new NPCDateSceneItemDataInfo(scene.SceneID, scene.SceneName, scene.ScenePhotoID, scene.SceneIntimacy, ScaledMinutes(coefficient, scene.SceneDateTime)));
        }
        NPCDateSceneListView.RePostionForUnReUse();
    }

    /// <summary>The single-precision product truncated toward zero.</summary>
    public static uint ScaledMinutes(float coefficient, uint minutes)
    {
        // A coefficient of 0.5 and 45 minutes give 22.5, and the cast drops the fraction: 22. A
        // coefficient of 1 keeps 45.
        float product = coefficient * minutes;
        return (uint)product;
    }

    /// <summary>Each scene locked while the companion's intimacy of today is below its need; a companion not loaded locks nothing.</summary>
    public void RefreshDateScene(uint npcID)
    {
        // Without a record the rows keep the lock state they have.
        if (!dialogCompanionData.CompanionNPCInfoDic.TryGetValue(npcID, out var info)) return;
        // Strictly below: with a need of 100, an intimacy of 99 locks the scene and 100 opens it.
        // Rows that meet the need are set too, so an earlier lock is lifted.
        foreach (var row in npcDateSceneItemList) row.SetLockView(info.NPCDayIntimacy < row.CurrentItemDataInfo.SceneIntimacy);
    }

    public void UpdateUISkeletonAnim()
    {
        dialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        var info = new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = new Vector2(-868, 422), Parent = NPCDateBGImage.Transform };
        dialogUISkeletonAnim.AddAnimation(info, GameObject);
        // Reuses the info for the right curtain with the same parent; the pair stays until the
        // hide branch of ShowDlg clears it.
        info.Id = DialogUISkeletonAnim.SecondaryCurtainRight;
        info.Position = new Vector2(860, 425);
        dialogUISkeletonAnim.AddAnimation(info, GameObject);
    }

    /// <summary>The hook of a scene's date button: no effect.</summary>
    public void OpenDatingScene(NPCDateSceneItemDataInfo info) { }

    public void RefreshDayCountText() { }

    /// <summary>
    /// Returns to the companion screen and removes the record added at showing. A bare
    /// ShowDlg(false) does neither, so leaving by the button has to come through here.
    /// </summary>
    private void OnCloseClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
        ShowDlg(false);
        dialogCompanion.ShowDlg(true);
        dialogCourtData.RemoveRecordSecondDialog(this);
    }

    private void OnPlayWayClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Compainion_ShowTip);
        var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        // Puts the description under this dialog before it is shown; its content was chosen by
        // SetChildDescribe in ShowDlg.
        bar.SetChildDescribeParent(Transform);
        bar.ShowChildDescribe(true);
    }

    /// <summary>
    /// Satisfies ZRUIObserver; a notice changes nothing here, so new intimacy reaches the locks
    /// only through a showing or a call to RefreshDateScene.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj) { }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogNPCDate>();
        GameObject.Destroy(GameObject);
    }
}
