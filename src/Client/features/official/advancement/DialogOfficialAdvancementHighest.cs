namespace Client;

/// <summary>The highest tier's post (apply type 4), opening its application; its rows are built once, when the screen is made.</summary>
public sealed class DialogOfficialAdvancementHighest : OfficialAdvancementScreen<DialogOfficialAdvancementHighest.ListViewHightestOfficialItem>
{
    protected override OfficialAdvancementTier Tier => OfficialAdvancementTier.Highest;

    public List<ListViewHightestOfficialItem> officalPassbList => Rows;

    protected override void RemoveInstance() => ZRUIHelper.Instance.RemoveInstance<DialogOfficialAdvancementHighest>();

    /// <summary>The highest post, with its applicant limit.</summary>
    public sealed class ListViewHightestOfficialItem : OfficialPostRow
    {
        protected override OfficialAdvancementTier Tier => OfficialAdvancementTier.Highest;
    }
}
