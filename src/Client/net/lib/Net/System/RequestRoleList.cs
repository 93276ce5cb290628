/*
 * Builds the request for the role names, with playerName as its only field; ResponseRoleList or
 * ResponseRoleListEmpty handles the answer.
 */
namespace Wq.Engine.Net;

internal sealed class RequestRoleList : RequestSystemCommand<RequestRoleList>, IRequestFactory<RequestRoleList>
{
    public static RequestRoleList Create() => new();

    public RequestRoleList() : base(SystemCommands.RequestRoleList) { }

    public AbstractBinaryMsgWriter Writer(string playerName)
    {
        var w = CreateNewWriter();
        w.WriteString(playerName);
        return w;
    }
}
