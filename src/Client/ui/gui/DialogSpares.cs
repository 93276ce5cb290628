namespace Client;

/// <summary>
/// Copies of dialog templates made ahead, in frames where the game waits, and kept out of sight
/// (under an inactive persistent root) until <see cref="ZRUIHelper"/> builds that dialog: it then
/// takes the copy instead of copying the template in the frame that opens the dialog. One copy a
/// dialog class; a copy is made only while the dialog has no instance.
/// </summary>
public static class DialogSpares
{
    private static readonly Dictionary<Type, GameObject> s_spares = new();
    private static GameObject? s_parking;

    static DialogSpares() => EngineStatics.Register(static () =>
    {
        s_spares.Clear();
        s_parking = null;
    });

    /// <summary>Copies the template of <paramref name="dialogType"/> now, unless it has a copy or an instance already.</summary>
    public static void Make(Type dialogType)
    {
        if (s_spares.TryGetValue(dialogType, out var kept) && !kept.IsDestroyed) return;
        var helper = ZRUIHelper.Instance;
        if (helper.IsContainsDialog(dialogType)) return;
        if (helper.LoadTemplate(dialogType) is not { } template) return;
        s_spares[dialogType] = GameObject.Instantiate(template, Parking().Transform);
    }

    /// <summary>The copy made ahead for <paramref name="dialogType"/>, moved under <paramref name="layer"/> (which activates it as a new copy); null when there is none.</summary>
    public static GameObject? Take(Type dialogType, RectTransform layer)
    {
        if (!s_spares.Remove(dialogType, out var copy) || copy.IsDestroyed) return null;
        copy.Transform.SetParent(layer, false);
        return copy;
    }

    /// <summary>Whether a copy of <paramref name="dialogType"/> waits.</summary>
    public static bool Has(Type dialogType) => s_spares.TryGetValue(dialogType, out var copy) && !copy.IsDestroyed;

    private static GameObject Parking()
    {
        if (s_parking is { IsDestroyed: false }) return s_parking;
        s_parking = new GameObject(nameof(DialogSpares));
        s_parking.SetActive(false);
        GameObject.DontDestroyOnLoad(s_parking);
        return s_parking;
    }
}
