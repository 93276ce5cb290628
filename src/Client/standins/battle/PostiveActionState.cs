namespace Client;

/// <summary>Stand-in of a unit's active-skill state: the ready mark and the death sequence, which ends at once.</summary>
public sealed class PostiveActionState : Component
{
    public VisualBaseCom? Owner;
    public bool IsReadyShown { get; private set; }

    public void Init(VisualBaseCom visualCom) => Owner = visualCom;
    public void ShowReady() => IsReadyShown = true;
    public void HideReady() => IsReadyShown = false;
    public void PlayDeath(Action onOver) => onOver();
    public void OnPostiveCastOut() => StandinCallLog.Add("PostiveActionState.OnPostiveCastOut()");
}
