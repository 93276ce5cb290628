/*
 * Handles pointer input for one bubble or sticker in the photo studio and writes the result into
 * the studio's record of it. Init must run first, because SetBubbleOrSticker reaches the studio
 * through dialogPhotograph to create the record and register the pointer handlers. During a drag
 * only the picture and the handle move; position, scale and rotation reach the record when the
 * drag ends, while bubble text is copied on each change. The record is found by rank, first in
 * bubbleDic and then in stickerDic, so the two rank fields decide which one is written.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// One bubble or sticker of the studio: the picture moves with the pointer, the scale handle sizes it
/// (0.5–1.5), the rotation handle turns it, the delete handle removes it; its record in the studio's
/// dictionaries follows each change.
/// </summary>
public sealed class BubbleAndStickers
{
    public Image showFrameImage = null!;
    public Button rotationBtn = null!, scaleBtn = null!, deleteBubbleOrSticker = null!;
    public InputField inputField = null!;
    public RectTransform canvas = null!;
    public RectTransform bubbleClone = null!;
    public Operation bubbleOrStickerOperation = null!, scaleOperation = null!, rotationOperation = null!, deleteOperation = null!;
    public Image childImage = null!;
    public DialogPhotograph dialogPhotograph = null!;
    /// <summary>
    /// Local places of the two handles, noted at pointer down before a drag moves them, so that
    /// RestoreHandle can put them back.
    /// </summary>
    public Vector2 initScaleBtnPosition, initRotationBtnPosition;
    public PhotoType photoType;
    public string selectName = string.Empty;
    /// <summary>
    /// Keys of this widget's record. SetBubbleOrSticker sets just the one for its kind and the
    /// other stays 0; since a rank is the studio's counter after its increment, a counter that
    /// starts at 0 gives 1 first and 0 matches no record.
    /// </summary>
    public int selectBubbleRank, selectStickerRank;
    public Vector2 min = new(PhotoRules.WidgetMinScale, PhotoRules.WidgetMinScale);
    public Vector2 max = new(PhotoRules.WidgetMaxScale, PhotoRules.WidgetMaxScale);
    public Vector2 dif = Vector2.Zero;

    public void Init(DialogPhotograph studio)
    {
        // The rectangle on which MoveToPointer projects the pointer; the studio's own transform
        // serves when there is no UI root.
        canvas = UITools.Instance.UIRoot ?? studio.Transform;
        dialogPhotograph = studio;
    }

    /// <summary>Binds the widget's parts and creates its record under the studio's next rank of its kind.</summary>
    public void SetBubbleOrSticker(PhotoType type, string name, Image childPicture, RectTransform rectTransform, Image frameBg, Button scale, Button delete, Button rotation, InputField input)
    {
        photoType = type;
        childImage = childPicture;
        bubbleClone = rectTransform;
        showFrameImage = frameBg;
        scaleBtn = scale;
        deleteBubbleOrSticker = delete;
        rotationBtn = rotation;
        inputField = input;
        bubbleClone.GameObject.Name = name;
        selectName = name;
        childImage.Transform.SetParent(bubbleClone, true);
        var studio = dialogPhotograph;
        // Read after the change of parent, since local position and scale are relative to the
        // parent and the record must hold them relative to bubbleClone.
        var p = childImage.Transform.LocalPosition;
        var s = childImage.Transform.LocalScale;
        if (type == PhotoType.bubble)
        {
            studio.bubbleNum++;
            // Rotation is left out, so its four numbers stay 0 until the first turn ends;
            // PhotoRules.Rotation reads such an all-zero quaternion as no turn.
            studio.bubbleDic[studio.bubbleNum] = new BubblePhotoInfo
            {
                rank = studio.bubbleNum, name = name, bubblePosition_X = p.X, bubblePosition_Y = p.Y, bubbleScale_X = s.X, bubbleScale_Y = s.Y, inputFieldContent = input.Text,
            };
            selectBubbleRank = studio.bubbleNum;
        }
        else if (type == PhotoType.stickers)
        {
            studio.stickerNum++;
            studio.stickerDic[studio.stickerNum] = new StickerPhotoInfo
            {
                rank = studio.stickerNum, name = name, stickerPosition_X = p.X, stickerPosition_Y = p.Y, stickerScale_X = s.X, stickerScale_Y = s.Y,
            };
            selectStickerRank = studio.stickerNum;
        }
        // Keyed by name, so a second widget of the same name would take over this entry, whereas
        // bubbleOrStickerList below gains an entry for each call.
        studio.bubbleOrStickerDic[name] = bubbleClone.GameObject;

        bubbleOrStickerOperation = childImage.GameObject.GetOrAddComponent<Operation>();
        bubbleOrStickerOperation.RegisterClickEvent(BubbleOnPointerDown, BubbleOnPointerUp, null);
        bubbleOrStickerOperation.RegisterEvent(null, BubbleOnDrag);
        bubbleOrStickerOperation.RegisterDragEvent(BubbleOnBeginDrag, BubbleOnEndDrag);
        studio.selectBubbleParent = bubbleClone;
        studio.deleteBubbleOrSticker = deleteBubbleOrSticker;
        scaleOperation = scaleBtn.GameObject.GetOrAddComponent<Operation>();
        scaleOperation.RegisterClickEvent(ScaleBtnOnPointerDown, ScaleBtnOnPointerUp, null);
        scaleOperation.RegisterDragEvent(ScaleBtnOnBeginDrag, ScaleBtnOnEndDrag);
        scaleOperation.RegisterEvent(null, ScaleBtnOnDrag);
        rotationOperation = rotationBtn.GameObject.GetOrAddComponent<Operation>();
        rotationOperation.RegisterClickEvent(RotationBtnOnPointerDown, RotationBtnOnPointerUp, null);
        rotationOperation.RegisterDragEvent(RotationBtnOnBeginDrag, RotationBtnOnEndDrag);
        rotationOperation.RegisterEvent(null, RotationBtnOnDrag);
        deleteOperation = deleteBubbleOrSticker.GameObject.GetOrAddComponent<Operation>();
        deleteOperation.RegisterClickEvent(DeleteBtnOnPointerDown, null, null);
        inputField.OnValueChanged.AddListener(InputContent);
        studio.bubbleOrStickerList.Add(bubbleClone.GameObject);
    }

    /// <summary>
    /// Projects the pointer onto the canvas rectangle with the camera of the press and puts the
    /// target there. Without an event, or when the projection fails, the target stays where it is.
    /// </summary>
    private void MoveToPointer(RectTransform target, PointerEventData? e)
    {
        if (e == null) return;
        if (RectTransformUtility.ScreenPointToWorldPointInRectangle(canvas, e.Position, e.PressEventCamera, out var world)) target.Position = world;
    }

    public void BubbleOnPointerDown(PointerEventData? e)
    {
        GameDebugLog.Log(selectName);
        // Both ranks are copied, so the 0 of the other kind also clears what an earlier press on a
        // widget of that kind had selected.
        dialogPhotograph.selectBubbleNum = selectBubbleRank;
        dialogPhotograph.selectStickerNum = selectStickerRank;
        dialogPhotograph.selectBubbleParent = bubbleClone;
        showFrameImage.GameObject.SetActive(true);
    }

    public void BubbleOnPointerUp(PointerEventData? e) => bubbleClone.SetAsFirstSibling();

    public void BubbleOnBeginDrag(PointerEventData? e)
    {
        // The frame stays hidden after the drag; in this class only the next press on the picture
        // shows it again.
        showFrameImage.GameObject.SetActive(false);
        MoveToPointer(childImage.Transform, e);
    }

    public void BubbleOnDrag(PointerEventData? e)
    {
        // A pointer on or beyond the edge of the 1920 × 1080 reference screen is ignored, so the
        // picture waits at its last place inside during the drag.
        if (e != null && PhotoRules.OnScreen(e.Position)) MoveToPointer(childImage.Transform, e);
    }

    public void BubbleOnEndDrag(PointerEventData? e)
    {
        MoveToPointer(childImage.Transform, e);
        var p = childImage.Transform.LocalPosition;
        // A sticker's bubble rank of 0 misses in bubbleDic and falls through to stickerDic. If
        // neither holds the record, for instance once it has been removed, nothing is written.
        if (dialogPhotograph.bubbleDic.TryGetValue(selectBubbleRank, out var b)) (b.bubblePosition_X, b.bubblePosition_Y) = (p.X, p.Y);
        else if (dialogPhotograph.stickerDic.TryGetValue(selectStickerRank, out var s)) (s.stickerPosition_X, s.stickerPosition_Y) = (p.X, p.Y);
        bubbleClone.SetAsFirstSibling();
    }

    /// <summary>
    /// Alpha 0 hides the frame and handles while their objects stay active, so the handle being
    /// dragged is not switched off; white shows them again. A handle without an Image is skipped.
    /// </summary>
    private void Tint(Color color)
    {
        showFrameImage.Color = color;
        foreach (var handle in new[] { scaleBtn, rotationBtn, deleteBubbleOrSticker })
            if (handle.GameObject.GetComponent<Image>() is { } image) image.Color = color;
    }

    public void ScaleBtnOnPointerDown(PointerEventData? e)
    {
        Tint(new Color(0, 0, 0, 0));
        initScaleBtnPosition = new Vector2(scaleBtn.Transform.LocalPosition.X, scaleBtn.Transform.LocalPosition.Y);
    }

    public void ScaleBtnOnBeginDrag(PointerEventData? e) => MoveToPointer(scaleBtn.Transform, e);

    public void ScaleBtnOnDrag(PointerEventData? e)
    {
        if (e == null) return;
        var centre = RectTransformUtility.WorldToCanvas(childImage.Transform, new Vector2(childImage.Transform.Position.X, childImage.Transform.Position.Y));
        // The scale follows the handle's distance from the picture's centre, not the size at the
        // start of the drag: 284 units give 1, 142 give 0.5, and 600 would give 2.11 but is held
        // at 1.5.
        float s = PhotoRules.WidgetScale(centre, e.Position, e.Delta);
        dif = new Vector2(s, s);
        childImage.Transform.LocalScale = new Vector3(s, s, 1);
        MoveToPointer(scaleBtn.Transform, e);
    }

    public void ScaleBtnOnEndDrag(PointerEventData? e)
    {
        RestoreHandle(scaleBtn, initScaleBtnPosition);
        var s = childImage.Transform.LocalScale;
        if (dialogPhotograph.bubbleDic.TryGetValue(selectBubbleRank, out var b)) (b.bubbleScale_X, b.bubbleScale_Y) = (s.X, s.Y);
        else if (dialogPhotograph.stickerDic.TryGetValue(selectStickerRank, out var k)) (k.stickerScale_X, k.stickerScale_Y) = (s.X, s.Y);
    }

    /// <summary>
    /// A press without a drag also ends here, so the handles hidden at pointer down come back.
    /// After a drag this repeats the restore with the same values, which changes nothing.
    /// </summary>
    public void ScaleBtnOnPointerUp(PointerEventData? e) => RestoreHandle(scaleBtn, initScaleBtnPosition);

    public void RotationBtnOnPointerDown(PointerEventData? e)
    {
        Tint(new Color(0, 0, 0, 0));
        initRotationBtnPosition = new Vector2(rotationBtn.Transform.LocalPosition.X, rotationBtn.Transform.LocalPosition.Y);
    }

    public void RotationBtnOnBeginDrag(PointerEventData? e) => MoveToPointer(rotationBtn.Transform, e);

    public void RotationBtnOnDrag(PointerEventData? e)
    {
        if (e == null) return;
        var centre = RectTransformUtility.WorldToCanvas(childImage.Transform, new Vector2(childImage.Transform.Position.X, childImage.Transform.Position.Y));
        var a = centre - e.Position;
        // Equals the centre minus the pointer moved on by its delta, so the angle from a to b is
        // the turn of this one step. With the centre at (0, 0), the pointer at (100, 0) and a
        // delta of (0, 100), a is (-100, 0), b is (-100, -100) and the turn is 45 degrees, added
        // to Z.
        var b = a - e.Delta;
        float turn = PhotoRules.TurnDegrees(a, b);
        var angles = childImage.Transform.LocalEulerAngles;
        childImage.Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, angles.Z + turn);
    }

    public void RotationBtnOnEndDrag(PointerEventData? e)
    {
        RestoreHandle(rotationBtn, initRotationBtnPosition);
        // The record keeps a quaternion, so the angles are converted once at the end of the drag:
        // 90 degrees about Z alone becomes about (0, 0, 0.707, 0.707).
        var q = PhotoRules.QuaternionOf(childImage.Transform.LocalEulerAngles);
        if (dialogPhotograph.bubbleDic.TryGetValue(selectBubbleRank, out var b))
            (b.bubbleRotation_X, b.bubbleRotation_Y, b.bubbleRotation_Z, b.bubbleRotation_W) = (q.X, q.Y, q.Z, q.W);
        else if (dialogPhotograph.stickerDic.TryGetValue(selectStickerRank, out var s))
            (s.stickerRotation_X, s.stickerRotation_Y, s.stickerRotation_Z, s.stickerRotation_W) = (q.X, q.Y, q.Z, q.W);
    }

    public void RotationBtnOnPointerUp(PointerEventData? e) => RestoreHandle(rotationBtn, initRotationBtnPosition);

    private void RestoreHandle(Button handle, Vector2 at)
    {
        handle.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        Tint(Color.White);
    }

    /// <summary>
    /// Passes only the kind; the ranks and the parent of the pressed widget were given to the
    /// studio in BubbleOnPointerDown.
    /// </summary>
    public void DeleteBtnOnPointerDown(PointerEventData? e) => dialogPhotograph.DeleteBtnOnclick(photoType);

    public void InputContent(string text)
    {
        // For a sticker the rank of 0 finds no bubble and the text is dropped; a null text is kept
        // as empty.
        if (dialogPhotograph.bubbleDic.TryGetValue(selectBubbleRank, out var b)) b.inputFieldContent = text ?? string.Empty;
    }
}
