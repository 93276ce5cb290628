namespace Client;

/// <summary>Small helpers on scene objects used by every dialog.</summary>
public static class SceneObjectExtensions
{
    /// <summary>The component of type <typeparamref name="T"/> on the object, added when missing.</summary>
    public static T GetOrAddComponent<T>(this GameObject go) where T : Component, new() => go.GetOrAddComponent<T>();

    /// <summary>The same, on the component's object.</summary>
    public static T GetOrAddComponent<T>(this Component go) where T : Component, new() => go.GameObject.GetOrAddComponent<T>();

    /// <summary>Destroys every child of the target (the target stays), at once or at the end of the frame.</summary>
    public static void DestroyAllChilds(this GameObject targetObj, bool destroyImmediate)
    {
        if (targetObj == null || targetObj.IsDestroyed) return;
        var children = targetObj.Transform.Children.ToArray();
        foreach (var child in children)
        {
            if (destroyImmediate) GameObject.DestroyImmediate(child.GameObject);
            else GameObject.Destroy(child.GameObject);
        }
    }

    public static RectTransform GetRectTransform(this GameObject go) => go.Transform;

    /// <summary>
    /// Sets the render layer of the object and all its descendants; with <paramref name="checkMatching"/>
    /// only the objects whose layer is <paramref name="matchLayer"/> change.
    /// </summary>
    public static void setLayerInChildren(this GameObject obj, int layer, bool checkMatching = false, int matchLayer = -1)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (!checkMatching)
        {
            obj.SetLayerRecursively(layer);
            return;
        }
        SetMatching(obj.Transform, layer, matchLayer);
    }

    private static void SetMatching(RectTransform t, int layer, int matchLayer)
    {
        if (t.GameObject.Layer == matchLayer) t.GameObject.Layer = layer;
        foreach (var c in t.Children) SetMatching(c, layer, matchLayer);
    }
}
