/// <summary>
/// The runtime's entry into this assembly when it is named in <c>DOTNET_STARTUP_HOOKS</c>: runs before the game's own
/// <c>Main</c>, in any build of the game, and starts the <see cref="SignInHook.SignInWatch"/>.
/// </summary>
public static class StartupHook
{
    public static void Initialize() => SignInHook.SignInWatch.Begin();
}
