/*
 * Checks how Resources turns names into files below its root, and which names ResourcePath
 * refuses. Each loading test writes its files through an AssetRootFixture, which sets a temporary
 * root and collects the log. Asynchronous loads finish only as the host is stepped, so those tests
 * step it before reading a result. The last two tests cover the root itself: the search for a
 * default folder, and a search racing with an explicit setting.
 */
using Engine;

namespace Engine.Tests.Assets;

public class ResourcesTests
{
    [Theory]
    [InlineData("../secret")]
    [InlineData("a/../../b")]
    [InlineData("a/..")]
    [InlineData("/etc/passwd")]
    [InlineData("~/x")]
    [InlineData("a\\b")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("c:x")]
    [InlineData("a/./b")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("a\u0000b")]
    [InlineData("csvData/*")]
    public void RefusedNamesGiveNullAndALoggedError(string name)
    {
        using var f = new AssetRootFixture();
        // A real file lies just outside the root, so "../secret" would have something to find; the
        // null must come from the refusal and not from a missing file.
        File.WriteAllText(Path.Combine(f.Outside, "secret.txt"), "no");
        Assert.False(ResourcePath.IsSafe(name));
        Assert.Null(Resources.LoadText(name));
        Assert.Null(Resources.LoadBytes(name));
        Assert.True(f.Logged(LogKind.Error, "refused resource name"));
    }

    [Theory]
    [InlineData("csvData/Item")]
    [InlineData("ResourcesAB/Prefabs/UI/DialogMain")]
    [InlineData("Texture/UI/A.B/100000")]
    [InlineData("folder/")]
    public void OrdinaryNamesAreAccepted(string name) => Assert.True(ResourcePath.IsSafe(name));

    [Fact]
    public void TextLoadsWithoutExtensionAndLosesItsByteOrderMark()
    {
        using var f = new AssetRootFixture();
        // The first three bytes are the UTF-8 byte order mark. With two letters and one three-byte
        // character the file is 8 bytes long, the length LoadBytes must return.
        f.Write("csvData/Item.csv", new byte[] { 0xEF, 0xBB, 0xBF, (byte)'i', (byte)'d', 0xE5, 0x90, 0x8D });
        f.Write("txtData/Plain", "no extension");

        Assert.Equal("id名", Resources.LoadText("csvData/Item"));
        Assert.Equal("id名", Resources.LoadText("csvData/Item.csv"));
        Assert.Equal("no extension", Resources.LoadText("txtData/Plain"));
        Assert.Equal(8, Resources.LoadBytes("csvData/Item")!.Length); // bytes keep the mark

        Assert.Null(Resources.LoadText("csvData/Missing"));
        Assert.True(f.Logged(LogKind.Warning, "csvData/Missing"));
    }

    [Fact]
    public void SynchronousLoadsAreCompleteOnReturn_AsynchronousOnesInALaterFrameOnTheMainThread()
    {
        using var f = new AssetRootFixture();
        f.Write("a.txt", "alpha");
        int mainThread = Environment.CurrentManagedThreadId;

        var request = Resources.LoadTextAsync("a");
        int callbackThread = -1;
        string? seen = null;
        // Completed hands over the general operation, so the handler casts it back to reach the
        // typed asset.
        request.Completed += op => { callbackThread = Environment.CurrentManagedThreadId; seen = ((ResourceRequest<string>)op).Asset; };
        Assert.False(request.IsDone);

        f.Host.Step(); // requested between frames: done in the next one
        Assert.True(request.IsDone);
        Assert.Equal("alpha", seen);
        Assert.Equal(mainThread, callbackThread);
        Assert.Null(request.Error);

        // A missing file and a refused name both complete with a null asset, so a caller waiting
        // on IsDone is not left hanging.
        var missing = Resources.LoadBytesAsync("nope");
        var refused = Resources.LoadBytesAsync("../nope");
        f.Host.Step();
        Assert.True(missing.IsDone && refused.IsDone);
        Assert.Null(missing.Asset);
        Assert.NotNull(missing.Error);
        Assert.Null(refused.Asset);
    }

    [Fact]
    public void AnAsyncRequestMadeDuringAFrameDoesNotCompleteInThatFrame()
    {
        using var f = new AssetRootFixture();
        f.Write("a.txt", "alpha");
        ResourceRequest<string>? request = null;
        int requestedAt = -1, doneAt = -1;
        FrameLoop.Update += () =>
        {
            // The hook runs every frame, and the null check keeps it to a single request.
            if (request == null) { request = Resources.LoadTextAsync("a"); requestedAt = Time.FrameCount; request.Completed += _ => doneAt = Time.FrameCount; }
        };
        // the pump may run before or after this hook within a frame; either way completion is later
        Assert.True(f.Host.StepUntil(() => request is { IsDone: true }));
        Assert.True(doneAt > requestedAt);
    }

    [Fact]
    public void DefaultRootIsTheNearestAssetsFolderAbove()
    {
        using var f = new AssetRootFixture();
        // The search starts at app/bin/x and has to climb two levels to app, whose assets folder
        // is the first one met.
        var deep = Path.Combine(f.Root, "app", "bin", "x");
        Directory.CreateDirectory(deep);
        Directory.CreateDirectory(Path.Combine(f.Root, "app", "assets"));
        Assert.Equal(Path.Combine(f.Root, "app", "assets"), Resources.FindDefaultRoot(deep));
    }

    [Fact]
    public void ARootSetWhileAWorkerLooksForTheDefaultOneStaysSet()
    {
        // a load left running by the host before asks for the root just as the next one sets it
        using var f = new AssetRootFixture();
        // The worker calls its search only while no root is set, so this test relies on the new
        // host leaving it unset; otherwise looking.Wait would block for ever.
        EngineHost.CreateHeadless();
        using var looking = new ManualResetEventSlim();
        using var set = new ManualResetEventSlim();
        string? seen = null;
        // The two events fix the order: the search has begun, the main thread sets the root, and
        // only then does the search return its own answer.
        var worker = new Thread(() => seen = Resources.RootOr(() => { looking.Set(); set.Wait(); return "/elsewhere/assets"; }));
        worker.Start();
        looking.Wait();
        Resources.Root = f.Root;
        set.Set();
        worker.Join();
        // The late search result must neither overwrite the root nor reach the worker, which gets
        // the root set meanwhile. Join makes seen readable here.
        Assert.Equal((f.Root, f.Root), (Resources.Root, seen));
    }
}
