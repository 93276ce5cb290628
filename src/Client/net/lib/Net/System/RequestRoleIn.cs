/*
 * Builds the request to enter with a role, whose name is the only field; ResponseRoleIn handles
 * the result.
 */
namespace Wq.Engine.Net;

internal sealed class RequestRoleIn : RequestSystemCommand<RequestRoleIn>, IRequestFactory<RequestRoleIn>
{
    public static RequestRoleIn Create() => new();

    public RequestRoleIn() : base(SystemCommands.RequestRoleIn) { }

    public AbstractBinaryMsgWriter Writer(string roleName)
    {
        var w = CreateNewWriter();
        w.WriteString(roleName);
        return w;
    }
}
