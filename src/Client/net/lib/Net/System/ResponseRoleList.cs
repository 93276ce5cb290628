/*
 * Reads a counted list of role names and posts it as one item.
 */
namespace Wq.Engine.Net;

/// <summary>The role names of the session's account.</summary>
internal sealed class ResponseRoleList : ResponseSystemCommand
{
    public ResponseRoleList() : base(SystemCommands.Module, SystemCommands.ResponseRoleList) { }

    protected override void Handle(SessionConnection connection, AbstractBinaryMsgReader reader)
    {
        // With 4 as the least size of a string, 10 remaining bytes refuse a count of 3 before the
        // list is allocated.
        int count = SystemResponses.ReadCount(reader, 4);
        var names = new List<string>(count);
        for (int i = 0; i < count; i++) names.Add(reader.ReadString());
        connection.Post(new NetItem { Kind = NetItemKind.RoleList, Names = names });
    }
}
