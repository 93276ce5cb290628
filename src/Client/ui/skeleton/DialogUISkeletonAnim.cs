/*
 * Builds curtains, star pendants and flowering trees for other dialogs by copying one template
 * picture, so Init has to bind that template first. Curtains go through AddPair to AddAnimation,
 * which records each copy under its owner until Clear destroys them. Pendants and trees go through
 * ShowSingle, which keeps one object per field and replaces it on the next call; Clear does not
 * touch those.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// Makes the skeletal-animation decorations of other dialogs: each is a copy of this dialog's
/// template picture under a transform of the asking dialog, with an armature built into it and
/// its animation playing. Decorations are recorded per owner (the asking dialog's scene object)
/// so that a dialog clears only its own; star pendants and flowering trees are single objects.
/// </summary>
public sealed class DialogUISkeletonAnim : ZRUIDialogBase
{
    public const uint BigCurtainLeft = 10033, BigCurtainRight = 10034;
    public const uint SecondaryCurtainLeft = 10035, SecondaryCurtainRight = 10036;
    /// <summary>
    /// Shares its id with SecondaryCurtainRight, so a change of that skeleton shows in both window
    /// sizes.
    /// </summary>
    public const uint SmallCurtain = 10036;
    public const uint StarPendant = 10037, FlowerTree = 10038;

    public Image template = null!;
    /// <summary>
    /// Keyed by the owner's InstanceId. Clear empties a list but leaves its key, and a list may
    /// hold objects already destroyed with their parent.
    /// </summary>
    public readonly Dictionary<int, List<GameObject>> DicUISkeletonAnim = new();
    /// <summary>
    /// Set by ShowStarPendantLeft. Each of these four fields holds the latest object of its Show
    /// method, or null before the first call.
    /// </summary>
    public GameObject? starPendantLight;
    public GameObject? starPendantRight;
    public GameObject? showFlowerTreeLeft;
    public GameObject? flowerTreeRight;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        template = Ctrl<ZRUIImage>("Template").image;
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow) Transform.SetAsLastSibling();
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogUISkeletonAnim>();
        GameObject.Destroy(GameObject);
    }

    /// <summary>Makes one decoration under <c>info.Parent</c>, recorded for <paramref name="index"/>.</summary>
    public GameObject AddAnimation(UISkeletonAnimInfo info, GameObject? index)
    {
        var copy = GameObject.Instantiate(template.GameObject, info.Parent);
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(info.Id, copy, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        var t = copy.Transform;
        t.LocalScale = new Vector3(info.Scale.X, info.Scale.Y, 0f);
        t.LocalPosition = new Vector3(info.Position.X, info.Position.Y, 0f);
        // Info.Rotation is meant in world terms, so it is converted after the copy has its parent.
        SetWorldEulerAngles(t, info.Rotation);
        // Without a usable armature the copy is still placed, recorded and returned, only with no
        // animation playing.
        if (armature is { IsEmpty: false })
        {
            armature.Play(SkeletonAnimExtend.AnimationName(info.State), -1);
            armature.TimeScale = info.AnimationSpeed;
        }
        // With no owner the copy is not recorded, so Clear cannot find it and the caller has to
        // keep the returned object.
        if (index != null)
        {
            if (!DicUISkeletonAnim.TryGetValue(index.InstanceId, out var list))
                DicUISkeletonAnim[index.InstanceId] = list = new List<GameObject>();
            list.Add(copy);
        }
        return copy;
    }

    /// <summary>Destroys every decoration recorded for the owner (also those already gone with their parent).</summary>
    public void Clear(GameObject? index)
    {
        if (index == null || !DicUISkeletonAnim.TryGetValue(index.InstanceId, out var list)) return;
        foreach (var go in list)
            if (!go.IsDestroyed) GameObject.Destroy(go);
        // Emptied so that the next Clear does not go through the same objects again; the list
        // itself is reused by AddAnimation.
        list.Clear();
    }

    public void AddBigWindowCurtains(RectTransform? parent, GameObject? index) =>
        AddPair(parent, index, (BigCurtainLeft, new Vector2(-803.7f, 435.9f)), (BigCurtainRight, new Vector2(867.7f, 431.7f)), null);

    public void AddSecondaryWindowCurtains(RectTransform? parent, GameObject? index) =>
        AddPair(parent, index, (SecondaryCurtainLeft, new Vector2(-879.2f, 409.3f)), (SecondaryCurtainRight, new Vector2(864.6f, 412.5f)), null);

    /// <summary>The right-hand curtain twice, the second copy turned about the vertical axis to serve as the left one.</summary>
    public void AddSmallWindowCurtains(RectTransform? parent, GameObject? index) =>
        AddPair(parent, index, (SmallCurtain, new Vector2(460f, 320.7f)), (SmallCurtain, new Vector2(-460f, 323.8f)), new Vector3(0, -180, 0));

    /// <summary>
    /// One info object serves both calls, since AddAnimation reads its values at once and does not
    /// keep it. The rotation is set after the first call, so it turns only the second copy.
    /// </summary>
    private void AddPair(RectTransform? parent, GameObject? index, (uint id, Vector2 pos) first, (uint id, Vector2 pos) second, Vector3? secondRotation)
    {
        var info = new UISkeletonAnimInfo { Parent = parent };
        info.Id = first.id;
        info.Position = first.pos;
        AddAnimation(info, index);
        info.Id = second.id;
        info.Position = second.pos;
        if (secondRotation is { } r) info.Rotation = r;
        AddAnimation(info, index);
    }

    public GameObject ShowStarPendantLeft(Vector2 scale, Vector2 position, RectTransform? parent) =>
        ShowSingle(ref starPendantLight, StarPendant, scale, position, parent, false);

    /// <summary>
    /// Uses the same skeleton as the left pendant, turned half round about the vertical axis.
    /// </summary>
    public GameObject ShowStarPendantRight(Vector2 scale, Vector2 position, RectTransform? parent) =>
        ShowSingle(ref starPendantRight, StarPendant, scale, position, parent, true);

    public GameObject ShowFlowerTreeLeft(Vector2 scale, Vector2 position, RectTransform? parent) =>
        ShowSingle(ref showFlowerTreeLeft, FlowerTree, scale, position, parent, false);

    public GameObject ShowFlowerTreeRight(Vector2 scale, Vector2 position, RectTransform? parent) =>
        ShowSingle(ref flowerTreeRight, FlowerTree, scale, position, parent, true);

    /// <summary>
    /// The field is passed by ref so that the new object replaces the old one in it; a repeated
    /// call therefore moves the decoration instead of adding another.
    /// </summary>
    private GameObject ShowSingle(ref GameObject? current, uint id, Vector2 scale, Vector2 position, RectTransform? parent, bool mirrored)
    {
        // The former object may have gone with its parent dialog already.
        if (current != null && !current.IsDestroyed) GameObject.Destroy(current);
        var copy = GameObject.Instantiate(template.GameObject, parent);
        current = copy;
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(id, copy, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        var t = copy.Transform;
        t.LocalScale = new Vector3(scale.X, scale.Y, 0f);
        t.LocalPosition = new Vector3(position.X, position.Y, 0f);
        // This turn is local, unlike the world rotation in AddAnimation, so turns of the parents
        // add to it.
        if (mirrored) t.LocalEulerAngles = new Vector3(0, 180, 0);
        if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        return copy;
    }

    /// <summary>
    /// Sums the local angles of all ancestors per axis and subtracts them from the wanted angles.
    /// For a wanted Y of -180 under parents that total 30, the local Y becomes -210. The transform
    /// must already be under its final parent.
    /// </summary>
    private static void SetWorldEulerAngles(RectTransform t, Vector3 world)
    {
        var parents = Vector3.Zero;
        for (var p = t.Parent; p != null; p = p.Parent) parents += p.LocalEulerAngles;
        t.LocalEulerAngles = world - parents;
    }
}
