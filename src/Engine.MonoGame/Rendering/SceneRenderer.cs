using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Draws the frame's UI draw list into the window's scene target, in painter's order: images
/// (simple, sliced, tiled, filled; grey, highlight and blur materials), raw images and render
/// textures, texts with colour runs and outlines, meshes of mesh graphics, each clipped to its
/// rectangle mask; then the image effects of the cameras. A missing sprite or texture draws in
/// its <see cref="MissingArtLook"/>: a backdrop, an empty frame, a silhouette or its art text.
/// </summary>
public sealed class SceneRenderer
{
    /// <summary>Colour of the canvas area behind everything drawn.</summary>
    public static readonly XColor Background = new(26, 26, 31);

    private static readonly Matrix3x2 s_flipY = Matrix3x2.CreateScale(1f, -1f);

    private readonly WindowHost _window;
    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly List<MeshPoint> _mesh = new();
    private readonly BlurPass _blur;
    private readonly MeshPainter _meshes;
    private readonly ImageEffectPass _effects;
    private readonly List<(ImageEffect Effect, Camera? Camera, int After)> _effectPlan = new();
    private RenderTarget2D? _drawingInto;

    public SceneRenderer(WindowHost window)
    {
        _window = window;
        _batch = window.Batch!;
        _textures = window.Textures!;
        Painter = new TextPainter(window.Fonts!, _batch, window.GraphicsDevice);
        _blur = new BlurPass(window.GraphicsDevice, _batch);
        _meshes = new MeshPainter(window.GraphicsDevice, _batch);
        _effects = new ImageEffectPass(window.GraphicsDevice, _batch, _meshes);
        TextAhead.Taken = true;
        MakeStatesAhead();
    }

    // newcomers of a frame that opened a screen or a panel, and the states and room kept ahead for the newcomers of a standing one
    // (a tip, a count-in digit, a level-up row): a picture or a text each, tapes mostly of a quad, a nine or a line of text
    private const int ScreenOpens = 24, PanelOpens = 8, StatesAhead = 64;
    // a picture's first quad takes room for four (class 2), as a short text does: as many of those as states
    private static readonly (int SizeClass, int Rooms)[] s_roomAhead = [(2, 64), (3, 16), (4, 16), (5, 8), (6, 4), (7, 2)];
    private int _handedBefore, _madeBefore;

    /// <summary>Tops up the states and tape room kept ahead, once at the start and then after a frame that took newcomers (<see cref="TopUpAfterFrame"/>).</summary>
    private void MakeStatesAhead()
    {
        Spares<KeptQuads>.MakeAhead(StatesAhead);
        Spares<RunCuts>.MakeAhead(StatesAhead);
        foreach (var (k, rooms) in s_roomAhead) TapeRoom.MakeAhead(k, rooms);
        _handedBefore = Handed;
        _madeBefore = Made;
    }

    private static int Handed => Spares<KeptQuads>.Handed + Spares<RunCuts>.Handed;
    private static int Made => Spares<KeptQuads>.Made + Spares<RunCuts>.Made + TapeRoom.Made;

    /// <summary>Picture states kept for newcomers now.</summary>
    internal static int StatesKept => Spares<KeptQuads>.Count;

    /// <summary>
    /// Tops up after a frame that made states or room (none was kept: it allocates already), that opened a screen, that opened
    /// a panel with half the kept ones gone, or that took any with an eighth left: newcomers a few a frame never find them gone.
    /// </summary>
    private void TopUpAfterFrame()
    {
        int handed = Handed - _handedBefore;
        bool made = Made != _madeBefore;
        _handedBefore = Handed;
        _madeBefore = Made;
        if (made || handed >= ScreenOpens || handed > 0 && RunningLow(handed >= PanelOpens ? 2 : 8)) MakeStatesAhead();
    }

    /// <summary>Whether the states or a size class of room kept ahead are below a part (1 / <paramref name="part"/>) of their number.</summary>
    private static bool RunningLow(int part)
    {
        if (Spares<KeptQuads>.Count < StatesAhead / part || Spares<RunCuts>.Count < StatesAhead / part) return true;
        foreach (var (k, rooms) in s_roomAhead)
            if (TapeRoom.KeptIn(k) < rooms / part) return true;
        return false;
    }

    public TextPainter Painter { get; }
    /// <summary>
    /// False when the last frame drawn into the back buffer put the same quads there as the picture on screen
    /// (<see cref="WindowHost.ShownPictureStands"/>): nothing was drawn, and nothing needs presenting.
    /// </summary>
    public bool Shown { get; private set; } = true;
    /// <summary>Items drawn in the last frame.</summary>
    public int ItemsDrawn { get; private set; }
    /// <summary>Of them, the items whose quads were built anew (the others played the quads they kept from a frame before).</summary>
    public int ItemsRebuilt { get; private set; }
    /// <summary>Draw calls the last frame's scene took (quads and meshes, render textures included).</summary>
    public int DrawCalls { get; private set; }
    public MeshPainter Meshes => _meshes;
    public ImageEffectPass Effects => _effects;

    /// <summary>Canvas units (y up from the lower-left of the canvas) to window pixels.</summary>
    public static Matrix3x2 CanvasToScreen =>
        Matrix3x2.CreateScale(Screen.Scale, -Screen.Scale) *
        Matrix3x2.CreateTranslation(Screen.Offset.X, Screen.Offset.Y + Screen.ReferenceHeight * Screen.Scale);

    /// <summary>The canvas area in window pixels.</summary>
    public static XRectangle CanvasRect => new(
        (int)MathF.Round(Screen.Offset.X), (int)MathF.Round(Screen.Offset.Y),
        (int)MathF.Round(Screen.ReferenceWidth * Screen.Scale), (int)MathF.Round(Screen.ReferenceHeight * Screen.Scale));

