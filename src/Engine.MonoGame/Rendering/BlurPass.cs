using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Blurs what has been drawn so far: a chain of half-size copies with linear sampling, then back
/// up two steps so the result is smooth. No shader is involved.
/// </summary>
public sealed class BlurPass : IDisposable
{
    private const int MaxLevels = 6;

    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly SpriteBatch _sprites;
    private readonly RenderTarget2D?[] _down = new RenderTarget2D?[MaxLevels + 1];
    private readonly RenderTarget2D?[] _up = new RenderTarget2D?[MaxLevels + 1];

    public BlurPass(GraphicsDevice device, QuadBatch batch)
    {
        _device = device;
        _batch = batch;
        _sprites = new SpriteBatch(device);
    }

    /// <summary>A blurred copy of <paramref name="scene"/> (the current target, which stays bound afterwards).</summary>
    /// <param name="size">Blur strength; each doubling adds one halving step.</param>
    public XTexture2D? Blur(RenderTarget2D scene, float size)
    {
        _batch.Flush();
        int levels = Math.Clamp((int)MathF.Round(MathF.Log2(MathF.Max(1f, size)) + 2f), 2, MaxLevels);
        XTexture2D source = scene;
        int w = scene.Width, h = scene.Height;
        int made = 0;
        for (int i = 1; i <= levels; i++)
        {
            w = Math.Max(1, w / 2); h = Math.Max(1, h / 2);
            var target = Target(_down, i, w, h);
            Copy(source, target);
            source = target;
            made = i;
            if (w == 1 && h == 1) break;
        }
        for (int i = made - 1; i >= Math.Max(1, made - 2); i--)
        {
            var down = _down[i]!;
            var target = Target(_up, i, down.Width, down.Height);
            Copy(source, target);
            source = target;
        }
        _device.SetRenderTarget(scene);
        _batch.DeviceChanged();
        return source;
    }

    private void Copy(XTexture2D source, RenderTarget2D target)
    {
        _device.SetRenderTarget(target);
        _sprites.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _sprites.Draw(source, new XRectangle(0, 0, target.Width, target.Height), XColor.White);
        _sprites.End();
    }

    private RenderTarget2D Target(RenderTarget2D?[] chain, int level, int w, int h)
    {
        var t = chain[level];
        if (t != null && t.Width == w && t.Height == h) return t;
        t?.Dispose();
        t = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        chain[level] = t;
        return t;
    }

    public void Dispose()
    {
        foreach (var t in _down) t?.Dispose();
        foreach (var t in _up) t?.Dispose();
        _sprites.Dispose();
    }
}
