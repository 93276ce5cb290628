namespace Client;

/// <summary>The third tier's posts (apply type 3), each opening its application; the points are the held count of item 500044.</summary>
public sealed class DialogOfficialAdvancementHigh : OfficialAdvancementScreen<DialogOfficialAdvancementHigh.ListViewHighOfficialItem>
{
    protected override OfficialAdvancementTier Tier => OfficialAdvancementTier.High;

    public List<ListViewHighOfficialItem> officalPassbList => Rows;

    protected override void RemoveInstance() => ZRUIHelper.Instance.RemoveInstance<DialogOfficialAdvancementHigh>();

    /// <summary>One post of the third tier, with its applicant limit.</summary>
    public sealed class ListViewHighOfficialItem : OfficialPostRow
    {
        protected override OfficialAdvancementTier Tier => OfficialAdvancementTier.High;
    }
}
