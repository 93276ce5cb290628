namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogPrivateChat : JumpStandinDialog
{
    public const uint NotOpenTextId = 90000;

    /// <summary>The private chat is not built yet: a tip says so.</summary>
    public static void Show()
    {
        StandinCallLog.Add("DialogPrivateChat.Show()");
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NotOpenTextId));
    }
}
