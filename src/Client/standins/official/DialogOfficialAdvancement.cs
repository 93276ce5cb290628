namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the court's function dispatch: the posts' rows it lists.</summary>
public sealed class DialogOfficialAdvancement : JumpStandinDialog
{
    /// <summary>One listed post: its id, its apply button and its enrolled mark.</summary>
    public sealed class OfficalPassItem
    {
        public uint m_CurrentCofficialId;
        public Button? m_PassBtn;
        public Image? m_EnrollIcon;
    }

    public readonly List<OfficalPassItem> officalPassbList = new();
}
