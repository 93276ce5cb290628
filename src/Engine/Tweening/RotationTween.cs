/*
 * Tweens Euler angles on top of ValueTween, adding only the step that turns the requested end into
 * the angles to interpolate to. AdjustEnds does this from Start and Mode, so Start must be read
 * before it runs.
 */
using System.Numerics;

namespace Engine;

/// <summary>Tweens Euler angles; the rotate mode decides how the end angles are read.</summary>
internal sealed class RotationTween : ValueTween<Vector3, Vector3Math>
{
    internal RotateMode Mode;

    internal static RotationTween Create(TweenAccess<Vector3> access, Vector3 end, float duration, RotateMode mode, object? target)
    {
        var t = TweenPool<RotationTween>.Get();
        t.Init(access, end, duration, target);
        t.Mode = mode;
        return t;
    }

    protected override void AdjustEnds()
    {
        // Relative or absolute ends bypass the mode altogether.
        if (Relative || EndIsAbsolute) return;
        switch (Mode)
        {
            case RotateMode.Fast:
                // The end may leave the 0 to 360 range: from 350 to 10 the difference −340 becomes
                // +20, so End is 370 and the turn runs forward.
                End = new Vector3(Start.X + Shortest(End.X - Start.X), Start.Y + Shortest(End.Y - Start.Y), Start.Z + Shortest(End.Z - Start.Z));
                break;
            case RotateMode.WorldAxisAdd:
            case RotateMode.LocalAxisAdd:
                End = Start + End;
                break;
        }
    }

    /// <summary>The same turn within [−180, 180].</summary>
    internal static float Shortest(float delta)
    {
        delta %= 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }

    internal override void Recycle()
    {
        ResetValue();
        Mode = RotateMode.Fast;
        TweenPool<RotationTween>.Return(this);
    }
}
