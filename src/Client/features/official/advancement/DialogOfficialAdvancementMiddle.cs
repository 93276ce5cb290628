namespace Client;

/// <summary>The second tier's posts (apply type 2), each opening its battle challenge.</summary>
public sealed class DialogOfficialAdvancementMiddle : OfficialAdvancementScreen<DialogOfficialAdvancementMiddle.ListViewMiddleOfficialItem>
{
    protected override OfficialAdvancementTier Tier => OfficialAdvancementTier.Middle;

    public List<ListViewMiddleOfficialItem> m_OfficalPassbList => Rows;

    protected override void RemoveInstance() => ZRUIHelper.Instance.RemoveInstance<DialogOfficialAdvancementMiddle>();

    /// <summary>One post of the second tier.</summary>
    public sealed class ListViewMiddleOfficialItem : OfficialPostRow
    {
        protected override OfficialAdvancementTier Tier => OfficialAdvancementTier.Middle;
    }
}
