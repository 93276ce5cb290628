using System.Collections.Concurrent;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// GM commands (1, 201) on the game server. Only accounts the sandbox marks as GM (every account,
/// when its options say so) have them carried out; everyone else gets a refusal. A command is carried out by the feature
/// that owns what it changes (the console's "add &lt;what&gt; ..." forms among them, registered as two-word verbs such as
/// "add gold"); every command gets an answer, and one that no feature carries out is refused. A command from an account
/// without GM rights, or one longer than <see cref="MaxCommandLength"/>, is answered and dropped, and the refusals' log
/// lines are limited to <see cref="RefusalLinesPerMinute"/> a minute.
/// </summary>
public sealed class SandboxGm : ISandboxFeature, ISandboxGm
{
    public const int MaxCommandLength = 512;

    /// <summary>Refusal lines logged a minute; the rest are counted into the next line.</summary>
    public const int RefusalLinesPerMinute = 5;

    private readonly SandboxServer _server;
    private readonly ConcurrentDictionary<string, bool> _gms = new(StringComparer.Ordinal);
    private readonly object _refusalLock = new();
    private long _refusalMinute = long.MinValue;
    private int _refusalLines, _refusalsUnlogged;
    private readonly ConcurrentDictionary<string, Func<SandboxSession, string[], bool>> _verbs = new(StringComparer.Ordinal);

    public SandboxGm(SandboxServer server) => _server = server;

    public void MarkGm(string uid) => _gms[uid] = true;

    public void UnmarkGm(string uid) => _gms.TryRemove(uid, out _);

    public bool IsGm(string? uid) => uid != null && (_server.Options.GmForEveryone || _gms.ContainsKey(uid));

    /// <summary>
    /// Lets a feature carry the commands that start with <paramref name="verb"/> (one word, or two such as
    /// "role gold", which go ahead of the one-word verb they start with): true when carried out.
    /// </summary>
    public void AddCommand(string verb, Func<SandboxSession, string[], bool> carry)
    {
        if (verb == "add" || !_verbs.TryAdd(verb, carry)) throw new InvalidOperationException("GM command registered twice: " + verb);
    }

    public void Attach() => _server.RegisterGameHandler(GmCommandMessage.Id, Handle);

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        string command;
        try
        {
            command = GmCommandMessage.Request.Read(reader).Command;
        }
        catch (MsgReadException)
        {
            session.Ignore("GM command ignored: body cannot be read");
            return;
        }
        bool gm = IsGm(session.Uid), fits = command.Length is > 0 and <= MaxCommandLength;
        bool ok = gm && fits && Carries(session, command);
        if (!gm) Refused($"game session {session.Id}: GM command from an account without GM rights refused");
        else if (!fits) Refused($"game session {session.Id}: GM command refused: {command.Length} characters, not 1 to {MaxCommandLength}");
        else if (!ok) Refused($"GM command {LogText.Of(command)} refused: {(Known(command) ? "it would change nothing, or its numbers do not fit" : "no feature carries it out")}", warn: false);
        session.Send(MessageBody.Frame(new GmCommandMessage.Response(ok ? (byte)1 : (byte)0)));
    }

    // a few lines a minute of the server's clock; the refusals past them are counted into the next line written
    private void Refused(string line, bool warn = true)
    {
        long minute = _server.Options.Time.GetUtcNow().ToUnixTimeSeconds() / 60;
        int unlogged;
        lock (_refusalLock)
        {
            if (minute != _refusalMinute)
            {
                _refusalMinute = minute;
                _refusalLines = 0;
            }
            if (++_refusalLines > RefusalLinesPerMinute)
            {
                _refusalsUnlogged++;
                return;
            }
            unlogged = _refusalsUnlogged;
            _refusalsUnlogged = 0;
        }
        if (unlogged > 0) line += $" ({unlogged} more refused GM commands were not logged)";
        if (warn) _server.Log.Warn(line);
        else _server.Log.Info(line);
    }

    // whether a feature carries commands of this verb
    private bool Known(string command)
    {
        var words = command.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length > 1 && _verbs.ContainsKey(words[0] + " " + words[1]) || words.Length > 0 && _verbs.ContainsKey(words[0]);
    }

    private bool Carries(SandboxSession session, string command)
    {
        var words = command.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length > 1 && _verbs.TryGetValue(words[0] + " " + words[1], out var carry)) return carry(session, words[1..]);
        return words.Length > 0 && _verbs.TryGetValue(words[0], out carry) && carry(session, words);
    }

    /// <summary>
    /// The numbers of an "add" form of the console: the words a two-word verb gets (from its second word on, e.g.
    /// "item 100101 add 1") against the form ("item # add #"), each "#" a whole number; null for any other shape.
    /// </summary>
    public static uint[]? AddForm(string[] words, string form)
    {
        var shape = form.Split(' ');
        if (words.Length != shape.Length) return null;
        var numbers = new List<uint>();
        for (int i = 0; i < shape.Length; i++)
        {
            if (shape[i] != "#")
            {
                if (words[i] != shape[i]) return null;
                continue;
            }
            if (!uint.TryParse(words[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out uint n)) return null;
            numbers.Add(n);
        }
        return numbers.ToArray();
    }
}
