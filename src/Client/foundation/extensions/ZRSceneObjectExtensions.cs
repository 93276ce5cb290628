namespace Client;

/// <summary>Re-parenting and lookup helpers of the UI library.</summary>
public static class ZRSceneObjectExtensions
{
    /// <summary>Hangs the object under the parent keeping its local placement.</summary>
    public static void ReparentAndPreserveLocalTransform(GameObject go, RectTransform? parent)
    {
        if (go == null) return;
        go.Transform.SetParent(parent, false);
    }

    /// <summary>Hangs the object under the parent at local origin, unrotated, unscaled.</summary>
    public static void ReparentAndNomalizeLocalTransform(GameObject go, RectTransform? parent)
    {
        if (go == null) return;
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        go.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        go.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public static void SetLayerRecursive(GameObject go, int layer) => go?.SetLayerRecursively(layer);

    /// <summary>Hangs the object under the parent keeping its local placement, and takes on the parent's layer.</summary>
    public static void SetParentRecursive(GameObject go, RectTransform? parent)
    {
        if (go == null) return;
        go.Transform.SetParent(parent, false);
        if (parent != null) go.SetLayerRecursively(parent.GameObject.Layer);
    }

    public static T[] ConvertToArray<T>(List<T> list) => list == null ? Array.Empty<T>() : list.ToArray();

    public static T[] GetComponentInterfaces<T>(GameObject go) where T : class =>
        go == null ? Array.Empty<T>() : go.GetComponents<T>().ToArray();

    public static T[] GetComponentInterfacesInChildren<T>(GameObject go, bool includeInactive) where T : class =>
        go == null ? Array.Empty<T>() : go.GetComponentsInChildren<T>(includeInactive).ToArray();
}
