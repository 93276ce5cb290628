namespace Client;

/// <summary>How the jump reads a key, by its task target type.</summary>
public enum JumpDispatch
{
    /// <summary>Nothing happens.</summary>
    Nothing,
    /// <summary>By research type (tables A1 and A2).</summary>
    ByResearchType,
    /// <summary>By execute id: a small system number or an item (table C).</summary>
    ByExecuteId,
    /// <summary>The execute id names a story level (table B).</summary>
    StoryLevel,
    /// <summary>The execute id names a talk group whose dialogue is played.</summary>
    PlotDialogue,
}
