/*
 * Runs a popup whose ticked companions become attendants in the photo studio. Init binds the
 * controls and subscribes to ROLE data; ShowList opens the popup and dresses it for a mode, while
 * the rows wait for an NPC info event, when OnDataChange calls InitList. An Item holds one
 * companion and writes its tick into the popup's shared selectIdList, which showing the popup
 * empties and hiding it leaves intact. OnSure relies on that: it hides the popup first and then
 * passes the list to the studio.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The attendant popup: the companions of the player's sex with the intimacy a photo needs; those
/// close enough can be ticked, and confirming hands the ticked role ids to the studio. Its comment
/// mode only changes the hint and buttons.
/// </summary>
public sealed class DialogAddAttendantAndComment : ZRUIDialogBase, ZRUIObserver
{
    public const uint CancelTextId = 10226, SureTextId = 10071, CommentNumTextId = 10707, CommentHintTextId = 10708, AttendantHintTextId = 10713, FailTextId = 10705;
    public const string LowIntimacyTip = "小主与此NPC的亲密度不够！";
    public const uint LeftCurtain = 10035, RightCurtain = 10036;

    public enum AttendantOrCommentType { AddAttendant = 0, Comment = 1 }

    public Text addAttendantRemindText = null!, cancelBtnText = null!, sureBtnText = null!, commentNumRemindText = null!;
    public Image attendantBgImage = null!;
    public RectTransform downBtnPanel = null!;
    public Button cancelBtn = null!, sureBtn = null!, returnBtn = null!;
    public ZRUIListView listView = null!;
    public GameObject itemObj = null!;
    public readonly List<Item> itemList = new();
    /// <summary>
    /// The role id toggled last, set on an untick as well as on a tick, so it does not tell whether
    /// that id is selected.
    /// </summary>
    public uint selectId;
    /// <summary>
    /// Ticked role ids in the order they were ticked, without duplicates. The studio keeps this
    /// same list object as its bonesIdList after a confirmation, so changes on either side show on
    /// the other.
    /// </summary>
    public readonly List<uint> selectIdList = new();
    public DialogUISkeletonAnim? m_DialogUISkeletonAnim;
    /// <summary>
    /// Cached studio, null when none was registered during Init. Read it through Studio, which
    /// looks it up again after the cached one is destroyed.
    /// </summary>
    public DialogPhotograph? dialogPhotograph;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_DialogUISkeletonAnim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        dialogPhotograph = ZRUIHelper.Instance.ContainInstance<DialogPhotograph>() ? ZRUIHelper.Instance.GetInstance<DialogPhotograph>() : null;
        addAttendantRemindText = Ctrl<ZRUIText>("AddAttendantRemindText").text;
        attendantBgImage = Ctrl<ZRUIImage>("AttendantBgImage").image;
        downBtnPanel = Ctrl<ZRUIPanel>("DownBtnPanel").RectTrans;
        // The lambda reads the cancelBtn field when the button is pressed, by which time this
        // assignment has filled it.
        cancelBtn = Clicks("CancelBtn", () => CommonVariable.StartClickScaleTween(cancelBtn, Close));
        cancelBtnText = Ctrl<ZRUIText>("CancelBtnText").text;
        sureBtn = Clicks("SureBtn", OnSure);
        sureBtnText = Ctrl<ZRUIText>("SureBtnText").text;
        commentNumRemindText = Ctrl<ZRUIText>("CommentNumRemindText").text;
        returnBtn = Clicks("ReturnBtn", Close);
        listView = Ctrl<ZRUIListView>("ListView");
        itemObj = Child(listView, "Item").GameObject;
        // The template stays hidden; InitList turns it on just while copying rows from it.
        itemObj.SetActive(false);
        // Pairs with the removal in OnDestory. Without this subscription InitList would not run
        // and the list would stay empty.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
        cancelBtnText.Content = LanguageTableManager.Instance.GetContent(CancelTextId);
        sureBtnText.Content = LanguageTableManager.Instance.GetContent(SureTextId);
        commentNumRemindText.Content = LanguageTableManager.Instance.GetContent(CommentNumTextId);
    }

    /// <summary>Opens the popup in a mode: the attendant mode shows its buttons, the comment mode its hint.</summary>
    public void ShowList(AttendantOrCommentType type)
    {
        // Showing comes first because it empties the selection and refreshes old ticks; the switch
        // then changes just the hint and the buttons, not the rows.
        ShowDlg(true);
        switch (type)
        {
            case AttendantOrCommentType.Comment:
                addAttendantRemindText.Content = LanguageTableManager.Instance.GetContent(CommentHintTextId);
                downBtnPanel.GameObject.SetActive(false);
                commentNumRemindText.GameObject.SetActive(true);
                break;
            case AttendantOrCommentType.AddAttendant:
                addAttendantRemindText.Content = LanguageTableManager.Instance.GetContent(AttendantHintTextId);
                downBtnPanel.GameObject.SetActive(true);
                commentNumRemindText.GameObject.SetActive(false);
                break;
        }
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            // Hiding takes down the curtain animations registered for this GameObject, then
            // returns before the selection is touched, so OnSure can still read the ticks after
            // Close.
            if (m_DialogUISkeletonAnim is { IsDestroyed: false }) m_DialogUISkeletonAnim.Clear(GameObject);
            return;
        }
        Transform.SetAsLastSibling();
        if (m_DialogUISkeletonAnim is { IsDestroyed: false } anim)
        {
            // Clearing before adding keeps a second showing without a hide in between from
            // stacking another pair of curtains.
            anim.Clear(GameObject);
            anim.AddAnimation(new UISkeletonAnimInfo { Id = LeftCurtain, Parent = Transform, Position = new Vector2(-457, 362) }, GameObject);
            anim.AddAnimation(new UISkeletonAnimInfo { Id = RightCurtain, Parent = Transform, Position = new Vector2(450, 365) }, GameObject);
        }
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ADDATTENDANTANDCOMMENT, true);
        // Rows may remain from an earlier opening, so heads deleted in the studio since then lose
        // their tick before the new selection starts empty.
        JudgeIsOn();
        selectIdList.Clear();
    }

    /// <summary>The heads deleted in the studio are unticked here.</summary>
    private void JudgeIsOn()
    {
        var studio = Studio;
        // Without a studio or any deleted head there is nothing to untick, and the rows stay as
        // they are.
        if (studio == null || studio.deleteSelectHeadIdList.Count == 0) return;
        foreach (var row in itemList)
            foreach (uint id in studio.deleteSelectHeadIdList)
                if (row.tableData?.CompanionNPCPhotoID == id)
                {
                    // The tick is cleared without notifying, so ToggleOnclick does not run; the id
                    // is therefore taken out of the selection by hand on the next line.
                    row.selectToggle.SetIsOnWithoutNotify(false);
                    selectIdList.Remove(id);
                }
    }

    private DialogPhotograph? Studio
    {
        get
        {
            // The cached reference is used until it is destroyed. After that the helper is asked
            // again, and the result is null when no studio is registered.
            if (dialogPhotograph is { IsDestroyed: false }) return dialogPhotograph;
            dialogPhotograph = ZRUIHelper.Instance.ContainInstance<DialogPhotograph>() ? ZRUIHelper.Instance.GetInstance<DialogPhotograph>() : null;
            return dialogPhotograph;
        }
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A null event compares unequal to ROLE and is ignored. The rows are built in attendant
        // mode whichever mode ShowList was given.
        if (eventData?.dataType == ZRDataType.ROLE && type == DialogCompanionData.GET_NPCINFO) InitList(AttendantOrCommentType.AddAttendant);
    }

    /// <summary>The rows: in the attendant mode, every companion of the player's sex in table order.</summary>
    public void InitList(AttendantOrCommentType type)
    {
        listView.RemoveAll();
        itemList.Clear();
        if (type == AttendantOrCommentType.AddAttendant)
        {
            // The template is active during the loop so that the copies come from an active
            // object, and is hidden again before the list is laid out.
            itemObj.SetActive(true);
            foreach (var row in CompanionTypeTableManager.Instance.Select(static p => p.Value))
            {
                // The two sexes are different enum types, so they are compared by number; their
                // numeric values must stay aligned or the wrong companions are listed.
                if ((int)row.CompanionNPCemSexType != (int)UserInfo.Instance.Gender) continue;
                var item = listView.AddItemForUnReUse<Item>(itemObj);
                // The popup must be attached before the row can be toggled, since ToggleOnclick
                // writes to the popup's selection.
                item.Bind(this);
                item.SetInfo(type, row);
                itemList.Add(item);
            }
            itemObj.SetActive(false);
        }
        listView.RePostionForUnReUse();
    }

    private void OnSure()
    {
        CommonVariable.StartClickScaleTween(sureBtn, () =>
        {
            Close();
            // An empty selection leaves the studio untouched, so confirming with no ticks acts
            // like a cancel. The same holds when the studio is gone.
            if (selectIdList.Count > 0) Studio?.UpDataAddAttendAndBones(selectIdList);
        });
    }

    private void Close()
    {
        ShowDlg(false);
        GameDebugLog.Log("DialogAddAttendantAndComment: " + selectIdList.Count.ToString(CultureInfo.InvariantCulture) + " attendants ticked");
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogAddAttendantAndComment>();
        // Leaving the subscription in place would let later ROLE events call InitList on destroyed
        // controls.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>A companion row: head, name, the intimacy a photo needs and the tick.</summary>
    public sealed class Item : ZRUIListViewItem
    {
        public RectTransform head = null!, addAttendantPanel = null!, commentPanel = null!;
        public Image itemBgImage = null!, headFrame = null!, headPicture = null!, commentBgImage = null!;
        public Text nameText = null!, accompanyText = null!, accompanyNumText = null!, failText = null!, commentText = null!;
        public Toggle selectToggle = null!;
        public Button deleteBtn = null!;
        /// <summary>
        /// Both values are copied when SetInfo runs; a later change in intimacy reaches the tick
        /// check once the rows are built again.
        /// </summary>
        public uint intimacy, needIntimacy;
        public DialogAddAttendantAndComment dialogAddAttendantAndComment = null!;
        public CompanionTypeTableData? tableData;
        private bool _bound;

        public override void Init()
        {
            base.Init();
            head = Child("Head");
            itemBgImage = Child<Image>("ItemBgImage");
            headFrame = Child<Image>("Head/HeadFrame");
            headPicture = Child<Image>("Head/HeadPicture");
            nameText = Child<Text>("NameText");
            addAttendantPanel = Child("AddAttendantPanel");
            accompanyText = Child<Text>("AddAttendantPanel/AccompanyText");
            accompanyNumText = Child<Text>("AddAttendantPanel/AccompanyNumText");
            failText = Child<Text>("AddAttendantPanel/FailText");
            selectToggle = Child<Toggle>("AddAttendantPanel/SelectToggle");
            commentPanel = Child("CommentPanel");
            commentBgImage = Child<Image>("CommentPanel/CommentBgImage");
            commentText = Child<Text>("CommentPanel/CommentText");
            deleteBtn = Child<Button>("CommentPanel/DelectBtn");
            failText.Content = LanguageTableManager.Instance.GetContent(FailTextId);
            failText.GameObject.SetActive(false);
            selectToggle.SetIsOnWithoutNotify(false);
            GameObject.SetActive(true);
        }

        public void Bind(DialogAddAttendantAndComment popup)
        {
            // The popup is replaced on each call, but the listener is added once. A second
            // listener would handle the same tick twice and could show the tip twice.
            dialogAddAttendantAndComment = popup;
            if (_bound) return;
            _bound = true;
            selectToggle.OnValueChanged.AddListener(ToggleOnclick);
        }

        public void SetInfo(AttendantOrCommentType type, CompanionTypeTableData row)
        {
            tableData = row;
            intimacy = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().GetCompanionNPCIntimacy(row.CompanionNPCPhotoID);
            needIntimacy = row.CompanionTakePictureNeedIntimacy;
            // Bind has already attached the listener, so the reset must not notify or it would run
            // ToggleOnclick.
            selectToggle.SetIsOnWithoutNotify(false);
            if (type == AttendantOrCommentType.Comment)
            {
                addAttendantPanel.GameObject.SetActive(false);
                commentPanel.GameObject.SetActive(true);
                return;
            }
            addAttendantPanel.GameObject.SetActive(true);
            commentPanel.GameObject.SetActive(false);
            nameText.Content = row.CompanionNPCName;
            // CompanionNPCPhotoID doubles as the role table key. When the role is missing, the
            // head and frame keep their present pictures, while the name and the number are still
            // shown.
            if (RoleTableManager.Instance.TryGetValue(row.CompanionNPCPhotoID, out var role) && role != null)
            {
                ImageExtend.SetRes(headPicture, UtilityConfig.UnitHeadIconSpritePath, DialogPhotograph.HeadAtlas, role.Icon);
                ImageExtend.SetRes(headFrame, UtilityConfig.CommonSpritePath, DialogPhotograph.CommonAtlas, DialogPhotograph.HeadFramePrefix + role.Quality);
            }
            // Shows the intimacy required, not the intimacy reached.
            accompanyNumText.Content = needIntimacy.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>Ticking needs the photo's intimacy; a tick appends the role id, an untick removes it.</summary>
        public void ToggleOnclick(bool isOn)
        {
            if (tableData == null) return;
            // The requirement is inclusive: with 300 needed, 299 is refused and 300 passes. The
            // tip appears for an attempted tick and not for an untick.
            if (intimacy < needIntimacy)
            {
                if (isOn) TipManager.Instance.ShowTip(LowIntimacyTip);
                // Resetting without notifying keeps the refusal from calling this handler again.
                selectToggle.SetIsOnWithoutNotify(false);
                return;
            }
            var popup = dialogAddAttendantAndComment;
            popup.selectId = tableData.CompanionNPCPhotoID;
            // Removing first keeps the id unique and moves it to the end if it is ticked again:
            // with 4 and 7 selected, ticking 4 gives 7, 4. An untick stops after the removal.
            popup.selectIdList.Remove(popup.selectId);
            if (isOn) popup.selectIdList.Add(popup.selectId);
        }
    }
}
