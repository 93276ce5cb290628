namespace Client;

public enum ShieldSelectableType
{
    /// <summary>Clears the widget's interactable flag: it shows its disabled look.</summary>
    INTERACTABLE = 1,
    /// <summary>Disables the widget component: it looks the same but ignores input.</summary>
    ENABLE = 2,
    /// <summary>A canvas group on the widget's object stops blocking pointer hits.</summary>
    RAYCASTTARGET = 3,
}
