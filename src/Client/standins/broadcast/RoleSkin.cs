namespace Client;

/// <summary>
/// Stand-in of a role model until the skins feature lands: a plain figure that records the
/// change-skin rows it wears (one per skin type, "类别") and its animation state.
/// </summary>
public sealed class RoleSkin : Component
{
    public const string TypeTitle = "类别";

    /// <summary>The worn change-skin rows by skin type.</summary>
    public readonly Dictionary<string, StandinTableRow> Skins = new(StringComparer.Ordinal);

    public AnimatorState State { get; private set; }

    /// <summary>Replaces the skin of the row's skin type.</summary>
    public void SetSkin(StandinTableRow? changeSkin)
    {
        if (changeSkin == null) return;
        Skins[changeSkin[TypeTitle]] = changeSkin;
    }

    public void PlayerAnimatorState(AnimatorState state) => State = state;
}
