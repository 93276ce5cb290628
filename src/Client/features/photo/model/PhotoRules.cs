using System.Numerics;

namespace Client;

/// <summary>How a text of the photos fails its check.</summary>
public enum PhotoTextFault
{
    None,
    /// <summary>Empty, only white space, or too long.</summary>
    Length,
    /// <summary>Holds a taboo word.</summary>
    Sensitive,
}

/// <summary>
/// The photos' shared rules: text checks in UTF-16 units, the adjust slider's step, a widget's scale
/// from its handle, the clamps and defaults applied to a photo's numbers, rotations between
/// quaternions and the engine's angles, the frame and sprite names a record may draw.
/// </summary>
public static class PhotoRules
{
    public const int NameUnits = 6, CommentUnits = 15;
    public const float ModelMinScale = 18f, ModelMaxScale = 76f, ModelDefaultScale = 60f;
    public const float WidgetMinScale = 0.5f, WidgetMaxScale = 1.5f, HandleUnits = 284f;
    public const float SliderDeadZone = 0.1f, SliderLowBound = 19f, SliderHighBound = 76f;
    public const float ScreenWidth = 1920f, ScreenHeight = 1080f;
    public const uint DefaultBackground = 10004;

    /// <summary>A name or bubble text: 1–6 units, not blank, no taboo word.</summary>
    public static PhotoTextFault CheckName(string? text, Func<string, bool> sensitive)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > NameUnits) return PhotoTextFault.Length;
        return sensitive(text) ? PhotoTextFault.Sensitive : PhotoTextFault.None;
    }

    /// <summary>A comment: 1–15 units, not blank, no taboo word (a long text fails on its length alone).</summary>
    public static PhotoTextFault CheckComment(string? text, Func<string, bool> sensitive)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > CommentUnits) return PhotoTextFault.Length;
        return sensitive(text) ? PhotoTextFault.Sensitive : PhotoTextFault.None;
    }

    /// <summary>
    /// One move of the adjust slider from <paramref name="last"/> to <paramref name="value"/> on a size:
    /// a move under 0.1 is ignored (null); otherwise one step of 1 in its direction, the bound tested before the step.
    /// </summary>
    public static float? SliderStep(float last, float value, float size)
    {
        if (MathF.Abs(value - last) < SliderDeadZone) return null;
        if (value < last) return size >= SliderLowBound ? size - 1 : size;
        return size < SliderHighBound ? size + 1 : size;
    }

    /// <summary>A widget's scale from its handle: the handle's distance from the centre ÷ 284, clamped to 0.5–1.5.</summary>
    public static float WidgetScale(Vector2 centre, Vector2 pointer, Vector2 delta)
    {
        float s = (centre - pointer - delta).Length() / HandleUnits;
        return s > WidgetMaxScale ? WidgetMaxScale : s < WidgetMinScale ? WidgetMinScale : s;
    }

    /// <summary>Strictly inside the 1920 × 1080 reference screen.</summary>
    public static bool OnScreen(Vector2 point) => point.X > 0 && point.X < ScreenWidth && point.Y > 0 && point.Y < ScreenHeight;

    /// <summary>A number of another player's photo: its default when not finite.</summary>
    public static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;

    /// <summary>A scale of another player's photo: its default when not finite, else clamped.</summary>
    public static float Scale(float value, float min, float max, float fallback) => !float.IsFinite(value) ? fallback : Math.Clamp(value, min, max);

    /// <summary>A record's quaternion, normalised; all zero (never turned), or not finite, is the identity.</summary>
    public static Quaternion Rotation(float x, float y, float z, float w)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(z) || !float.IsFinite(w)) return Quaternion.Identity;
        var q = new Quaternion(x, y, z, w);
        float length = q.Length();
        return length < 1e-6f ? Quaternion.Identity : Quaternion.Multiply(q, 1f / length);
    }

    /// <summary>The engine's angles (degrees about x, y, z) of a rotation.</summary>
    public static Vector3 EulerOf(Quaternion q)
    {
        // yaw about y, pitch about x, roll about z, as the quaternion was made from them
        float sinPitch = 2 * (q.W * q.X - q.Y * q.Z);
        float pitch = MathF.Abs(sinPitch) >= 1 ? MathF.CopySign(MathF.PI / 2, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));
    }

    /// <summary>The rotation of the engine's angles (degrees about x, y, z).</summary>
    public static Quaternion QuaternionOf(Vector3 euler) =>
        Quaternion.CreateFromYawPitchRoll(euler.Y * MathF.PI / 180f, euler.X * MathF.PI / 180f, euler.Z * MathF.PI / 180f);

    /// <summary>Whether angles are no turn at all.</summary>
    public static bool IsIdentity(Vector3 euler) => MathF.Abs(Wrap(euler.X)) < 0.01f && MathF.Abs(Wrap(euler.Y)) < 0.01f && MathF.Abs(Wrap(euler.Z)) < 0.01f;

    /// <summary>The signed angle in degrees that turns direction <paramref name="from"/> into <paramref name="to"/>; 0 when either is zero.</summary>
    public static float TurnDegrees(Vector2 from, Vector2 to)
    {
        if (from.LengthSquared() < 1e-6f || to.LengthSquared() < 1e-6f) return 0;
        return Degrees(MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)));
    }

    /// <summary>A frame is drawn only when a frame row of the photo table has that resource name.</summary>
    public static bool IsFrame(string? frame) =>
        !string.IsNullOrEmpty(frame) && PhotoDataTableManager.Instance.OfType(PhotoType.frame).Any(r => r.resourceName == frame);

    /// <summary>The sprite of a widget record ("sprite_number"): the name before its first "_"; a name without one is used whole.</summary>
    public static string SpriteOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return string.Empty;
        int cut = name.IndexOf('_');
        return cut >= 0 ? name[..cut] : name;
    }

    private static float Degrees(float radians) => radians * 180f / MathF.PI;

    private static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
