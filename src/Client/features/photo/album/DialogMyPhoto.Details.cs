/*
 * Runs the album's detail panel, which redraws one photo large and lets the viewer like it, read
 * its comments or write one. InitDetails binds the controls and must run before anything else
 * here. PhotoDetails then stores the photo in PhotoInfo, which the like, comment and list methods
 * read later. Requests are sent with the photo's dayTime and the album owner's id, and their
 * success tips wait in Confirmations until OnDataChange receives the server's answer.
 * DetailsMaskOnClick closes the panel and restores the top bar.
 */
namespace Client;

public sealed partial class DialogMyPhoto
{
    public const uint BadCommentTipId = 10375, SensitiveTipId = 10003;
    public const string SeeCommentTitle = "查看评论", CanCommentTitle = "我要评论", CommentTip = "评论成功！";
    /// <summary>
    /// These two texts go to the log; the player sees the language table's tips instead.
    /// </summary>
    public const string TooLongLog = "超出范围(15个汉字)", EmptyLog = "弹幕为空";

    public string NewCommentStr = string.Empty;
    public RectTransform photoDetailsPanel = null!, detailBones = null!, detailBonesObject = null!, detailModelRawImage = null!, detailBubbleAndStickerPanel = null!;
    public Image commentPhotoImage = null!, commentPhotoFrameImage = null!, detailBubbleImage = null!, detailStickerImage = null!, commentSaluteImage = null!;
    public Text detailContentText = null!, commentSaluteNumText = null!, commentSaluteText = null!, TitleTxt = null!;
    public Button commentSaluteButton = null!, seeCommentBtn = null!, canCommentBtn = null!, DetailsMaskButton = null!, CencelCommentButton = null!, DetermineCommentButton = null!, Button_Close = null!;
    public RectTransform CommentPanel = null!, CanCommentImage = null!, SeeCommentImage = null!;
    public InputField CanCommentInputField = null!;
    public ZRUIListView ListView_Comment = null!;
    public GameObject Item_Comment = null!;

    private void InitDetails()
    {
        photoDetailsPanel = Ctrl<ZRUIPanel>("PhotoDetailsPanel").RectTrans;
        commentPhotoImage = Ctrl<ZRUIImage>("CommentPhotoImage").image;
        commentPhotoFrameImage = Ctrl<ZRUIImage>("CommentPhotoFrameImage").image;
        detailBones = Ctrl<ZRUIPanel>("DetailBones").RectTrans;
        detailBonesObject = Ctrl<ZRUIPanel>("DetailBonesObject").RectTrans;
        // This object is the template for attendant figures, so it stays hidden except while
        // PhotoDetails copies it.
        detailBonesObject.GameObject.SetActive(false);
        detailModelRawImage = Ctrl<ZRUIPanel>("DetailOneRawImage").RectTrans;
        detailBubbleAndStickerPanel = Ctrl<ZRUIPanel>("DetailBubbleAndStickersPanel").RectTrans;
        detailBubbleImage = Ctrl<ZRUIImage>("DetailBubbleImage").image;
        detailContentText = Ctrl<ZRUIText>("DetailContentText").text;
        detailStickerImage = Ctrl<ZRUIImage>("DetailStickerImage").image;
        commentSaluteButton = Clicks("CommentSaluteButton", SaluteOnClick);
        // The like button's own object must carry an Image, since DrawLike swaps the sprite on
        // that component.
        commentSaluteImage = commentSaluteButton.GameObject.GetComponent<Image>()!;
        commentSaluteNumText = Ctrl<ZRUIText>("CommentSaluteNumText").text;
        commentSaluteText = Ctrl<ZRUIText>("CommentSaluteText").text;
        seeCommentBtn = Clicks("SeeCommentBtn", SeeCommentBtnOnclick);
        canCommentBtn = Clicks("CanCommentBtn", CanCommentBtnOnclick);
        DetailsMaskButton = Clicks("DetailsMaskButton", DetailsMaskOnClick);
        CommentPanel = Ctrl<ZRUIPanel>("CommentPanel").RectTrans;
        CommentPanel.GameObject.SetActive(false);
        TitleTxt = Ctrl<ZRUIText>("TitleTxt").text;
        CanCommentImage = Ctrl<ZRUIImage>("CanCommentImage").image.Transform;
        SeeCommentImage = Ctrl<ZRUIImage>("SeeCommentImage").image.Transform;
        CanCommentInputField = Ctrl<ZRUIInputField>("CanCommentInputField").inputField;
        CencelCommentButton = Clicks("CencelCommentButton", CencelCommentOnClick);
        DetermineCommentButton = Clicks("DetermineCommentButton", DetermineCommentOnClick);
        Button_Close = Clicks("Button_Close", CloseOnClick);
        ListView_Comment = Ctrl<ZRUIListView>("ListView_Comment");
        Item_Comment = Child(ListView_Comment, "Item_Comment").GameObject;
        ListView_Comment.onUpdateItem = OnUpdateItem;
        ListView_Comment.InitItemForReUse<Comment_panel>(Item_Comment);
        detailContentText.SupportRichText = false;
    }

