using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Makes every response class known to the library, once, before the login stage: the ones each
/// feature's registration entry names (<see cref="ClientFeatures"/>), in feature order. Two classes
/// with one pair stop the start-up.
/// </summary>
public sealed class MessageReciveer
{
    private static MessageReciveer? _instance;
    private bool _registered;

    public static MessageReciveer Instance => _instance ??= new MessageReciveer();

    public void AddRegister()
    {
        if (_registered)
        {
            GameDebugLog.LogWarning("MessageReciveer.AddRegister called again; ignored");
            return;
        }
        _registered = true;
        RegisterAll(CommandsSet.Default);
    }

    /// <summary>Registers every feature's response classes into the given registry (the start-up check runs on it).</summary>
    public static void RegisterAll(CommandsSet commands) => ClientContext.Current.Features.RegisterResponses(commands);

    /// <summary>As <see cref="RegisterAll"/>, leaving the pairs the registry already holds as they are (a test's probes go in first).</summary>
    public static void RegisterAllBeside(CommandsSet commands) => ClientContext.Current.Features.RegisterResponses(commands, keepTaken: true);
}
