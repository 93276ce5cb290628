namespace Client;

/// <summary>
/// Keeps a push banner (the scrolling notice, the trumpet panel) in sight over the main city only: over a
/// dialog opened on the city (its dim, its title, the story's text) the banner is out of sight and lets
/// taps through, and it goes on running.
/// </summary>
public sealed class SeenOverTheCity : Component
{
    private CanvasGroup? _group;

    // a banner made or shown again in a frame's update is drawn in that frame, before its first late update
    public override void OnEnable() => Apply();

    public override void LateUpdate() => Apply();

    private void Apply()
    {
        _group ??= GameObject.GetOrAddComponent<CanvasGroup>();
        bool city = OverTheCity();
        float alpha = city ? 1f : 0f;
        if (_group.Alpha != alpha) _group.Alpha = alpha;
        if (_group.BlocksRaycasts != city) _group.BlocksRaycasts = city;
    }

    /// <summary>Whether the main screen is the topmost dialog shown, above it at most the strips it shows with it.</summary>
    private static bool OverTheCity()
    {
        if (ClientContext.Current.Features.Service<IMainScreen>() is not { IsShown: true } main || !UITools.HasInstance) return false;
        var layer = UITools.Instance.UIDialog;
        if (layer == null) return false;
        for (int i = layer.ChildCount - 1; i >= 0; i--)
        {
            var top = layer.GetChild(i).GameObject;
            if (!top.ActiveSelf) continue;
            if (top == main.Screen.GameObject) return true;
            if (!main.ShowsWith(top)) return false;
        }
        return false;
    }
}
