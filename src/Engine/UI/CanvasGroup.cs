namespace Engine;

/// <summary>
/// Alpha, interactability and raycast blocking for a whole subtree. Values multiply (alpha) or
/// combine (flags) with groups above unless <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _interactable = true, _blocksRaycasts = true, _ignoreParentGroups;

    [Authored]
    public float Alpha
    {
        get => _alpha;
        set
        {
            value = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (_alpha != value) { _alpha = value; UISystem.MarkDirty(this); }
        }
    }

    [Authored]
    public bool Interactable
    {
        get => _interactable;
        set { if (_interactable != value) { _interactable = value; Changed(); } }
    }

    [Authored]
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set { if (_blocksRaycasts != value) { _blocksRaycasts = value; UISystem.MarkDirty(this); } }
    }

    [Authored]
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set { if (_ignoreParentGroups != value) { _ignoreParentGroups = value; Changed(); } }
    }

    public override void OnEnable() => Changed();
    public override void OnDisable() => Changed();

    // the controls under a group whose state follows it, collected into a kept list (a new one while it is in use)
    [ThreadStatic] private static List<Selectable>? s_selectables;

    private void Changed()
    {
        UISystem.MarkDirty(this);
        if (GameObject == null) return;
        var found = s_selectables ?? new List<Selectable>();
        s_selectables = null;
        try
        {
            GameObject.CollectInChildren(found, true);
            for (int i = 0; i < found.Count; i++) found[i].RefreshState();
        }
        finally
        {
            found.Clear();
            s_selectables = found;
        }
    }

    /// <summary>Whether the groups above an object (and on it) allow interaction.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (!t.GameObject.ActiveInHierarchy) continue;
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.Enabled || g.IsDestroyed) continue;
                if (!g._interactable) return false;
                if (g._ignoreParentGroups) return true;
            }
        }
        return true;
    }
}
