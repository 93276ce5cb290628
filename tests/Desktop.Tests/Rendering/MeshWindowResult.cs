/*
 * Carries what the mesh window showed from the process that drew it to the one that checks it, as
 * a flat binary file. Save and Load are mirror images: nothing in the file tags a field, so both
 * must name the same fields in the same order and with the same widths. A change to one needs the
 * same change to the other.
 */
using System.Numerics;
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>What the mesh window showed: two pictures and where things were, in window pixels.</summary>
public sealed class MeshWindowResult
{
    public CapturedFrame? Before { get; set; }
    public CapturedFrame? Rippled { get; set; }
    public Dictionary<string, Vector2[]> Corners { get; } = new();
    public Dictionary<string, XRectangle> Rects { get; } = new();
    public Vector2 DropAt { get; set; }
    public float RippleRadius { get; set; }
    public int ImagePasses { get; set; }

    public void Save(string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        // Both pictures must be set by now, since Write reads their size straight away.
        Write(w, Before!);
        Write(w, Rippled!);
        // The count goes first because Load has no other way to tell where the entries end.
        w.Write(Corners.Count);
        foreach (var (name, points) in Corners)
        {
            w.Write(name);
            w.Write(points.Length);
            foreach (var p in points) { w.Write(p.X); w.Write(p.Y); }
        }
        w.Write(Rects.Count);
        foreach (var (name, r) in Rects) { w.Write(name); w.Write(r.X); w.Write(r.Y); w.Write(r.Width); w.Write(r.Height); }
        w.Write(DropAt.X); w.Write(DropAt.Y);
        w.Write(RippleRadius);
        w.Write(ImagePasses);
    }

    public static MeshWindowResult Load(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        // Initialisers run in the order written, so Before is read first, as it was saved.
        var result = new MeshWindowResult { Before = Read(r), Rippled = Read(r) };
        for (int n = r.ReadInt32(); n > 0; n--)
        {
            var name = r.ReadString();
            var points = new Vector2[r.ReadInt32()];
            for (int i = 0; i < points.Length; i++) points[i] = new Vector2(r.ReadSingle(), r.ReadSingle());
            result.Corners[name] = points;
        }
        for (int n = r.ReadInt32(); n > 0; n--)
            result.Rects[r.ReadString()] = new XRectangle(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
        result.DropAt = new Vector2(r.ReadSingle(), r.ReadSingle());
        result.RippleRadius = r.ReadSingle();
        result.ImagePasses = r.ReadInt32();
        return result;
    }

    private static void Write(BinaryWriter w, CapturedFrame f)
    {
        w.Write(f.Width);
        w.Write(f.Height);
        // No pixel count is stored: Read works it out as width times height, so Pixels must hold
        // exactly that many.
        foreach (var c in f.Pixels) w.Write(c.PackedValue);
    }

    private static CapturedFrame Read(BinaryReader r)
    {
        int width = r.ReadInt32(), height = r.ReadInt32();
        var pixels = new XColor[width * height];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new XColor { PackedValue = r.ReadUInt32() };
        return new CapturedFrame(width, height, pixels);
    }
}
