using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The barrage (1, 512): a comment of 1 to 20 UTF-16 units, not blank and free of taboo words, is echoed to its
/// sender alone with the sender's own id; anything else is refused and echoes nothing.
/// </summary>
public sealed class SandboxBarrage(SandboxServer server) : ISandboxFeature
{
    public const int MaxLength = 20;
    public const byte MaxColor = 3;

    private SandboxChatTables Tables => server.Options.ChatTables;

    public void Attach() => server.RegisterGameHandler(BarrageMessage.Id, Add);

    private string? Fault(BarrageMessage.Request r) => r switch
    {
        { IsBroadCast: true } => "broadcast",
        { ColorType: > MaxColor } => "colour " + r.ColorType,
        _ when string.IsNullOrWhiteSpace(r.Content) || r.Content.Length > MaxLength => "comment of " + r.Content.Length,
        _ when Tables.TabooWords.Any(w => r.Content.Replace(" ", "", StringComparison.Ordinal).Contains(w, StringComparison.Ordinal)) => "taboo comment",
        _ => null,
    };

    private void Add(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<BarrageMessage.Request>(session, reader, Fault);
        if (r == null) return;
        session.Send(MessageBody.Frame(new BarrageMessage.Push(session.Role!.Uid, r.Content, r.ColorType)));
    }
}
