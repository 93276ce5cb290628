namespace Client;

/// <summary>An empty list row used as a spacer.</summary>
public sealed class EmptyItem : ZRUIListViewItem
{
    public override void Init() => base.Init();
}
