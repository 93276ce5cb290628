/*
 * Reads a result code and a role name and posts them as RoleCreateSuccess or RoleCreateError,
 * leaving the connection's state alone.
 */
namespace Wq.Engine.Net;

/// <summary>Result of a role creation.</summary>
internal sealed class ResponseRoleCreate : ResponseSystemCommand
{
    public ResponseRoleCreate() : base(SystemCommands.Module, SystemCommands.ResponseRoleCreate) { }

    protected override void Handle(SessionConnection connection, AbstractBinaryMsgReader reader)
    {
        var result = SystemResponses.ReadEnum<RoleException>(reader);
        // The name follows the code on success and on error, so it is read unconditionally.
        string name = reader.ReadString();
        connection.Post(new NetItem
        {
            Kind = result == RoleException.None ? NetItemKind.RoleCreateSuccess : NetItemKind.RoleCreateError,
            Text = name,
            Code = (int)result,
        });
    }
}
