using System.Globalization;

namespace Client;

public sealed partial class ZRNavigationSystem
{
    public const string ChapterLockedTip = "该章节尚未解锁";
    /// <summary>The story function id, the check of a jump to a level.</summary>
    public const uint ChapterFunction = 10016;
    public const string InvalidLevelError = " 该导航关卡Id无效，请检查任务表";

    public TaskTargrType m_TaskTargrType;
    public ResearchType m_ResearchType;
    public uint m_ExecuteId;

    public ResearchType Prop_ResearchType { get => m_ResearchType; set => m_ResearchType = value; }

    public uint Prop_ExecuteId { get => m_ExecuteId; set => m_ExecuteId = value; }

    public void UpdateTargrType(TaskTargrType type) => m_TaskTargrType = type;

    public void UpdateResearchType(ResearchType type) => m_ResearchType = type;

    public void UpdateExecuteId(uint executeId) => m_ExecuteId = executeId;

    /// <summary>Stores the key as the jump context and opens what it names.</summary>
    public void JumpTo(TaskTargrType taskTargrType, ResearchType researchType, uint executeId)
    {
        m_TaskTargrType = taskTargrType;
        m_ResearchType = researchType;
        m_ExecuteId = executeId;
        DialogNavigate();
        // a quest's way to a character ends at the character in the city (a return to this jump does not visit again)
        if (taskTargrType is TaskTargrType.NPCVISIT or TaskTargrType.QUESTNORECIVED && !JumpTable.Execute.ContainsKey(executeId))
            ClientContext.Current.Features.Service<INpcVisits>()?.Visit(executeId);
    }

    /// <summary>
    /// Opens what the stored jump context names (<see cref="JumpTable"/>). A failure on the way (a
    /// dialog that cannot be built, a top bar without the expected tab) is logged here and the player
    /// stays where they are.
    /// </summary>
    public void DialogNavigate()
    {
        try
        {
            Navigate();
        }
        catch (Exception e)
        {
            GameDebugLog.LogError("DialogNavigate " + Name(m_TaskTargrType) + "/" + Name(m_ResearchType) + "/" + m_ExecuteId + " failed: " + e.Message, true);
        }
    }

    // Back lets a failed re-opening reach its own catch, which returns the player to the main screen
    // (the dialogs it uncovered are hidden by then, so staying put would leave nothing shown).
    private void Navigate()
    {
        var type = m_TaskTargrType;
        var research = m_ResearchType;
        uint executeId = m_ExecuteId;
        GameDebugLog.Log(Name(type), true);
        GameDebugLog.Log(Name(research), true);
        GameDebugLog.Log(executeId.ToString(CultureInfo.InvariantCulture), true);
        switch (JumpTable.DispatchOf(type))
        {
            case JumpDispatch.ByResearchType:
                JumpTable.ForResearch(research).Run();
                break;
            case JumpDispatch.ByExecuteId:
                JumpTable.ForExecuteId(executeId).Run();
                break;
            case JumpDispatch.StoryLevel:
                JumpToLevel(executeId);
                break;
            case JumpDispatch.PlotDialogue:
                ClientContext.Current.Features.Service<IStoryJumps>()?.PlotDialogue(executeId);
                break;
        }
    }

    private void JumpToLevel(uint executeId)
    {
        if (JumpTable.Level.TryGetValue(executeId, out var row))
        {
            row.Run();
            return;
        }
        if (!FunctionEntranceTableManager.Instance.CanOpen(ChapterFunction, true)) return;
        ClientContext.Current.Features.Service<IStoryJumps>()?.JumpToLevel(executeId);
    }

    private static string Name<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? value.ToString() : Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
}
