/*
 * Posts RoleListEmpty with a flag read from one byte: zero gives false, any other value true.
 */
namespace Wq.Engine.Net;

/// <summary>The account has no role yet.</summary>
internal sealed class ResponseRoleListEmpty : ResponseSystemCommand
{
    public ResponseRoleListEmpty() : base(SystemCommands.Module, SystemCommands.ResponseRoleListEmpty) { }

    protected override void Handle(SessionConnection connection, AbstractBinaryMsgReader reader) =>
        connection.Post(new NetItem { Kind = NetItemKind.RoleListEmpty, Flag = reader.ReadUint8() != 0 });
}
