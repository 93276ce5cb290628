/*
 * Answers the requests of introduced sessions, from sign-in to the game's own messages. An account
 * session trades a web token for a game token; a game session logs in with that token, lists,
 * creates and enters roles, and then has its messages passed to the handlers in _gameHandlers.
 * Progress is kept on the session: Uid marks it as signed in, Role as being in the game. Role
 * entry and game messages run inside a database unit that must be committed, and a store failure
 * there closes the session. Strike lets tests break chosen steps.
 */
using System.Collections.Immutable;
using Microsoft.Data.Sqlite;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxServer
{
    /// <summary>Distinct unhandled pairs the log names.</summary>
    private const int MaxReportedPairs = 256;

    /// <summary>A frame whose length field is far over any limit.</summary>
    private static readonly ImmutableArray<byte> OversizedFrame = [0xFF, 0xFF, 0xFF, 0x7F, 0x00, 0x00, 0x00, 0x00, 0x00];

    /// <summary>
    /// False means an injected failure has already acted on the connection and the session must not
    /// go on.
    /// </summary>
    internal bool AfterIntroduction(SandboxSession session) => !Strike(session, FailurePoint.AfterIntroduction);

    internal void Dispatch(SandboxSession session, in DecodedFrame frame, AbstractBinaryMsgReader reader)
    {
        // a stopping server starts no request: its sessions are closed next
        if (!BeginRequest()) return;
        // EndRequest must match each BeginRequest that returned true, also when a body that cannot
        // be read throws MsgReadException through here to the caller.
        try
        {
            if (session.Kind == ServiceKind.Account) DispatchAccount(session, frame, reader);
            else DispatchGame(session, frame, reader);
        }
        finally
        {
            EndRequest();
        }
    }

    /// <summary>Applies an injected failure at this point; true when the request must not be answered.</summary>
    private bool Strike(SandboxSession session, FailurePoint point)
    {
        // Only one failure acts per call: a close goes before a reset, and a reset before a
        // malformed frame. The switches are not cleared here, so the next request at this point is
        // struck too.
        if (Failures.CloseAt == point)
        {
            session.CloseByRemote(Failures.CloseReason);
            return true;
        }
        if (Failures.ResetAt == point)
        {
            session.Reset();
            return true;
        }
        if (Failures.MalformedFrameAt == point)
        {
            session.SendRaw(OversizedFrame.AsSpan());
            return true;
        }
        return false;
    }

    private static BinaryMsgWriter SystemWriter(ushort command) =>
        new(SystemCommands.Module, command, MsgType.System);

    private void DispatchAccount(SandboxSession session, in DecodedFrame frame, AbstractBinaryMsgReader reader)
    {
        // This is the one request an account session may make. A game message is merely ignored
        // and the session stays open, while any other session message closes it.
        if (frame.Type == MsgType.System && frame.BigId == SystemCommands.Module &&
            frame.SmallId == SystemCommands.RequestAccountVerifyToken)
        {
            VerifyToken(session, reader);
            return;
        }
        if (frame.Type == MsgType.Logic)
        {
            session.Ignore($"game message ({frame.BigId},{frame.SmallId}) ignored: the account server takes none");
            return;
        }
        Log.Warn($"account session {session.Id}: unexpected session message ({frame.BigId},{frame.SmallId})");
        session.CloseByRemote(CloseReasons.InvalidRequestToAc);
    }

    private void VerifyToken(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (Strike(session, FailurePoint.VerifyToken)) return;
        var kind = (SignInKind)reader.ReadUint8();
        string uid = "", token, version;
        // Each sign-in kind has its own body layout, so fields nobody uses are still read to reach
        // the ones behind them. The VornelIos body carries no uid, which therefore stays empty in
        // the answer and the log.
        switch (kind)
        {
            case SignInKind.Self:
                uid = reader.ReadString();
                token = reader.ReadString();
                reader.ReadString();
                version = reader.ReadString();
                break;
            case SignInKind.VornelAndroid:
                uid = reader.ReadString();
                token = reader.ReadString();
                reader.ReadString();
                version = reader.ReadString();
                reader.ReadInt32();
                reader.ReadString();
                break;
            case SignInKind.VornelIos:
                token = reader.ReadString();
                reader.ReadString();
                version = reader.ReadString();
                reader.ReadInt32();
                reader.ReadInt32();
                break;
            default:
                session.CloseByRemote(CloseReasons.InvalidRequestToAc);
                return;
        }

        var result = Failures.VerifyTokenFailure;
        if (result == AccountException.None)
        {
            // The first check that fails decides the answer: a banned account with a version that
            // is not allowed gets NotAllowedAppVersion. The web token comes last, so it is
            // consumed only when all else has passed. An injected refusal skips the whole chain.
            if (kind != SignInKind.Self) result = AccountException.UnknownSdkId;
            else if (!AccountDirectory.IsValidUid(uid)) result = AccountException.UidFormatInvalid;
            else if (Options.AllowedAppVersions.Count > 0 && !Options.AllowedAppVersions.Contains(version))
                result = AccountException.NotAllowedAppVersion;
            else if (Accounts.IsBanned(uid)) result = AccountException.IsBanned;
            else result = Tokens.ConsumeWebToken(uid, token);
        }

        var w = SystemWriter(SystemCommands.ResponseAccountVerifyToken);
        w.WriteInt32((int)result);
        if (result == AccountException.None)
        {
            w.WriteString(uid);
            // The game token is tied to this session's district; Login takes the district from the
            // token again, on another session.
            w.WriteString(Tokens.IssueGameToken(uid, session.District));
            session.Uid = uid;
        }
        else
        {
            w.WriteString(uid);
            // the client stays on its login screen with the session: no deadline closes it, the caps still count it
            session.SignInRefused = true;
        }
        session.Send(w);
        Log.Info($"account session {session.Id}: token check of {(uid.Length > 0 ? LogText.Of(uid) : kind.ToString())}: {result}");
    }

    private void DispatchGame(SandboxSession session, in DecodedFrame frame, AbstractBinaryMsgReader reader)
    {
        if (frame.Type == MsgType.System)
        {
            // A session message of another module becomes ushort.MaxValue, so its small id is not
            // mistaken for one of these commands and it ends in the close below.
            switch (frame.BigId == SystemCommands.Module ? frame.SmallId : ushort.MaxValue)
            {
                case SystemCommands.RequestLogin: Login(session, reader); return;
                case SystemCommands.RequestRoleList: RoleList(session, reader); return;
                case SystemCommands.RequestRoleCreate: RoleCreate(session, reader); return;
                case SystemCommands.RequestRoleIn: RoleIn(session, reader); return;
            }
            Log.Warn($"game session {session.Id}: unexpected session message ({frame.BigId},{frame.SmallId})");
            session.CloseByRemote(CloseReasons.InvalidRequestToLs);
            return;
        }

        // The four requests above check the login themselves where they need it; everything from
        // here on requires it.
        if (!RequireLogin(session)) return;
        // Any game message after role entry counts as the first, even one without a handler. The
        // flag is set before the event is raised, so a failing subscriber does not get it raised
        // again.
        if (session.Role != null && !session.SentAfterEntry)
        {
            session.SentAfterEntry = true;
            FirstAfterEntry(session);
        }
        // Answered ahead of the handler table, so an action record opens no database unit and
        // raises no RequestHandled. Only its type is logged, not the client's text.
        if (frame.BigId == SystemCommands.Module && frame.SmallId == SystemCommands.RequestRecordPlayerAction)
        {
            byte type = reader.ReadUint8();
            string text = reader.ReadString();
            Log.Info($"game session {session.Id}: action record {type}");
            Raise(() => ActionRecorded?.Invoke(session, type, text));
            return;
        }
        if (!_gameHandlers.TryGetValue(Key(frame.BigId, frame.SmallId), out var handler))
        {
            // each pair is named once for the whole server, for the first few hundred pairs
            uint key = Key(frame.BigId, frame.SmallId);
            // TryAdd succeeds for one session only, so a pair is not logged twice. The limit keeps
            // a client that sends ever new ids from filling the log and the dictionary.
            if (_reportedUnhandled.Count < MaxReportedPairs && _reportedUnhandled.TryAdd(key, true))
                Log.Info($"game message ({frame.BigId},{frame.SmallId}) has no handler; ignored");
            session.Ignore($"game message ({frame.BigId},{frame.SmallId}) ignored: no handler");
            return;
        }
        // the request's store changes are kept together, and its answers leave only once they are
        using var unit = Database.BeginUnit();
        try
        {
            // An unchanged count after the handler means it did not ignore the request; only then
            // is RequestHandled raised. That happens before the commit, so what its subscribers
            // store is kept or lost together with the request.
            int ignored = session.IgnoredMessages;
            handler(session, reader);
            if (session.IgnoredMessages == ignored && RequestHandled is { } handled)
            {
                var id = new Protocol.Messages.MessageId(frame.BigId, frame.SmallId);
                Raise(() => handled(session, id));
            }
            unit.Commit();
        }
        catch (MsgReadException)
        {
            // Passed on so that the general catch below does not take an unreadable body for a
            // handler error; the unit is left without a commit.
            throw;
        }
        catch (Exception e) when (e is SqliteException or SandboxStoreException)
        {
            StoreFailed(session, $"request ({frame.BigId},{frame.SmallId})", e);
        }
        catch (Exception e)
        {
            // Unlike a store failure, this leaves the session open: the unit is dropped without a
            // commit and the client may send its next request.
            Log.Error($"handler of ({frame.BigId},{frame.SmallId}) failed: {e}");
        }
    }

    private void FirstAfterEntry(SandboxSession session)
    {
        // This unit is separate from the request's and ends before that one begins, so what
        // subscribers store here stands even if the request then fails.
        using var unit = Database.BeginUnit();
        Raise(() => FirstMessageAfterEntry?.Invoke(session));
        try
        {
            unit.Commit();
        }
        catch (Exception e) when (e is SqliteException or SandboxStoreException)
        {
            StoreFailed(session, "first message after entry", e);
        }
    }

    /// <summary>
    /// On false the session has already been closed, so callers just return without an answer.
    /// </summary>
    private bool RequireLogin(SandboxSession session)
    {
        if (session.Uid != null) return true;
        Log.Warn($"game session {session.Id}: request before login");
        session.CloseByRemote(CloseReasons.InvalidRequestToLs);
        return false;
    }

    private void Login(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (Strike(session, FailurePoint.Login)) return;
        var kind = (SignInKind)reader.ReadUint8();
        string uid = reader.ReadString();
        string token = reader.ReadString();
        // A second login on the same session is refused like an unknown kind. All three kinds are
        // let through here, although the token check above grants a token to Self alone.
        if (kind is not (SignInKind.Self or SignInKind.VornelAndroid or SignInKind.VornelIos) || session.Uid != null)
        {
            session.CloseByRemote(CloseReasons.InvalidRequestToLs);
            return;
        }
        var check = Tokens.ConsumeGameToken(uid, token, out int district);
        // The uid and the ban are checked again because an account can be banned between the token
        // check and the login. The client sees TokenInvalid in each case; a log line with "None"
        // means the token was good and the uid or the ban refused it.
        if (check != AccountException.None || !AccountDirectory.IsValidUid(uid) || Accounts.IsBanned(uid))
        {
            Log.Info($"game session {session.Id}: login refused ({check})");
            session.CloseByRemote(CloseReasons.TokenInvalid);
            return;
        }
        // The newest login wins: open game sessions of the same account are closed, whatever their
        // district, before this one takes the uid.
        foreach (var other in _sessions.Values)
        {
            if (other != session && other.Kind == ServiceKind.Player && other.Uid == uid && other.IsOpen)
                other.CloseByRemote(CloseReasons.KickOff);
        }
        session.Uid = uid;
        session.District = district;
        var w = SystemWriter(SystemCommands.ResponseLogin);
        w.WriteString(uid);
        session.Send(w);
        Log.Info($"game session {session.Id}: {LogText.Of(uid)} logged in");
    }

    private void RoleList(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        reader.ReadString(); // the client's player name; the list is the session's own
        if (!RequireLogin(session) || Strike(session, FailurePoint.RoleList)) return;
        IReadOnlyList<string> names;
        try
        {
            names = Roles.RolesOf(session.Uid!, session.District).Select(r => r.Name).ToList();
        }
        catch (Exception e) when (e is SqliteException or SandboxStoreException)
        {
            StoreFailed(session, "role list", e);
            return;
        }
        if (names.Count > 0)
        {
            var w = SystemWriter(SystemCommands.ResponseRoleList);
            w.WriteInt32(names.Count);
            foreach (var name in names) w.WriteString(name);
            session.Send(w);
        }
        else
        {
            var w = SystemWriter(SystemCommands.ResponseRoleListEmpty);
            // An account without roles gets a different message, whose byte says whether it may
            // create one: 1 with a limit of 1, 0 with a limit of 0.
            w.WriteUint8(Options.MaxRolesPerAccount > 0 ? (byte)1 : (byte)0);
            session.Send(w);
        }
    }

    private void RoleCreate(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // The whole body is read before the login check, so a malformed one throws first. The last
        // two strings are not used.
        string roleName = reader.ReadString();
        string userInfo = reader.ReadString();
        reader.ReadString();
        reader.ReadString();
        if (!RequireLogin(session) || Strike(session, FailurePoint.RoleCreate)) return;

        var result = Failures.RoleCreateFailure;
        // With an empty word list every name would pass the taboo check, so creation is refused
        // outright when the words are required.
        if (result == RoleException.None && Options.RequireTabooWords && Options.TabooWords.Count == 0)
        {
            Log.Error($"game session {session.Id}: role creation refused: no taboo word could be read, so no name can be checked");
            result = RoleException.LsServiceNotFound;
        }
        if (result == RoleException.None)
        {
            result = RoleRules.Validate(roleName, userInfo, Options.TabooWords, out int sex, out int job);
            // Account and district come from the session, not from the request, so a client cannot
            // create a role for someone else.
            if (result == RoleException.None)
                result = CreateRole(new RoleRecord(session.Uid!, session.District, roleName, sex, job, Options.Time.GetUtcNow()));
        }
        var w = SystemWriter(SystemCommands.ResponseRoleCreate);
        w.WriteInt32((int)result);
        w.WriteString(roleName);
        session.Send(w);
        Log.Info($"game session {session.Id}: role creation {result}");
    }

    private void RoleIn(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        string roleName = reader.ReadString();
        if (!RequireLogin(session) || Strike(session, FailurePoint.RoleIn)) return;

        // the answer and what the role-entry handlers push leave together, in that order, once stored
        using var unit = Database.BeginUnit();
        RoleRecord? role = null;
        var result = Failures.RoleInFailure;
        if (result == RoleException.None) result = FindOwnRole(session, roleName, out role);
        var w = SystemWriter(SystemCommands.ResponseRoleIn);
        w.WriteInt32((int)result);
        w.WriteString(roleName);
        // Set before the events are raised, so their subscribers find the role on the session. A
        // refused entry leaves it null and the client may try again.
        if (result == RoleException.None) session.Role = role;
        session.Send(w);
        if (result == RoleException.None)
        {
            Raise(() => RoleEntering?.Invoke(session));
            Raise(() => RoleEntered?.Invoke(session));
        }
        try
        {
            // A refusal is committed as well, since its answer also waits for the unit.
            unit.Commit();
        }
        catch (Exception e) when (e is SqliteException or SandboxStoreException)
        {
            StoreFailed(session, "role entry", e);
            return;
        }
        Log.Info($"game session {session.Id}: role entry {result}");
    }

    /// <summary>The session's own role of that name in its district, if it may be entered now.</summary>
    private RoleException FindOwnRole(SandboxSession session, string roleName, out RoleRecord? role)
    {
        role = null;
        // A session that has entered a role cannot enter another, nor the same one again.
        if (session.Role != null) return RoleException.AlreadyOnline;
        try
        {
            role = Roles.Find(session.District, roleName);
        }
        catch (Exception e) when (e is SqliteException or SandboxStoreException)
        {
            Log.Error($"game session {session.Id}: role entry: {Database.Name}: {e.Message}");
            return RoleException.DatabaseError;
        }
        // Another account's role gets the same answer as a missing one, so the client does not
        // learn that the name exists.
        if (role == null || role.Uid != session.Uid) return RoleException.RoleNotInDb;
        long id = role.Id;
        // Looks for the role on other open sessions by its store id; a closed session that still
        // carries it does not block the entry.
        if (_sessions.Values.Any(o => o != session && o.IsOpen && o.Role?.Id == id)) return RoleException.AlreadyOnline;
        return RoleException.None;
    }

    /// <summary>
    /// Turns a store failure into a refusal, so the client gets an ordinary answer and the session
    /// stays open, unlike with StoreFailed.
    /// </summary>
    private RoleException CreateRole(RoleRecord role)
    {
        try
        {
            return Roles.Create(role, Options.MaxRolesPerAccount);
        }
        catch (Exception e) when (e is SqliteException or SandboxStoreException)
        {
            Log.Error($"role creation not stored in {Database.Name}: {e.Message}");
            return RoleException.DatabaseError;
        }
    }

    /// <summary>A read the answer needs failed: the session learns the service is broken.</summary>
    private void StoreFailed(SandboxSession session, string what, Exception e)
    {
        Log.Error($"game session {session.Id}: {what}: {Database.Name}: {e.Message}");
        session.CloseByRemote(CloseReasons.LsServiceBroken);
    }

    /// <summary>
    /// A subscriber's exception ends here, so the caller still commits and raises its next event.
    /// It does skip the subscribers behind it on the same event, and a store error inside one is
    /// only logged and does not close the session.
    /// </summary>
    private void Raise(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"event handler failed: {e}");
        }
    }
}
