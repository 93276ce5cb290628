/*
 * Finds the handler for a system command and gives handlers checked reads. ReadCount and ReadEnum
 * throw MsgReadException on a bad value, so the handlers that use them stop before changing state
 * or posting.
 */
using System.Collections.Frozen;

namespace Wq.Engine.Net;

/// <summary>The library's own responses, by command number in module 0.</summary>
internal static class SystemResponses
{
    /// <summary>
    /// These instances are shared by all lookups, so a handler must keep no data of one session in
    /// fields.
    /// </summary>
    private static readonly FrozenDictionary<ushort, ResponseSystemCommand> ByCommand = Build(
        new PlayerConnectorIknowYou(),
        new ResponseHb(),
        new ResponseCloseByRemote(),
        new ResponseAccountVerifyToken(),
        new ResponseLogin(),
        new ResponseRoleList(),
        new ResponseRoleListEmpty(),
        new ResponseRoleCreate(),
        new ResponseRoleIn(),
        new ResponseRegisterPlayerDone());

    public static ResponseSystemCommand? Find(ushort bigId, ushort smallId) =>
        bigId == SystemCommands.Module && ByCommand.TryGetValue(smallId, out var handler) ? handler : null;

    /// <summary>
    /// SmallId is the key, so each handler needs its own.
    /// </summary>
    private static FrozenDictionary<ushort, ResponseSystemCommand> Build(params ResponseSystemCommand[] handlers) =>
        handlers.ToFrozenDictionary(h => h.SmallId);

    /// <summary>Reads a list count and checks it against what the body can still hold.</summary>
    public static int ReadCount(AbstractBinaryMsgReader reader, int minItemSize)
    {
        int count = reader.ReadInt32();
        // Multiplied as long because 1,073,741,824 items of 4 bytes would wrap to 0 in int and
        // pass.
        if (count < 0 || (long)count * minItemSize > reader.Remaining)
            throw new MsgReadException($"list count {count} does not fit the body ({reader.BigId},{reader.SmallId})");
        return count;
    }

    public static T ReadEnum<T>(AbstractBinaryMsgReader reader) where T : struct, Enum
    {
        int value = reader.ReadInt32();
        // Unboxing an int works only for enums whose underlying type is int; others throw
        // InvalidCastException.
        var result = (T)(object)value;
        if (!Enum.IsDefined(result))
            throw new MsgReadException($"{typeof(T).Name} value {value} is unknown ({reader.BigId},{reader.SmallId})");
        return result;
    }
}