    /// <summary>Opens the detail panel for a photo: drawn large with all its layers, its like button and the comment button of the album's kind.</summary>
    public void PhotoDetails(uint id, TakePhotoInfo info)
    {
        // Set first because the buttons' handlers and OnDataChange work on PhotoInfo, not on the
        // argument passed here.
        PhotoInfo = info;
        // The shared top bar is hidden while the panel is open; DetailsMaskOnClick brings it back
        // through ShowBar.
        ZRUIHelper.Instance.Cached(ref dialogPublicUI).ShowDlg(false);
        photoDetailsPanel.GameObject.SetActive(true);
        IsSalute(info);
        DrawBackground(commentPhotoImage, id);
        DrawFrame(commentPhotoFrameImage, info.frame);

        // Figures left from the photo shown before are cleared, or they would pile up with the new
        // ones.
        detailBones.GameObject.DestroyAllChilds(true);
        // A copy takes over its template's active state, so the template is switched on before the
        // loop and off again after it.
        detailBonesObject.GameObject.SetActive(true);
        foreach (var record in info.bonesPhotoDataList)
        {
            // The copy carries the figure's position, while its "DetailBonesImage" child carries
            // scale, rotation and the skeleton. Without that child the copy stays in place but
            // gets no figure.
            var copy = GameObject.Instantiate(detailBonesObject.GameObject, detailBones);
            if (copy.Transform.Find("DetailBonesImage") is { } child) SetBones(copy.Transform, child, record);
        }
        detailBonesObject.GameObject.SetActive(false);

        detailModelRawImage.GameObject.DestroyAllChilds(true);
        // DrawModel also adds the model to photoModels, so DestroyModels can unregister it when
        // the album hides or its rows are rebuilt.
        DrawModel(detailModelRawImage, info.modelPhotoData);

        detailBubbleAndStickerPanel.GameObject.DestroyAllChilds(true);
        // Bubbles are added before stickers under the same parent, so the stickers come later
        // among its children.
        foreach (var b in info.bubbleList)
            DrawWidget(detailBubbleImage.GameObject, detailBubbleAndStickerPanel, b.name, b.bubblePosition_X, b.bubblePosition_Y, b.bubbleScale_X,
                PhotoRules.Rotation(b.bubbleRotation_X, b.bubbleRotation_Y, b.bubbleRotation_Z, b.bubbleRotation_W), b.inputFieldContent, "DetailContentText");
        foreach (var s in info.stickersList)
            DrawWidget(detailStickerImage.GameObject, detailBubbleAndStickerPanel, s.name, s.stickerPosition_X, s.stickerPosition_Y, s.stickerScale_X,
                PhotoRules.Rotation(s.stickerRotation_X, s.stickerRotation_Y, s.stickerRotation_Z, s.stickerRotation_W), null, "DetailContentText");
        // The templates can be hidden here because DrawWidget activates each copy itself.
        detailBubbleImage.GameObject.SetActive(false);
        detailStickerImage.GameObject.SetActive(false);

        // The two comment buttons exclude each other: the owner reads the comments, and a visitor
        // writes one.
        bool own = IsOwn;
        canCommentBtn.GameObject.SetActive(!own);
        seeCommentBtn.GameObject.SetActive(own);
    }

    /// <summary>The panel's like button.</summary>
    public void IsSalute(TakePhotoInfo info) => DrawLike(commentSaluteButton, commentSaluteNumText, MayLike(info), info.DotFabulousDic.Count);

    /// <summary>Whether <see cref="NewCommentStr"/> may be sent: 1–15 units, not blank, no taboo word; a refusal shows its tip.</summary>
    public bool IsLegalBarrage()
    {
        // Length counts UTF-16 units, so a common Chinese character counts one and an emoji
        // outside the basic plane counts two.
        string text = NewCommentStr ?? string.Empty;
        if (text.Length > PhotoRules.CommentUnits) GameDebugLog.LogWarning(TooLongLog);
        else if (string.IsNullOrWhiteSpace(text)) GameDebugLog.LogWarning(EmptyLog);
        // The branches above merely log a reason; this check alone decides whether the text is
        // accepted and which tip appears.
        switch (PhotoRules.CheckComment(text, CheckSensitiveName.IsSensitiveContent))
        {
            case PhotoTextFault.Length: TipManager.Instance.ShowTip(W(BadCommentTipId)); return false;
            case PhotoTextFault.Sensitive: TipManager.Instance.ShowTip(W(SensitiveTipId)); return false;
            default: return true;
        }
    }

