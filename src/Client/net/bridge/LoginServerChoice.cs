namespace Client;

/// <summary>
/// The server district the login road chose, as the bridges and the activity fetch read it.
/// The login screen's data model provides it; with none chosen, <see cref="Require"/> throws.
/// </summary>
public static class LoginServerChoice
{
    static LoginServerChoice() => EngineStatics.Register(static () => Provider = null);

    public static Func<LoginServerSetting?>? Provider { get; set; }

    public static LoginServerSetting? Current =>
        Provider != null ? Provider() : ZRDataSubjectManager.Instance.GetData<DialogLoginData>().Prop_CurLoginServerSetting;

    public static LoginServerSetting Require() =>
        Current ?? throw new InvalidOperationException("no server district is chosen");
}
