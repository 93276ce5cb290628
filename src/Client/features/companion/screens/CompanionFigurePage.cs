using System.Numerics;

namespace Client;

/// <summary>A page holding one companion's figure, built once on demand and cleared when its screen hides.</summary>
public abstract class CompanionFigurePage : ZRUIListViewItem
{
    public const string CopyName = "ClonedragonParent";

    public GameObject NPCDragonTransParent = null!;
    public Image CompanionNPCItemImage = null!;
    public Button? CompanionNPCItemImage_Button;

    public CompanionNPCInfo? CurrentItemCompanionNPCInfo { get; private set; }

    public override void Init()
    {
        base.Init();
        NPCDragonTransParent = Binder.Child(null, "NPCDragonTransParent").GameObject;
        CompanionNPCItemImage = Binder.Child<Image>(null, "CompanionNPCItemImage");
        GameObject.SetActive(true);
    }

    public void RefreshItem(CompanionNPCInfo companionNPCInfo) => CurrentItemCompanionNPCInfo = companionNPCInfo;

    /// <summary>The figure under a copy of the holder, playing idle (a placeholder without its data); nothing when one is there or the companion has no roster row.</summary>
    public void CreateNPCSkeletonAnim()
    {
        if (NPCDragonTransParent.Transform.ChildCount > 0) return;
        if (CurrentItemCompanionNPCInfo is not { } info || !CompanionTypeTableManager.Instance.TryGetValue(info.NPCID, out var row)) return;
        var copy = GameObject.Instantiate(NPCDragonTransParent, NPCDragonTransParent.Transform);
        copy.Name = CopyName;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        // the screen's name text names the companion: a figure without art shows no name of its own
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(row.CompanionNPCPhotoID, copy, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        if (armature == null)
        {
            GameDebugLog.LogError("Error,no figure for the companion " + info.NPCID);
            return;
        }
        // a figure whose data is missing stays as the armature's labelled placeholder (reported as missing art)
        if (!armature.IsEmpty) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        copy.Transform.LocalScale = new Vector3(100, 100, 0);
        copy.Transform.LocalPosition = new Vector3(0, -450, 0);
    }

    public void ClearNPCSkeletonAnim() => NPCDragonTransParent.DestroyAllChilds(true);

    /// <summary>A hidden screen's tear-down of its pages: every page's figure, every skeleton left, and the top bar's animation.</summary>
    public static void ClearAll(IEnumerable<CompanionFigurePage> pages, DialogPublicUI? topBar)
    {
        foreach (var page in pages) page.ClearNPCSkeletonAnim();
        SkeletonAnimExtend.ClearAllSkeletonAnim();
        topBar?.ClearAnimation();
    }
}
