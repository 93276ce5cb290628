namespace Client;

/// <summary>The role's own application state for an upper post.</summary>
public enum EnterOfficialApplyResult : byte
{
    None = 0,
    Succeed = 1,
    Failure = 2,
}
