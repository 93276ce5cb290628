/*
 * Takes a role's marriage proposal from the request to the answer and, for a friend bot, on to the
 * bond. Initiated asks ProposalRefusal for a code and a target, lets Propose record the proposal,
 * and only then spends the token item. A bot target is passed to BotAccepts, whose timer checks
 * the stored state of both roles again before it bonds them. The running timers are shared between
 * requests and timer callbacks, so their list is used under its own lock.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxMarriage
{
    public const byte ProposeLvNotReach = 2, ProposeNotFriend = 3, ProposeFavorabilityNotReach = 4, ProposeIsKechiening = 5;
    public const byte ProposeNotOwnStone = 6, ProposeOffline = 7, ProposeAlreadyListed = 8, ProposeAccidentError = 9;
    public const uint ProposeLevelConst = 10000, ProposeFavourabilityConst = 10001, ProposeItemConst = 10002, ProposeLengthConst = 10005;

    /// <summary>How long a proposal to a bot waits for the bot's answer, and how long the bot takes to accept.</summary>
    public static readonly TimeSpan ProposalWait = TimeSpan.FromMinutes(30), BotAnswerDelay = TimeSpan.FromSeconds(5);

    private readonly List<ITimer> _botAnswers = new(); // held until they fire

    /// <summary>
    /// A proposal: the own level, a friend at the favourability threshold who is online, neither side
    /// bonded, no proposal of one's own waiting nor already listed with the target, the token item and
    /// clean words. The token is spent; a friend bot accepts a little later (65/9, then 65/5).
    /// </summary>
    private void Initiated(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        uint limit = Tables.Const(ProposeLengthConst);
        // The length is measured on the text as received, before cleaning; a limit of 0 turns the
        // check off.
        var r = FeatureRequest.Read<InitiateKechienMessage.Request>(session, reader, q => UidFault(q.Uid)
            ?? (limit > 0 && q.KechienDeclaration.Length > limit ? "declaration of " + q.KechienDeclaration.Length + " characters" : null));
        if (r == null) return;
        // Cleaned before the refusal check, so the words tested for taboo are the very ones stored
        // with the proposal.
        r = r with { KechienDeclaration = PlayerText.Clean(r.KechienDeclaration, keepLineBreaks: true) };
        var self = session.Role!;
        var (code, target) = ProposalRefusal(self, r);
        var mine = StateOf(self.Id);
        // Propose stands last, so it runs only when the earlier checks passed. It can still
        // refuse; the code is then Bingo without a proposal made, which is why the answer swaps it
        // for ProposeAccidentError.
        if (code != InitiateKechienMessage.Bingo || target == null || !Propose(target, self, ProposalWait, r.KechienDeclaration))
        {
            session.Send(MessageBody.Frame(new InitiateKechienMessage.Response(code == InitiateKechienMessage.Bingo ? ProposeAccidentError : code, mine.State)));
            return;
        }
        // Paid after Propose succeeded, so a refused proposal costs nothing. An item id of 0 means
        // no token is asked for.
        uint item = Tables.Const(ProposeItemConst);
        if (item != 0) Bag.TryPay(session, [(item, 1)], out _);
        // Read again because mine dates from before the proposal; the answer needs the new state
        // and deadline.
        var waiting = StateOf(self.Id);
        var info = _server.RoleInfo.StateOf(target.Id);
        session.Send(MessageBody.Frame(new InitiateKechienMessage.Response(InitiateKechienMessage.Bingo, waiting.State,
            new InitiateKechienMessage.Invitee(target.Uid, target.Name, info.Level, info.HeadPicId, info.FrameId, waiting.WaitDeadline))));
        if (ISandboxFriends.FindBot(target.Uid) != null) BotAccepts(self, target);
    }

    /// <summary>
    /// Checks in a fixed order and returns the first refusal; a target comes back only together
    /// with Bingo. Level and favourability exactly at their thresholds pass.
    /// </summary>
    private (byte Code, RoleRecord? Target) ProposalRefusal(RoleRecord self, InitiateKechienMessage.Request r)
    {
        if (_server.RoleInfo.StateOf(self.Id).Level < Tables.Const(ProposeLevelConst)) return (ProposeLvNotReach, null);
        var link = Friends.StateOf(self.Id).Friends.FirstOrDefault(f => f.Id == r.Uid);
        if (link == null) return (ProposeNotFriend, null);
        if (link.Intimacy < Tables.Const(ProposeFavourabilityConst)) return (ProposeFavorabilityNotReach, null);
        if (Friends.RecordOf(r.Uid, self.District) is not { IsOnline: true }) return (ProposeOffline, null);
        // A friend bot may have no role in this district yet, in which case BotRole creates it
        // here, even if a later check refuses the proposal.
        var target = ISandboxFriends.FindBot(r.Uid) is { } bot ? BotRole(self, bot.Id, bot.Name) : RoleOf(r.Uid, self.District);
        if (target == null) return (ProposeAccidentError, null);
        var mine = StateOf(self.Id);
        if (mine.State == MarriageState.Kechiening || StateOf(target.Id).State == MarriageState.Kechiening) return (ProposeIsKechiening, null);
        // An own proposal blocks a new one only until its deadline; once that has passed, a
        // leftover WaitingFeedback state no longer counts. The second test looks from the target's
        // side, for a proposal of this role still pending there.
        if ((mine.State == MarriageState.WaitingFeedback && mine.WaitDeadline > Now) || Pending(StateOf(target.Id)).Any(p => p.Role == self.Id)) return (ProposeAlreadyListed, null);
        uint item = Tables.Const(ProposeItemConst);
        if (item != 0 && Bag.BagOf(self.Id).Held(item) < 1) return (ProposeNotOwnStone, null);
        if (PlayerText.HoldsTaboo(r.KechienDeclaration, _server.Options.TabooWords)) return (ProposeAccidentError, null);
        return (InitiateKechienMessage.Bingo, target);
    }

    /// <summary>The bot accepts after <see cref="BotAnswerDelay"/> when the proposal still waits on it.</summary>
    private void BotAccepts(RoleRecord proposer, RoleRecord bot)
    {
        // Declared apart from its creation so that the callback can name the timer it has to
        // remove.
        ITimer? timer = null;
        timer = _server.CreateTimer(() =>
        {
            lock (_botAnswers) _botAnswers.Remove(timer!);
            var s = StateOf(proposer.Id);
            var proposal = StateOf(bot.Id).Received.FirstOrDefault(p => p.Role == proposer.Id);
            // Things may have changed during the delay: the proposal must still wait on this bot,
            // be in its received list and be within its deadline, or nothing happens.
            if (s.State != MarriageState.WaitingFeedback || s.InviteeRole != bot.Id || proposal == null || proposal.Deadline <= Now) return;
            // A bot's role is shared by its district, so another proposer may have been bonded to
            // it in the meantime.
            if (StateOf(bot.Id).State == MarriageState.Kechiening) return;
            BondPair(proposer.Id, proposer.Uid, bot, proposal.Declaration);
            // The session is looked up when the timer fires, not when it was set. A proposer who
            // is offline by then is bonded all the same, only without the two messages.
            if (SessionOf(proposer.Id) is { Role: { } role } session)
            {
                session.Send(MessageBody.Frame(DataOf(role, own: true)));
                session.Send(MessageBody.Frame(new ReceiveInitiateResultMessage.Push(Accept, MarriageState.Kechiening)));
            }
        }, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        // The timer is created stopped and started only after it is in the list. Started at once,
        // a callback could run before the variable was set or before the Add, and the entry would
        // then stay in the list.
        lock (_botAnswers) _botAnswers.Add(timer);
        timer.Change(BotAnswerDelay, Timeout.InfiniteTimeSpan);
    }
}
