namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogVIP : JumpStandinDialog
{
    /// <summary>The tab rows of the shared top bar this screen uses.</summary>
    public readonly List<ListViewToggles> TopBarTabs = new();
}
