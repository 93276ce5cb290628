/*
 * Runs the first-recharge screen. Init binds the controls, caches the reward row and subscribes to
 * the pay model, so it must run before ShowDlg. Showing asks the server for the first-pay state
 * and rebuilds the reward rows, trees and model; hiding destroys the trees and the model. Answers
 * come back through DialogPayData to OnDataChange, which updates the button or shows the granted
 * reward. The buy button acts on the last state received that way, and OnDestory ends the
 * subscription.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The first-recharge offer: its reward items, a dressed female model between two trees, and one
/// button that follows the first-pay state: to recharge, to claim (once, until the reward comes), or claimed.
/// </summary>
public sealed class DialogFirstPay : ZRUIDialogBase, ZRUIObserver
{
    public const uint RewardRowId = 116, RewardKind = 1, DownDescribeTip = 11700, SuitStoreId = 1260007;
    public const uint TreeLeftAnim = 10049, TreeRightAnim = 10050;
    public const int ListedRows = 4;
    public const string PayText = "充值", ClaimText = "领取", ClaimedText = "已领取";
    public const string NormalButton = "button_Universal_red_button_5", ClaimedButton = "button_Universal_red_button_7";
    public const float CloseShieldSeconds = 1f;

    /// <summary>
    /// Null when the table has no such row; the dialog then opens with an empty reward list.
    /// </summary>
    private ActivityRewardTableData? activityRewardTableData;
    /// <summary>
    /// The last state told by the pay model; null until a notice arrives, and kept while the dialog
    /// is hidden.
    /// </summary>
    private UpdateFirstPayData? updateFirstPayData;
    private readonly List<Item> rewardItemList = new();
    private GameObject? treeLeft, treeRight, character;
    private RoleSkin? roleSkin;
    private DialogReward? dialogReward;
    /// <summary>
    /// Set when a claim is sent and cleared by FirstPayBack; hiding the dialog leaves it as it is.
    /// </summary>
    private bool claiming;
    /// <summary>
    /// A build number that rises with each new model and each removal, so a late dressing callback
    /// can tell that it is outdated. If a build takes 1 and closing raises the number to 2, the
    /// callback compares 1 with 2 and does nothing.
    /// </summary>
    private int roleBuilt;

    private RectTransform characterPanel = null!, rewardGroup = null!;
    private Text buyBtnTxt = null!;
    private Button closeBtn = null!, buyBtn = null!;
    private Image buyBtnImg = null!;
    private ZRUIListView rewardList = null!;
    private GameObject itemTemplate = null!, treeLeftTemplate = null!, treeRightTemplate = null!;

    public string ButtonText => buyBtnTxt.Content;
    public IReadOnlyList<Item> RewardItems => rewardItemList;
    public int GroupedRows => rewardGroup.ChildCount;
    public bool RoleShown => character is { IsDestroyed: false };
    public bool Claiming => claiming;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        characterPanel = Ctrl<ZRUIPanel>("CharacterPanel").RectTrans;
        Ctrl<ZRUIText>("DescribeOneTxt");
        Ctrl<ZRUIText>("DescribeTwoTxt");
        Ctrl<ZRUIText>("DownDescribeTxt").text.Content = LanguageTableManager.Instance.GetContent(DownDescribeTip);
        buyBtnTxt = Ctrl<ZRUIText>("BuyBtnTxt").text;
        closeBtn = Clicks("CloseBtn", OnCloseClick);
        buyBtn = Clicks("BuyBtn", OnBuyClick);
        buyBtnImg = buyBtn.GetComponent<Image>()!;
        rewardList = Ctrl<ZRUIListView>("RewardList");
        itemTemplate = Child(rewardList, "Item").GameObject;
        // The template only serves as the source for clones, so it is hidden here; Item.Init
        // switches each clone on again.
        itemTemplate.SetActive(false);
        rewardGroup = Ctrl<ZRUIPanel>("RewardGroup").RectTrans;
        treeLeftTemplate = Ctrl<ZRUIPanel>("TreeLeftTemplate").GameObject;
        treeRightTemplate = Ctrl<ZRUIPanel>("TreeRightTemplate").GameObject;
        // Subscribed for the dialog's whole life and not per showing, so notices also reach it
        // while hidden. OnDestory must remove the same callback.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PAY, this);
        ActivityRewardTableManager.Instance.TryGetValue(RewardRowId, out activityRewardTableData);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            PanelTweenManager.Instance.RecycleBigPanel(this);
            DestroyTrees();
            RemoveRole();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.FirstCharge, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        // The answer comes later through OnDataChange; until then the button keeps the text and
        // sprite it already has.
        ClientContext.Send(UpdateFirstPayWriter.Instance.Writer());
        // A missing row or a row without this reward kind gives null, and the empty lists below
        // then clear the old rewards while the trees are still built.
        var kind = activityRewardTableData != null && activityRewardTableData.DicActivityRewardType.TryGetValue(RewardKind, out var k) ? k : null;
        UpdateItemList(kind?.RewardItemIdList ?? new List<uint>(), kind?.RewardItemNumberList ?? new List<uint>());
        ShowInFront();
        UpdateRole();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_PAY, true);
    }

    /// <summary>The trees anew, then one row per reward the player may get (clothes of the player's gender only); rows past the fourth go in the group.</summary>
    public void UpdateItemList(List<uint> idList, List<uint> numberList)
    {
        treeLeft = Tree(treeLeft, treeLeftTemplate, TreeLeftAnim, new Vector3(-326f, -222f, 0f));
        treeRight = Tree(treeRight, treeRightTemplate, TreeRightAnim, new Vector3(190.9f, -807.2f, 0f));
        rewardList.RemoveAll();
        // Rows moved to the group are no longer children of the list, so they are destroyed here
        // one by one. This must come before the Clear below, which drops the references used to
        // find them.
        foreach (var row in rewardItemList) if (!row.GameObject.IsDestroyed && row.Transform.Parent == rewardGroup) GameObject.Destroy(row.GameObject);
        rewardItemList.Clear();
        for (int i = 0; i < idList.Count; i++)
        {
            uint id = idList[i];
            // A skipped reward takes no slot, yet i still advances, so counts stay matched to ids
            // by their position in the incoming lists. With six ids of which the second does not
            // fit, indexes 0, 2, 3 and 4 fill the list and index 5 goes to the group.
            if (!ShopClothes.Fits(id)) continue;
            var item = rewardList.AddItemForUnReUse<Item>(itemTemplate);
            // A count list shorter than the id list gives 0 for the missing counts instead of
            // failing.
            item.UpdateInfo(id, i < numberList.Count ? numberList[i] : 0);
            // The count is read before this row is added, so it is 4 when the fifth fitting reward
            // arrives, the first one to be moved.
            if (rewardItemList.Count >= ListedRows) item.Transform.SetParent(rewardGroup, false);
            rewardItemList.Add(item);
        }
        rewardList.RePostionForUnReUse();
    }

    /// <summary>
    /// Replaces a tree: the old copy, if still alive, is destroyed first so that repeated showings
    /// do not pile up trees. The new copy hangs under its template, so the scale and position set
    /// here are relative to the template.
    /// </summary>
    private static GameObject Tree(GameObject? old, GameObject template, uint anim, Vector3 at)
    {
        if (old is { IsDestroyed: false }) GameObject.Destroy(old);
        var copy = GameObject.Instantiate(template, template.Transform);
        copy.SetActive(true);
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(anim, copy, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        copy.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        copy.Transform.LocalPosition = at;
        if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        // a tree without its art is no figure: nothing stands in for it
        if (armature?.Placeholder != null) armature.Placeholder.GameObject.SetActive(false);
        return copy;
    }

    /// <summary>
    /// Only the copies go; the templates stay for the next showing. Clearing the fields keeps
    /// destroyed objects from being held.
    /// </summary>
    private void DestroyTrees()
    {
        if (treeLeft is { IsDestroyed: false }) GameObject.Destroy(treeLeft);
        if (treeRight is { IsDestroyed: false }) GameObject.Destroy(treeRight);
        treeLeft = treeRight = null;
    }

    /// <summary>A female player sees the first-pay suit on a model of her own; a male player, or a model already held, nothing new.</summary>
    public void UpdateRole()
    {
        if (UserInfo.Instance.Gender == emSexType.Male || RoleShown) return;
        if (!ClotheStoreTableManager.Instance.TryGetValue(SuitStoreId, out var suit) || suit == null) return;
        var skins = new List<uint>();
        // Skins are resolved in two steps through the same table: the suit's row lists piece ids,
        // and each piece's row gives its first skin id. A piece without a row or without skins is
        // left out, so the model can be built from fewer skins than the suit has pieces.
        foreach (uint piece in suit.SkinIdList)
            if (ClotheStoreTableManager.Instance.TryGetValue(piece, out var row) && row != null && row.SkinIdList.Count > 0) skins.Add(row.SkinIdList[0]);
        // Taken before Create so that the callback captures this build's own number. The callback
        // works on the skin it is given and not on the fields, so it does not matter whether it
        // runs before or after they are assigned.
        int built = ++roleBuilt;
        roleSkin = ChangeSkinSystem.Instance.Create(skins, skin =>
        {
            // the model may be dressed after the dialog closed
            if (built != roleBuilt || skin.IsDestroyed || characterPanel.GameObject.IsDestroyed) return;
            skin.Transform.SetParent(characterPanel, false);
            skin.Transform.LocalScale = new Vector3(90f, 90f, 90f);
            skin.Transform.LocalPosition = Vector3.Zero;
            skin.PlayerAnimatorState(AnimatorState.Idle);
        });
        character = roleSkin?.GameObject;
    }

    private void RemoveRole()
    {
        // Raised even when no model is held, because one may still be waiting to be dressed.
        roleBuilt++;
        if (character is { IsDestroyed: false }) GameObject.Destroy(character);
        character = null;
        roleSkin = null;
    }

    /// <summary>The button follows the first-pay state.</summary>
    public void UpdateInfo(UpdateFirstPayData data)
    {
        updateFirstPayData = data;
        // The paid flag is tested first, so an unpaid state shows the recharge text whatever the
        // reward flag says. Paid alone gives the claim text; both flags give the claimed text and,
        // below, the claimed sprite.
        string text = !data.FirstPay ? PayText : !data.GetReward ? ClaimText : ClaimedText;
        buyBtnTxt.Content = text;
        ImageExtend.SetRes(buyBtnImg, UtilityConfig.CommonSpritePath, "Common", data.FirstPay && data.GetReward ? ClaimedButton : NormalButton);
    }

    /// <summary>The reward came: the claim is free again, the popup shows it and the state is asked anew.</summary>
    public void FirstPayBack(GetFirstPayReward data)
    {
        claiming = false;
        dialogReward ??= ZRUIHelper.Instance.GetInstance<DialogReward>();
        dialogReward.ShowDlg(true);
        dialogReward.UpdateRewardList(data.ItemIdList, data.ItemNumberList, null, false, true, false, 0);
        // The reward notice does not change the stored first-pay state, so this request is what
        // brings the button to claimed.
        ClientContext.Send(UpdateFirstPayWriter.Instance.Writer());
    }

    /// <summary>Not paid yet: to recharge; paid and not claimed: one claim until its reward comes; claimed, or no state yet: nothing.</summary>
    public void OnBuyClick()
    {
        if (updateFirstPayData is not { } state) return;
        if (!state.FirstPay)
        {
            ZRUIHelper.Instance.GetInstance<DialogPay>().ShowDlg(true);
            return;
        }
        if (state.GetReward || claiming) return;
        // Set before sending, so further taps are dropped until FirstPayBack clears it.
        claiming = true;
        ClientContext.Send(GetFirstPayRewardWriter.Instance.Writer());
    }

    public void OnCloseClick()
    {
        ShieldSelectableTools.ShieldSelectable(closeBtn, CloseShieldSeconds, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pay_Vip);
        ZRNavigationSystem.Instance.Back(this);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The type number has meaning only within one model, so the sender is checked before the
        // cast. A payload that is null or of another class fails its case and is ignored, as are
        // the pay model's other notices.
        if (eventData is not DialogPayData) return;
        switch ((DialogPayData.DialogPayDataType)type)
        {
            case DialogPayData.DialogPayDataType.UPDATE_FIRST_PAY when obj is UpdateFirstPayData data: UpdateInfo(data); break;
            case DialogPayData.DialogPayDataType.GET_FIRST_PAY_REWARD when obj is GetFirstPayReward reward: FirstPayBack(reward); break;
        }
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogFirstPay>();
        // Without this the subject would go on notifying a dialog whose controls are destroyed.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PAY, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>One reward item; a tap shows its tip.</summary>
    public sealed class Item : ZRUIListViewItem
    {
        private Button button = null!;
        private Image frameImg = null!, iconImg = null!, pieceImg = null!, frameEffectImg = null!, numberImg = null!;
        private Text numberTxt = null!;

        public ItemTableData? TableData { get; private set; }
        public string NumberText => numberTxt.Content;

        public override void Init()
        {
            base.Init();
            // The clone is copied from a hidden template and would otherwise stay hidden.
            GameObject.SetActive(true);
            button = GetComponent<Button>()!;
            frameImg = Child<Image>("FrameImg");
            iconImg = Child<Image>("FrameImg/IconImg");
            pieceImg = Child<Image>("PieceImg");
            frameEffectImg = Child<Image>("FrameEffectImg");
            numberImg = Child<Image>("NumberImg");
            numberTxt = Child<Text>("NumberImg/NumberTxt");
            button.OnClick.AddListener(OnClick);
        }

        public void UpdateInfo(uint id, uint number)
        {
            // An unknown id leaves the row null. The frame is still set with that null, and a tap
            // then plays its sound but opens no tip.
            ItemTableManager.Instance.TryGetValue(id, out var row);
            TableData = row;
            CommonVariable.SetFramedItem(frameImg, frameEffectImg, iconImg, pieceImg, numberImg, numberTxt, row, number);
        }

        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
            if (TableData != null) ItemTips.Show(TableData.Id, false, null);
        }

        /// <summary>
        /// Undoes the listener added in Init; the null check covers an item destroyed before Init
        /// ran.
        /// </summary>
        public override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);
    }
}
