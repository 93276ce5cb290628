using System.Numerics;

namespace Client;

/// <summary>Turns a 3D view with pointer input on a target: a sideways drag turns the camera's object around y.</summary>
public sealed class ZR3DCameraAdaptation : Component
{
    [Authored] public float rate1 = 0.2f;
    [Authored] public float rate2 = 0.1f;
    private Operation? operationScale;

    public override void Start()
    {
        if (operationScale == null) SetOperation(Transform);
    }

    /// <summary>Listens to clicks and drags on <paramref name="target"/>.</summary>
    public void SetOperation(RectTransform? target)
    {
        UnRegister();
        if (target == null || target.GameObject.IsDestroyed) return;
        operationScale = target.GameObject.GetOrAddComponent<Operation>();
        operationScale.RegisterEvent(OnClick, OnDrag);
    }

    public void UnRegister()
    {
        if (operationScale != null && !operationScale.IsDestroyed) operationScale.UnRegisterEvent(OnClick, OnDrag);
        operationScale = null;
    }

    public void OnClick(PointerEventData? eventData) { }

    public void OnDrag(PointerEventData? eventData)
    {
        if (eventData == null) return;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(Math.Clamp(e.X - eventData.Delta.Y * rate2, -30, 30), e.Y - eventData.Delta.X * rate1, e.Z);
    }

    public override void OnDestroy() => UnRegister();
}
