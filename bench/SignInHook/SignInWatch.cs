using System.Reflection;

namespace SignInHook;

/// <summary>
/// Tells, on the game's standard output, the end of the first frame in which each screen of the sign-in stands, by the
/// conditions the headless road waits for there: <see cref="RoleScreenLine"/> once the stage is the role creation (or
/// the main scene) and no change of stage runs, <see cref="CityLine"/> once the role is in, the stage is the main scene,
/// no change runs and the main screen is visible. It is read at the frame's end, before the road looks at the screen
/// (the headless road walks between frames), so the road's own looks stay out of it. Each line ends with the garbage
/// collections so far and their pauses. The game's types are found by name: the same in every build, none of them
/// referenced.
/// </summary>
public static class SignInWatch
{
    public const string RoleScreenLine = "sign-in watch: role screen stands";
    public const string CityLine = "sign-in watch: city stands";

    private const BindingFlags Static = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.FlattenHierarchy;
    private const BindingFlags Instance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    private static readonly Action s_onFrame = OnEndOfFrame;
    private static volatile bool s_done;
    private static bool s_roleScreen;
    private static FieldInfo? s_handlers;
    private static EventInfo? s_endOfFrame;
    private static FieldInfo? s_stages, s_user;
    private static PropertyInfo? s_curStage, s_changing, s_uiHelper;
    private static FieldInfo? s_roleIn;
    private static MethodInfo? s_mainVisible;

    /// <summary>Starts a thread that hooks <see cref="OnEndOfFrame"/> into the game's frames once its assemblies are loaded,
    /// and again whenever a reset of the engine's statics took it out (it looks every 10 ms), until the city stood.</summary>
    public static void Begin()
    {
        var thread = new Thread(Keep) { IsBackground = true, Name = "sign-in watch" };
        thread.Start();
    }

    private static void Keep()
    {
        while (!s_done)
        {
            try
            {
                if (s_endOfFrame != null || Find())
                {
                    var handlers = s_handlers!.GetValue(null) as Delegate;
                    if (handlers == null || Array.IndexOf(handlers.GetInvocationList(), s_onFrame) < 0) s_endOfFrame!.AddEventHandler(null, s_onFrame);
                }
            }
            catch (Exception e) when (e is TargetInvocationException or InvalidOperationException or ArgumentException or TypeLoadException)
            {
                Console.Error.WriteLine("sign-in watch: " + e.Message);
                return;
            }
            Thread.Sleep(10);
        }
    }

    /// <summary>Finds the frame's end and what the conditions read; false while the game's assemblies are not all loaded.</summary>
    private static bool Find()
    {
        Assembly? engine = null, client = null;
        foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
        {
            string? name = a.GetName().Name;
            if (name == "Engine") engine = a;
            else if (name == "Client") client = a;
        }
        if (engine == null || client == null) return false;
        var frameLoop = engine.GetType("Engine.FrameLoop", true)!;
        var singleton = client.GetType("Client.SingletonTemplate`1", true)!;
        var stageManager = client.GetType("Client.StageManager", true)!;
        var userInfo = client.GetType("Client.UserInfo", true)!;
        var uiHelper = client.GetType("Client.ZRUIHelper", true)!;
        s_stages = singleton.MakeGenericType(stageManager).GetField("_instance", Static) ?? throw Missing("StageManager's instance");
        s_user = singleton.MakeGenericType(userInfo).GetField("_instance", Static) ?? throw Missing("UserInfo's instance");
        s_curStage = stageManager.GetProperty("CurStage", Instance) ?? throw Missing("StageManager.CurStage");
        s_changing = stageManager.GetProperty("IsChanging", Instance) ?? throw Missing("StageManager.IsChanging");
        s_roleIn = userInfo.GetField("IsRoleInSuccess", Instance) ?? throw Missing("UserInfo.IsRoleInSuccess");
        s_uiHelper = uiHelper.GetProperty("Instance", Static) ?? throw Missing("ZRUIHelper.Instance");
        s_mainVisible = uiHelper.GetMethods(Instance).Single(static m => m.Name == "DialogVisible" && m.IsGenericMethodDefinition)
            .MakeGenericMethod(client.GetType("Client.DialogMain", true)!);
        s_handlers = frameLoop.GetField("EndOfFrame", Static) ?? throw Missing("FrameLoop.EndOfFrame's handlers");
        s_endOfFrame = frameLoop.GetEvent("EndOfFrame", Static) ?? throw Missing("FrameLoop.EndOfFrame");
        return true;
    }

    private static InvalidOperationException Missing(string what) => new("the game has no " + what);

    /// <summary>On the game's thread, at each frame's end: tells each screen once it stands.</summary>
    private static void OnEndOfFrame()
    {
        if (s_done) return;
        var stages = s_stages!.GetValue(null);
        if (stages == null || (bool)s_changing!.GetValue(stages)!) return;
        string? stage = s_curStage!.GetValue(stages)?.GetType().Name;
        bool city = stage == "MainSceneStage";
        if (!s_roleScreen && (city || stage == "CreateOrSelectStage"))
        {
            s_roleScreen = true;
            Tell(RoleScreenLine);
        }
        if (!city || s_user!.GetValue(null) is not { } user || !(bool)s_roleIn!.GetValue(user)!) return;
        if (!(bool)s_mainVisible!.Invoke(s_uiHelper!.GetValue(null), null)!) return;
        s_done = true;
        Tell(CityLine);
        s_endOfFrame!.RemoveEventHandler(null, s_onFrame);
    }

    /// <summary>Writes the line, then the collections so far (of each generation) and the time they stopped the game.</summary>
    private static void Tell(string line)
    {
        Console.Out.WriteLine(FormattableString.Invariant(
            $"{line}; collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, paused {GC.GetTotalPauseDuration().TotalMilliseconds:F1} ms; compiled {System.Runtime.JitInfo.GetCompiledMethodCount()} methods in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:F1} ms"));
        Console.Out.Flush();
    }
}
