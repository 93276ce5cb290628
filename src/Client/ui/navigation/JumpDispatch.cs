namespace Client;

/// <summary>How the jump reads a key, by its task target type.</summary>
public enum JumpDispatch
{
    /// <summary>Nothing happens.</summary>
    Nothing,
    /// <summary>By research type.</summary>
    ByResearchType,
    /// <summary>By execute id: a small system number or an item.</summary>
    ByExecuteId,
    /// <summary>The execute id names a story level.</summary>
    StoryLevel,
    /// <summary>The execute id names a talk group whose dialogue is played.</summary>
    PlotDialogue,
}
