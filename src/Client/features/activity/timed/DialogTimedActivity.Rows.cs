/*
 * Defines the hub's two row kinds, which share a click sound through HallRow. Filling a row stores
 * its data, sets the text and clears the selection; a press hands the row itself back to the hub,
 * which reads TableData or Tag from it.
 */
namespace Client;

public sealed partial class DialogTimedActivity
{
    /// <summary>The base of both row kinds.</summary>
    public abstract class HallRow : ActivityListRow<DialogTimedActivity>
    {
        protected override void PlayClickSound() => PWAudioPlayer.Instance.PlayUIAudio(RowSound);
    }

    /// <summary>An activity row.</summary>
    public sealed class TimedActivity : HallRow
    {
        public ActivityTableData? TableData;

        public void UpdateInfo(ActivityTableData data)
        {
            // Stored before UpdateUpgrade runs, since that method works out the dot from
            // TableData.
            TableData = data;
            activityTxt.Content = data.ActivityName;
            OnSlecte(false);
            UpdateUpgrade();
        }

        /// <summary>
        /// A row not yet filled shows no dot, because the null test comes before RowUpgrade.
        /// </summary>
        public void UpdateUpgrade() => SetUpgrade(TableData != null && RowUpgrade(dialogActivityData, TableData));

        protected override void Press(DialogTimedActivity hub) => hub.OnClickActivity(this);
    }

    /// <summary>A tag row.</summary>
    public sealed class TimedActivityTag : HallRow
    {
        public ActivityTagType Tag;

        public void UpdateInfo(ActivityTagTableData row)
        {
            Tag = (ActivityTagType)row.Id;
            activityTxt.Content = row.Name;
            OnSlecte(false);
        }

        public void UpdateUpgrade(bool on) => SetUpgrade(on);

        protected override void Press(DialogTimedActivity hub) => hub.OnClickActivityTag(this);
    }
}
