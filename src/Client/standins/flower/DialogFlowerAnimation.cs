namespace Client;

/// <summary>Stand-in of the falling-flowers overlay until the flower feature lands: it shows (an empty overlay) when asked to play an arrangement and records its calls.</summary>
[FeatureFace]
public sealed class DialogFlowerAnimation : ZRUIDialogBase
{
    public void Play(uint arrangementId)
    {
        StandinCallLog.Add("DialogFlowerAnimation.Play(" + arrangementId + ")");
        ShowDlg(true);
        Transform.SetAsLastSibling();
    }

    public void Dispose() => StandinCallLog.Add("DialogFlowerAnimation.Dispose");

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogFlowerAnimation>();
        GameObject.Destroy(GameObject);
    }
}
