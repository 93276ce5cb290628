namespace Engine;

/// <summary>Base of the interactive widgets: interactable flag with a disabled look, press state.</summary>
public class Selectable : Component
{
    private bool _interactable = true;

    [Authored]
    public bool Interactable
    {
        get => _interactable;
        set { if (_interactable != value) { _interactable = value; RefreshState(); } }
    }

    /// <summary>Re-evaluates the look after interactability changed here or in a canvas group above.</summary>
    public virtual void RefreshState() { }
}
