namespace Client;

public sealed partial class DialogTimedActivity
{
    private static readonly Color s_selected = new(164 / 255f, 98 / 255f, 55 / 255f, 1f), s_unselected = new(193 / 255f, 127 / 255f, 83 / 255f, 1f);

    /// <summary>What both row kinds hold: a label, a selection mark, a button and a red dot.</summary>
    public abstract class HallRow : ZRUIListViewItem
    {
        public Text activityTxt = null!;
        public Image selecteImg = null!, upgradeImg = null!;
        public Button activityBtn = null!;
        public bool Upgrade;
        protected DialogActivityData dialogActivityData = null!;

        public override void Init()
        {
            base.Init();
            activityTxt = Child<Text>("ActivityTxt");
            selecteImg = Child<Image>("SelecteImg");
            activityBtn = Child<Button>("ActivityBtn");
            upgradeImg = Child<Image>("UpgradeImg");
            activityBtn.OnClick.AddListener(OnClick);
            GameObject.SetActive(true);
            dialogActivityData = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        }

        public void OnSlecte(bool selected)
        {
            selecteImg.GameObject.SetActive(selected);
            activityTxt.Color = selected ? s_selected : s_unselected;
        }

        protected void SetUpgrade(bool on)
        {
            Upgrade = on;
            upgradeImg.GameObject.SetActive(on);
        }

        private void OnClick()
        {
            Press(ZRUIHelper.Instance.GetInstance<DialogTimedActivity>());
            PWAudioPlayer.Instance.PlayUIAudio(RowSound);
        }

        protected abstract void Press(DialogTimedActivity hub);
    }

    /// <summary>An activity row.</summary>
    public sealed class TimedActivity : HallRow
    {
        public ActivityTableData? TableData;

        public void UpdateInfo(ActivityTableData data)
        {
            TableData = data;
            activityTxt.Content = data.ActivityName;
            OnSlecte(false);
            UpdateUpgrade();
        }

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
