namespace Client;

/// <summary>Keeps its object at the world position of a target while the target is active.</summary>
public sealed class PWAudioListener : Component
{
    [Authored] public RectTransform? m_traceTarget;

    public void SetTarget(RectTransform? target) => m_traceTarget = target;

    public void ClearTarget() => m_traceTarget = null;

    public override void Update()
    {
        var t = m_traceTarget;
        if (t == null || t.GameObject.IsDestroyed || !t.GameObject.ActiveInHierarchy) return;
        Transform.Position = t.Position;
    }
}
