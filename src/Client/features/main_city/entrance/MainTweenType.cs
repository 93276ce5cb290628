namespace Client;

/// <summary>The owners of the entrance manager's running tweens; <see cref="End"/> is the bound.</summary>
public enum MainTweenType
{
    All = 0,
    Pick1 = 1,
    Pick2 = 2,
    FunctionPreview = 3,
    TaskPreview = 4,
    TaskBreath = 5,
    End = 6,
}
