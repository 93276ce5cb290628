/*
 * Checks the extension helpers for scene objects, collider bounds and vectors. The constructor
 * sets up a headless host, since the tests create real game objects; each test builds a small
 * hierarchy, calls a helper and reads the result without stepping a frame.
 */
using System.Numerics;
using Client;
using Engine;

namespace Client.Tests.UI;

public class ExtensionsTests
{
    public ExtensionsTests() => EngineHost.CreateHeadless();

    [Fact]
    public void GetOrAddComponent_keeps_an_existing_one_and_DestroyAllChilds_empties_at_once()
    {
        var go = new GameObject("Box");
        var group = go.AddComponent<CanvasGroup>();
        Assert.Same(group, SceneObjectExtensions.GetOrAddComponent<CanvasGroup>(go));
        // The same lookup starting from a component has to search that component's own object.
        Assert.Same(group, SceneObjectExtensions.GetOrAddComponent<CanvasGroup>(group));
        Assert.Single(go.GetComponents<CanvasGroup>());

        go.DestroyAllChilds(true); // no children: nothing happens
        for (int i = 0; i < 3; i++) new GameObject("c" + i).Transform.SetParent(go.Transform, false);
        go.DestroyAllChilds(true);
        // No frame has run since the call, so the children must be detached or destroyed within
        // it; deferred destruction would still count 3.
        Assert.Equal(0, go.Transform.ChildCount);
        Assert.False(go.IsDestroyed);

        go.Layer = 0;
        new GameObject("deep").Transform.SetParent(go.Transform, false);
        go.setLayerInChildren(5, false, -1);
        // The first 5 is the object itself and the second its child, so the call covers the root
        // as well as what hangs below it.
        Assert.Equal(new[] { 5, 5 }, new[] { go.Layer, go.Transform.GetChild(0).GameObject.Layer });
    }

    /// <summary>
    /// Sizes scale per axis: a (2, 3, 1) box under a parent scaled (2, 1, 1) measures 2 * 2 = 4
    /// across and 3 * 1 = 3 high.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Parents => new()
    {
        // parent scale, expected world size of a (2, 3, 1) box
        { Vector3.One, new Vector3(2, 3, 1) },
        { new Vector3(2, 1, 1), new Vector3(4, 3, 1) },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void World_bounds_follow_the_parent_and_leave_the_object_in_place(Vector3 parentScale, Vector3 expected)
    {
        var parent = new GameObject("P");
        parent.Transform.LocalScale = parentScale;
        var go = new GameObject("C");
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(10, 20, 0);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(2, 3, 1);
        box.center = new Vector3(1, 0, 0);

        var b = box.GetWorldSpaceBounds()!;
        Assert.Equal(expected.X, b.size.X, 3);
        Assert.Equal(expected.Y, b.size.Y, 3);
        Assert.Equal(new Vector3(10, 20, 0), go.Transform.LocalPosition);
        // The box centre is 1 to the right of the object, which sits at 10, and the parent scales
        // the sum: 11 at scale 1, 22 at scale 2.
        Assert.Equal((10 + 1) * parentScale.X, b.center.X, 3);

        // A null collider or a null second argument gives null, with no exception.
        Assert.Null(((BoxCollider?)null).GetWorldSpaceBounds());
        Assert.Null(box.GetScreenSpaceBounds(null));
    }

    [Fact]
    public void Abs_is_per_component()
    {
        Assert.Equal(new Vector3(1, 2, 3), new Vector3(-1, 2, -3).Abs());
        Assert.Equal(new Vector2(1, 2), new Vector2(-1, -2).Abs());
    }
}
