using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Batches textured, coloured quads whose corners are already in target pixels (y down). Colours
/// are premultiplied. Solid quads (drawn with <see cref="White"/>) take the white block of the
/// texture in use when it has one (the glyph atlases do), so fills and text share a batch.
/// Axis-aligned quads are cut to the clip rectangle here, so a change of clip breaks no batch;
/// other quads are clipped by the scissor. A batch breaks on a change of texture, blend or
/// sampler, and when a quad needs another scissor. Only states that changed are set on the device.
/// An opaque solid quad over the whole target, drawn first, clears the target instead.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 4096;
    /// <summary>Quads the vertex buffer holds: passes and frames write on after each other, and only a full buffer is given up.</summary>
    private const int BufferQuads = MaxQuads * 4;
    /// <summary>Side of the white block in the corner of an atlas, and of the space kept free around it.</summary>
    private const int WhiteBlock = 4, WhiteSpace = 8;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly DynamicVertexBuffer _vertexBuffer;
    private readonly IndexBuffer _indexBuffer;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Dictionary<XTexture2D, XVector2> _whitePoints = new(ReferenceEqualityComparer.Instance);
    private readonly List<XTexture2D> _atlases = new();
    private XTexture2D _solid;
    private XVector2 _solidPoint = new(0.5f, 0.5f);
    private int _quads;
    private int _bufferStart;
    private XTexture2D? _texture;
    private BlendState _blend = BlendState.AlphaBlend;
    private SamplerState _sampler = SamplerState.LinearClamp;
    private XRectangle _clip, _scissor, _full;
    private int _width, _height;
    // what the device was last given by this batch; null after someone else drew
    private XTexture2D? _appliedTexture;
    private BlendState? _appliedBlend;
    private SamplerState? _appliedSampler;
    private XRectangle? _appliedScissor;
    private bool _effectApplied;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        var indices = new short[MaxQuads * 6];
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (short)v; indices[i + 1] = (short)(v + 1); indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)(v + 1); indices[i + 4] = (short)(v + 3); indices[i + 5] = (short)(v + 2);
        }
        _indexBuffer = new IndexBuffer(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        _indexBuffer.SetData(indices);
        _vertexBuffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, BufferQuads * 4, BufferUsage.WriteOnly);
        White = new XTexture2D(device, 1, 1);
        White.SetData(new[] { XColor.White });
        _solid = White;
        _whitePoints[White] = _solidPoint;
    }

    /// <summary>
    /// Stands for "solid colour" when drawing: the quad takes the white block of the texture in use,
    /// else of the first atlas. Drawn on its own it is a 1×1 white texture.
    /// </summary>
    public XTexture2D White { get; }
    /// <summary>Draw calls since the last <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Quads given to the device since the batch was made.</summary>
    public long QuadsSubmitted { get; private set; }

    /// <summary>
    /// Ticks of <see cref="SplitClock"/> spent since the window last took them: uploading and drawing the quads, and setting the
    /// device's state for them (a held frame's draws are timed as one, their states with the submission).
    /// </summary>
    public long SubmitTicks, StateTicks;
    public int TargetWidth => _width;
    public int TargetHeight => _height;

    /// <summary>
    /// A transparent texture with a white block in its corner, for the glyph packer to fill
    /// (<see cref="AtlasUsedSpace"/> is taken). Solid quads can be drawn from it.
    /// </summary>
    public XTexture2D CreateAtlas(int width, int height)
    {
        var texture = new XTexture2D(_device, width, height);
        var corner = new XColor[WhiteSpace * WhiteSpace];
        for (int y = 0; y < WhiteBlock; y++)
            for (int x = 0; x < WhiteBlock; x++)
                corner[y * WhiteSpace + x] = XColor.White;
        texture.SetData(0, AtlasUsedSpace, corner, 0, corner.Length);
        // the middle of the block: linear sampling there reads only white texels
        _whitePoints[texture] = new XVector2((float)WhiteBlock / 2 / width, (float)WhiteBlock / 2 / height);
        _atlases.Add(texture);
        if (ReferenceEquals(_solid, White)) { _solid = texture; _solidPoint = _whitePoints[texture]; }
        return texture;
    }

    /// <summary>The corner of an atlas from <see cref="CreateAtlas"/> that glyphs must leave alone.</summary>
    public static XRectangle AtlasUsedSpace => new(0, 0, WhiteSpace, WhiteSpace);

    /// <summary>Where a texture holds plain white, if it does.</summary>
    public bool TryGetWhitePoint(XTexture2D texture, out XVector2 uv) => _whitePoints.TryGetValue(texture, out uv);

    /// <summary>Starts drawing into the current target of the given size, unclipped.</summary>
    public void Begin(int width, int height)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        _full = new XRectangle(0, 0, _width, _height);
        _clip = _scissor = _full;
        _quads = 0;
        _holding = false;
        _damage.Clear();
        _texture = null;
        _blend = BlendState.AlphaBlend;
        _sampler = SamplerState.LinearClamp;
        DrawCalls = 0;
        _effect.World = XMatrix.Identity;
        _effect.View = XMatrix.Identity;
        _effect.Projection = XMatrix.CreateOrthographicOffCenter(0, _width, _height, 0, 0, 1);
        DeviceChanged();
        _blank = true;
    }

    // nothing drawn into the target since Begin
    private bool _blank;

    /// <summary>Whether nothing is drawn yet since <see cref="Begin"/> (an opaque fill of the whole target now is the clear).</summary>
    public bool Blank => _blank && _quads == 0;

    /// <summary>Someone else drew or changed the device's states: they are all set again at the next flush.</summary>
    public void DeviceChanged()
    {
        _blank = false;
        _effectApplied = false;
        _appliedTexture = null;
        _appliedBlend = null;
        _appliedSampler = null;
        _appliedScissor = null;
    }

    /// <summary>
    /// A texture was made or read (its pixels set or got): that binds it in place of the one drawn from, unknown to the
    /// device, so the next draw binds its texture again.
    /// </summary>
    public void TexturesTouched()
    {
        _effectApplied = false;
        _appliedTexture = null;
    }

    /// <summary>What is drawn next is cut to this rectangle (within the target).</summary>
    public XRectangle Clip
    {
        get => _clip;
        set => _clip = XRectangle.Intersect(value, _full);
    }

    public void ResetClip() => _clip = _full;

    public BlendState Blend
    {
        get => _blend;
        set { if (!ReferenceEquals(value, _blend)) { Cut(); _blend = value; StatesChanged(); } }
    }

    public SamplerState Sampler
    {
        get => _sampler;
        set { if (!ReferenceEquals(value, _sampler)) { Cut(); _sampler = value; StatesChanged(); } }
    }

    /// <summary>Adds one quad (corners top-left, top-right, bottom-left, bottom-right).</summary>
    public void Draw(XTexture2D texture, in VertexPositionColorTexture tl, in VertexPositionColorTexture tr,
        in VertexPositionColorTexture bl, in VertexPositionColorTexture br)
    {
        if (_clip.Width <= 0 || _clip.Height <= 0) return;
        float minX = MathF.Min(MathF.Min(tl.Position.X, tr.Position.X), MathF.Min(bl.Position.X, br.Position.X));
        float maxX = MathF.Max(MathF.Max(tl.Position.X, tr.Position.X), MathF.Max(bl.Position.X, br.Position.X));
        float minY = MathF.Min(MathF.Min(tl.Position.Y, tr.Position.Y), MathF.Min(bl.Position.Y, br.Position.Y));
        float maxY = MathF.Max(MathF.Max(tl.Position.Y, tr.Position.Y), MathF.Max(bl.Position.Y, br.Position.Y));
        // no pixel centre of the clip lies in it
        if (maxX <= _clip.Left || minX >= _clip.Right || maxY <= _clip.Top || minY >= _clip.Bottom) return;

        bool solid = ReferenceEquals(texture, White);
        if (solid && TryClear(tl, tr, bl, br, minX, minY, maxX, maxY))
        {
            // played again, it is the same test
            Recording?.Add(_solid, true, [tl, tr, bl, br]);
            return;
        }
        if (solid) texture = SolidTexture();
        if (minX >= _clip.Left && maxX <= _clip.Right && minY >= _clip.Top && maxY <= _clip.Bottom)
        {
            Cover(minX, minY, maxX, maxY);
            Add(texture, solid, tl, tr, bl, br);
        }
        else if (Upright(tl, tr, bl, br))
        {
            float x0 = MathF.Max(minX, _clip.Left), x1 = MathF.Min(maxX, _clip.Right);
            float y0 = MathF.Max(minY, _clip.Top), y1 = MathF.Min(maxY, _clip.Bottom);
            Cover(x0, y0, x1, y1);
            // the left and right edges keep their own side (a mirrored quad has tl on the right)
            float ax = Cut(tl.Position.X, tr.Position.X, x0, x1), bx = Cut(tr.Position.X, tl.Position.X, x0, x1);
            float ay = Cut(tl.Position.Y, bl.Position.Y, y0, y1), by = Cut(bl.Position.Y, tl.Position.Y, y0, y1);
            float au = Along(tl.Position.X, tr.Position.X, tl.TextureCoordinate.X, tr.TextureCoordinate.X, ax);
            float bu = Along(tl.Position.X, tr.Position.X, tl.TextureCoordinate.X, tr.TextureCoordinate.X, bx);
            float av = Along(tl.Position.Y, bl.Position.Y, tl.TextureCoordinate.Y, bl.TextureCoordinate.Y, ay);
            float bv = Along(tl.Position.Y, bl.Position.Y, tl.TextureCoordinate.Y, bl.TextureCoordinate.Y, by);
            var c = tl.Color;
            Add(texture, solid,
                new VertexPositionColorTexture(new XVector3(ax, ay, 0), c, new XVector2(au, av)),
                new VertexPositionColorTexture(new XVector3(bx, ay, 0), c, new XVector2(bu, av)),
                new VertexPositionColorTexture(new XVector3(ax, by, 0), c, new XVector2(au, bv)),
                new VertexPositionColorTexture(new XVector3(bx, by, 0), c, new XVector2(bu, bv)));
        }
        else
        {
            // turned or shaded quads across the clip's edge: the scissor cuts them
            if (_scissor != _clip) { Cut(); _scissor = _clip; _scissorChanges++; }
            Add(texture, solid, tl, tr, bl, br);
        }
    }

    /// <summary>A solid or textured quad from four corner positions and UVs.</summary>
    public void Draw(XTexture2D texture, XVector2 tl, XVector2 tr, XVector2 bl, XVector2 br,
        XVector2 uvTl, XVector2 uvBr, XColor color)
    {
        Draw(texture,
            new VertexPositionColorTexture(new XVector3(tl, 0), color, uvTl),
            new VertexPositionColorTexture(new XVector3(tr, 0), color, new XVector2(uvBr.X, uvTl.Y)),
            new VertexPositionColorTexture(new XVector3(bl, 0), color, new XVector2(uvTl.X, uvBr.Y)),
            new VertexPositionColorTexture(new XVector3(br, 0), color, uvBr));
    }

    /// <summary>An axis-aligned solid rectangle in target pixels.</summary>
    public void FillRect(float x, float y, float w, float h, XColor color) =>
        Draw(White, new XVector2(x, y), new XVector2(x + w, y), new XVector2(x, y + h), new XVector2(x + w, y + h),
            XVector2.Zero, XVector2.One, color);

    /// <summary>The texture a solid quad is drawn from: the one in use when it holds white, else the first atlas.</summary>
    private XTexture2D SolidTexture() =>
        _texture != null && _whitePoints.ContainsKey(_texture) ? _texture : _solid;

    /// <summary>Makes sure the scissor does not cut a quad lying within these bounds (and within the clip).</summary>
    private void Cover(float x0, float y0, float x1, float y1)
    {
        if (x0 >= _scissor.Left && x1 <= _scissor.Right && y0 >= _scissor.Top && y1 <= _scissor.Bottom) return;
        Cut();
        _scissor = _full;
        _scissorChanges++;
    }

    /// <summary>An opaque fill of the whole target as the first thing drawn is a clear (no quad over every pixel).</summary>
    private bool TryClear(in VertexPositionColorTexture tl, in VertexPositionColorTexture tr,
        in VertexPositionColorTexture bl, in VertexPositionColorTexture br, float minX, float minY, float maxX, float maxY)
    {
        if (!_blank || _quads != 0 || !CoversTarget(tl, tr, bl, br, minX, minY, maxX, maxY)) return false;
        if (_holding) _held.Clear = tl.Color;
        else { _device.Clear(tl.Color); DeviceChanged(); }
        return true;
    }

    /// <summary>An opaque, upright, one-colour quad that covers the whole unclipped target.</summary>
    private bool CoversTarget(in VertexPositionColorTexture tl, in VertexPositionColorTexture tr,
        in VertexPositionColorTexture bl, in VertexPositionColorTexture br, float minX, float minY, float maxX, float maxY) =>
        tl.Color.A == 255 && (ReferenceEquals(_blend, BlendState.AlphaBlend) || ReferenceEquals(_blend, BlendState.Opaque)) &&
        _clip == _full && minX <= 0 && minY <= 0 && maxX >= _width && maxY >= _height && Upright(tl, tr, bl, br);

    /// <summary>Edges along the axes, each texture coordinate following one axis, one colour.</summary>
    private static bool Upright(in VertexPositionColorTexture tl, in VertexPositionColorTexture tr,
        in VertexPositionColorTexture bl, in VertexPositionColorTexture br) =>
        tl.Position.Y == tr.Position.Y && bl.Position.Y == br.Position.Y &&
        tl.Position.X == bl.Position.X && tr.Position.X == br.Position.X &&
        tl.TextureCoordinate.X == bl.TextureCoordinate.X && tr.TextureCoordinate.X == br.TextureCoordinate.X &&
        tl.TextureCoordinate.Y == tr.TextureCoordinate.Y && bl.TextureCoordinate.Y == br.TextureCoordinate.Y &&
        tl.Color == tr.Color && tl.Color == bl.Color && tl.Color == br.Color;

    /// <summary>Where an edge at <paramref name="own"/> (the other one at <paramref name="other"/>) lands inside [lo, hi].</summary>
    private static float Cut(float own, float other, float lo, float hi) => own <= other ? MathF.Max(own, lo) : MathF.Min(own, hi);

    private static float Along(float p0, float p1, float t0, float t1, float p) =>
        p1 == p0 ? t0 : t0 + (t1 - t0) * ((p - p0) / (p1 - p0));

    private void Add(XTexture2D texture, bool solid, in VertexPositionColorTexture tl, in VertexPositionColorTexture tr,
        in VertexPositionColorTexture bl, in VertexPositionColorTexture br)
    {
        _blank = false;
        if (!ReferenceEquals(texture, _texture)) { Cut(); _texture = texture; }
        if (_quads == MaxQuads) Cut();
        int v = _quads * 4;
        _vertices[v] = tl; _vertices[v + 1] = tr; _vertices[v + 2] = bl; _vertices[v + 3] = br;
        if (solid)
        {
            var uv = _whitePoints[texture];
            _vertices[v].TextureCoordinate = uv; _vertices[v + 1].TextureCoordinate = uv;
            _vertices[v + 2].TextureCoordinate = uv; _vertices[v + 3].TextureCoordinate = uv;
        }
        Recording?.Add(texture, solid, _vertices.AsSpan(v, 4));
        _quads++;
    }

    /// <summary>Draws everything pending now (a held frame is drawn as far as it goes and no longer held).</summary>
    public void Flush()
    {
        if (_holding) Release();
        else Cut();
    }

    /// <summary>Ends the run of quads drawn with one set of states: drawn, or kept with the held frame.</summary>
    private void Cut()
    {
        if (_quads == 0 || _texture == null) { _quads = 0; return; }
        if (_holding)
        {
            _held.Add(_texture, _blend, _sampler, _scissor, _vertices.AsSpan(0, _quads * 4));
            _quads = 0;
            return;
        }
        Submit(_vertices, 0, _quads);
        _quads = 0;
    }

    /// <summary>Uploads <paramref name="quads"/> quads from <paramref name="source"/> and draws them with the batch's current states.</summary>
    private void Submit(VertexPositionColorTexture[] source, int first, int quads) => DrawUploaded(Upload(source, first, quads), quads);

    /// <summary>Writes quads into the vertex buffer; gives the vertex they start at there.</summary>
    private int Upload(VertexPositionColorTexture[] source, int first, int quads)
    {
        int count = quads * 4;
        var options = SetDataOptions.NoOverwrite;
        if (_bufferStart + count > BufferQuads * 4) { _bufferStart = 0; options = SetDataOptions.Discard; }
        long t0 = _timedEach ? SplitClock.Now() : 0;
        _vertexBuffer.SetData(_bufferStart * VertexPositionColorTexture.VertexDeclaration.VertexStride, source, first * 4, count,
            VertexPositionColorTexture.VertexDeclaration.VertexStride, options);
        if (_timedEach) SubmitTicks += SplitClock.Now() - t0;
        int start = _bufferStart;
        _bufferStart += count;
        return start;
    }

    /// <summary>Draws quads uploaded at <paramref name="start"/> with the batch's current states.</summary>
    private void DrawUploaded(int start, int quads)
    {
        long t1 = _timedEach ? SplitClock.Now() : 0;
        Apply();
        _device.SetVertexBuffer(_vertexBuffer);
        _device.Indices = _indexBuffer;
        long t2 = _timedEach ? SplitClock.Now() : 0;
        _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, start, 0, quads * 2);
        if (_timedEach)
        {
            SubmitTicks += SplitClock.Now() - t2;
            StateTicks += t2 - t1;
        }
        QuadsSubmitted += quads;
        DrawCalls++;
    }

    // uploads and draws read the split's clock each; off while a held frame's draws are timed as one
    private bool _timedEach = true;

    /// <summary>Starts timing a held frame's draws as one (its states count as submission): the clock read twice, not at every draw.</summary>
    private long StartTimedDraws()
    {
        _timedEach = false;
        return SplitClock.Now();
    }

    private void EndTimedDraws(long start)
    {
        SubmitTicks += SplitClock.Now() - start;
        _timedEach = true;
    }

    // ---- held frames ----

    private bool _holding;
    private HeldFrame _held = new(), _shown = new();

    /// <summary>
    /// Starts a frame into the back buffer that is held back: its clear and quads are kept instead of drawn, and
    /// <see cref="EndHeldFrame"/> draws them only when they differ from the frame shown last. Anything that draws
    /// on the device itself first calls <see cref="Flush"/>, which draws what is held and ends the holding.
    /// </summary>
    public void BeginHeldFrame(int width, int height, XColor clear)
    {
        Begin(width, height);
        _holding = true;
        _held.Reset(width, height, clear);
    }

    /// <summary>
    /// Ends a held frame: draws it, unless it is the frame shown last, quad for quad (and <paramref name="shownStands"/>:
    /// that picture is still on screen). False when nothing was drawn: the picture shown already is this frame's.
    /// </summary>
    public bool EndHeldFrame(bool shownStands)
    {
        Cut();
        _damage.Clear();
        QuadsCompared = 0;
        if (!_holding) { _shown.Valid = false; return true; }
        _holding = false;
        _held.EndSpans();
        bool stands = shownStands && _shown.Valid;
        bool found = stands && _held.Damage(_shown, _damage);
        QuadsCompared = found ? _held.QuadsCompared : 0;
        // no quad differs: the picture shown is this frame's
        if (found && _damage.Count == 0) return false;
        // only where it differs, over the picture before, when that is a small part of the target
        if (PartialFrames && found && _damage.Area * 2 <= (long)_width * _height)
            DrawWithin(_held, _damage);
        else
        {
            _damage.Clear();
            Draw(_held);
        }
        (_held, _shown) = (_shown, _held);
        _shown.Valid = !_shown.Volatile;
        return true;
    }

    /// <summary>
    /// Whether a held frame may be drawn only in the boxes where it differs from the frame shown before it. Only for
    /// a back buffer that keeps its picture when presented (the window presents by copying it).
    /// </summary>
    public bool PartialFrames { get; set; }

    private readonly DamageBoxes _damage = new();

    /// <summary>Quads the last held frame compared with the frame shown to find where it differs (an item that played the same kept quads is not compared).</summary>
    public int QuadsCompared { get; private set; }

    private int _itemFirst;

    /// <summary>Starts an item's quads: in a held frame they are told apart from the others' when it is compared with the frame shown.</summary>
    public void BeginItem()
    {
        if (_holding) _itemFirst = _held.QuadCount + _quads;
    }

    /// <summary>Ends <paramref name="item"/>'s quads begun by <see cref="BeginItem"/>; <paramref name="played"/> is the clean tape they are, when they are one.</summary>
    public void EndItem(object item, QuadTape? played)
    {
        if (_holding) _held.AddSpan(item, played, _itemFirst, _held.QuadCount + _quads - _itemFirst);
    }

    /// <summary>The boxes the last held frame was drawn in, over the frame before it; none when it was drawn whole (or not at all).</summary>
    public DamageBoxes FrameBoxes => _damage;

    /// <summary>The next held frame is drawn whole: the picture on screen is no longer taken for the last one's.</summary>
    public void ForgetShownFrame() => _shown.Valid = false;

    /// <summary>Whether the last held frame was drawn whole (nothing drew outside it): it is the picture the next one is compared with.</summary>
    public bool ShowsHeldFrame => _shown.Valid;

    /// <summary>Whether the batch is holding a frame back (between <see cref="BeginHeldFrame"/> and its end or a <see cref="Flush"/>).</summary>
    public bool Holding => _holding;

    /// <summary>Draws what is held so far and goes on drawing at once; the frame is not one to compare with.</summary>
    private void Release()
    {
        Cut();
        _holding = false;
        _damage.Clear();
        Draw(_held);
        _shown.Valid = false;
    }

    /// <summary>Draws a held frame: its clear, then its runs of quads (all their corners uploaded at once where the buffer holds them).</summary>
    private void Draw(HeldFrame frame)
    {
        long timed = StartTimedDraws();
        _device.Clear(frame.Clear);
        DeviceChanged();
        var texture = _texture; var blend = _blend; var sampler = _sampler; var scissor = _scissor;
        bool once = frame.QuadCount <= BufferQuads;
        int start = once && frame.QuadCount > 0 ? Upload(frame.Corners, 0, frame.QuadCount) : 0;
        for (int r = 0; r < frame.RunCount; r++)
        {
            ref readonly var run = ref frame.Runs[r];
            _texture = run.Texture; _blend = run.Blend; _sampler = run.Sampler; _scissor = run.Scissor;
            if (once) DrawUploaded(start + run.First * 4, run.Quads);
            else Submit(frame.Corners, run.First, run.Quads);
        }
        _texture = texture; _blend = blend; _sampler = sampler; _scissor = scissor;
        _blank = frame.RunCount == 0;
        EndTimedDraws(timed);
    }

    // the quads of a frame drawn in boxes, gathered for one upload, and the runs they are drawn in
    private VertexPositionColorTexture[] _within = new VertexPositionColorTexture[1024];
    private Piece[] _pieces = new Piece[32];

    private struct Piece
    {
        public XTexture2D Texture;
        public BlendState Blend;
        public SamplerState Sampler;
        public XRectangle Scissor;
        public int First, Quads;
    }

    /// <summary>
    /// Draws a held frame only within the boxes, over the picture of the frame before: in each, the clear as an opaque
    /// fill, then every quad that reaches into it, in order, under its run's scissor cut to the box.
    /// </summary>
    private void DrawWithin(HeldFrame frame, DamageBoxes boxes)
    {
        DeviceChanged();
        int quads = 0, pieces = 0;
        var clearUv = _whitePoints[_solid];
        // an opaque clear blended over is the clear itself, and may share a draw with the first run
        var clearBlend = frame.Clear.A == 255 ? BlendState.AlphaBlend : BlendState.Opaque;
        for (int b = 0; b < boxes.Count; b++)
        {
            var box = boxes[b];
            Grow(ref _within, (quads + 1) * 4);
            float l = box.Left, t = box.Top, r = box.Right, d = box.Bottom;
            _within[quads * 4] = new VertexPositionColorTexture(new XVector3(l, t, 0), frame.Clear, clearUv);
            _within[quads * 4 + 1] = new VertexPositionColorTexture(new XVector3(r, t, 0), frame.Clear, clearUv);
            _within[quads * 4 + 2] = new VertexPositionColorTexture(new XVector3(l, d, 0), frame.Clear, clearUv);
            _within[quads * 4 + 3] = new VertexPositionColorTexture(new XVector3(r, d, 0), frame.Clear, clearUv);
            AddPiece(ref pieces, _solid, clearBlend, SamplerState.LinearClamp, box, quads, 1);
            quads++;
            for (int k = 0; k < frame.RunCount; k++)
            {
                ref readonly var run = ref frame.Runs[k];
                var scissor = XRectangle.Intersect(run.Scissor, box);
                if (scissor.Width <= 0 || scissor.Height <= 0) continue;
                int first = quads;
                for (int q = run.First; q < run.First + run.Quads; q++)
                {
                    if (!frame.Reaches(q, scissor)) continue;
                    Grow(ref _within, (quads + 1) * 4);
                    frame.Corners.AsSpan(q * 4, 4).CopyTo(_within.AsSpan(quads * 4));
                    quads++;
                }
                if (quads > first) AddPiece(ref pieces, run.Texture, run.Blend, run.Sampler, scissor, first, quads - first);
            }
        }
        long timed = StartTimedDraws();
        var texture = _texture; var blend = _blend; var sampler = _sampler; var saved = _scissor;
        bool once = quads <= BufferQuads;
        int start = once ? Upload(_within, 0, quads) : 0;
        for (int p = 0; p < pieces; p++)
        {
            ref readonly var piece = ref _pieces[p];
            _texture = piece.Texture; _blend = piece.Blend; _sampler = piece.Sampler; _scissor = piece.Scissor;
            if (once) DrawUploaded(start + piece.First * 4, piece.Quads);
            else Submit(_within, piece.First, piece.Quads);
        }
        _texture = texture; _blend = blend; _sampler = sampler; _scissor = saved;
        _blank = false;
        EndTimedDraws(timed);
    }

    /// <summary>Adds a piece to draw, or lengthens the last one when it has the same states and ends where this one starts.</summary>
    private void AddPiece(ref int pieces, XTexture2D texture, BlendState blend, SamplerState sampler, XRectangle scissor, int first, int quads)
    {
        if (pieces > 0)
        {
            ref var last = ref _pieces[pieces - 1];
            if (ReferenceEquals(last.Texture, texture) && ReferenceEquals(last.Blend, blend) && ReferenceEquals(last.Sampler, sampler) &&
                last.Scissor == scissor && last.First + last.Quads == first && last.Quads + quads <= MaxQuads)
            {
                last.Quads += quads;
                return;
            }
        }
        if (pieces == _pieces.Length) Array.Resize(ref _pieces, pieces * 2);
        _pieces[pieces++] = new Piece { Texture = texture, Blend = blend, Sampler = sampler, Scissor = scissor, First = first, Quads = quads };
    }

    private static void Grow(ref VertexPositionColorTexture[] array, int length)
    {
        if (length > array.Length) Array.Resize(ref array, Math.Max(length, array.Length * 2));
    }

    private void Apply()
    {
        if (!_effectApplied)
        {
            _device.DepthStencilState = DepthStencilState.None;
            _device.RasterizerState = _clipped;
            // a texture made or read since binds itself without the device knowing: its record is cleared, so the texture is bound for real
            _device.Textures[0] = null;
            _effect.Texture = _texture;
            _effect.CurrentTechnique.Passes[0].Apply();
            _effectApplied = true;
            _appliedTexture = _texture;
        }
        if (!ReferenceEquals(_appliedBlend, _blend)) { _device.BlendState = _blend; _appliedBlend = _blend; }
        if (_appliedScissor != _scissor) { _device.ScissorRectangle = _scissor; _appliedScissor = _scissor; }
        if (!ReferenceEquals(_appliedSampler, _sampler)) { _device.SamplerStates[0] = _sampler; _appliedSampler = _sampler; }
        if (!ReferenceEquals(_appliedTexture, _texture)) { _device.Textures[0] = _texture; _appliedTexture = _texture; }
    }

    /// <summary>Where the quads added are also written down (none when null).</summary>
    public QuadTape? Recording { get; private set; }

    private int _scissorChangesAtStart;
    private int _scissorChanges;

    /// <summary>The scissor the next quads are drawn under.</summary>
    public XRectangle Scissor => _scissor;

    /// <summary>Writes down the quads added from now on, as the device will be given them.</summary>
    public void StartRecording(QuadTape tape)
    {
        tape.Count = 0;
        tape.Clean = true;
        tape.Serial++;
        Recording = tape;
        _scissorChangesAtStart = _scissorChanges;
    }

    /// <summary>Ends the recording; the tape can be played again while it is clean (no scissor or solid fill depended on what came before).</summary>
    public void StopRecording()
    {
        if (Recording is { } tape && _scissorChanges != _scissorChangesAtStart) tape.Clean = false;
        Recording = null;
    }

    /// <summary>A blend or sampler changed: quads recorded across it are not drawn under one set of states.</summary>
    private void StatesChanged()
    {
        if (Recording != null) Recording.Clean = false;
    }

    /// <summary>
    /// Adds the quads of a clean tape again, as they were added when it was recorded (under the same clip, scissor, blend
    /// and sampler); its solid quads take the white of the texture in use.
    /// </summary>
    public void Play(QuadTape tape)
    {
        // a tape inside a recording is not written down in it
        if (Recording != null) Recording.Clean = false;
        int q = 0;
        while (q < tape.Count)
        {
            if (tape.Solid[q])
            {
                var c = tape.Corners.AsSpan(q * 4, 4);
                if (_blank && _quads == 0 && _clip.Width > 0 && _clip.Height > 0 && TryClear(c[0], c[1], c[2], c[3],
                        MathF.Min(MathF.Min(c[0].Position.X, c[1].Position.X), MathF.Min(c[2].Position.X, c[3].Position.X)),
                        MathF.Min(MathF.Min(c[0].Position.Y, c[1].Position.Y), MathF.Min(c[2].Position.Y, c[3].Position.Y)),
                        MathF.Max(MathF.Max(c[0].Position.X, c[1].Position.X), MathF.Max(c[2].Position.X, c[3].Position.X)),
                        MathF.Max(MathF.Max(c[0].Position.Y, c[1].Position.Y), MathF.Max(c[2].Position.Y, c[3].Position.Y))))
                {
                    q++;
                    continue;
                }
                var solid = SolidTexture();
                if (!ReferenceEquals(solid, _texture)) { Cut(); _texture = solid; }
                if (_quads == MaxQuads) Cut();
                int v = _quads * 4;
                tape.Corners.AsSpan(q * 4, 4).CopyTo(_vertices.AsSpan(v));
                var uv = _whitePoints[solid];
                _vertices[v].TextureCoordinate = uv; _vertices[v + 1].TextureCoordinate = uv;
                _vertices[v + 2].TextureCoordinate = uv; _vertices[v + 3].TextureCoordinate = uv;
                _quads++;
                _blank = false;
                q++;
                continue;
            }
            var texture = tape.Textures[q];
            if (!ReferenceEquals(texture, _texture)) { Cut(); _texture = texture; }
            // the run of quads from one texture that fits the batch
            int end = q + 1;
            while (end < tape.Count && !tape.Solid[end] && ReferenceEquals(tape.Textures[end], texture)) end++;
            end = Math.Min(end, q + MaxQuads - _quads);
            if (end == q) { Cut(); continue; }
            tape.Corners.AsSpan(q * 4, (end - q) * 4).CopyTo(_vertices.AsSpan(_quads * 4));
            _quads += end - q;
            _blank = false;
            q = end;
        }
    }

    /// <summary>Draws what is pending; call before switching targets.</summary>
    public void End() => Cut();

    public void Dispose()
    {
        _effect.Dispose();
        _clipped.Dispose();
        _vertexBuffer.Dispose();
        _indexBuffer.Dispose();
        foreach (var a in _atlases) a.Dispose();
        White.Dispose();
    }
}
