namespace Client;

/// <summary>One entry of the navigation stack: the dialog, its layer, its jump key and its parent's key.</summary>
public sealed class DialogNavigationSystemData
{
    /// <summary>0 the main screen's bottom entry, 1 a dialog that covers the screen, 2 a pop-up.</summary>
    public uint Layer;
    public ZRUIDialogBase? Pub_DialogBase;
    public TaskTargrType Pub_TaskTargrType;
    public ResearchType Pub_ResearchType;
    public uint Pub_ExecuteId;
    /// <summary>Whether the dialog should play its opening animation.</summary>
    public bool AnimationState;
    public TaskTargrType Pub_RootTaskTargrType;
    public ResearchType Pub_RootType;
    public uint Pub_RootExecuteId;
    public bool IsShowModel;
    public bool IsTargetBackDialog;

    public DialogNavigationSystemData(uint layer, ZRUIDialogBase? dialogBase, TaskTargrType taskTargrType, ResearchType researchType,
        uint executeId, bool state, bool isShowModel, TaskTargrType rootTaskTargrType, ResearchType rootType, uint rootExecuteId,
        bool isTargetBackDialog)
    {
        Layer = layer;
        Pub_DialogBase = dialogBase;
        Pub_TaskTargrType = taskTargrType;
        Pub_ResearchType = researchType;
        Pub_ExecuteId = executeId;
        AnimationState = state;
        IsShowModel = isShowModel;
        Pub_RootTaskTargrType = rootTaskTargrType;
        Pub_RootType = rootType;
        Pub_RootExecuteId = rootExecuteId;
        IsTargetBackDialog = isTargetBackDialog;
    }

    /// <summary>Whether this entry belongs to the dialog (same engine object).</summary>
    public bool Is(ZRUIDialogBase? dialog) =>
        dialog != null && Pub_DialogBase != null && Pub_DialogBase.GameObject != null && dialog.GameObject != null
        && Pub_DialogBase.GameObject.InstanceId == dialog.GameObject.InstanceId;

    /// <summary>
    /// Whether this entry is a child of <paramref name="parent"/>: by research type when this entry's
    /// own task target type is <c>RESEARCH</c>, by execute id otherwise.
    /// </summary>
    public bool IsChildOf(DialogNavigationSystemData parent) =>
        Pub_TaskTargrType == TaskTargrType.RESEARCH
            ? Pub_RootType != ResearchType.None && Pub_RootType == parent.Pub_ResearchType
            : Pub_RootExecuteId != 0 && Pub_RootExecuteId == parent.Pub_ExecuteId;

    /// <summary>
    /// Whether this entry is a root of <paramref name="entry"/>: by research type when this entry's
    /// own task target type is <c>RESEARCH</c>, by execute id otherwise.
    /// </summary>
    public bool IsRootOf(DialogNavigationSystemData entry) =>
        Pub_TaskTargrType == TaskTargrType.RESEARCH
            ? Pub_ResearchType != ResearchType.None && Pub_ResearchType == entry.Pub_RootType
            : Pub_ExecuteId != 0 && Pub_ExecuteId == entry.Pub_RootExecuteId;

    /// <summary>The dialog exists and its object is active and enabled.</summary>
    public bool IsShown => Pub_DialogBase != null && !Pub_DialogBase.IsDestroyed && Pub_DialogBase.IsActiveAndEnabled;

    public string DialogName => Pub_DialogBase == null || Pub_DialogBase.GameObject == null ? "(none)" : Pub_DialogBase.Name;

    public override string ToString() => $"{DialogName} L{Layer} {Pub_TaskTargrType}/{Pub_ResearchType}/{Pub_ExecuteId}";
}
