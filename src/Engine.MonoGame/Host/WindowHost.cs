using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// The game window: a fixed 30 frames a second loop that runs the engine's frame, the reference
/// canvas letterboxed into a resizable window, focus changes reported as pause and resume.
/// </summary>
public sealed class WindowHost : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowOptions _options;
    private readonly Action<WindowHost>? _startup;
    private readonly List<Action<CapturedFrame>> _captureRequests = new();
    private RenderTarget2D? _sceneTarget;
    private bool _frameOpen;
    private int _drawWaits;
    private bool _resizePending;

    public WindowHost(WindowOptions options, Action<WindowHost>? startup = null)
    {
        _options = options;
        _startup = startup;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Math.Max(64, options.Width),
            PreferredBackBufferHeight = Math.Max(64, options.Height),
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // binding the back buffer again (after a render target) must not clear it: frames can be drawn over the last one
        _graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(Time.FrameInterval);
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        Backend = new WindowBackend(this);
    }

    public WindowOptions Options => _options;
    public WindowBackend Backend { get; }
    public EngineHost? Engine { get; private set; }
    public InputReader? InputReader { get; private set; }
    public FontLibrary? Fonts { get; private set; }
    public TextureCache? Textures { get; private set; }
    public QuadBatch? Batch { get; private set; }
    public WindowAudio? Audio { get; private set; }
    /// <summary>Draws the frame's draw list.</summary>
    public SceneRenderer? Renderer { get; private set; }
    /// <summary>Size of the picture the scene is drawn into (the window's client area).</summary>
    public int SceneWidth => _sceneTarget?.Width ?? Math.Max(1, _options.Width);
    public int SceneHeight => _sceneTarget?.Height ?? Math.Max(1, _options.Height);
    /// <summary>The picture the scene is drawn into before it is shown.</summary>
    public RenderTarget2D? SceneTarget => _sceneTarget;
    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }
    /// <summary>
    /// Every drawn frame is exactly one engine frame: when drawing falls behind the clock, the
    /// updates that would catch up are dropped, so the engine's time runs slower instead of frames
    /// going undrawn (for pictures taken at a frame number on a slow machine).
    /// </summary>
    public bool Lockstep { get; set; }
    /// <summary>Raised after each frame has been drawn and captured.</summary>
    public event Action<WindowHost>? FrameDrawn;

    /// <summary>
    /// The engine frame's length in seconds from the fixed step's: null runs each frame as long as the step. A clock that moves by
    /// frames (<see cref="SteppedClock"/>) moves by it.
    /// </summary>
    public Func<float, float>? FrameLength { get; set; }

    /// <summary>Where the last drawn frame's time went on the main thread (milliseconds of <see cref="SplitClock"/>).</summary>
    public readonly record struct FrameSplit(double Update, double Scene, double Submit, double State, double Present);

    /// <summary>The split of the frame drawn before the last <see cref="FrameDrawn"/> (its present comes after that event).</summary>
    public FrameSplit LastSplit { get; private set; }

    private long _updateTicks, _sceneTicks, _presentTicks;

    /// <summary>The drawn picture of the end of the current (or next) frame.</summary>
    public void RequestCapture(Action<CapturedFrame> onCaptured)
    {
        lock (_captureRequests) _captureRequests.Add(onCaptured);
    }

    /// <summary>Updates a frame with an end-of-frame routine waits for its drawing before it ends undrawn.</summary>
    private const int MaxDrawWaits = 4;

    private IFontMetrics? _metricsBefore;

    // without a watch on the window's events, a picture left on screen could be one the window lost
    private WindowEventWatch? _windowEvents;
    // whether the picture on screen is the batch's last held frame, as drawn
    private bool _shownStands;
    // this frame drew the same picture as the one on screen: nothing is presented
    private bool _unchanged;
    // presents by copying, so that the back buffer keeps the picture on screen (frames can be drawn in part)
    private SubBufferPresenter? _presenter;
    // a picture was swapped into the window since it was shown or last changed (copies may follow)
    private bool _windowShown;
    private int _copiesFailed;
    /// <summary>Copies to the window that failed before they are given up for good (every frame drawn whole and swapped).</summary>
    private const int CopyFailuresAllowed = 3;

    /// <summary>The copy did not reach the window: the next picture is drawn whole and swapped in; after a few such, copies are given up.</summary>
    private void CopyFailed(string error)
    {
        _windowShown = false;
        if (++_copiesFailed < CopyFailuresAllowed)
        {
            Debug.Log("a frame's copy to the window failed (" + error + "); swapping the next one in whole");
            return;
        }
        Debug.LogWarning($"copies to the window failed {_copiesFailed} times (last: {error}); every frame is drawn whole");
        _presenter = null;
        Batch!.PartialFrames = false;
    }

    protected override void Initialize()
    {
        base.Initialize();
        Window.ClientSizeChanged += (_, _) => _resizePending = true;
        Activated += (_, _) => Engine?.SetPaused(false);
        Deactivated += (_, _) => { InputReader?.ReleaseKeys(); Engine?.SetPaused(true); };
        Exiting += (_, _) =>
        {
            if (Engine is not { QuitRequested: false } engine) return;
            Debug.Log("the window was closed; stopping");
            engine.Quit();
        };

        InputReader = new InputReader(Window);
        _windowEvents = WindowEventWatch.Open(out var problem);
        if (_windowEvents == null) Debug.Log("every frame is drawn: " + problem);
        Textures = new TextureCache(GraphicsDevice);
        Batch = new QuadBatch(GraphicsDevice);
        Textures.TexturesTouched = Batch.TexturesTouched;
        if (_windowEvents != null)
        {
            _presenter = SubBufferPresenter.Open(out problem);
            if (_presenter == null) Debug.Log("every frame is drawn whole: " + problem);
            Batch.PartialFrames = _presenter != null && GraphicsDevice.PresentationParameters.RenderTargetUsage == RenderTargetUsage.PreserveContents;
        }
        // glyph atlases start with a white block, so fills and text share a batch
        Fonts = new FontLibrary(_options.FontFiles, _options.FontFolder ?? FontLibrary.FindFontFolder(), _options.FontFaces)
        {
            NewAtlas = Batch.CreateAtlas,
            AtlasReserved = QuadBatch.AtlasUsedSpace,
        };
        Audio = new WindowAudio(_options.Mute);
        Renderer = new SceneRenderer(this);

        Engine = EngineHost.Create(Backend);
        Engine.QuitRequestedEvent += Exit;
        XDisplayGuard.Install();
        _metricsBefore = FontMetrics.Current;
        FontMetrics.Current = Fonts;
        Platform.ScreenCapture = new WindowScreenCapture(this);
        if (!_options.Mute) global::Engine.Audio.Output = new WindowAudioOutput(Audio);
        ApplyWindowSize();
        _startup?.Invoke(this);
    }

    private void ApplyWindowSize()
    {
        var bounds = Window.ClientBounds;
        int w = Math.Max(1, bounds.Width), h = Math.Max(1, bounds.Height);
        if (_graphics.PreferredBackBufferWidth != w || _graphics.PreferredBackBufferHeight != h)
        {
            _graphics.PreferredBackBufferWidth = w;
            _graphics.PreferredBackBufferHeight = h;
            _graphics.ApplyChanges();
        }
        w = GraphicsDevice.PresentationParameters.BackBufferWidth;
        h = GraphicsDevice.PresentationParameters.BackBufferHeight;
        if (Screen.Width != w || Screen.Height != h) Screen.SetWindowSize(w, h);
        if (_sceneTarget == null || _sceneTarget.Width != w || _sceneTarget.Height != h)
        {
            _sceneTarget?.Dispose();
            _sceneTarget = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (Engine == null) return;
        if (XDisplayGuard.Error is { } error && !Engine.QuitRequested)
        {
            // the window or its display went wrong under the game (destroyed, say): the game quits, then
            // the process ends without tearing down a window that is gone
            Engine.Quit(XDisplayGuard.DisplayLostExitCode);
            XDisplayGuard.StopAndExit(error + " from the display");
            return;
        }
        if (_frameOpen)
        {
            // In lockstep the frame waits for its drawing, and so does (for a few updates) one whose end a routine waits
            // for, so that an end-of-frame capture gets this frame's picture; otherwise one whose drawing was skipped to
            // catch up still ends.
            if (Lockstep || Routines.WaitingForEndOfFrame && ++_drawWaits <= MaxDrawWaits) return;
            Engine.EndFramePhase();
            _frameOpen = false;
        }
        _drawWaits = 0;
        if (_resizePending) { _resizePending = false; ApplyWindowSize(); _shownStands = _windowShown = false; }
        Audio?.Update();
        long t0 = SplitClock.Now();
        float step = (float)gameTime.ElapsedGameTime.TotalSeconds;
        Engine.UpdatePhase(FrameLength is { } length ? length(step) : step);
        _updateTicks += SplitClock.Now() - t0;
        _frameOpen = true;
    }

    protected override void Draw(GameTime gameTime)
    {
        if (Engine == null || _sceneTarget == null) return;
        long t0 = SplitClock.Now();
        var batch = Batch!;
        _unchanged = false;
        // after a window event (a resize among them) the next picture is swapped in whole
        if (_windowEvents == null || _windowEvents.Take()) _shownStands = _windowShown = false;
        if (_frameOpen && DrawsDirect())
        {
            // nothing reads this frame's picture back while it is drawn: straight into the back buffer
            GraphicsDevice.SetRenderTarget(null);
            Renderer!.Draw(this, null);
            _unchanged = !Renderer.Shown;
            // an unchanged frame left the back buffer as it was: nothing of this frame to read there
            _picture = _unchanged ? Picture.Gone : Picture.BackBuffer;
            DrewDirect = true;
        }
        else
        {
            DrewDirect = false;
            GraphicsDevice.SetRenderTarget(_sceneTarget);
            // the scene clears its target itself
            if (_frameOpen) Backend.Render();
            else GraphicsDevice.Clear(XColor.Black);
            GraphicsDevice.SetRenderTarget(null);
            _picture = Picture.SceneTarget;

            GraphicsDevice.Clear(XColor.Black);
            batch.Begin(_sceneTarget.Width, _sceneTarget.Height);
            batch.Blend = BlendState.Opaque;
            batch.Sampler = SamplerState.PointClamp;
            batch.Draw(_sceneTarget, XVector2.Zero, new XVector2(_sceneTarget.Width, 0), new XVector2(0, _sceneTarget.Height),
                new XVector2(_sceneTarget.Width, _sceneTarget.Height), XVector2.Zero, XVector2.One, XColor.White);
            batch.End();
        }

        _sceneTicks += SplitClock.Now() - t0;
        ServeCaptures();
        long t1 = SplitClock.Now();
        if (_frameOpen) { Engine.EndFramePhase(); _frameOpen = false; }
        _updateTicks += SplitClock.Now() - t1;
        FramesRun++;
        TakeSplit(batch);
        FrameDrawn?.Invoke(this);
        if (_options.ScreenshotPath != null && FramesRun == Math.Max(1, _options.ScreenshotFrame))
        {
            SaveScreenshot(_options.ScreenshotPath);
            Exit();
        }
        base.Draw(gameTime);
    }

    /// <summary>The code the game ends with when the screenshot asked for cannot be written.</summary>
    public const int ScreenshotFailedExitCode = 7;

    /// <summary>Writes the window's picture to <paramref name="path"/>; when it cannot, says why and the game is to end with <see cref="ScreenshotFailedExitCode"/>.</summary>
    public void SaveScreenshot(string path)
    {
        try
        {
            Capture().SavePng(path);
            Console.WriteLine("screenshot written: " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"the screenshot cannot be written to {path}: {e.Message}");
            Engine?.Quit(ScreenshotFailedExitCode);
        }
    }

    protected override void EndDraw()
    {
        long t0 = SplitClock.Now();
        // whether the window shows the frame drawn, and whether the back buffer still holds it
        bool shown = true, kept = true;
        if (_unchanged) FramesUnchanged++;
        else if (_presenter != null && _windowShown)
        {
            var pp = GraphicsDevice.PresentationParameters;
            if (_presenter.Present(Batch!.FrameBoxes, pp.BackBufferWidth, pp.BackBufferHeight) is { } error)
            {
                CopyFailed(error);
                shown = false;
            }
        }
        else
        {
            // the window's first picture, and the first after a window event or a failed copy, is swapped in (the copy
            // needs the window's image set up for its size by a swap); a swap does not promise to keep the back buffer
            base.EndDraw();
            _windowShown = true;
            kept = false;
        }
        // what is on screen now: the held frame (drawn whole straight into the back buffer), or something else; frames
        // drawn in part need the back buffer to hold it too
        _shownStands = _unchanged ? _shownStands : DrewDirect && Batch is { ShowsHeldFrame: true } && shown && (kept || !Batch.PartialFrames);
        _presentTicks += SplitClock.Now() - t0;
        SleepToNextFrame();
        // a presented back buffer holds nothing to read
        if (_picture == Picture.BackBuffer) _picture = Picture.Gone;
    }

    // whether the framework's clock can be read for the time left to the next frame
    private bool _clockReadable = true;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_accumulatedElapsedTime")]
    private static extern ref TimeSpan AccumulatedTime(Game game);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_gameTimer")]
    private static extern ref Stopwatch GameTimer(Game game);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_previousTicks")]
    private static extern ref long PreviousTicks(Game game);

    /// <summary>
    /// With the fixed step, the time left to the next frame by the framework's own clock is slept here, to the next
    /// whole millisecond past it: the framework's loop would spin through the last two milliseconds of each frame.
    /// </summary>
    private void SleepToNextFrame()
    {
        if (!IsFixedTimeStep || !_clockReadable) return;
        long left;
        try
        {
            var timer = GameTimer(this);
            if (timer == null) return;
            left = TargetElapsedTime.Ticks - AccumulatedTime(this).Ticks - (timer.Elapsed.Ticks - PreviousTicks(this));
        }
        catch (MissingFieldException e)
        {
            _clockReadable = false;
            Debug.Log("the framework's loop waits for each frame itself: " + e.Message);
            return;
        }
        if (left > 0) Thread.Sleep((int)Math.Ceiling(left / (double)TimeSpan.TicksPerMillisecond));
    }

    /// <summary>Whether the last frame was drawn straight into the back buffer (not through the scene target).</summary>
    public bool DrewDirect { get; private set; }

    /// <summary>Whether the picture on screen is the one the next frame is compared with (see <see cref="SceneRenderer.Shown"/>).</summary>
    public bool ShownPictureStands => _shownStands;

    /// <summary>Frames that drew the picture already on screen and were not presented.</summary>
    public int FramesUnchanged { get; private set; }

    /// <summary>Whether the last frame drew the picture already on screen (and was not presented).</summary>
    public bool LastFrameUnchanged => _unchanged;

    /// <summary>Where the last drawn frame's picture can be read.</summary>
    private enum Picture { SceneTarget, BackBuffer, Gone }

    private Picture _picture = Picture.SceneTarget;

    /// <summary>Whether this frame can be drawn without the scene target: no capture or screenshot waits for it and the scene reads no picture back.</summary>
    private bool DrawsDirect()
    {
        if (_options.ScreenshotPath != null || Renderer == null) return false;
        lock (_captureRequests) if (_captureRequests.Count > 0) return false;
        return !Renderer.NeedsScenePicture();
    }

    /// <summary>The ticks gathered since the last split, as one; the scene's share less the batch's submission and state.</summary>
    private void TakeSplit(QuadBatch batch)
    {
        static double Ms(long ticks) => ticks * 1000.0 / SplitClock.PerSecond;
        long submit = batch.SubmitTicks, state = batch.StateTicks;
        LastSplit = new FrameSplit(Ms(_updateTicks), Ms(_sceneTicks - submit - state), Ms(submit), Ms(state), Ms(_presentTicks));
        batch.SubmitTicks = batch.StateTicks = 0;
        _updateTicks = _sceneTicks = _presentTicks = 0;
    }

    /// <summary>Draws the engine's scene into the current target (the window-sized scene target).</summary>
    internal void RenderScene()
    {
        if (_sceneTarget == null) return;
        // also when the engine steps a frame itself (a scripted tap): a pass such as the blur binds
        // other targets, and the back buffer must be bound again before the window presents
        GraphicsDevice.SetRenderTarget(_sceneTarget);
        Renderer?.Draw(this);
        GraphicsDevice.SetRenderTarget(null);
        _picture = Picture.SceneTarget;
    }

    /// <summary>The picture drawn this frame (valid after drawing).</summary>
    public CapturedFrame Capture()
    {
        if (_sceneTarget == null) throw new InvalidOperationException("nothing has been drawn yet");
        var data = new XColor[_sceneTarget.Width * _sceneTarget.Height];
        if (_picture == Picture.BackBuffer && GraphicsDevice.PresentationParameters.BackBufferWidth == _sceneTarget.Width &&
            GraphicsDevice.PresentationParameters.BackBufferHeight == _sceneTarget.Height)
        {
            GraphicsDevice.GetBackBufferData(data);
            return new CapturedFrame(_sceneTarget.Width, _sceneTarget.Height, data);
        }
        // drawn into the back buffer and presented since: drawn again for the picture
        if (_picture != Picture.SceneTarget) RenderScene();
        _sceneTarget.GetData(data);
        Batch?.TexturesTouched();
        return new CapturedFrame(_sceneTarget.Width, _sceneTarget.Height, data);
    }

    private void ServeCaptures()
    {
        Action<CapturedFrame>[] requests;
        lock (_captureRequests)
        {
            if (_captureRequests.Count == 0) return;
            requests = _captureRequests.ToArray();
            _captureRequests.Clear();
        }
        var frame = Capture();
        foreach (var r in requests)
        {
            try { r(frame); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _sceneTarget?.Dispose();
            _windowEvents?.Dispose();
            Batch?.Dispose();
            Textures?.Dispose();
            // Text measured after the window is gone (a headless run in the same process) must not reach its disposed fonts.
            if (Fonts != null && ReferenceEquals(FontMetrics.Current, Fonts)) FontMetrics.Current = _metricsBefore ?? new FixedFontMetrics();
            Fonts?.Dispose();
            Audio?.Dispose();
            InputReader?.Dispose();
        }
        base.Dispose(disposing);
    }
}
