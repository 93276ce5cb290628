/*
 * Stores secrets by running a command-line tool once per operation, each entry addressed by a
 * service and a key attribute. Because DeleteAll works from a list of names, Set and Delete also
 * maintain an index entry, a newline-separated list of keys, through Remember. Run carries out
 * every call and returns null when the process cannot start, fails on I/O or exceeds the time
 * limit; callers treat null like a failed exit code.
 */
using System.Diagnostics;

namespace Engine;

/// <summary>
/// Secrets in the desktop keyring through the "secret-tool" command (libsecret). Values go
/// through standard input, never the command line. The keys written are remembered under one
/// index entry so that <see cref="DeleteAll"/> can remove them.
/// </summary>
public sealed class SecretToolStore : IProtectedStore
{
    private const string IndexKey = "__keys__";
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(5);
    private readonly string _service;
    private readonly string _tool;

    public SecretToolStore(string service, string tool = "secret-tool")
    {
        _service = service;
        _tool = tool;
    }

    /// <summary>True when the tool is on the path and a keyring answers.</summary>
    public static bool IsReachable(string service, string tool = "secret-tool")
    {
        if (FindOnPath(tool) == null) return false;
        // Looks up the index entry, which need not exist yet: on a first run, exit code 1 with
        // empty error output still counts as reachable.
        var r = Run(tool, new[] { "lookup", "service", service, "key", IndexKey }, null);
        // 0: found; 1 with nothing on stderr: not found but the keyring answered.
        return r != null && (r.Value.Code == 0 || (r.Value.Code == 1 && r.Value.Error.Trim().Length == 0));
    }

    public string? Get(string key)
    {
        var r = Run(_tool, new[] { "lookup", "service", _service, "key", key }, null);
        if (r == null || r.Value.Code != 0) return null;
        return r.Value.Output;
    }

    public void Set(string key, string value)
    {
        var r = Run(_tool, new[] { "store", "--label", $"{_service} {key}", "service", _service, "key", key }, value ?? string.Empty);
        // The index is updated only after the value is stored. Remember saves the index through
        // Set itself, so the IndexKey test is what stops endless recursion.
        if (r == null || r.Value.Code != 0) Debug.LogError($"keyring: storing \"{key}\" failed");
        else if (key != IndexKey) Remember(key, true);
    }

    public bool HasKey(string key) => Get(key) != null;

    public void Delete(string key)
    {
        Run(_tool, new[] { "clear", "service", _service, "key", key }, null);
        if (key != IndexKey) Remember(key, false);
    }

    public void DeleteAll()
    {
        // The index entry goes last, since it supplies the names to clear.
        foreach (var k in Index()) Run(_tool, new[] { "clear", "service", _service, "key", k }, null);
        Run(_tool, new[] { "clear", "service", _service, "key", IndexKey }, null);
    }

    private List<string> Index() => (Get(IndexKey) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();

    private void Remember(string key, bool present)
    {
        var keys = Index();
        // Both branches yield true only when the list must change, so overwriting a known key or
        // deleting an unlisted one costs an index lookup but no write.
        bool changed = present ? !keys.Contains(key) : keys.Remove(key);
        if (present && changed) keys.Add(key);
        if (changed) Set(IndexKey, string.Join('\n', keys));
    }

    private static string? FindOnPath(string tool)
    {
        // A tool name containing a slash is taken as a path and checked directly, without
        // searching PATH.
        if (tool.Contains('/')) return File.Exists(tool) ? tool : null;
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var p = Path.Combine(dir, tool);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    private static (int Code, string Output, string Error)? Run(string tool, string[] args, string? input)
    {
        try
        {
            var psi = new ProcessStartInfo(tool)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return null;
            if (input != null) p.StandardInput.Write(input);
            // Closing the input marks its end, so a tool reading the secret from it knows the
            // value is complete; it is closed for lookups and clears too.
            p.StandardInput.Close();
            var outTask = p.StandardOutput.ReadToEndAsync();
            var errTask = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(s_timeout))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            // The process has exited here, and Result waits for whatever remains to be read from
            // the two streams.
            return (p.ExitCode, outTask.Result, errTask.Result);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }
}
