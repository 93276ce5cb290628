/*
 * Fixes the module and message type of a system request and keeps an object of T, made by T.Create
 * when Instance is first read.
 */
namespace Wq.Engine.Net;

/// <summary>Base of the library's own requests.</summary>
public abstract class RequestSystemCommand<T> : RequestInterProcessCmd where T : RequestSystemCommand<T>, IRequestFactory<T>
{
    private static T? _instance;

    protected RequestSystemCommand(ushort smallId) : base(SystemCommands.Module, smallId, MsgType.System)
    {
    }

    public static T Instance => _instance ??= T.Create();
}
