namespace Wq.Engine.Net;

internal sealed class RequestRoleIn : RequestSystemCommand<RequestRoleIn>
{
    public RequestRoleIn() : base(SystemCommands.RequestRoleIn) { }

    public AbstractBinaryMsgWriter Writer(string roleName)
    {
        var w = CreateNewWriter();
        w.WriteString(roleName);
        return w;
    }
}
