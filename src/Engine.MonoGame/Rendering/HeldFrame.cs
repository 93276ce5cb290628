using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// A frame's drawing as the quad batch would have given it to the device: the clear, then runs of
/// quads each with its texture, blend, sampler and scissor. Two of them compare equal when they
/// would put the same pixels on the same target. A run from a render target (whose pixels change
/// without its quads changing) makes the frame one that never compares equal.
/// </summary>
internal sealed class HeldFrame
{
    internal struct Run
    {
        public XTexture2D Texture;
        public BlendState Blend;
        public SamplerState Sampler;
        public XRectangle Scissor;
        /// <summary>The run's first quad in <see cref="Corners"/>, and its quads.</summary>
        public int First, Quads;
    }

    public int Width, Height;
    public XColor Clear;
    /// <summary>Whether the frame stands for the picture it drew (false until drawn whole, and after any drawing outside it).</summary>
    public bool Valid;
    /// <summary>Whether a run draws from a texture whose pixels change on their own.</summary>
    public bool Volatile;
    public Run[] Runs = new Run[16];
    public int RunCount;
    public VertexPositionColorTexture[] Corners = new VertexPositionColorTexture[4096];
    public int QuadCount;

    public void Reset(int width, int height, XColor clear)
    {
        Width = width; Height = height; Clear = clear;
        Valid = Volatile = false;
        RunCount = QuadCount = 0;
    }

    public void Add(XTexture2D texture, BlendState blend, SamplerState sampler, XRectangle scissor, ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        int quads = corners.Length / 4;
        if (RunCount == Runs.Length) Array.Resize(ref Runs, RunCount * 2);
        if ((QuadCount + quads) * 4 > Corners.Length) Array.Resize(ref Corners, Math.Max((QuadCount + quads) * 4, Corners.Length * 2));
        Runs[RunCount++] = new Run { Texture = texture, Blend = blend, Sampler = sampler, Scissor = scissor, First = QuadCount, Quads = quads };
        corners.CopyTo(Corners.AsSpan(QuadCount * 4));
        QuadCount += quads;
        if (texture is RenderTarget2D) Volatile = true;
    }

    /// <summary>Whether both frames draw the same runs of the same quads, corner for corner, after the same clear into a target of the same size.</summary>
    public bool SameAs(HeldFrame other)
    {
        if (Volatile || other.Volatile || Width != other.Width || Height != other.Height || Clear != other.Clear ||
            RunCount != other.RunCount || QuadCount != other.QuadCount) return false;
        for (int r = 0; r < RunCount; r++)
        {
            ref readonly var a = ref Runs[r];
            ref readonly var b = ref other.Runs[r];
            if (!ReferenceEquals(a.Texture, b.Texture) || !ReferenceEquals(a.Blend, b.Blend) || !ReferenceEquals(a.Sampler, b.Sampler) ||
                a.Scissor != b.Scissor || a.First != b.First || a.Quads != b.Quads) return false;
        }
        return MemoryMarshal.AsBytes(Corners.AsSpan(0, QuadCount * 4)).SequenceEqual(MemoryMarshal.AsBytes(other.Corners.AsSpan(0, QuadCount * 4)));
    }
}
