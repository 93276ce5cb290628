using Wq.Engine.Net;

namespace Wq.ClientLib;

/// <summary>Makes the services and fills the response registry.</summary>
public static class ServiceFactory
{
    /// <summary>A new account service; the hook is called with its events before it is returned.</summary>
    public static void CreateAccountService(Action<IAccountEvents>? accountHookEvents, out IAccountService accountService,
        SessionOptions? options = null)
    {
        var service = new AccountService(options ?? SessionOptions.Default);
        accountHookEvents?.Invoke(service);
        accountService = service;
    }

    /// <summary>A new player service that hands received messages to the given registry (the default one if none).</summary>
    public static void CreatePlayerService(Action<IPlayerEvents>? playerHookEvents, object? playerUserToken,
        out IPlayerService playerService, SessionOptions? options = null, CommandsSet? commands = null)
    {
        var service = new PlayerService(playerUserToken, options ?? SessionOptions.Default, commands ?? CommandsSet.Default);
        playerHookEvents?.Invoke(service);
        playerService = service;
    }

    /// <summary>Registers the response class T under its pair; a pair already taken is refused.</summary>
    public static void RegisterPlayerCommand<T>() where T : ResponseToLs, new() => CommandsSet.Default.Register<T>();
}
