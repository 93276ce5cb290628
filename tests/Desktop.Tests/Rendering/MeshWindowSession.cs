/*
 * Runs `dotnet test` on this same assembly, filtered to one test, and turns what that child
 * process leaves in a temporary folder into properties. The constructor does the whole run and
 * keeps an exception in Failure instead of throwing. Tests call Require first, which turns a skip,
 * a failure or a missing picture into the test's outcome. The folder's path reaches the child
 * through an environment variable, and the child answers with a skip note or a result file. xUnit
 * shares one session across the collection and disposes it afterwards, which deletes the folder.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>
/// Runs <see cref="MeshWindowChild"/> in a test run of its own (a second window thread in this
/// process would be refused by the graphics layer) and loads what its window showed.
/// Set MESH_WINDOW_PICTURES to a folder to keep both pictures as PNG.
/// </summary>
public sealed class MeshWindowSession : IDisposable
{
    public const string OutputVariable = "MESH_WINDOW_OUTPUT";
    public const string ResultFile = "mesh-window.bin", SkipFile = "skipped.txt";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"mesh-window-{Guid.NewGuid():N}");

    public MeshWindowSession()
    {
        Directory.CreateDirectory(_folder);
        try { Result = RunChild(); }
        catch (Exception e) { Failure = e; }
    }

    public MeshWindowResult? Result { get; }
    public string? SkipReason { get; private set; }
    public Exception? Failure { get; }

    public CapturedFrame? Before => Result?.Before;
    public CapturedFrame? Rippled => Result?.Rippled;
    /// <summary>
    /// This and the members below throw when Result is null, so read them after Require has passed.
    /// </summary>
    public Dictionary<string, Vector2[]> Corners => Result!.Corners;
    public Dictionary<string, XRectangle> Rects => Result!.Rects;
    public Vector2 DropAt => Result!.DropAt;
    public float RippleRadius => Result!.RippleRadius;
    public int ImagePasses => Result!.ImagePasses;

    public void Require()
    {
        // The skip comes first: a skipped run also has no Result, and the asserts below would
        // report it as a failure.
        Skip.If(SkipReason != null, SkipReason);
        if (Failure != null) throw new Xunit.Sdk.XunitException("mesh window failed: " + Failure.Message);
        Assert.NotNull(Before);
        Assert.NotNull(Rippled);
    }

    private MeshWindowResult? RunChild()
    {
        var dotnet = Environment.ProcessPath;
        // The current process may be a test host executable, which cannot run the `test` command;
        // then `dotnet` is looked up on the path.
        if (dotnet == null || !Path.GetFileNameWithoutExtension(dotnet).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) dotnet = "dotnet";
        var psi = new ProcessStartInfo(dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add("test");
        psi.ArgumentList.Add(typeof(MeshWindowChild).Assembly.Location);
        psi.ArgumentList.Add("--filter");
        psi.ArgumentList.Add($"FullyQualifiedName={typeof(MeshWindowChild).FullName}.{nameof(MeshWindowChild.DrawsTheMeshScene)}");
        psi.Environment[OutputVariable] = _folder;
        // the child runs its one test whichever share this process holds
        psi.Environment.Remove(SharedOutTestFramework.Variable);
        // The two output handlers run on other threads and share this builder, hence the lock.
        var output = new System.Text.StringBuilder();
        using var child = Process.Start(psi) ?? throw new InvalidOperationException("the mesh window's test run did not start");
        child.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        child.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        // Draining both streams keeps the child from blocking on a full pipe.
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!child.WaitForExit(TimeSpan.FromSeconds(240)))
        {
            child.Kill(entireProcessTree: true);
            throw new TimeoutException("the mesh window's test run did not finish in 240 s");
        }
        // The timed wait can return before the last output lines are handled; this one waits for
        // them, so the message below is complete.
        child.WaitForExit();
        var skip = Path.Combine(_folder, SkipFile);
        if (File.Exists(skip))
        {
            SkipReason = "window tests skipped: " + File.ReadAllText(skip);
            return null;
        }
        var result = Path.Combine(_folder, ResultFile);
        // A zero exit code is not enough: a filter that matches no test could also leave no result
        // file.
        if (child.ExitCode != 0 || !File.Exists(result))
            throw new InvalidOperationException($"the mesh window's test run ended with {child.ExitCode}:\n{output}");
        return MeshWindowResult.Load(result);
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

/// <summary>
/// Test classes that name this collection share one session, so the child runs once for them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class MeshWindowCollection : ICollectionFixture<MeshWindowSession>
{
    public const string Name = "mesh window";
}
