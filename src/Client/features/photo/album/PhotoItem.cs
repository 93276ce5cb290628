/*
 * Draws one photo record as an album page and hands the page's clicks to DialogMyPhoto, which
 * holds the drawing helpers and the like and detail actions. Init has to run first, because it
 * finds the child widgets and the dialog that the other methods use. SetInfo can then run
 * repeatedly on the same page: it keeps the record in photoInfo, empties the panels and fills them
 * again from hidden template objects. IsSalute redraws the like button alone from the kept record.
 */
using System.Globalization;

namespace Client;

/// <summary>A page of the album: one photo drawn from its record, with its like button.</summary>
public sealed class PhotoItem : ZRUIListViewItem
{
    /// <summary>
    /// Null until SetInfo runs; IsSalute and OnPhotoClick do nothing while it is null.
    /// </summary>
    public TakePhotoInfo? photoInfo;
    /// <summary>
    /// Taken from the dialog at each SetInfo, so a later change of the dialog's player shows here
    /// only after the next draw.
    /// </summary>
    public string PlayerOnlyId = string.Empty;
    public DialogMyPhoto dialogMyPhoto = null!;
    public Button photoBgBtn = null!, shareBtn = null!, saluteBtn = null!;
    public Image frameImage = null!, photoNameImage = null!, dayTimeImage = null!;
    public Text shareText = null!, saluteNumText = null!, saluteText = null!, photoNameText = null!, dayTimeText = null!;
    public RectTransform model = null!, modelRawImage = null!, bones = null!, bonesPanel = null!, bubbleAndStickerPanel = null!, bubbleImage = null!, stickerImage = null!;
    /// <summary>
    /// Each holds just the last clone made: with three bubbles, bubbleClone is the third.
    /// </summary>
    public GameObject? bonesClone, bubbleClone, stickerClone;
    public RectTransform? bonesImage;
    public Text? contentText;

    public override void Init()
    {
        base.Init();
        dialogMyPhoto = ZRUIHelper.Instance.GetInstance<DialogMyPhoto>();
        photoBgBtn = Child<Button>("PhotoBgBtn");
        frameImage = Child<Image>("FrameImage");
        shareBtn = Child<Button>("ShareBtn");
        shareText = Child<Text>("ShareBtn/ShareText");
        // The share button and its text start hidden, and no method of this class shows them
        // again.
        shareBtn.GameObject.SetActive(false);
        shareText.GameObject.SetActive(false);
        saluteBtn = Child<Button>("SaluteBtn");
        saluteNumText = Child<Text>("SaluteBtn/SaluteNumText");
        saluteText = Child<Text>("SaluteBtn/SaluteText");
        photoNameImage = Child<Image>("PhotoNameImage");
        photoNameText = Child<Text>("PhotoNameImage/PhotoNameText");
        dayTimeImage = Child<Image>("DayTimeImage");
        dayTimeText = Child<Text>("DayTimeImage/DayTimeText");
        model = Child("Model");
        modelRawImage = Child("Model/ModelRawImage");
        bones = Child("Bones");
        bonesPanel = Child("BonesPanel");
        bubbleAndStickerPanel = Child("BubbleAndStickerPanel");
        bubbleImage = Child("BubbleImage");
        stickerImage = Child("StickerImage");
        bones.GameObject.SetActive(false);
        // With rich text off, markup typed into a photo name appears as plain characters.
        photoNameText.SupportRichText = false;
        // Listeners are added here and not in SetInfo, which would register them again on each
        // redraw.
        photoBgBtn.OnClick.AddListener(OnPhotoClick);
        saluteBtn.OnClick.AddListener(OnSaluteClick);
        shareBtn.OnClick.AddListener(OnShareClick);
        GameObject.SetActive(true);
    }