    /// <summary>A canvas-space rectangle as window pixels (rounded to the nearest pixel edges).</summary>
    public static XRectangle ToScreen(Rect canvasRect)
    {
        float s = Screen.Scale;
        int x0 = (int)MathF.Round(Screen.Offset.X + canvasRect.xMin * s);
        int x1 = (int)MathF.Round(Screen.Offset.X + canvasRect.xMax * s);
        int y0 = (int)MathF.Round(Screen.Offset.Y + (Screen.ReferenceHeight - canvasRect.yMax) * s);
        int y1 = (int)MathF.Round(Screen.Offset.Y + (Screen.ReferenceHeight - canvasRect.yMin) * s);
        return new XRectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// Whether this frame's scene reads back the picture drawn under it (a blur, an image effect), so that it must be
    /// drawn into the window's scene target rather than straight into the back buffer.
    /// </summary>
    public bool NeedsScenePicture()
    {
        var effects = ImageEffect.AllEnabled;
        for (int e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            if (effect.Showing && effect.IsActiveAndEnabled && effect.EffectCamera?.TargetTexture == null) return true;
        }
        var list = RenderList.Current;
        list.EnsureUpToDate();
        for (int i = 0; i < list.Count; i++)
            if (list[i].Graphic is Image { Material.Kind: UIMaterialKind.Blur }) return true;
        return false;
    }

    /// <summary>Draws the frame into the window's scene target.</summary>
    public void Draw(WindowHost window) => Draw(window, window.SceneTarget);

    /// <summary>Draws the frame into <paramref name="target"/> (null: the back buffer), which is current and of the scene's size.</summary>
    public void Draw(WindowHost window, RenderTarget2D? target)
    {
        Painter.NextFrame();
        MakeTextsAhead();
        var list = RenderList.Current;
        list.EnsureUpToDate();
        int meshesBefore = _meshes.MeshesDrawn;
        _targets.Clear();
        _targetDrawCalls = 0;
        bool anyTarget = false;
        var cameras = Camera.AllCameras;
        for (int c = 0; c < cameras.Count; c++) if (cameras[c].TargetTexture != null) { anyTarget = true; break; }
        if (anyTarget) DrawIntoRenderTextures(list, window, target);

        var canvas = CanvasRect;
        var fill = Screen.ClearColor is { } clear ? Premultiply(clear) : Background;
        // an opaque canvas over the whole target is the clear itself (no quad over every pixel)
        bool covers = fill.A == 255 && canvas.X <= 0 && canvas.Y <= 0 && canvas.Right >= window.SceneWidth && canvas.Bottom >= window.SceneHeight;
        // straight into the back buffer, the frame is held back and drawn only when it is not the picture on screen
        // (render textures drawn above are done; a quad showing one never matches)
        bool hold = target == null;
        if (hold) _batch.BeginHeldFrame(window.SceneWidth, window.SceneHeight, covers ? fill : XColor.Black);
        else
        {
            window.GraphicsDevice.Clear(covers ? fill : XColor.Black);
            _batch.Begin(window.SceneWidth, window.SceneHeight);
        }
        if (!covers) _batch.FillRect(canvas.X, canvas.Y, canvas.Width, canvas.Height, fill);
        var toScreen = CanvasToScreen;
        _drawingInto = target;
        // a held frame's items play the quads they kept while nothing they follow changed
        _keeping = hold;
        _rebuilt = 0;
        PlanEffects(list, target);
        int drawn = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (anyTarget && TargetOf(list[i].Graphic) != null) continue;
            if (DrawEntry(list[i], canvas, toScreen)) drawn++;
            if (_effectPlan.Count > 0) RunEffects(i, target!);
        }
        if (_effectPlan.Count > 0) RunEffects(int.MaxValue, target!);
        _keeping = false;
        if (hold) Shown = _batch.EndHeldFrame(window.ShownPictureStands);
        else { _batch.End(); Shown = true; }
        ItemsDrawn = drawn;
        ItemsRebuilt = hold ? _rebuilt : drawn;
        TopUpAfterFrame();
        DrawCalls = _targetDrawCalls + _batch.DrawCalls + _meshes.MeshesDrawn - meshesBefore;
    }

    /// <summary>Which item each showing effect follows: the last one seen through its camera, else the end.</summary>
    private void PlanEffects(RenderList list, RenderTarget2D? scene)
    {
        _effectPlan.Clear();
        if (scene == null) return;
        var effects = ImageEffect.AllEnabled;
        for (int e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            if (!effect.Showing || !effect.IsActiveAndEnabled) continue;
            var camera = effect.EffectCamera;
            if (camera != null && camera.TargetTexture != null) continue;
            _effectPlan.Add((effect, camera, int.MaxValue));
        }
        if (_effectPlan.Count == 0) return;
        for (int i = 0; i < list.Count; i++)
        {
            var root = list[i].Graphic.Canvas?.RootCanvas;
            var cam = root?.WorldCamera;
            if (cam == null) continue;
            for (int e = 0; e < _effectPlan.Count; e++)
                if (ReferenceEquals(_effectPlan[e].Camera, cam)) _effectPlan[e] = (_effectPlan[e].Effect, cam, i);
        }
    }

