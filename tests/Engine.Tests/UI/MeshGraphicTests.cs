/*
 * Checks how a custom mesh graphic is built, cached, drawn and clipped. HalfTriangle supplies a
 * small mesh whose colours and corners come from the graphic, and Scene puts it into a group that
 * it partly sticks out of. The tests change one thing, step frames, and compare the build counter
 * or the graphic's entry in the draw list, which Item looks up. The remaining tests cover memory
 * use and a mesh that cannot be built.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>A triangle over the lower-left half of its rectangle, in its own colour.</summary>
internal sealed class HalfTriangle : MeshGraphic
{
    /// <summary>
    /// When set, the next build refers to a vertex that was not added, which makes it fail. The
    /// flag does not mark the mesh dirty, so callers must do that too.
    /// </summary>
    public bool Broken;

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        // Corners are taken from the local rectangle, so a change of size alters the mesh while a
        // move does not.
        var r = Transform.Rect;
        int a = mesh.AddVertex(new Vector2(r.xMin, r.yMin), Color, Vector2.Zero);
        mesh.AddVertex(new Vector2(r.xMax, r.yMin), Color, Vector2.UnitX);
        mesh.AddVertex(new Vector2(r.xMin, r.yMax), Color, Vector2.UnitY);
        // With a at 0 the vertices are 0, 1 and 2, so the broken triangle's last index, 3, points
        // past them.
        mesh.AddTriangle(a, a + 1, Broken ? a + 3 : a + 2);
    }
}

public class MeshGraphicTests
{
    /// <summary>
    /// The group covers 0 to 150 and the mesh 100 to 200, so a clip on the group would cut off part
    /// of the mesh. The step lets the first build happen before a test starts counting.
    /// </summary>
    private static (EngineHost Host, HalfTriangle Mesh, GameObject Group) Scene()
    {
        var host = EngineHost.CreateHeadless();
        var root = Canvas.CreateRoot();
        var group = UIFixture.Node("Group", root.Transform, 0, 0, 150, 150);
        var mesh = UIFixture.Node("Mesh", group.Transform, 100, 100, 100, 100).AddComponent<HalfTriangle>();
        host.Step();
        return (host, mesh, group);
    }

    /// <summary>
    /// Pairs each change with the number of extra builds it may cause. Position and group alpha are
    /// expected to cost none.
    /// </summary>
    public static TheoryData<string, int> Changes => new()
    {
        { "nothing", 0 },
        { "marked dirty", 1 },
        { "colour", 1 },
        { "size", 1 },
        { "moved", 0 },
        { "group alpha", 0 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheMeshIsRebuiltOnlyWhenWhatItDependsOnChanges(string change, int rebuilds)
    {
        var (host, mesh, group) = Scene();
        host.StepFrames(3);
        int before = mesh.MeshBuilds;
        Assert.Equal(1, before);
        switch (change)
        {
            case "marked dirty": mesh.SetVerticesDirty(); break;
            case "colour": mesh.Color = Color.Red; break;
            case "size": mesh.Transform.SizeDelta = new Vector2(50, 100); break;
            case "moved": mesh.Transform.AnchoredPosition = new Vector2(10, 10); break;
            case "group alpha": group.AddComponent<CanvasGroup>().Alpha = 0.5f; break;
        }
        // Five frames after a single change would expose a mesh that is rebuilt every frame, as
        // the difference would be 5 instead of 1.
        host.StepFrames(5);
        Assert.Equal(rebuilds, mesh.MeshBuilds - before);
        var item = Item(mesh);
        Assert.Same(mesh.GetMesh(), item.Mesh);
        Assert.Equal(mesh.Color, item.Mesh!.Vertices[0].Color);
        // Vertex 1 is the right-hand corner, so after the size change this holds only if the mesh
        // was rebuilt for the new width.
        Assert.Equal(mesh.Transform.Rect.xMax, item.Mesh.Vertices[1].Position.X);
    }

    /// <summary>
    /// Returns two figures, both expected to be zero: bytes used by 100 unchanged rounds, and bytes
    /// used by one rebuild. The first rebuild is left out of the measurement.
    /// </summary>
    [Fact]
    public void SteadyFramesAllocateNothingForTheMesh()
    {
        LeastBytes.Equal([0, 0], () =>
        {
            var (host, mesh, _) = Scene();
            host.StepFrames(3);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                RenderList.Current.EnsureUpToDate();
                mesh.GetMesh();
            }
            long steady = GC.GetAllocatedBytesForCurrentThread() - before;
            // a rebuild at the same size reuses the buffers
            mesh.SetVerticesDirty();
            mesh.GetMesh();
            before = GC.GetAllocatedBytesForCurrentThread();
            mesh.SetVerticesDirty();
            mesh.GetMesh();
            long rebuild = GC.GetAllocatedBytesForCurrentThread() - before;
            return [steady, rebuild];
        });
    }

    [Fact]
    public void TheDrawListCarriesTheMeshWithItsMatrixClipAndAlphaAndHitsUseTheRectangle()
    {
        var (host, mesh, group) = Scene();
        group.AddComponent<CanvasGroup>().Alpha = 0.5f;
        group.AddComponent<RectMask2D>();
        host.Step();
        var item = Item(mesh);
        Assert.Equal(0.5f, item.Alpha);
        Assert.True(item.HasClip);
        Assert.Equal(new Rect(0, 0, 150, 150), item.Clip);
        // The item's matrix takes local mesh points to canvas space, so the lower-right corner
        // must land at 200,100.
        var corner = Vector2.Transform(item.Mesh!.Vertices[1].Position, item.World);
        Assert.Equal(new Vector2(200, 100), corner);
        Assert.Equal(3, item.Mesh.IndexCount);

        // inside the rectangle but off the triangle still hits; past the clip does not
        Assert.Equal("Mesh", UITest.HitTest(new Vector2(140, 140))?.Name);
        // This point lies in the mesh's rectangle but beyond the group's edge at 150, so only the
        // clip can cause the miss.
        Assert.Null(UITest.HitTest(new Vector2(160, 105)));
    }

    [Fact]
    public void AMeshThatFailsToBuildIsEmptyAndLogged()
    {
        var (host, mesh, _) = Scene();
        var warnings = new List<string>();
        Action<string, string, LogKind> note = (m, _, kind) => { if (kind == LogKind.Warning) warnings.Add(m); };
        Debug.LogMessageReceived += note;
        mesh.Broken = true;
        mesh.SetVerticesDirty();
        // The event is static, so the handler is removed even if the step throws. Otherwise it
        // would go on collecting messages from later tests.
        try { host.Step(); }
        finally { Debug.LogMessageReceived -= note; }
        // The three vertices added before the bad triangle must be discarded too, while the
        // graphic itself stays in the draw list.
        Assert.Equal(0, Item(mesh).Mesh!.VertexCount);
        Assert.Contains(warnings, w => w.Contains("'Mesh' mesh not built"));
        mesh.Broken = false;
        mesh.SetVerticesDirty();
        host.Step();
        Assert.Equal(3, Item(mesh).Mesh!.VertexCount);
    }

    /// <summary>
    /// Finds the entry by reference, not by name, and throws with the object's name if the graphic
    /// is not being drawn.
    /// </summary>
    private static RenderItem Item(Graphic g)
    {
        foreach (var it in RenderList.Current.Items) if (ReferenceEquals(it.Graphic, g)) return it;
        throw new InvalidOperationException($"{g.GameObject.Name} is not in the draw list");
    }
}