    /// <summary>Draws the photo: background, name, date, like button, frame, attendants, bubbles and stickers, the dressed model.</summary>
    public void SetInfo(TakePhotoInfo info)
    {
        photoInfo = info;
        PlayerOnlyId = dialogMyPhoto.PlayerOnlyId;
        if (photoBgBtn.GameObject.GetComponent<Image>() is { } picture) DialogMyPhoto.DrawBackground(picture, info.backgroundPictureId);
        photoNameText.Content = info.photoName;
        // the long date in the game's language, whatever the machine's culture
        dayTimeText.Content = info.dayTime.ToString("yyyy年M月d日", CultureInfo.InvariantCulture);
        // Reads photoInfo, so it has to come after the assignment above.
        IsSalute();
        DialogMyPhoto.DrawFrame(frameImage, info.frame);

        bonesPanel.GameObject.DestroyAllChilds(true);
        // A clone copies the template's active state, so the template is switched on while clones
        // are made and off again afterwards.
        bones.GameObject.SetActive(true);
        foreach (var record in info.bonesPhotoDataList)
        {
            bonesClone = GameObject.Instantiate(bones.GameObject, bonesPanel);
            bonesImage = bonesClone.Transform.Find("BonesImage");
            // A clone without a BonesImage child is left unposed but still joins the dialog's
            // list.
            if (bonesImage != null) dialogMyPhoto.SetBones(bonesClone.Transform, bonesImage, record);
            dialogMyPhoto.photoBonesList.Add(bonesClone);
        }
        bones.GameObject.SetActive(false);

        // Bubbles and stickers share this panel, so it is emptied once, before both loops;
        // clearing it between them would remove the new bubbles.
        bubbleAndStickerPanel.GameObject.DestroyAllChilds(true);
        foreach (var b in info.bubbleList)
        {
            // Only the X scale is passed on; the four rotation values are combined by
            // PhotoRules.Rotation.
            bubbleClone = DialogMyPhoto.DrawWidget(bubbleImage.GameObject, bubbleAndStickerPanel, b.name, b.bubblePosition_X, b.bubblePosition_Y, b.bubbleScale_X,
                PhotoRules.Rotation(b.bubbleRotation_X, b.bubbleRotation_Y, b.bubbleRotation_Z, b.bubbleRotation_W), b.inputFieldContent, "ContentText");
            contentText = bubbleClone.Transform.FindDeep("ContentText")?.GameObject.GetComponent<Text>();
        }
        // Stickers carry no text, hence the null content.
        foreach (var s in info.stickersList)
            stickerClone = DialogMyPhoto.DrawWidget(stickerImage.GameObject, bubbleAndStickerPanel, s.name, s.stickerPosition_X, s.stickerPosition_Y, s.stickerScale_X,
                PhotoRules.Rotation(s.stickerRotation_X, s.stickerRotation_Y, s.stickerRotation_Z, s.stickerRotation_W), null, "ContentText");
        // Runs even when both lists are empty, so the templates themselves don't show on the page.
        bubbleImage.GameObject.SetActive(false);
        stickerImage.GameObject.SetActive(false);

        modelRawImage.GameObject.DestroyAllChilds(true);
        dialogMyPhoto.DrawModel(modelRawImage, info.modelPhotoData);
    }

    /// <summary>The like button: off on the own album or once liked; the count of likes.</summary>
    public void IsSalute()
    {
        if (photoInfo == null) return;
        DialogMyPhoto.DrawLike(saluteBtn, saluteNumText, dialogMyPhoto.MayLike(photoInfo), photoInfo.DotFabulousDic.Count);
    }

    private void OnPhotoClick()
    {
        if (photoInfo == null) return;
        // Set before the details open, so the dialog already knows which page was chosen.
        dialogMyPhoto.myPhotoView.nowSelectedItem = this;
        dialogMyPhoto.PhotoDetails(photoInfo.backgroundPictureId, photoInfo);
    }

    private void OnSaluteClick() => dialogMyPhoto.Like(this, saluteBtn);

    private void OnShareClick() => ScreenShotShare.ScreenShotShareImmediate(shareBtn, null);
}
