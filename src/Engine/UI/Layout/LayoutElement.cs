/*
 * Holds size values typed in by hand and hands them to layout through ILayoutElement. Nothing is
 * computed here: a changed size or ignore flag is stored by Set, which marks the surrounding
 * layout so that the groups above read the new values in the next rebuild.
 */
namespace Engine;

/// <summary>Overrides the sizes a layout group sees for this object (negative = not set), or leaves it out.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    private bool _ignoreLayout;
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;

    [Authored] public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }
    [Authored] public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    [Authored] public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    [Authored] public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    [Authored] public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    [Authored] public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    [Authored] public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }
    [Authored] public int LayoutPriority { get; set; } = 1;

    /// <summary>
    /// An equal value returns early, so assigning the same size again costs no rebuild. Before the
    /// component has a GameObject the value is stored without marking anything.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (GameObject != null) LayoutRebuilder.MarkLayoutForRebuild(Transform);
    }

    /// <summary>
    /// Both calculation steps are empty because the properties already hold the final values.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public override void OnEnable() => LayoutRebuilder.MarkLayoutForRebuild(Transform);
    public override void OnDisable() => LayoutRebuilder.MarkLayoutForRebuild(Transform);
}
