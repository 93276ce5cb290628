using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Runs an <see cref="ImageEffect"/> on the scene target: copies what has been drawn so far, draws
/// the copy back through the effect's warp mesh, then its overlay. No shader is involved.
/// </summary>
public sealed class ImageEffectPass : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly MeshPainter _painter;
    private readonly SpriteBatch _sprites;
    private RenderTarget2D? _copy;

    public ImageEffectPass(GraphicsDevice device, QuadBatch batch, MeshPainter painter)
    {
        _device = device;
        _batch = batch;
        _painter = painter;
        _sprites = new SpriteBatch(device);
    }

    /// <summary>Passes run since the pass was made.</summary>
    public int Runs { get; private set; }

    /// <summary>Applies the effect to <paramref name="scene"/>, the current target, which stays bound.</summary>
    public void Apply(ImageEffect effect, RenderTarget2D scene)
    {
        if (!effect.Showing || effect.Warp.IndexCount < 3 && effect.Overlay.IndexCount < 3) return;
        _batch.Flush();
        if (effect.Warp.IndexCount >= 3)
        {
            if (_copy == null || _copy.Width != scene.Width || _copy.Height != scene.Height)
            {
                _copy?.Dispose();
                _copy = new RenderTarget2D(_device, scene.Width, scene.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            }
            _device.SetRenderTarget(_copy);
            _sprites.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            _sprites.Draw(scene, Microsoft.Xna.Framework.Vector2.Zero, XColor.White);
            _sprites.End();
            _device.SetRenderTarget(scene);
            _batch.DeviceChanged();
        }

        var saved = _batch.Clip;
        var blend = _batch.Blend;
        var sampler = _batch.Sampler;
        _batch.Clip = SceneRenderer.CanvasRect;
        _batch.Sampler = SamplerState.LinearClamp;
        var toScreen = SceneRenderer.CanvasToScreen;
        if (effect.Warp.IndexCount >= 3)
        {
            _batch.Blend = BlendState.Opaque;
            _painter.Draw(effect.Warp, _copy, toScreen, CanvasUvToTexture(scene.Width, scene.Height), Color.White, false);
        }
        _batch.Blend = BlendState.AlphaBlend;
        _painter.Draw(effect.Overlay, null, toScreen, Matrix3x2.Identity, Color.White, false);
        _batch.Blend = blend;
        _batch.Sampler = sampler;
        _batch.Clip = saved;
        Runs++;
    }

    /// <summary>A point of the reference canvas (0..1, origin lower-left) → texture coordinates of a window-sized picture.</summary>
    public static Matrix3x2 CanvasUvToTexture(int width, int height)
    {
        float w = Math.Max(1, width), h = Math.Max(1, height);
        float cw = Screen.ReferenceWidth * Screen.Scale, ch = Screen.ReferenceHeight * Screen.Scale;
        return Matrix3x2.CreateScale(cw / w, -ch / h) * Matrix3x2.CreateTranslation(Screen.Offset.X / w, (Screen.Offset.Y + ch) / h);
    }

    public void Dispose()
    {
        _copy?.Dispose();
        _sprites.Dispose();
    }
}
