/*
 * Builds one attendant figure inside its panel and lets the player select and drag it. Init must
 * come before SetBones, which creates the figure, sizes it from the table, stores its placement
 * record in the studio and registers the pointer handlers. A press makes this figure the studio's
 * current selection, drag events move the panel, and the end of a drag writes the new place into
 * the record from which the photo is built.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// One attendant figure of the studio: built from the role table, placed and sized from the photo
/// size table (its last row for the attendant), with its placement record; pressing it selects it
/// for the adjust panel, dragging moves its panel.
/// </summary>
public sealed class PhotographRole
{
    /// <summary>An attendant's size when a peer photo's number is not usable.</summary>
    public const float DefaultSize = 45f;
    /// <summary>
    /// Position of the figure inside its panel, 350 units below the panel's origin. Drags move the
    /// panel, so this offset stays the same.
    /// </summary>
    public static readonly Vector3 FigureOffset = new(0, -350, 0);

    public RectTransform canvas = null!;
    public RectTransform bones = null!;
    public Operation? bonesOperation;
    public GameObject OneBonesClone = null!;
    /// <summary>
    /// Row id in the photo size table. It keeps its earlier value, 0 at first, when no row is found
    /// for the attendant, and the size lookup then uses that value.
    /// </summary>
    public uint attendantNum;
    /// <summary>
    /// Holds the id passed to SetBones, which is the key of the role table and of the studio's
    /// dictionaries; the skeleton's own id is read from the role's row.
    /// </summary>
    public uint skeletonAnimID;
    public DialogPhotograph dialogPhotograph = null!;

    public void Init(DialogPhotograph studio)
    {
        canvas = UITools.Instance.UIRoot ?? studio.Transform;
        dialogPhotograph = studio;
    }

    public void SetBones(uint id, GameObject obj, RectTransform rectTransform)
    {
        skeletonAnimID = id;
        OneBonesClone = obj;
        bones = rectTransform;
        obj.Transform.SetParent(bones, true);
        // Children mean that the figure was built before, so a repeated call neither builds a
        // second one nor resets its record. An id without a role stops here too.
        if (obj.Transform.ChildCount > 0 || !RoleTableManager.Instance.TryGetValue(id, out var role) || role == null) return;
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(role.SkeletonAnimId, obj, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false, role.Name);
        if (PhotoSizeTableManager.Instance.TryGetAttendantRow(id, out uint rowId)) attendantNum = rowId;
        // A row with size 45 and position (10, 20) scales the figure to 45 and records position
        // 10, 20 and scale 45, 45, both as initial and as current values. Without a row there is
        // no record, so the photo omits the figure.
        if (PhotoSizeTableManager.Instance.TryGetValue(attendantNum, out var size) && size != null)
        {
            obj.Transform.LocalScale = new Vector3(size.size, size.size, size.size);
            obj.Transform.LocalPosition = FigureOffset;
            bones.LocalPosition = size.position;
            dialogPhotograph.selectBonesDic[id] = new BonesPhotoInfo
            {
                bonesId = id, bonesInitPosition = new Vector2(size.position.X, size.position.Y), bonesPosition_X = size.position.X, bonesPosition_Y = size.position.Y,
                bonesInitScale = new Vector2(size.size, size.size), bonesScale_X = size.size, bonesScale_Y = size.size, bonesInitRotation = Vector2.Zero,
            };
        }
        if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        // An id already listed returns before the handlers are registered, so the first panel
        // stored for an attendant remains the listed one.
        if (dialogPhotograph.allBonesDic.ContainsKey(id)) return;
        dialogPhotograph.allBonesDic[id] = bones.GameObject;
        BonesOperationEvent();
    }

    private void BonesOperationEvent()
    {
        bonesOperation = bones.GameObject.GetOrAddComponent<Operation>();
        bonesOperation.RegisterClickEvent(BonesOnPointerDown, null, null);
        bonesOperation.RegisterDragEvent(BonesOnBeginDrag, BonesOnEndDrag);
        bonesOperation.RegisterEvent(null, BonesOnDrag);
    }

    private void MoveToPointer(PointerEventData? e)
    {
        if (e == null) return;
        // Converts the screen point to a world point on the canvas plane; if that fails, the panel
        // stays where it is.
        if (RectTransformUtility.ScreenPointToWorldPointInRectangle(canvas, e.Position, e.PressEventCamera, out var world)) bones.Position = world;
    }

    /// <summary>
    /// Publishes this figure as the studio's selection, shared by all attendants, so the latest
    /// press replaces the one before. The type switches to bones so that the turn toggle acts on
    /// the figure and not on the model.
    /// </summary>
    public void BonesOnPointerDown(PointerEventData? e)
    {
        var studio = dialogPhotograph;
        studio.selectBonesId = skeletonAnimID;
        studio.selectBones = OneBonesClone;
        studio.selectBonesPanel = bones;
        studio.ShowPanelAndChangeSlider(bones);
        studio.currentOnclickType = DialogPhotograph.OnclickBonesOrModelType.bones;
    }

    public void BonesOnBeginDrag(PointerEventData? e) => MoveToPointer(e);

    public void BonesOnDrag(PointerEventData? e)
    {
        // Points off the screen are ignored, so the panel stops at the last accepted point and
        // cannot be dragged out of reach.
        if (e != null && PhotoRules.OnScreen(e.Position)) MoveToPointer(e);
    }

    /// <summary>
    /// The record changes only here, not during the drag. It takes the local position, the same
    /// space as the table's position, and nothing is written when no panel is selected or the
    /// record was cleared by a reset or a sent photo.
    /// </summary>
    public void BonesOnEndDrag(PointerEventData? e)
    {
        var studio = dialogPhotograph;
        if (studio.selectBonesPanel == null || !studio.selectBonesDic.TryGetValue(skeletonAnimID, out var record)) return;
        var p = studio.selectBonesPanel.LocalPosition;
        (record.bonesPosition_X, record.bonesPosition_Y) = (p.X, p.Y);
    }
}