    private void RunEffects(int after, RenderTarget2D scene)
    {
        for (int e = 0; e < _effectPlan.Count; e++)
        {
            if (_effectPlan[e].After != after && after != int.MaxValue) continue;
            if (_effectPlan[e].After == -1) continue;
            try { _effects.Apply(_effectPlan[e].Effect, scene); }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                Debug.LogWarning($"image effect on '{_effectPlan[e].Effect.GameObject.Name}' not drawn: {ex.Message}");
            }
            _effectPlan[e] = (_effectPlan[e].Effect, _effectPlan[e].Camera, -1);
        }
    }

    /// <summary>Canvases seen through a camera with a target texture are drawn into that texture first.</summary>
    private readonly HashSet<RenderTexture> _texturesDrawn = new();

    private void DrawIntoRenderTextures(RenderList list, WindowHost window, RenderTarget2D? scene)
    {
        _targetDrawCalls = 0;
        var done = _texturesDrawn;
        done.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var camera = TargetCamera(list[i].Graphic);
            var texture = camera?.TargetTexture;
            if (texture == null || !done.Add(texture)) continue;
            var target = _textures.GetTarget(texture);
            var device = window.GraphicsDevice;
            device.SetRenderTarget(target);
            var bg = camera!.BackgroundColor;
            device.Clear(Premultiply(bg));
            _batch.Begin(target.Width, target.Height);
            // The reference canvas fills the texture.
            var toTarget = Matrix3x2.CreateScale(target.Width / Screen.ReferenceWidth, -target.Height / Screen.ReferenceHeight) *
                           Matrix3x2.CreateTranslation(0, target.Height);
            var full = new XRectangle(0, 0, target.Width, target.Height);
            for (int j = i; j < list.Count; j++)
            {
                if (!ReferenceEquals(TargetOf(list[j].Graphic), texture)) continue;
                DrawEntry(list[j], full, toTarget);
            }
            _batch.End();
            _targetDrawCalls += _batch.DrawCalls;
        }
        if (done.Count > 0) window.GraphicsDevice.SetRenderTarget(scene);
    }

    private readonly Dictionary<Canvas, Camera?> _targets = new();
    private int _targetDrawCalls;

    private Camera? TargetCamera(Graphic g)
    {
        var root = g.Canvas?.RootCanvas;
        if (root == null) return null;
        if (!_targets.TryGetValue(root, out var cam))
        {
            cam = root.WorldCamera;
            if (cam == null || cam.IsDestroyed || !cam.IsActiveAndEnabled || cam.TargetTexture == null) cam = null;
            _targets[root] = cam;
        }
        return cam;
    }

    private RenderTexture? TargetOf(Graphic g) => TargetCamera(g)?.TargetTexture;

    /// <summary>Draws one item of the draw list alone into the current target of the given size.</summary>
    public void DrawSingle(in RenderItem item, int targetWidth, int targetHeight)
    {
        _drawingInto = _window.SceneTarget;
        _batch.Begin(targetWidth, targetHeight);
        DrawEntry(item, CanvasRect, CanvasToScreen);
        _batch.End();
    }

    private bool DrawEntry(in RenderItem item, XRectangle area, in Matrix3x2 canvasToTarget)
    {
        if (!item.Visible || item.Color.a <= 0f && item.Graphic is not Text) return false;
        var clip = item.HasClip ? XRectangle.Intersect(ToTarget(item.Clip, canvasToTarget), area) : area;
        if (clip.Width <= 0 || clip.Height <= 0) return false;
        _batch.Clip = clip;
        try
        {
            if (_keeping) DrawKept(item, item.World * canvasToTarget);
            else DrawItem(item, item.World * canvasToTarget);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning($"'{item.Graphic.GameObject.Name}' not drawn: {e.Message}");
            return false;
        }
    }

    private bool _keeping, _drewMissing;
    private int _rebuilt;

    /// <summary>An item of a held frame, told apart from the others' quads: its kept quads again, or built anew and kept.</summary>
    private void DrawKept(in RenderItem item, Matrix3x2 toScreen)
    {
        var g = item.Graphic;
        _batch.BeginItem();
        QuadTape? played = null;
        try
        {
            switch (g)
            {
                case Text text: played = DrawText(item, text, toScreen); break;
                case MeshGraphic:
                case Image { Material.Kind: UIMaterialKind.Blur }:
                    _rebuilt++;
                    DrawItem(item, toScreen);
                    break;
                default: played = DrawRetained(item, toScreen); break;
            }
        }
        finally { _batch.EndItem(g, played); }
    }

    /// <summary>The quads a picture kept, while it is drawn as they followed and it was not marked changed; else built anew and kept.</summary>
    private QuadTape? DrawRetained(in RenderItem item, in Matrix3x2 toScreen)
    {
        var g = item.Graphic;
        if (g.RendererState is not KeptQuads kept) g.RendererState = kept = Spares<KeptQuads>.Take();
        var picture = g switch { Image i => i.Sprite?.Texture, RawImage r => r.Texture, _ => null };
        var key = new ItemKey(toScreen, item.LocalRect, item.Color, _batch.Clip, _batch.Scissor, _batch.Blend, _batch.Sampler, _batch.Blank,
            g.Material, g.Material?.Version ?? 0, picture, (picture as Engine.Texture2D)?.Pixels);
        if (kept.Recorded && kept.Tape.Clean && !g.ChangedSince(kept.Generation, kept.Around) && kept.Key.Same(key) && kept.Tape.TexturesAlive())
        {
            _batch.Play(kept.Tape);
            return kept.Tape;
        }
        _rebuilt++;
        kept.Recorded = false;
        int generation = Graphic.DrawGeneration;
        _drewMissing = false;
        _batch.StartRecording(kept.Tape);
        try { DrawItem(item, toScreen); }
        finally { _batch.StopRecording(); }
        kept.Key = key;
        kept.Generation = generation;
        kept.Around = _drewMissing;
        kept.Recorded = true;
        return kept.Tape.Clean ? kept.Tape : null;
    }

    /// <summary>What a picture's quads follow besides its own marks: where and how it is drawn, its colour, material and pixels.</summary>
    private readonly record struct ItemKey(Matrix3x2 ToScreen, Rect Rect, Color Color, XRectangle Clip, XRectangle Scissor, BlendState Blend,
        SamplerState Sampler, bool Blank, UIMaterial? Material, int MaterialVersion, Engine.Texture? Picture, byte[]? Pixels)
    {
        /// <summary>Field for field, the references by identity (cheaper than the generated equality's comparers).</summary>
        public bool Same(in ItemKey o) =>
            ReferenceEquals(Picture, o.Picture) && ReferenceEquals(Pixels, o.Pixels) && ReferenceEquals(Material, o.Material) &&
            MaterialVersion == o.MaterialVersion && Blank == o.Blank && ReferenceEquals(Blend, o.Blend) && ReferenceEquals(Sampler, o.Sampler) &&
            ToScreen.Equals(o.ToScreen) && Rect.Equals(o.Rect) && Color.Equals(o.Color) && Clip.Equals(o.Clip) && Scissor.Equals(o.Scissor);
    }

    /// <summary>A picture's quads as last drawn, and what they followed; given back, kept for the next picture.</summary>
    private sealed class KeptQuads : IRendererState
    {
        public readonly QuadTape Tape = new();
        public ItemKey Key;
        public int Generation;
        public bool Around, Recorded;

        public void Release()
        {
            Tape.GiveBack();
            Key = default;
            Generation = 0;
            Around = Recorded = false;
            Spares<KeptQuads>.Give(this);
        }
    }

    private void DrawItem(in RenderItem item, Matrix3x2 toScreen)
    {
        switch (item.Graphic)
        {
            case Image image: DrawImage(item, image, toScreen); break;
            case RawImage raw: DrawRawImage(item, raw, toScreen); break;
            case Text text: DrawText(item, text, toScreen); break;
            case MeshGraphic mesh: DrawMeshGraphic(item, mesh, toScreen); break;
            default: DrawSolid(item.LocalRect, item.Color, toScreen, null); break;
        }
    }

    // ---- images ----

    private void DrawImage(in RenderItem item, Image image, Matrix3x2 toScreen)
    {
        var material = image.Material;
        if (material?.Kind == UIMaterialKind.Blur) { DrawBlur(item, material, toScreen); return; }
        var sprite = image.Sprite;
        var rect = image.DrawRectIn(item.LocalRect);
        bool grey = material?.Kind == UIMaterialKind.Grey;
        var color = grey ? Desaturate(item.Color) : item.Color;
        if (sprite == null && image.MissingSprite != null) { DrawMissing(item, rect, toScreen); return; }
        if (sprite == null)
        {
            _mesh.Clear();
            BuildMesh(image, rect, new Vector4(0, 0, 1, 1), Vector4.Zero, Vector2.Zero);
            DrawMesh(_batch.White, color, toScreen);
            return;
        }
        var texture = _textures.Get(sprite.Texture, grey);
        if (texture == null) { DrawMissing(item, rect, toScreen); return; }

        var uv = SpriteGeometry.SpriteUv(sprite, texture.Width, texture.Height);
        float ppu = image.PixelsPerUnit <= 0 ? 1f : image.PixelsPerUnit;
        var border = sprite.Border;
        var borderUv = new Vector4(border.X / texture.Width, border.Y / texture.Height, border.Z / texture.Width, border.W / texture.Height);
        _mesh.Clear();
        BuildMesh(image, rect, uv, border / ppu, new Vector2(sprite.Rect.width, sprite.Rect.height) / ppu, borderUv);
        DrawMesh(texture, color, toScreen);

        if (material?.Kind == UIMaterialKind.Highlight)
        {
            float pow = Math.Clamp(material.GetFloat("_pow", 0.5f), 0f, 1f);
            if (pow > 0f)
            {
                _batch.Blend = BlendState.Additive;
                DrawMesh(texture, item.Color * pow, toScreen);
                _batch.Blend = BlendState.AlphaBlend;
            }
        }
    }

    private void BuildMesh(Image image, Rect rect, Vector4 uv, Vector4 borderUnits, Vector2 tileSize, Vector4 borderUv = default)
    {
        switch (image.Type)
        {
            case ImageType.Sliced when borderUnits != Vector4.Zero:
                SpriteGeometry.Sliced(rect, uv, borderUnits, borderUv, image.FillCenter, _mesh);
                break;
            case ImageType.Tiled:
                SpriteGeometry.Tiled(rect, uv, tileSize, _mesh);
                break;
            case ImageType.Filled:
                SpriteGeometry.Filled(rect, uv, image.FillMethod, image.FillOrigin, image.FillAmount, image.FillClockwise, _mesh);
                break;
            default:
                SpriteGeometry.Simple(rect, uv, _mesh);
                break;
        }
    }

    private void DrawMesh(XTexture2D texture, Color color, in Matrix3x2 toScreen)
    {
        var c = Premultiply(color);
        if (c.A == 0 && ReferenceEquals(_batch.Blend, BlendState.AlphaBlend)) return;
        for (int q = 0; q + 3 < _mesh.Count; q += 4)
        {
            _batch.Draw(texture,
                Vertex(_mesh[q], toScreen, c), Vertex(_mesh[q + 1], toScreen, c),
                Vertex(_mesh[q + 2], toScreen, c), Vertex(_mesh[q + 3], toScreen, c));
        }
    }

    private static VertexPositionColorTexture Vertex(in MeshPoint p, in Matrix3x2 m, XColor c)
    {
        var s = Vector2.Transform(p.Position, m);
        return new VertexPositionColorTexture(new XVector3(s.X, s.Y, 0), c, new XVector2(p.Uv.X, p.Uv.Y));
    }

    private void DrawSolid(Rect rect, Color color, in Matrix3x2 toScreen, XTexture2D? texture, Vector4? uv = null)
    {
        _mesh.Clear();
        SpriteGeometry.Simple(rect, uv ?? new Vector4(0, 0, 1, 1), _mesh);
        DrawMesh(texture ?? _batch.White, color, toScreen);
    }

    // ---- raw images ----

    private void DrawRawImage(in RenderItem item, RawImage raw, Matrix3x2 toScreen)
    {
        bool grey = raw.Material?.Kind == UIMaterialKind.Grey;
        var color = grey ? Desaturate(item.Color) : item.Color;
        if (raw.Texture == null) { DrawSolid(item.LocalRect, color, toScreen, null); return; }
        var texture = _textures.Get(raw.Texture, grey && raw.Texture is not RenderTexture);
        if (texture == null) { DrawMissing(item, item.LocalRect, toScreen); return; }
        var r = raw.UvRect;
        // UV rect origin is the bottom-left of the texture; texture rows run down.
        var uv = new Vector4(r.xMin, 1f - r.yMax, r.xMax, 1f - r.yMin);
        DrawSolid(item.LocalRect, color, toScreen, texture, uv);
    }

    // ---- meshes ----

    private void DrawMeshGraphic(in RenderItem item, MeshGraphic graphic, in Matrix3x2 toScreen)
    {
        var mesh = item.Mesh ?? graphic.GetMesh();
        bool grey = graphic.Material?.Kind == UIMaterialKind.Grey;
        var main = graphic.MainTexture;
        // a texture that cannot be read leaves the vertex colours
        var texture = main == null ? null : _textures.Get(main, grey && main is not RenderTexture);
        var tint = graphic.TransitionTint;
        tint.a *= item.Alpha;
        _meshes.Draw(mesh, texture, toScreen, MeshPainter.FlipV, tint, grey);
    }

    // ---- texts ----

    private static readonly (float, float)[] s_outlineSigns = { (1, 1), (1, -1), (-1, 1), (-1, -1) };

    /// <summary>Draws a text; gives its clean tape when its quads are that tape's.</summary>
    private QuadTape? DrawText(in RenderItem item, Text text, Matrix3x2 toScreen)
    {
        var layout = item.TextLayout ?? text.Layout;
        if (layout.Runs.Count == 0) return null;
        var cuts = RunCuts.For(layout);
        bool grey = text.Material?.Kind == UIMaterialKind.Grey;
        var outline = text.GameObject.GetComponent<Outline>();
        // drawn as in the frame before: its quads again
        var key = new TextKey(Painter.Fonts, toScreen, _batch.Clip, _batch.Scissor, _batch.Blend, item.Color, item.Alpha, layout.Version, grey,
            outline is { Enabled: true } ? outline : null);
        if (cuts.Tape.Clean && cuts.Drawn.Same(key))
        {
            _batch.Play(cuts.Tape);
            return cuts.Tape;
        }
        _rebuilt++;
        cuts.Drawn = default;
        _batch.StartRecording(cuts.Tape);
        try { DrawText(item, layout, cuts, toScreen, grey, key.Outline); }
        finally { _batch.StopRecording(); }
        cuts.Drawn = key;
        return cuts.Tape.Clean ? cuts.Tape : null;
    }

    /// <summary>What a text's quads follow: where and how it is drawn, its layout, and its outline.</summary>
    private readonly record struct TextKey(FontLibrary? Fonts, Matrix3x2 ToScreen, XRectangle Clip, XRectangle Scissor, BlendState Blend, Color Color, float Alpha,
        int Layout, bool Grey, Outline? Outline)
    {
        public Color OutlineColour { get; } = Outline?.EffectColor ?? default;
        public Vector2 OutlineDistance { get; } = Outline?.EffectDistance ?? default;
        public bool OutlineAlpha { get; } = Outline?.UseGraphicAlpha ?? false;

        /// <summary>Field for field, the references by identity.</summary>
        public bool Same(in TextKey o) =>
            Layout == o.Layout && ReferenceEquals(Fonts, o.Fonts) && ReferenceEquals(Blend, o.Blend) && ReferenceEquals(Outline, o.Outline) &&
            Grey == o.Grey && Alpha.Equals(o.Alpha) && Color.Equals(o.Color) && ToScreen.Equals(o.ToScreen) && Clip.Equals(o.Clip) &&
            Scissor.Equals(o.Scissor) && OutlineColour.Equals(o.OutlineColour) && OutlineDistance.Equals(o.OutlineDistance) && OutlineAlpha == o.OutlineAlpha;
    }

    private void DrawText(in RenderItem item, TextLayout layout, RunCuts cuts, Matrix3x2 toScreen, bool grey, Outline? outline)
    {
        var flipped = s_flipY * toScreen;
        float alpha = item.Color.a;
        float sizeScale = item.Graphic is Text text ? SizeScale(text) : 1f;

        if (outline != null)
        {
            var oc = outline.EffectColor;
            oc.a *= outline.UseGraphicAlpha ? alpha : item.Alpha;
            if (grey) oc = Desaturate(oc);
            var d = outline.EffectDistance;
            if (oc.a > 0f)
            {
                var pc = Premultiply(oc);
                foreach (var (sx, sy) in s_outlineSigns)
                {
                    // local y is up; the painter's space is y down
                    var shifted = Matrix3x2.CreateTranslation(sx * d.X, -sy * d.Y) * flipped;
                    DrawRuns(layout, cuts, shifted, pc, default, 0f, false, sizeScale);
                }
            }
        }
        DrawRuns(layout, cuts, flipped, null, item.Color, alpha, grey, sizeScale);
    }

    /// <summary>
    /// The texts asked ahead (<see cref="TextAhead"/>): their glyphs made and kept as runs at the size of the text that
    /// will show them (where it stands on the canvas), and that text's quads given room for the longest.
    /// </summary>
    private void MakeTextsAhead()
    {
        while (TextAhead.TryTake(out var shower, out var texts, out int fontSize))
        {
            if (shower.IsDestroyed || shower.GameObject.IsDestroyed) continue;
            var toScreen = s_flipY * shower.Transform.LocalToWorld * CanvasToScreen;
            float sizeScale = SizeScale(shower);
            int longest = 0;
            for (int i = 0; i < texts.Count; i++)
            {
                Painter.MakeAhead(texts[i], shower.Font, fontSize > 0 ? fontSize : shower.FontSize, toScreen, sizeScale);
                longest = Math.Max(longest, texts[i].Length);
            }
            var outline = shower.GameObject.GetComponent<Outline>();
            // a glyph a character, and four more with an outline
            RunCuts.For(shower.Layout).Tape.MakeRoom(longest * (outline is { Enabled: true } ? 5 : 1));
        }
    }

    /// <summary>How many times the size the text is drawn at its glyphs are made smaller: its moving scale's (<see cref="Text.ScaledBy"/>).</summary>
    private static float SizeScale(Text text)
    {
        if (text.ScaledBy is not { } by || by.GameObject.IsDestroyed) return 1f;
        var s = by.LocalScale;
        float k = MathF.Sqrt(MathF.Abs(s.X * s.Y));
        return k > 1e-3f ? k : 1f;
    }

    /// <summary>Draws every run in <paramref name="fixedColour"/>, or in its own colour (tag or text colour).</summary>
    private void DrawRuns(TextLayout layout, RunCuts cuts, in Matrix3x2 flipped, XColor? fixedColour, Color own, float alpha, bool grey, float sizeScale)
    {
        var runs = layout.Runs;
        var display = layout.Display;
        for (int i = 0; i < runs.Count; i++)
        {
            if (cuts.Blank[i]) continue;
            var run = runs[i];
            XColor c;
            if (fixedColour is XColor f) c = f;
            else
            {
                var rc = run.HasColor ? run.Color.WithAlpha(run.Color.a * alpha) : own;
                c = Premultiply(grey ? Desaturate(rc) : rc);
            }
            if (c.A == 0) continue;
            Painter.DrawRun(display, run.Start, run.Length, layout.Font, layout.FontSize, flipped, run.X, -run.Top, run.Width, c, ref cuts.Widths[i], sizeScale);
        }
    }

    /// <summary>
    /// Per layout: which runs are blank and each run's measured width at its drawn size, found again
    /// only when the layout changed. The arrays are kept and only grow.
    /// </summary>
    private sealed class RunCuts : IRendererState
    {
        private int _textVersion = -1;
        // the layout's version the cuts were last found for: the same runs while it stands
        private int _layoutVersion = -1;
        private int _count = -1;
        /// <summary>The quads the text was last drawn with, and what they followed.</summary>
        public readonly QuadTape Tape = new();
        public TextKey Drawn;
        // room for as many runs as a layout is made with: a text first drawn on a standing screen (its cuts made ahead) grows none
        private (int Start, int Length)[] _spans = new (int, int)[RunsAhead];
        public bool[] Blank = new bool[RunsAhead];
        public TextPainter.MeasuredWidth[] Widths = new TextPainter.MeasuredWidth[RunsAhead];
        private const int RunsAhead = 4;

        public static RunCuts For(TextLayout layout)
        {
            if (layout.RendererState is not RunCuts cache)
            {
                layout.RendererState = cache = Spares<RunCuts>.Take();
                // a glyph a character: room taken at once instead of grown into
                cache.Tape.MakeRoom(layout.Display.Length);
            }
            if (cache._layoutVersion == layout.Version) return cache;
            cache._layoutVersion = layout.Version;
            var display = layout.Display;
            var runs = layout.Runs;
            bool same = cache._textVersion == layout.TextVersion && cache._count == runs.Count;
            for (int i = 0; same && i < runs.Count; i++) same = cache._spans[i] == (runs[i].Start, runs[i].Length);
            if (same) return cache;
            cache._textVersion = layout.TextVersion;
            cache._count = runs.Count;
            if (cache._spans.Length < runs.Count)
            {
                int size = Math.Max(runs.Count, cache._spans.Length * 2);
                cache._spans = new (int, int)[size];
                cache.Blank = new bool[size];
                cache.Widths = new TextPainter.MeasuredWidth[size];
            }
            for (int i = 0; i < runs.Count; i++)
            {
                var r = runs[i];
                cache._spans[i] = (r.Start, r.Length);
                // the run's new text is looked up among the kept ones
                cache.Widths[i] = default;
                bool outside = r.Length <= 0 || r.Start < 0 || r.Start + r.Length > display.Length;
                cache.Blank[i] = outside || display.Slice(r.Start, r.Length).IsWhiteSpace();
            }
            return cache;
        }

        /// <summary>Found again from nothing by the next layout that takes it, with the room of its arrays.</summary>
        public void Release()
        {
            Tape.GiveBack();
            Drawn = default;
            _textVersion = _layoutVersion = _count = -1;
            Array.Clear(Widths);
            Spares<RunCuts>.Give(this);
        }
    }

    // ---- missing art ----

    /// <summary>A missing picture in its look (<see cref="MissingArtLook"/>); never its name.</summary>
    private void DrawMissing(in RenderItem item, Rect rect, Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(new Vector2(rect.xMin, rect.yMin), item.World);
        var b = Vector2.Transform(new Vector2(rect.xMax, rect.yMax), item.World);
        float alpha = item.Color.a;
        switch (MissingArtLook.KindOf(item.Graphic, b - a))
        {
            case MissingArtKind.Text:
                var art = (Image)item.Graphic;
                DrawArtText(art.ArtText!, art.ArtTextShare, art.ArtTextArea, rect, item.Color, toScreen);
                break;
            case MissingArtKind.Figure:
                DrawSilhouette(rect, MissingArtLook.SilhouetteFor(item.Graphic).WithAlpha(alpha), toScreen);
                break;
            case MissingArtKind.Icon:
                DrawFrame(rect, MissingArtLook.FrameColour.WithAlpha(alpha), toScreen);
                break;
            default:
                // its backdrop follows the texts beside it
                _drewMissing = true;
                DrawSolid(rect, MissingArtLook.BackdropFor(item.Graphic).WithAlpha(alpha), toScreen, null);
                break;
        }
    }

    private void DrawFrame(Rect rect, Color colour, in Matrix3x2 toScreen)
    {
        float frame = MathF.Max(1f, MathF.Min(rect.width, rect.height) * 0.05f);
        DrawSolid(new Rect(rect.xMin, rect.yMin, rect.width, frame), colour, toScreen, null);
        DrawSolid(new Rect(rect.xMin, rect.yMax - frame, rect.width, frame), colour, toScreen, null);
        DrawSolid(new Rect(rect.xMin, rect.yMin + frame, frame, rect.height - 2 * frame), colour, toScreen, null);
        DrawSolid(new Rect(rect.xMax - frame, rect.yMin + frame, frame, rect.height - 2 * frame), colour, toScreen, null);
    }

    private XTexture2D? _silhouette;

    /// <summary>A head and shoulders, standing on the box's bottom edge at half its height's width.</summary>
    private void DrawSilhouette(Rect rect, Color colour, in Matrix3x2 toScreen)
    {
        if (_silhouette == null)
        {
            _silhouette = MakeSilhouette(_window.GraphicsDevice);
            _batch.TexturesTouched();
        }
        float h = MathF.Min(rect.height, rect.width * 2f), w = h / 2f;
        DrawSolid(new Rect(rect.center.X - w / 2f, rect.yMin, w, h), colour, toScreen, _silhouette);
    }

    private static XTexture2D MakeSilhouette(GraphicsDevice device)
    {
        const int W = 64, H = 128;
        var pixels = new XColor[W * H];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // head: a circle; body: a rounded shape widening from the neck down
                float head = 14f - Vector2.Distance(new Vector2(px, py), new Vector2(32f, 22f));
                float half = py < 40f ? 0f : MathF.Min(30f, 9f + (py - 40f) * 0.9f);
                float body = py < 40f ? -1f : MathF.Min(half - MathF.Abs(px - 32f), py - 40f);
                float cover = Math.Clamp(MathF.Max(head, body) + 0.5f, 0f, 1f);
                pixels[y * W + x] = new XColor(cover, cover, cover, cover);
            }
        var texture = new XTexture2D(device, W, H);
        texture.SetData(pixels);
        return texture;
    }

    /// <summary>
    /// The text a missing picture spells, in the game's font at its share of the box's height, centred in the part of the
    /// box it may take and no larger than that part, in the picture's colour.
    /// </summary>
    private void DrawArtText(string text, float share, Rect area, Rect rect, Color colour, in Matrix3x2 toScreen)
    {
        if (rect.width < 4 || rect.height < 4) return;
        var room = new Rect(rect.xMin + area.xMin * rect.width, rect.yMin + area.yMin * rect.height, area.width * rect.width, area.height * rect.height);
        if (room.width < 2 || room.height < 2) return;
        var fonts = Painter.Fonts;
        var art = ArtLinesOf(text, rect.height * share, room.size);
        float lineH = fonts.LineHeight(null, art.Size);
        var label = UprightLabel(room, toScreen);
        var lines = art.Lines;
        for (int i = 0; i < lines.Length; i++)
            Painter.DrawRun(lines[i], null, art.Size, label, -art.Widths[i] * 0.5f, lineH * (i - lines.Length * 0.5f), art.Widths[i], Premultiply(colour));
    }

    /// <summary>A word's lines, their size and widths in a room.</summary>
    private sealed record ArtLines(string[] Lines, int Size, float[] Widths);

    // the words laid out lately, by word, line cap and room: an item drawn afresh each frame (moving, fading)
    // finds its word's layout; forgotten all at once when many
    private readonly Dictionary<(string Text, float Cap, float Width, float Height), ArtLines> _artLines = new();
    private const int ArtLinesKept = 256;
    private Func<string, int, float>? _artMeasure;

    private ArtLines ArtLinesOf(string text, float lineCap, Vector2 room)
    {
        var key = (text, lineCap, room.X, room.Y);
        if (_artLines.TryGetValue(key, out var art)) return art;
        var fonts = Painter.Fonts;
        var (lines, size) = ArtTextLayout(text, lineCap, room, _artMeasure ??= (t, s) => Painter.Fonts.MeasureWidth(t, null, s), fonts.LineHeight(null, 100) / 100f);
        var widths = new float[lines.Length];
        for (int i = 0; i < lines.Length; i++) widths[i] = fonts.MeasureWidth(lines[i], null, size);
        if (_artLines.Count >= ArtLinesKept) _artLines.Clear();
        _artLines[key] = art = new ArtLines(lines, size, widths);
        return art;
    }

    /// <summary>
    /// The lines and font size of a missing picture's word in its room: one line no taller than
    /// <paramref name="lineCap"/>, shrunk to the room's width; or, where that leaves it smaller than two lines
    /// would, the word halved (at its space nearest the middle, or between two characters of a word written
    /// without spaces and of four characters or more) on two lines.
    /// </summary>
    public static (string[] Lines, int Size) ArtTextLayout(string text, float lineCap, System.Numerics.Vector2 room, Func<string, int, float> measure, float lineFactor)
    {
        static int Clamp(float s) => (int)Math.Clamp(s, 6f, 200f);
        int Fit(string[] lines, float tall)
        {
            int size = Clamp(MathF.Min(lineCap, tall));
            float width = lines.Max(l => measure(l, size));
            return width > room.X ? Math.Max(6, (int)(size * room.X / MathF.Max(1f, width))) : size;
        }
        string[] one = [text];
        int oneSize = Fit(one, room.Y);
        if (Halves(text) is not { } two) return (one, oneSize);
        int twoSize = Fit(two, room.Y / (2f * MathF.Max(1f, lineFactor)));
        return twoSize > oneSize ? (two, twoSize) : (one, oneSize);
    }

    private static string[]? Halves(string text)
    {
        string t = text.Trim();
        if (t.Length < 2) return null;
        int mid = t.Length / 2, cut = -1;
        for (int i = 0; i < t.Length; i++)
            if (t[i] == ' ' && (cut < 0 || Math.Abs(i - mid) < Math.Abs(cut - mid))) cut = i;
        if (cut > 0) return [t[..cut].TrimEnd(), t[(cut + 1)..].TrimStart()];
        // a word of letters is not broken; one written without spaces (CJK) is, from four characters (two and one read badly)
        if (t.Length < 4 || t.Any(c => c < 0x2E80)) return null;
        cut = (t.Length + 1) / 2;
        return [t[..cut], t[cut..]];
    }

    /// <summary>
    /// Where a placeholder's label is drawn: at the box's centre and scale on screen, but never
    /// turned or mirrored with it, so it reads left to right (text space is y down).
    /// </summary>
    public static Matrix3x2 UprightLabel(Rect rect, in Matrix3x2 toScreen)
    {
        var centre = Vector2.Transform(rect.center, toScreen);
        float sx = new Vector2(toScreen.M11, toScreen.M12).Length(), sy = new Vector2(toScreen.M21, toScreen.M22).Length();
        return Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateTranslation(centre);
    }

    // ---- blur ----

    /// <summary>
    /// The picture under the item, blurred by "_Size" (0 or less: left sharp), its colours lifted by
    /// "_Vibrancy" (a share added on top), then "_TintColor" laid over it at the tint's alpha.
    /// </summary>
    private void DrawBlur(in RenderItem item, UIMaterial material, Matrix3x2 toScreen)
    {
        // drawn into the back buffer (nothing to read the picture under from), the blur is left out
        var scene = _drawingInto;
        if (scene == null) return;
        var area = XRectangle.Intersect(Bounds(item.LocalRect, toScreen), _batch.Clip);
        if (area.Width <= 0 || area.Height <= 0) return;
        float size = material.GetFloat("_Size", 3f);
        var r = item.LocalRect;
        if (size > 0f)
        {
            var blurred = _blur.Blur(scene, size);
            if (blurred == null) return;
            DrawScene(blurred, r, Premultiply(item.Color), toScreen, scene);
            float vibrancy = Math.Clamp(material.GetFloat("_Vibrancy", 0f), 0f, 1f);
            if (vibrancy > 0f)
            {
                _batch.Blend = BlendState.Additive;
                DrawScene(blurred, r, Premultiply(item.Color * new Color(vibrancy, vibrancy, vibrancy, 1f)), toScreen, scene);
                _batch.Blend = BlendState.AlphaBlend;
            }
        }
        var tint = material.HasColor("_TintColor") ? material.GetColor("_TintColor") : new Color(1, 1, 1, 0);
        if (tint.a > 0f) DrawSolid(r, new Color(tint.r, tint.g, tint.b, tint.a * item.Color.a), toScreen, null);
    }

    private void DrawScene(XTexture2D picture, Rect r, XColor color, in Matrix3x2 toScreen, RenderTarget2D scene) =>
        _batch.Draw(picture,
            ScenePoint(new Vector2(r.xMin, r.yMax), toScreen, color, scene), ScenePoint(new Vector2(r.xMax, r.yMax), toScreen, color, scene),
            ScenePoint(new Vector2(r.xMin, r.yMin), toScreen, color, scene), ScenePoint(new Vector2(r.xMax, r.yMin), toScreen, color, scene));

    /// <summary>A corner on the target that samples the scene picture under itself.</summary>
    private static VertexPositionColorTexture ScenePoint(Vector2 local, in Matrix3x2 toScreen, XColor color, RenderTarget2D scene)
    {
        var p = Vector2.Transform(local, toScreen);
        return new VertexPositionColorTexture(new XVector3(p.X, p.Y, 0), color, new XVector2(p.X / scene.Width, p.Y / scene.Height));
    }

    // ---- helpers ----

    /// <summary>A canvas rectangle on a target, rounded to the nearest pixel edges.</summary>
    private static XRectangle ToTarget(Rect canvasRect, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(canvasRect.xMin, canvasRect.yMin), m);
        var b = Vector2.Transform(new Vector2(canvasRect.xMax, canvasRect.yMax), m);
        int x0 = (int)MathF.Round(MathF.Min(a.X, b.X)), x1 = (int)MathF.Round(MathF.Max(a.X, b.X));
        int y0 = (int)MathF.Round(MathF.Min(a.Y, b.Y)), y1 = (int)MathF.Round(MathF.Max(a.Y, b.Y));
        return new XRectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static XRectangle Bounds(Rect rect, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(rect.xMin, rect.yMin), m);
        var b = Vector2.Transform(new Vector2(rect.xMax, rect.yMin), m);
        var c = Vector2.Transform(new Vector2(rect.xMin, rect.yMax), m);
        var d = Vector2.Transform(new Vector2(rect.xMax, rect.yMax), m);
        int x0 = (int)MathF.Floor(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)));
        int y0 = (int)MathF.Floor(MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)));
        int x1 = (int)MathF.Ceiling(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)));
        int y1 = (int)MathF.Ceiling(MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        return new XRectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public static XColor Premultiply(Color c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new XColor(ToByte(c.r * a), ToByte(c.g * a), ToByte(c.b * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static Color Desaturate(Color c)
    {
        float l = c.r * 0.299f + c.g * 0.587f + c.b * 0.114f;
        return new Color(l, l, l, c.a);
    }
}
