using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Makes the GPU copy of each engine texture on first use and keeps it in the texture's
/// <see cref="Texture.NativeHandle"/>, with a grey copy made on demand. A texture that cannot be
/// loaded is logged once and drawn as a placeholder from then on.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly List<Entry> _entries = new();

    public TextureCache(GraphicsDevice device) { _device = device; }

    /// <summary>Called after a texture was made or read here (which leaves it bound in place of the one drawn from).</summary>
    public Action? TexturesTouched { get; set; }

    private sealed class Entry
    {
        public XTexture2D? Normal;
        public XTexture2D? Grey;
        public byte[]? PixelsSource;
        public bool Failed;
    }

    /// <summary>The GPU texture, or null when the texture is a placeholder or failed to load.</summary>
    public XTexture2D? Get(Texture texture, bool grey = false)
    {
        if (texture is RenderTexture rt) return GetTarget(rt);
        if (texture is not Texture2D t2 || t2.IsPlaceholder) return null;
        var entry = texture.NativeHandle as Entry;
        if (entry == null)
        {
            entry = new Entry();
            texture.NativeHandle = entry;
            _entries.Add(entry);
        }
        if (entry.Failed) return null;
        if (t2.Pixels != null && !ReferenceEquals(t2.Pixels, entry.PixelsSource))
        {
            entry.Normal?.Dispose(); entry.Grey?.Dispose();
            entry.Normal = entry.Grey = null;
        }
        if (entry.Normal == null)
        {
            try { entry.Normal = Load(t2); entry.PixelsSource = t2.Pixels; }
            catch (Exception e)
            {
                entry.Failed = true;
                Debug.LogWarning($"texture '{t2.Name}' could not be loaded ({e.GetType().Name}: {e.Message}); drawn as a placeholder");
                return null;
            }
            // a load that made a texture, or failed half-way, may have changed the device's bindings
            finally { TexturesTouched?.Invoke(); }
            if (entry.Normal == null) { entry.Failed = true; return null; }
        }
        if (!grey) return entry.Normal;
        if (entry.Grey == null)
        {
            entry.Grey = Desaturate(entry.Normal);
            TexturesTouched?.Invoke();
        }
        return entry.Grey;
    }

    /// <summary>The render target behind a render texture, made (cleared) on first use.</summary>
    public RenderTarget2D GetTarget(RenderTexture texture)
    {
        if (texture.NativeHandle is RenderTarget2D existing && !existing.IsDisposed &&
            existing.Width == Math.Max(1, texture.Width) && existing.Height == Math.Max(1, texture.Height))
            return existing;
        (texture.NativeHandle as RenderTarget2D)?.Dispose();
        var target = new RenderTarget2D(_device, Math.Max(1, texture.Width), Math.Max(1, texture.Height), false,
            SurfaceFormat.Color, texture.DepthBits > 0 ? DepthFormat.Depth24 : DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        texture.NativeHandle = target;
        TexturesTouched?.Invoke();
        return target;
    }

    private XTexture2D? Load(Texture2D t)
    {
        if (t.Pixels != null)
        {
            int w = t.Width, h = t.Height;
            if (w <= 0 || h <= 0 || t.Pixels.Length < w * h * 4)
                throw new InvalidDataException($"pixel buffer of {t.Pixels.Length} bytes is too small for {w}×{h}");
            var colors = new XColor[w * h];
            var p = t.Pixels;
            for (int i = 0; i < colors.Length; i++)
            {
                int a = p[i * 4 + 3];
                colors[i] = new XColor((byte)(p[i * 4] * a / 255), (byte)(p[i * 4 + 1] * a / 255), (byte)(p[i * 4 + 2] * a / 255), (byte)a);
            }
            var tex = new XTexture2D(_device, w, h);
            tex.SetData(colors);
            return tex;
        }
        if (t.EncodedData != null)
        {
            using var ms = new MemoryStream(t.EncodedData, writable: false);
            return XTexture2D.FromStream(_device, ms, DefaultColorProcessors.PremultiplyAlpha);
        }
        if (t.SourcePath != null)
        {
            using var fs = File.OpenRead(t.SourcePath);
            return XTexture2D.FromStream(_device, fs, DefaultColorProcessors.PremultiplyAlpha);
        }
        return null;
    }

    /// <summary>A grey copy: each pixel's luminance, alpha kept.</summary>
    public XTexture2D Desaturate(XTexture2D source)
    {
        var data = new XColor[source.Width * source.Height];
        source.GetData(data);
        DesaturateInPlace(data);
        var grey = new XTexture2D(_device, source.Width, source.Height);
        grey.SetData(data);
        return grey;
    }

    public static void DesaturateInPlace(XColor[] data)
    {
        for (int i = 0; i < data.Length; i++)
        {
            var c = data[i];
            byte l = (byte)Math.Clamp((int)(c.R * 0.299f + c.G * 0.587f + c.B * 0.114f + 0.5f), 0, c.A);
            data[i] = new XColor(l, l, l, c.A);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries) { e.Normal?.Dispose(); e.Grey?.Dispose(); }
        _entries.Clear();
    }
}
