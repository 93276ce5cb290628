using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The battle server. A start (1, 123) is answered only when the sandbox accepts it: a story or
/// elite battle at home on a level of the named chapter, with no uids, names or sign. A refused start
/// is logged and gets no answer, since the client starts on any answer.
/// </summary>
public sealed class SandboxBattle : ISandboxFeature
{
    /// <summary>Battle kinds the sandbox plays: story (1) and elite (2).</summary>
    public const uint Story = 1, Elite = 2;
    public const byte HomeCourt = 1;

    private readonly SandboxServer _server;

    public SandboxBattle(SandboxServer server) => _server = server;

    private SandboxBattleTables Tables => _server.Options.BattleTables;

    public void Attach() => _server.RegisterGameHandler(BattleStartMessage.Id, HandleStart);

    /// <summary>Why a start is refused, or null when it is accepted.</summary>
    public static string? Refusal(BattleStartMessage.Request r, SandboxBattleTables tables)
    {
        if (r.BattleType is not (Story or Elite)) return $"battle type {r.BattleType} is not played here";
        if (r.Site != HomeCourt) return $"site {r.Site}";
        if (r.SelfUid.Length != 0 || r.OtherUid.Length != 0 || r.SelfName.Length != 0 || r.OtherName.Length != 0 || r.BattleSign != 0)
            return "a story battle names no players and no sign";
        if (!tables.Chapters.Contains(r.ChapterId)) return $"chapter {r.ChapterId} does not exist";
        if (!tables.Levels.TryGetValue(r.LevelId, out var level) || level.Chapter != r.ChapterId)
            return $"level {r.LevelId} is not in chapter {r.ChapterId}";
        return null;
    }

    private void HandleStart(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<BattleStartMessage.Request>(_server, session, reader, static _ => null);
        if (request == null) return;
        string? refusal = Refusal(request, Tables);
        if (refusal != null)
        {
            _server.Log.Warn($"game session {session.Id}: battle start refused: {refusal}");
            return;
        }
        session.Send(MessageBody.Frame(new BattleStartMessage.Response(request.ChapterId, request.LevelId, request.BattleType,
            HomeCourt, string.Empty, string.Empty, 0, 0, 0)));
    }
}
