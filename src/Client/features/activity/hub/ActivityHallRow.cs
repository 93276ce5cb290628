namespace Client;

/// <summary>An activity row of a hall: its table row, its name and its dot by the hall's rule. A hall's template names its own subclass.</summary>
public class ActivityHallRow<THall> : ActivityListRow<THall> where THall : ActivityHall<THall>, IActivityHallDots, new()
{
    public ActivityTableData? TableData;

    public void UpdateInfo(ActivityTableData data)
    {
        TableData = data;
        activityTxt.Content = data.ActivityName;
        OnSlecte(false);
        UpdateUpgrade();
    }

    public void UpdateUpgrade() => SetUpgrade(TableData != null && THall.RowUpgrade(dialogActivityData, TableData));

    protected override void Press(THall hall) => hall.OnClickActivity(this);
}
