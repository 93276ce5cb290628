using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The report that the player has seen new stacks (4, 487); it has no reply.</summary>
public static class NewItemSeenMessage
{
    public static readonly MessageId Id = new(4, 487);

    /// <summary>Client to server: i32 n, then n unique id strings.</summary>
    public sealed record Request(IReadOnlyList<string> OnlyIds) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => NewItemSeenMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(StringList.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => StringList.Write(writer, OnlyIds);

        public bool Equals(Request? other) => other != null && ListEquality.Same(OnlyIds, other.OnlyIds);

        public override int GetHashCode() => ListEquality.Hash(OnlyIds);
    }
}
