using System.Collections.Concurrent;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// GM commands (1, 201) on the game server. Only accounts the sandbox marks as GM (every account,
/// when its options say so) have them carried out; everyone else gets a refusal. A command is carried out by the feature
/// that owns what it changes (the console's "add &lt;what&gt; ..." forms among them, registered as two-word verbs such as
/// "add gold"); every command gets an answer, and one that no feature carries out is refused.
/// </summary>
public sealed class SandboxGm : ISandboxFeature, ISandboxGm
{
    public const int MaxCommandLength = 512;

    private readonly SandboxServer _server;
    private readonly ConcurrentDictionary<string, bool> _gms = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(string Uid, string Command, bool Ok)> _commands = new();
    private readonly ConcurrentDictionary<string, Func<SandboxSession, string[], bool>> _verbs = new(StringComparer.Ordinal);

    public SandboxGm(SandboxServer server) => _server = server;

    public void MarkGm(string uid) => _gms[uid] = true;

    public void UnmarkGm(string uid) => _gms.TryRemove(uid, out _);

    public bool IsGm(string? uid) => uid != null && (_server.Options.GmForEveryone || _gms.ContainsKey(uid));

    /// <summary>Every command received with its verdict, oldest first.</summary>
    public IReadOnlyList<(string Uid, string Command, bool Ok)> Commands => _commands.ToArray();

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
        bool ok = IsGm(session.Uid) && Carries(session, command);
        if (!IsGm(session.Uid)) _server.Log.Warn($"game session {session.Id}: GM command from an account without GM rights refused");
        else if (!ok) _server.Log.Info($"GM command {LogText.Of(command)} refused: {(Known(command) ? "it would change nothing, or its numbers do not fit" : "no feature carries it out")}");
        _commands.Enqueue((session.Uid ?? "", command, ok));
        session.Send(MessageBody.Frame(new GmCommandMessage.Response(ok ? (byte)1 : (byte)0)));
    }

    // whether a feature carries commands of this verb
    private bool Known(string command)
    {
        var words = command.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length > 1 && _verbs.ContainsKey(words[0] + " " + words[1]) || words.Length > 0 && _verbs.ContainsKey(words[0]);
    }

    private bool Carries(SandboxSession session, string command)
    {
        if (command.Length == 0 || command.Length > MaxCommandLength) return false;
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
