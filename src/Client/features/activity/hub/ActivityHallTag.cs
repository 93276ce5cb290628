namespace Client;

/// <summary>A tag row of a hall; its dot is set by the hall. A hall's template names its own subclass.</summary>
public class ActivityHallTag<THall> : ActivityListRow<THall> where THall : ActivityHall<THall>, IActivityHallDots, new()
{
    public ActivityTagType Tag;

    public void UpdateInfo(ActivityTagTableData row)
    {
        Tag = (ActivityTagType)row.Id;
        activityTxt.Content = row.Name;
        OnSlecte(false);
    }

    public void UpdateUpgrade(bool on) => SetUpgrade(on);

    protected override void Press(THall hall) => hall.OnClickActivityTag(this);
}
