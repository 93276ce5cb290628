using System.Numerics;

namespace Client;

public static class MethodExtensionForBoxCollider
{
    /// <summary>
    /// The box in world space. The offsets are applied through the object's local position, so the
    /// result follows the parent's position, rotation and scale but not the object's own rotation
    /// and scale. The object ends where it started. Null for a missing box.
    /// </summary>
    public static BoxColliderBounds? GetWorldSpaceBounds(this BoxCollider? box)
    {
        if (box == null || box.IsDestroyed)
        {
            GameDebugLog.Log("Try to GetWorldSpaceBounds from null!", true);
            return null;
        }
        var t = box.Transform;
        var start = t.LocalPosition;
        t.LocalPosition = start + box.center;
        var worldCenter = t.Position;
        t.LocalPosition = start + box.size;
        var a = t.Position;
        t.LocalPosition = start;
        var b = t.Position;
        return new BoxColliderBounds { center = worldCenter, size = Vector3.Abs(a - b) };
    }

    /// <summary>The world bounds projected to screen pixels through the camera; null without camera or box.</summary>
    public static BoxColliderBounds? GetScreenSpaceBounds(this BoxCollider? box, Camera? camera)
    {
        if (camera == null)
        {
            GameDebugLog.Log("Try to GetScreenSpaceBounds without reference camera!", true);
            return null;
        }
        var bounds = box.GetWorldSpaceBounds();
        if (bounds == null)
        {
            GameDebugLog.Log("Try to GetScreenSpaceBounds from null!", true);
            return null;
        }
        var c = camera.WorldToScreenPoint(bounds.center);
        var e = camera.WorldToScreenPoint(bounds.center + bounds.size);
        bounds.center = new Vector3(c, 0);
        bounds.size = new Vector3(Vector2.Abs(e - c), 0);
        return bounds;
    }
}
