namespace Client;

/// <summary>One part of a role model: a skeletal part with its slot, its drawing layer, its armature and its object.</summary>
public sealed class Skin
{
    /// <summary>The skeletal-animation id (key of the skeletal-animation and skeletal-part tables).</summary>
    public uint Id;
    public SkinType Type;
    /// <summary>The drawing layer, 0 to 20.</summary>
    public int Layer;
    /// <summary>Absent when building failed.</summary>
    public Armature? Armature;
    public GameObject? Object;

    /// <summary>Takes id, slot and layer from the skeletal-part row of <paramref name="id"/>; without a row the part keeps 0, <see cref="SkinType.NONE"/> and 0.</summary>
    public void SetInfo(uint id)
    {
        if (!SkinTableManager.Instance.TryGetValue(id, out var row)) return;
        Id = row.Id;
        Type = row.Type;
        Layer = row.Layer;
    }

    /// <summary>The part is drawn: it has an object that was neither released nor destroyed.</summary>
    public bool IsLive => Object != null && !Object.IsDestroyed && !Released;

    /// <summary>Set when the model let the part go (its object is destroyed at the end of the frame).</summary>
    internal bool Released;
}
