/*
 * Defines the welfare hall's two kinds of list row, one for activities and one for tags.
 * UpdateInfo fills a row and leaves it unselected, and a press is handed to the hall. An activity
 * row works out its own dot from the data it holds, while a tag row is told its dot.
 */
namespace Client;

public sealed partial class DialogWelfare
{
    /// <summary>The base of both row kinds.</summary>
    public abstract class HallRow : ActivityListRow<DialogWelfare>
    {
    }

    /// <summary>An activity row.</summary>
    public sealed class Welfare : HallRow
    {
        public ActivityTableData? TableData;

        public void UpdateInfo(ActivityTableData data)
        {
            TableData = data;
            activityTxt.Content = data.ActivityName;
            OnSlecte(false);
            UpdateUpgrade();
        }

        /// <summary>
        /// The dot stays off until UpdateInfo has stored the table data.
        /// </summary>
        public void UpdateUpgrade() => SetUpgrade(TableData != null && RowUpgrade(dialogActivityData, TableData));

        protected override void Press(DialogWelfare hall) => hall.OnClickWelfare(this);
    }

    /// <summary>A tag row.</summary>
    public sealed class WelfareTag : HallRow
    {
        public ActivityTagType Tag;

        public void UpdateInfo(ActivityTagTableData row)
        {
            Tag = (ActivityTagType)row.Id;
            activityTxt.Content = row.Name;
            OnSlecte(false);
        }

        public void UpdateUpgrade(bool on) => SetUpgrade(on);

        protected override void Press(DialogWelfare hall) => hall.OnClickWelfareTag(this);
    }
}
