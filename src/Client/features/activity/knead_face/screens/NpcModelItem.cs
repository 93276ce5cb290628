using System.Numerics;

namespace Client;

/// <summary>A carousel row of the knead-face page: one opponent's model, name, line and lock.</summary>
public sealed class NpcModelItem : ZRUIListViewItem
{
    private static readonly Vector2 s_modelScale = new(80, 80), s_modelAt = new(-5.8f, -336.9f);
    public const float LockFadeSeconds = 1f;

    public RectTransform modelParent = null!;
    public Text npcNameText = null!, npcTalkText = null!;
    public Image lockImg = null!;
    public DialogUISkeletonAnim? dialogUISkeletonAnim;
    public string npcName = string.Empty;
    public uint modelId;
    public uint openLevel;
    public KneadFaceModelTableData? modelData;

    public override void Init()
    {
        base.Init();
        modelParent = Child("RectMask/ModelParent");
        npcNameText = Child<Text>("Image/NPCNameText");
        lockImg = Child<Image>("LockImg");
        npcTalkText = Child<Text>("Image2/NPCTalkText");
        GameObject.SetActive(true);
    }

    /// <summary>The player's level reaches the row's open level.</summary>
    public bool Open
    {
        get => modelData != null && UserInfo.Instance.dwUserLevel >= modelData.openLevel;
        set { }
    }

    public void RefreshModel(KneadFaceModelTableData data)
    {
        modelData = data;
        npcName = data.npcName;
        modelId = data.modelId;
    }

    /// <summary>The model added once to its holder, the name, one of the three lines at random, and the lock faded in or out.</summary>
    public void UpdateNPCModel()
    {
        if (modelData == null) return;
        var anim = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        if (!anim.DicUISkeletonAnim.TryGetValue(modelParent.GameObject.InstanceId, out var held) || held.Count == 0)
            anim.AddAnimation(new UISkeletonAnimInfo { Id = modelData.modelId, Parent = modelParent, Scale = s_modelScale, Position = s_modelAt }, modelParent.GameObject);
        npcNameText.Content = npcName;
        npcTalkText.Content = Random.Shared.Next(3) switch { 0 => modelData.talk1, 1 => modelData.talk2, _ => modelData.talk3 };
        ZRTweenAction.Instance.DoFade(lockImg, Open ? 0f : 1f, LockFadeSeconds);
    }

    /// <summary>The holder's animations destroyed and the lock made transparent.</summary>
    public void ClearBones()
    {
        if (dialogUISkeletonAnim == null) return;
        dialogUISkeletonAnim.Clear(modelParent.GameObject);
        lockImg.Color = lockImg.Color.WithAlpha(Math.Max(0f, lockImg.Color.a - 1f));
    }

    public override void OnDisable()
    {
        if (dialogUISkeletonAnim is { IsDestroyed: false }) dialogUISkeletonAnim.Clear(modelParent.GameObject);
    }
}
