namespace Client;

/// <summary>The application list answer's state.</summary>
public enum RefreshApplyState : byte
{
    None = 0,
    Successed = 1,
    ApplyListEmpty = 2,
    Other = 10,
}
