/*
 * Defines the hub's two kinds of list row, which fill their label, start unselected and hand
 * themselves to the hub when pressed. An activity row works out its own dot, while a tag row is
 * told its dot from outside.
 */
namespace Client;

public sealed partial class DialogActivity
{
    /// <summary>The base of both row kinds.</summary>
    public abstract class HubRow : ActivityListRow<DialogActivity>
    {
    }

    /// <summary>An activity row.</summary>
    public sealed class Activity : HubRow
    {
        public ActivityTableData? TableData;

        public void UpdateInfo(ActivityTableData data)
        {
            // Must be set before UpdateUpgrade, which reads it.
            TableData = data;
            activityTxt.Content = data.ActivityName;
            OnSlecte(false);
            UpdateUpgrade();
        }

        /// <summary>
        /// Until UpdateInfo has run, TableData is null and the dot goes off without asking
        /// RowUpgrade.
        /// </summary>
        public void UpdateUpgrade() => SetUpgrade(TableData != null && RowUpgrade(dialogActivityData, TableData));

        protected override void Press(DialogActivity hub) => hub.OnClickActivity(this);
    }

    /// <summary>A tag row.</summary>
    public sealed class ActivityTag : HubRow
    {
        public ActivityTagType Tag;

        public void UpdateInfo(ActivityTagTableData row)
        {
            // Table ids must equal ActivityTagType values, since the cast checks nothing.
            Tag = (ActivityTagType)row.Id;
            activityTxt.Content = row.Name;
            OnSlecte(false);
        }

        public void UpdateUpgrade(bool on) => SetUpgrade(on);

        protected override void Press(DialogActivity hub) => hub.OnClickActivityTag(this);
    }
}
