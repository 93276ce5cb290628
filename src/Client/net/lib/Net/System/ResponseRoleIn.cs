/*
 * Reads the result of entering with a role, updates the connection's state on success and posts
 * the outcome with the role name.
 */
namespace Wq.Engine.Net;

/// <summary>Result of a role entry.</summary>
internal sealed class ResponseRoleIn : ResponseSystemCommand
{
    public ResponseRoleIn() : base(SystemCommands.Module, SystemCommands.ResponseRoleIn) { }

    protected override void Handle(SessionConnection connection, AbstractBinaryMsgReader reader)
    {
        var result = SystemResponses.ReadEnum<RoleException>(reader);
        string name = reader.ReadString();
        // A refused entry leaves the state as it was; a successful one changes it before
        // RoleInSuccess is posted.
        if (result == RoleException.None) connection.SetState(ClientState.Communicating);
        connection.Post(new NetItem
        {
            Kind = result == RoleException.None ? NetItemKind.RoleInSuccess : NetItemKind.RoleInError,
            Text = name,
            Code = (int)result,
        });
    }
}
