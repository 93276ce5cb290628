namespace Client;

/// <summary>The first tier's posts (apply type 1), each opening its examination challenge.</summary>
public sealed class DialogOfficialAdvancement : OfficialAdvancementScreen<DialogOfficialAdvancement.ListViewLowOfficialItem>
{
    protected override OfficialAdvancementTier Tier => OfficialAdvancementTier.Low;

    /// <summary>The rows of the last rebuild, in table order (the court's building marks a won post on them).</summary>
    public List<ListViewLowOfficialItem> officalPassbList => Rows;

    protected override void RemoveInstance() => ZRUIHelper.Instance.RemoveInstance<DialogOfficialAdvancement>();

    /// <summary>One post of the first tier.</summary>
    public sealed class ListViewLowOfficialItem : OfficialPostRow
    {
        protected override OfficialAdvancementTier Tier => OfficialAdvancementTier.Low;
    }
}
