namespace Client;

/// <summary>Global helper state shared by every screen.</summary>
public static partial class CommonVariable
{
    /// <summary>Where the player returns to.</summary>
    public static TurnMainType S_TurnMainType = TurnMainType.None;

    /// <summary>The task target type of the pending navigation.</summary>
    public static TaskTargrType S_TaskTargrType = TaskTargrType.RESEARCH;

    /// <summary>The research type of the pending navigation.</summary>
    public static ResearchType S_ResearchType = ResearchType.None;

    static CommonVariable()
    {
        EngineStatics.Register(ResetNavigationDefaults);
    }

    /// <summary>The navigation context as at program start.</summary>
    public static void ResetNavigationDefaults()
    {
        S_TurnMainType = TurnMainType.None;
        S_TaskTargrType = TaskTargrType.RESEARCH;
        S_ResearchType = ResearchType.None;
    }
}
