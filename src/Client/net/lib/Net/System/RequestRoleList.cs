namespace Wq.Engine.Net;

internal sealed class RequestRoleList : RequestSystemCommand<RequestRoleList>
{
    public RequestRoleList() : base(SystemCommands.RequestRoleList) { }

    public AbstractBinaryMsgWriter Writer(string playerName)
    {
        var w = CreateNewWriter();
        w.WriteString(playerName);
        return w;
    }
}
