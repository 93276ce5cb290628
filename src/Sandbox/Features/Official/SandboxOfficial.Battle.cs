using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The promotion battle (a story-type battle with the grade sign): only the started battle challenge's monster group,
/// a level of its own chapter; its end decides the post (31, 1 first on a win) and tells the result (31, 5)
/// before the battle's own end.
/// </summary>
public sealed partial class SandboxOfficial
{
    /// <summary>The battle type and sign the promotion battle is started with.</summary>
    public const uint GradeBattleType = 1;
    public const byte GradeSign = 2;

    public bool NamesPlayers => true;

    public string? Refusal(SandboxSession session, BattleStartMessage.Request request)
    {
        long roleId = session.Role!.Id;
        var row = Promotions.Of(Store.Get(roleId).Challenge);
        if (row == null || row.Type != SandboxOfficialPromotions.BattleType) return "no promotion battle was started";
        if (request.LevelId != row.MonsterGroup) return $"post {row.Post} is fought at level {row.MonsterGroup}";
        // the battle takes the challenge: a second start needs a second payment
        Store.Update(roleId, s => (s.Challenge, s.Battle) = (0, row.Post));
        return null;
    }

    public IReadOnlyList<BattleOverMessage.Pair> Over(SandboxSession session, SandboxCombat combat, SandboxCombat.Verdict verdict)
    {
        uint post = Store.Update(session.Role!.Id, static s =>
        {
            uint fought = s.Battle;
            s.Battle = 0;
            return fought;
        });
        bool won = post != 0 && verdict.Result == SandboxCombat.FriendWin;
        if (won) PromoteTo(session, post);
        session.Send(MessageBody.Frame(new OfficialBattleResultMessage.Push(won ? PromoteSucceed : PromoteFailure)));
        return [];
    }
}
