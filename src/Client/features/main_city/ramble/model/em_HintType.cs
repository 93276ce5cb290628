namespace Client;

/// <summary>What the stroll's open hint pane is about.</summary>
public enum em_HintType
{
    None = 0,
    Notmonthly = 1,
    VipGradeInsufficient = 2,
    TaskUnfinished = 3,
    TaskAccomplish = 4,
}
