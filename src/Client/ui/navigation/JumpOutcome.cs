namespace Client;

/// <summary>What a row of the jump table does once its check has passed.</summary>
public enum JumpOutcome
{
    /// <summary>Opens one dialog (and may call a follow-up on it).</summary>
    OpenDialog,
    /// <summary>Calls an operation of a feature (a data model, a front, a message).</summary>
    Action,
    /// <summary>Returns to the main screen.</summary>
    MainScreen,
    /// <summary>Does nothing.</summary>
    Nothing,
}
