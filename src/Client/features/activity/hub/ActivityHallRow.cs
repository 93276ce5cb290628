namespace Client;

/// <summary>An activity row of a hall: its table row, its name and its dot by the hall's rule. A hall's template names its own subclass.</summary>
public class ActivityHallRow<THall> : ActivityListRow<THall>, IRowDot where THall : ActivityHall<THall>, IActivityHallDots, new()
{
    public ActivityTableData? TableData;

    public void UpdateInfo(ActivityTableData data)
    {
        TableData = data;
        activityTxt.Content = data.ActivityName;
        OnSlecte(false);
        UpdateUpgrade();
    }

    public void UpdateUpgrade() => SetUpgrade(UpgradeDue);

    /// <summary>Whether the row's dot is due by the activity's own record.</summary>
    public bool UpgradeDue => TableData != null && THall.RowUpgrade(dialogActivityData, TableData);

    bool IRowDot.DotShown => upgradeImg.GameObject.ActiveInHierarchy;

    bool IRowDot.DotDue => UpgradeDue;

    protected override void Press(THall hall) => hall.OnClickActivity(this);
}
