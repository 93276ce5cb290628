namespace Client;

/// <summary>
/// The jump as data: for each task target type how its key is read; for each research type (task
/// target type <c>RESEARCH</c>) and each execute id the check, the dialog and the follow-up; the
/// story levels by execute id. The rows are the features' (their registration entries); keys that
/// no row names return to the main screen.
/// </summary>
public static class JumpTable
{
    public static readonly IReadOnlyDictionary<TaskTargrType, JumpDispatch> Dispatch = new Dictionary<TaskTargrType, JumpDispatch>
    {
        [TaskTargrType.KILLMONSTER] = JumpDispatch.ByExecuteId,
        [TaskTargrType.NPCVISIT] = JumpDispatch.ByExecuteId,
        [TaskTargrType.ITEMUSE] = JumpDispatch.ByExecuteId,
        [TaskTargrType.ITEMGET] = JumpDispatch.ByExecuteId,
        [TaskTargrType.RESEARCH] = JumpDispatch.ByResearchType,
        [TaskTargrType.LEVELUP] = JumpDispatch.ByExecuteId,
        [TaskTargrType.PLOTBROWSE] = JumpDispatch.ByExecuteId,
        [TaskTargrType.ANSWER] = JumpDispatch.ByExecuteId,
        [TaskTargrType.ADDFRIEND] = JumpDispatch.ByExecuteId,
        [TaskTargrType.INGROUP] = JumpDispatch.ByExecuteId,
        [TaskTargrType.PARALLEL] = JumpDispatch.StoryLevel,
        [TaskTargrType.LEVELPASS] = JumpDispatch.StoryLevel,
        [TaskTargrType.LEVELPASSINTIME] = JumpDispatch.StoryLevel,
        [TaskTargrType.BATTLE] = JumpDispatch.StoryLevel,
        [TaskTargrType.PLOTLEVELPASS] = JumpDispatch.PlotDialogue,
        [TaskTargrType.CAIJI] = JumpDispatch.ByExecuteId,
        [TaskTargrType.SYSTEM] = JumpDispatch.Nothing,
        [TaskTargrType.QUESTNORECIVED] = JumpDispatch.ByExecuteId,
    };

    /// <summary>The research types with a row of their own (registered by the features, <see cref="FeatureRegistry.Jump"/>).</summary>
    public static IReadOnlyDictionary<ResearchType, JumpRow> Research => ClientFeatures.Registry.ResearchRows;

    /// <summary>The execute ids with a row of their own (<see cref="FeatureRegistry.JumpExecute"/>).</summary>
    public static IReadOnlyDictionary<uint, JumpRow> Execute => ClientFeatures.Registry.ExecuteRows;

    /// <summary>The story levels with a row of their own (<see cref="FeatureRegistry.JumpLevel"/>); other levels are asked of the story statistics.</summary>
    public static IReadOnlyDictionary<uint, JumpRow> Level => ClientFeatures.Registry.LevelRows;

    /// <summary>The row of a research type not in the table: back to the main screen.</summary>
    public static readonly JumpRow MainScreen = new(0, null, JumpOutcome.MainScreen, null);

    public static JumpRow ForResearch(ResearchType type) => Research.TryGetValue(type, out var row) ? row : MainScreen;

    public static JumpRow ForExecuteId(uint executeId) => Execute.TryGetValue(executeId, out var row) ? row : MainScreen;

    public static JumpDispatch DispatchOf(TaskTargrType type) => Dispatch.TryGetValue(type, out var d) ? d : JumpDispatch.Nothing;

    /// <summary>
    /// The key under which the jump opens a dialog: its first research row, else its first execute
    /// row (as an item-get key), else the main screen's key. "First" is in registration order, so a
    /// feature registers a dialog's main row before the rows that open it on a page.
    /// </summary>
    public static (TaskTargrType Type, ResearchType Research, uint ExecuteId) KeyOf(Type dialog)
    {
        foreach (var (key, row) in Research)
            if (row.Dialog == dialog) return (TaskTargrType.RESEARCH, key, 0);
        foreach (var (key, row) in Execute)
            if (row.Dialog == dialog) return (TaskTargrType.ITEMGET, ResearchType.None, key);
        return (TaskTargrType.RESEARCH, ResearchType.None, 0);
    }
}
