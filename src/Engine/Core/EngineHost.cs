namespace Engine;

/// <summary>
/// Runs frames: input, fixed step, starts, updates, late updates, layout, draw, end of frame,
/// deferred destroys. Creating a host resets the engine's global state.
/// </summary>
public sealed class EngineHost
{
    private float _fixedAccumulator;
    private bool _paused;

    private EngineHost(IEngineBackend backend) { Backend = backend; }

    public static EngineHost? Current { get; private set; }
    public IEngineBackend Backend { get; set; }
    public bool QuitRequested { get; private set; }
    public bool IsPlaying => !QuitRequested;

    /// <summary>Raised once when something asked the application to quit.</summary>
    public event Action? QuitRequestedEvent;

    /// <summary>A fresh host with clean engine state.</summary>
    public static EngineHost Create(IEngineBackend? backend = null)
    {
        // the routines and their frame count hook into the frames now, so that the first frame counts even when
        // no routine has been started before it
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Routines).TypeHandle);
        EngineStatics.ResetAll();
        var host = new EngineHost(backend ?? new NullBackend());
        Current = host;
        return host;
    }

    public static EngineHost CreateHeadless() => Create(new NullBackend());

    /// <summary>One frame of <paramref name="deltaSeconds"/> (default: one thirtieth of a second).</summary>
    public void Step(float deltaSeconds = Time.FrameInterval)
    {
        UpdatePhase(deltaSeconds);
        Backend.Render();
        EndFramePhase();
    }

    /// <summary>Everything before drawing.</summary>
    public void UpdatePhase(float deltaSeconds)
    {
        // a stepped clock moves with the frame, once what the last frame started is done
        if (Time.Clock is SteppedClock stepped) stepped.Step(Math.Max(0f, deltaSeconds));
        Time.Advance(Math.Max(0f, deltaSeconds));
        Backend.PollInput();
        Input.BeginFrame();
        FrameLoop.RaiseInput();

        _fixedAccumulator += Time.DeltaTime;
        int guard = 0;
        while (_fixedAccumulator >= Time.FixedDeltaTime && guard++ < 5)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            ComponentRunner.RunFixedUpdate();
            FrameLoop.RaiseFixedUpdate();
        }
        if (guard >= 5) _fixedAccumulator = 0;

        ComponentRunner.RunStarts();
        ComponentRunner.RunUpdate();
        MainThread.Drain();
        FrameLoop.RaiseUpdate();
        ComponentRunner.RunLateUpdate();
        FrameLoop.RaiseLateUpdate();
        FrameLoop.RaiseLayout();
    }

    /// <summary>Everything after drawing.</summary>
    public void EndFramePhase()
    {
        FrameLoop.RaiseEndOfFrame();
        SceneManager.FlushDestroyQueue();
        ComponentRunner.Compact();
        Time.EndFrame();
    }

    public void StepFrames(int frames, float deltaSeconds = Time.FrameInterval)
    {
        for (int i = 0; i < frames; i++) Step(deltaSeconds);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of unscaled time passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Time.FrameInterval - 1e-4f);
        StepFrames(Math.Max(1, frames));
    }

    /// <summary>Steps until the condition holds or the frame budget runs out; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 300)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Focus lost or regained: every live component gets OnApplicationPause.</summary>
    public void SetPaused(bool paused)
    {
        if (_paused == paused) return;
        _paused = paused;
        ComponentRunner.BroadcastPause(paused);
    }

    public bool IsPaused => _paused;

    /// <summary>The code the process ends with once the host has quit (0 unless a quit named another).</summary>
    public int ExitCode { get; private set; }

    public void Quit() => Quit(0);

    private int _heldExitCode;

    /// <summary>
    /// A failure the player is being shown: from now on a quit that names no code of its own (Escape, the window
    /// closed, a stop signal) ends with <paramref name="exitCode"/>.
    /// </summary>
    public void HoldExitCode(int exitCode) => _heldExitCode = exitCode;

    /// <summary>Quits; the first quit's code (or, for 0, the held one) is the one the process ends with.</summary>
    public void Quit(int exitCode)
    {
        if (QuitRequested) return;
        ExitCode = exitCode != 0 ? exitCode : _heldExitCode;
        QuitRequested = true;
        ComponentRunner.BroadcastQuit();
        QuitRequestedEvent?.Invoke();
    }
}
