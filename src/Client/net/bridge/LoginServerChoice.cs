namespace Client;

/// <summary>
/// The server district the login road chose, as the bridges and the activity fetch read it.
/// The login registers where it is kept (a test may set <see cref="Provider"/>); with none chosen, <see cref="Require"/> throws.
/// </summary>
public static class LoginServerChoice
{
    static LoginServerChoice() => EngineStatics.Register(static () => Provider = null);

    public static Func<LoginServerSetting?>? Provider { get; set; }

    public static LoginServerSetting? Current =>
        Provider != null ? Provider() : ClientContext.Current.Features.Service<ChosenDistrict>()?.Invoke();

    public static LoginServerSetting Require() =>
        Current ?? throw new InvalidOperationException("no server district is chosen");
}
