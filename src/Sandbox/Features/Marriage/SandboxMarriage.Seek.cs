/*
 * Answers whether a role's seek notice still stands and posts new ones. Both handlers judge
 * standing through one test on the stored post time, so the check and the post agree. Posting
 * screens the text, then the standing notice, then takes payment, and only a success code writes
 * the state.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxMarriage
{
    public const byte SeekBingo = 1, SeekLackMoney = 2, SeekHadAlreadyAnnounce = 3, SeekAccidentError = 4;
    public const uint SeekCostConst = 10010, SeekLengthConst = 10012;

    /// <summary>How long a seek notice stands, and how long before the next one may be posted.</summary>
    public static readonly TimeSpan SeekStands = TimeSpan.FromHours(48);

    /// <summary>
    /// A post time of 0 means no notice. The window is 172,800,000 ms and excludes its end, so at
    /// exactly that age a new post is allowed.
    /// </summary>
    private bool SeekStanding(MarriageState s) => s.SeekPosted != 0 && Now - s.SeekPosted < (long)SeekStands.TotalMilliseconds;

    private void SeekChecked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<CheckAnnounceSeekPredestinyMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new CheckAnnounceSeekPredestinyMessage.Response(SeekStanding(StateOf(session.Role!.Id)))));
    }

    /// <summary>A seek notice: within the length and free of taboo words, once per 48 hours, for its silver.</summary>
    private void SeekPosted(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // A missing or zero constant lifts the length limit; otherwise the raw text is measured,
        // before cleaning.
        uint limit = Tables.Const(SeekLengthConst);
        var r = FeatureRequest.Read<AnnounceSeekPredestinyMessage.Request>(session, reader, q => limit > 0 && q.SeekPredestinyDeclaration.Length > limit
            ? "declaration of " + q.SeekPredestinyDeclaration.Length + " characters"
            : null);
        if (r == null) return;
        var self = session.Role!;
        string text = PlayerText.Clean(r.SeekPredestinyDeclaration, keepLineBreaks: true);
        byte code;
        if (PlayerText.HoldsTaboo(text, _server.Options.TabooWords)) code = SeekAccidentError;
        else if (SeekStanding(StateOf(self.Id))) code = SeekHadAlreadyAnnounce;
        else
        {
            uint cost = Tables.Const(SeekCostConst);
            // Payment comes last so that a taboo or standing refusal costs nothing; a cost of 0
            // skips it and succeeds.
            code = cost > 0 && !Bag.TryPay(session, [(ISandboxBag.SilverItem, cost)], out _) ? SeekLackMoney : SeekBingo;
        }
        if (code == SeekBingo)
            Change(self.Id, s =>
            {
                s.SeekPosted = Now;
                s.SeekDeclaration = text;
                return true;
            });
        session.Send(MessageBody.Frame(new AnnounceSeekPredestinyMessage.Response(code)));
    }
}
