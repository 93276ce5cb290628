using System.Numerics;

namespace Engine;

/// <summary>
/// The getters and setters the transform tweens read and write through, made once per transform
/// and kept on it, so that starting a tween on a transform again makes no new delegates.
/// </summary>
internal sealed class TransformAccessors
{
    private readonly RectTransform _rt;

    internal TransformAccessors(RectTransform rt) => _rt = rt;

    internal static TransformAccessors Of(RectTransform rt) => rt.TweenAccessors ??= new TransformAccessors(rt);

    private Func<Vector3>? _getScale, _getLocalPos, _getPos, _getAnchor3D, _getEuler, _getWorldEuler;
    private Action<Vector3>? _setScale, _setLocalPos, _setPos, _setAnchor3D, _setEuler, _setWorldEuler;
    private Func<Vector2>? _getAnchor;
    private Action<Vector2>? _setAnchor;
    private Func<float>? _getLocalX, _getLocalY, _getAnchorX, _getAnchorY;
    private Action<float>? _setLocalX, _setLocalY, _setAnchorX, _setAnchorY;

    internal Func<Vector3> GetScale => _getScale ??= () => _rt.LocalScale;
    internal Action<Vector3> SetScale => _setScale ??= v => _rt.LocalScale = v;
    internal Func<Vector3> GetLocalPos => _getLocalPos ??= () => _rt.LocalPosition;
    internal Action<Vector3> SetLocalPos => _setLocalPos ??= v => _rt.LocalPosition = v;
    internal Func<Vector3> GetPos => _getPos ??= () => _rt.Position;
    internal Action<Vector3> SetPos => _setPos ??= v => _rt.Position = v;
    internal Func<Vector2> GetAnchor => _getAnchor ??= () => _rt.AnchoredPosition;
    internal Action<Vector2> SetAnchor => _setAnchor ??= v => _rt.AnchoredPosition = v;
    internal Func<Vector3> GetAnchor3D => _getAnchor3D ??= () => _rt.AnchoredPosition3D;
    internal Action<Vector3> SetAnchor3D => _setAnchor3D ??= v => _rt.AnchoredPosition3D = v;
    internal Func<Vector3> GetEuler => _getEuler ??= () => _rt.LocalEulerAngles;
    internal Action<Vector3> SetEuler => _setEuler ??= v => _rt.LocalEulerAngles = v;
    internal Func<Vector3> GetWorldEuler => _getWorldEuler ??= () => _rt.LocalEulerAngles + ParentAngles();
    internal Action<Vector3> SetWorldEuler => _setWorldEuler ??= v => _rt.LocalEulerAngles = v - ParentAngles();

    internal Func<float> GetLocalX => _getLocalX ??= () => _rt.LocalPosition.X;
    internal Action<float> SetLocalX => _setLocalX ??= x => { var p = _rt.LocalPosition; _rt.LocalPosition = new Vector3(x, p.Y, p.Z); };
    internal Func<float> GetLocalY => _getLocalY ??= () => _rt.LocalPosition.Y;
    internal Action<float> SetLocalY => _setLocalY ??= y => { var p = _rt.LocalPosition; _rt.LocalPosition = new Vector3(p.X, y, p.Z); };
    internal Func<float> GetAnchorX => _getAnchorX ??= () => _rt.AnchoredPosition.X;
    internal Action<float> SetAnchorX => _setAnchorX ??= x => _rt.AnchoredPosition = new Vector2(x, _rt.AnchoredPosition.Y);
    internal Func<float> GetAnchorY => _getAnchorY ??= () => _rt.AnchoredPosition.Y;
    internal Action<float> SetAnchorY => _setAnchorY ??= y => _rt.AnchoredPosition = new Vector2(_rt.AnchoredPosition.X, y);

    private Vector3 ParentAngles()
    {
        var sum = Vector3.Zero;
        for (var p = _rt.Parent; p != null; p = p.Parent) sum += p.LocalEulerAngles;
        return sum;
    }
}
