namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogVIP : JumpStandinDialog
{
    /// <summary>The shared top bar this screen uses (none until the feature sets it up).</summary>
    public DialogPublicUI? dialogPublicUI;
}
