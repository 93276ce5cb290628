/*
 * Validates the studio's composition, packs it into a take request and sends it. A press on the
 * photograph button plays its sound and then runs TakePhoto, which checks the name and the bubble
 * texts, hides the editing panels and calls SendWriter. SendWriter has BuildPhoto copy the
 * studio's fields and record dictionaries into a new TakePhotoInfo. The photo's time then
 * registers the expected confirmation, and the top bar's return button is invoked last.
 */
namespace Client;

public sealed partial class DialogPhotograph
{
    public const string BadNameTip = "照片名字不可为空或大于6个字！", BadBubbleTip = "气泡内文字格式不为空且不可超过六个字！", TakeTip = "拍照成功!";
    public const string DefaultNameTail = "的相片";
    public const uint SensitiveTipId = 10003;
    public const float PhotographShieldSeconds = 2f;

    /// <summary>The photo's name: 1–6 units, not blank, no taboo word; a refusal shows its tip.</summary>
    public bool IsLegalPhotoName(string text) => Legal(text, BadNameTip);

    /// <summary>A bubble's text, as the name but with the bubble's tip.</summary>
    public bool IsLegal(string text) => Legal(text, BadBubbleTip);

    /// <summary>
    /// Turns the fault reported by PhotoRules.CheckName into a tip and a yes or no. Only the length
    /// tip differs between the name and a bubble; the taboo word tip is shared, and any other
    /// result counts as legal.
    /// </summary>
    private static bool Legal(string text, string lengthTip)
    {
        switch (PhotoRules.CheckName(text, CheckSensitiveName.IsSensitiveContent))
        {
            case PhotoTextFault.Length: TipManager.Instance.ShowTip(lengthTip); return false;
            case PhotoTextFault.Sensitive: TipManager.Instance.ShowTip(W(SensitiveTipId)); return false;
            default: return true;
        }
    }

    private void OnPhotographClick()
    {
        Sound(UISoundEnum.Pho_TakePhoto);
        CommonVariable.StartClickScaleTween(photographBtn, TakePhoto);
    }

    /// <summary>Checks the name and every bubble's text (the first refusal stops), sends the photo and closes back to the album.</summary>
    public void TakePhoto()
    {
        if (!IsLegalPhotoName(nameInputField.Text)) return;
        // Sorting by key fixes which refusal the player sees first, because a dictionary promises
        // no enumeration order: with bad texts under keys 2 and 1, the tip belongs to bubble 1.
        foreach (var record in bubbleDic.OrderBy(static p => p.Key).Select(static p => p.Value))
            if (!IsLegal(record.inputFieldContent)) return;
        // Reached only when every text passed, so a refused photo leaves the button usable and the
        // panels visible for correction.
        ShieldSelectableTools.ShieldSelectable(photographBtn, PhotographShieldSeconds, ShieldSelectableType.INTERACTABLE);
        left.GameObject.SetActive(false);
        right.GameObject.SetActive(false);
        down.GameObject.SetActive(false);
        // The returned photo is kept because its dayTime must be the very value that was sent; the
        // expected confirmation is registered under it.
        var photo = SendWriter();
        ZRUIHelper.Instance.Cached(ref dialogMyPhoto).Confirmations.Expect(PhotoConfirmations.Kind.Take, photo.dayTime, TakeTip);
        ZRUIHelper.Instance.Cached(ref dialogPublicUI).returnBtn.OnClick.Invoke();
    }

    /// <summary>The composition as the take request carries it (the photo's time is now).</summary>
    public TakePhotoInfo BuildPhoto(DateTime now)
    {
        // Zero means that no background was picked. The default is written back to the field, so
        // the studio and the request agree on the id.
        if (selectImageId == 0) selectImageId = PhotoRules.DefaultBackground;
        string name = nameInputField.Text;
        // TakePhoto has already refused a blank name, so the name built from the user's own name
        // and DefaultNameTail serves callers that come here directly.
        var photo = new TakePhotoInfo
        {
            backgroundPictureId = selectImageId,
            photoName = name.Length > 0 ? name : (UserInfo.Instance.strName ?? string.Empty) + DefaultNameTail,
            dayTime = now,
            frame = selectframe ?? string.Empty,
            effectId = selectSpecialEffectsId,
        };
        // These values come from the studio's fields and not from the model's transform, so code
        // that moves, resizes or turns the model must update the fields too.
        var m = photo.modelPhotoData;
        (m.modelPosition_X, m.modelPosition_Y, m.modelScale_X, m.modelScale_Y) = (modelPosition_X, modelPosition_Y, modelScale_X, modelScale_Y);
        (m.modelRotation_X, m.modelRotation_Y, m.modelRotation_Z, m.modelRotation_W) = (modelRotation_X, modelRotation_Y, modelRotation_Z, modelRotation_W);
        // Each record is copied into a new object, so later drags or clears in the studio cannot
        // change a photo already built. An attendant without a record in selectBonesDic is left
        // out.
        foreach (var b in selectBonesDic.Values)
            photo.bonesPhotoDataList.Add(new BonesPhotoInfo
            {
                bonesId = b.bonesId, bonesPosition_X = b.bonesPosition_X, bonesPosition_Y = b.bonesPosition_Y, bonesScale_X = b.bonesScale_X, bonesScale_Y = b.bonesScale_Y,
                bonesRotation_X = b.bonesRotation_X, bonesRotation_Y = b.bonesRotation_Y, bonesRotation_Z = b.bonesRotation_Z, bonesRotation_W = b.bonesRotation_W,
            });
        foreach (var b in bubbleDic.Values)
            photo.bubbleList.Add(new BubblePhotoInfo
            {
                rank = b.rank, name = b.name, bubblePosition_X = b.bubblePosition_X, bubblePosition_Y = b.bubblePosition_Y, bubbleScale_X = b.bubbleScale_X, bubbleScale_Y = b.bubbleScale_Y,
                bubbleRotation_X = b.bubbleRotation_X, bubbleRotation_Y = b.bubbleRotation_Y, bubbleRotation_Z = b.bubbleRotation_Z, bubbleRotation_W = b.bubbleRotation_W,
                inputFieldContent = b.inputFieldContent,
            });
        foreach (var s in stickerDic.Values)
            photo.stickersList.Add(new StickerPhotoInfo
            {
                rank = s.rank, name = s.name, stickerPosition_X = s.stickerPosition_X, stickerPosition_Y = s.stickerPosition_Y, stickerScale_X = s.stickerScale_X, stickerScale_Y = s.stickerScale_Y,
                stickerRotation_X = s.stickerRotation_X, stickerRotation_Y = s.stickerRotation_Y, stickerRotation_Z = s.stickerRotation_Z, stickerRotation_W = s.stickerRotation_W,
            });
        return photo;
    }

    /// <summary>Sends the take request and forgets the attendants' placement records.</summary>
    public TakePhotoInfo SendWriter()
    {
        var photo = BuildPhoto(ClientContext.Current.Clock.Now());
        ClientContext.Send(ClientTakePhotoSendMessageData.Instance.Writer(photo));
        // Cleared only after BuildPhoto has copied the records; clearing first would send a photo
        // without attendants.
        selectBonesDic.Clear();
        return photo;
    }
}
