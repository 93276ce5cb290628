using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Reads one feature request of an entered role. A request from a session without a role, a body
/// that cannot be read, bytes left over or a field out of range is dropped (the first of a session
/// logged, the rest counted, see <see cref="SandboxSession.Ignore"/>): nothing is answered and the
/// session stays open. The client's own text never goes into the log.
/// </summary>
internal static class FeatureRequest
{
    /// <summary>The fields, or null (already logged) when the request is to be ignored.</summary>
    public static T? Read<T>(SandboxSession session, ushort module, ushort command,
        AbstractBinaryMsgReader reader, Func<AbstractBinaryMsgReader, T> read, Func<T, string?> check) where T : class
    {
        string? fault;
        T? fields = null;
        if (session.RoleName == null)
        {
            fault = "no role entered";
        }
        else
        {
            try
            {
                fields = read(reader);
                fault = reader.Remaining != 0 ? $"{reader.Remaining} bytes too many" : check(fields);
            }
            catch (MsgReadException)
            {
                fault = "body cannot be read";
            }
        }
        if (fault == null) return fields;
        session.Ignore($"request ({module},{command}) ignored: {fault}");
        return null;
    }

    /// <summary>The body of a request by its message contract, or null (already logged) when it is to be ignored.</summary>
    public static T? Read<T>(SandboxSession session, AbstractBinaryMsgReader reader, Func<T, string?> check)
        where T : class, IMessageBody<T> =>
        Read(session, T.Id.Module, T.Id.Command, reader, T.Read, check);

    /// <summary>A role name as the server accepts them: 1 to 6 common ideographs.</summary>
    public static bool IsRoleName(string name) =>
        name.Length is > 0 and <= RoleRules.MaxNameLength && name.All(c => c is >= '\u4E00' and <= '\u9FA5');
}
