using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One sign-in of the cycle: its key and the calendar day it signed.</summary>
[WireRecord]
public readonly partial record struct SignInMark(byte Key, byte Day);

/// <summary>The sign-in replies' lists: i32 count, then the entries; a count of 0 or below is an empty list.</summary>
public static class SignInLists
{
    public static ValueList<T> Read<T>(AbstractBinaryMsgReader reader, int itemBytes, Func<AbstractBinaryMsgReader, T> item)
    {
        int n = MessageLists.CheckOrNone(reader, reader.ReadInt32(), itemBytes);
        var items = new T[n];
        for (int i = 0; i < n; i++) items[i] = item(reader);
        return new ValueList<T>(items);
    }
}
