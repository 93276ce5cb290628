/*
 * Builds the role creation request as four strings in a writer that is returned unsent.
 */
namespace Wq.Engine.Net;

internal sealed class RequestRoleCreate : RequestSystemCommand<RequestRoleCreate>, IRequestFactory<RequestRoleCreate>
{
    public static RequestRoleCreate Create() => new();

    public RequestRoleCreate() : base(SystemCommands.RequestRoleCreate) { }

    /// <summary>
    /// The strings are told apart by position alone, so keep their order.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(string roleName, string userInfo, string macAddr, string imei)
    {
        var w = CreateNewWriter();
        w.WriteString(roleName);
        w.WriteString(userInfo);
        w.WriteString(macAddr);
        w.WriteString(imei);
        return w;
    }
}