    /// <summary>The comment list: one reusable slot per comment of the photo, from the top.</summary>
    public void UpdataList()
    {
        // The slots are added empty, and the list fills them by calling OnUpdateItem. With no
        // photo the count is 0 and the list ends up empty.
        ListView_Comment.RemoveAll();
        int count = PhotoInfo?.CommentList.Count ?? 0;
        for (int i = 0; i < count; i++) ListView_Comment.AddItemForReUse();
        ListView_Comment.SetViewPosition(0);
        ListView_Comment.UpdateListBoxForReUse();
    }

    public void OnUpdateItem(ZRUIListViewItem row, int index)
    {
        // PhotoInfo can change after the slots were counted, since both Like and PhotoDetails
        // replace it, so the index is checked against the current photo's comments.
        if (PhotoInfo == null || row is not Comment_panel panel || index < 0 || index >= PhotoInfo.CommentList.Count) return;
        panel.SetInfo(PhotoInfo.CommentList[index]);
    }

    /// <summary>The comments of the photo shown (for the road and tests).</summary>
    public IReadOnlyList<Comment_panel> CommentRows => ListView_Comment.listItemReUse.OfType<Comment_panel>().Where(r => r.GameObject.ActiveSelf).ToList();

    public void SaluteOnClick()
    {
        CommonVariable.StartClickScaleTween(commentSaluteButton, () =>
        {
            // PhotoInfo is read when the callback runs, not at the click, so the null test belongs
            // inside it.
            if (PhotoInfo == null) return;
            ShieldSelectableTools.ShieldSelectable(commentSaluteButton, ShieldSeconds, ShieldSelectableType.INTERACTABLE);
            ClientContext.Send(DotFabulousPhotoMessageDataRequest.Instance.Writer(PhotoInfo.dayTime, PlayerOnlyId));
            // Nothing is counted locally. The tip and the redrawn like button come from
            // OnDataChange when the server answers.
            Confirmations.Expect(PhotoConfirmations.Kind.Like, PhotoInfo.dayTime, LikeTip);
        });
    }

    public void SeeCommentBtnOnclick()
    {
        ShieldSelectableTools.ShieldSelectable(seeCommentBtn, ShieldSeconds, ShieldSelectableType.ENABLE);
        CommonVariable.StartClickScaleTween(seeCommentBtn, () =>
        {
            // Reading and writing share one CommentPanel, so each mode has to set the title and
            // both images, or parts of the other mode would remain visible.
            TitleTxt.Content = SeeCommentTitle;
            CommentPanel.GameObject.SetActive(true);
            CanCommentImage.GameObject.SetActive(false);
            SeeCommentImage.GameObject.SetActive(true);
            UpdataList();
        });
    }

    public void CanCommentBtnOnclick()
    {
        ShieldSelectableTools.ShieldSelectable(canCommentBtn, ShieldSeconds, ShieldSelectableType.ENABLE);
        CommonVariable.StartClickScaleTween(canCommentBtn, () =>
        {
            // The input box is not cleared on opening, so a text that was refused or cancelled
            // earlier is still there to edit.
            TitleTxt.Content = CanCommentTitle;
            CommentPanel.GameObject.SetActive(true);
            CanCommentImage.GameObject.SetActive(true);
            SeeCommentImage.GameObject.SetActive(false);
        });
    }

    public void CencelCommentOnClick() => CommonVariable.StartClickScaleTween(CencelCommentButton, () => CommentPanel.GameObject.SetActive(false));

    public void CloseOnClick() => CommentPanel.GameObject.SetActive(false);

    /// <summary>Sends the comment when it passes the check; otherwise the box stays open with the text.</summary>
    public void DetermineCommentOnClick()
    {
        CommonVariable.StartClickScaleTween(DetermineCommentButton, () =>
        {
            // IsLegalBarrage reads NewCommentStr, so the box's text must be copied before the
            // check.
            NewCommentStr = CanCommentInputField.Text;
            // Without a photo this ends silently; a refused text has already shown its tip inside
            // IsLegalBarrage.
            if (PhotoInfo == null || !IsLegalBarrage()) return;
            ClientContext.Send(CommentPhotoMessageDataRequest.Instance.Writer(NewCommentStr, PhotoInfo.dayTime, PlayerOnlyId));
            Confirmations.Expect(PhotoConfirmations.Kind.Comment, PhotoInfo.dayTime, CommentTip);
            // The box is emptied after the request is sent, so the next comment starts blank.
            CanCommentInputField.Text = string.Empty;
            CommentPanel.GameObject.SetActive(false);
        });
    }

    public void DetailsMaskOnClick()
    {
        // PhotoInfo keeps its value after closing, so a later like answer still redraws the hidden
        // panel's button.
        ShowBar();
        photoDetailsPanel.GameObject.SetActive(false);
    }
}
