namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>
    /// A modal dim of <paramref name="dialog"/> (a see-through dark picture over the whole canvas) shown while the dialog shows
    /// nothing else on the canvas: its panels hidden or gone, the dim left behind darkening the screen.
    /// </summary>
    public static IReadOnlyList<Finding> CheckLeftDim(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!dialog.ActiveInHierarchy) return [];
        var items = DrawnItems();
        GameObject? dim = null;
        var canvas = new Box(0, 0, RoadControl.ScreenWidth, RoadControl.ScreenHeight);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!item.Visible || item.Color.a < 0.05f || !RoadControl.IsWithin(item.Graphic.GameObject, dialog)) continue;
            if (IsDim(item))
            {
                dim ??= item.Graphic.GameObject;
                continue;
            }
            if (item.Graphic is Text t && t.Content.Trim().Length == 0) continue;
            // something of the dialog's own drawn on the canvas: the dim has its dialog
            if (Drawn(item).Common(canvas) > 0) return [];
        }
        return dim == null ? []
            : [new Finding(Plain(dialog.Name), RelativePath(dialog, dim), "a dim left shown while its dialog shows nothing")];
    }

    /// <summary>
    /// A modal dim in the dialogs' layer that belongs to no dialog shown now: left behind by a dialog that was hidden or has gone.
    /// </summary>
    public static IReadOnlyList<Finding> CheckOrphanDims()
    {
        var layer = UITools.Instance.UIDialog;
        if (layer == null) return [];
        var items = DrawnItems();
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!item.Visible || !IsDim(item) || !RoadControl.IsWithin(item.Graphic.GameObject, layer.GameObject)
                || DialogOf(item.Graphic.GameObject) != null
                // the guide darkens the screen round its target with a mask of its own
                || TopOf(item.Graphic.GameObject, layer).Name == GuideMaskTools.GuideMaskName) continue;
            return [new Finding("(no dialog)", RoadControl.PathOf(item.Graphic.GameObject), "a dim left shown by a dialog hidden or gone")];
        }
        return [];
    }

    /// <summary>A see-through dark picture over the whole canvas.</summary>
    private static bool IsDim(in RenderItem item)
    {
        if (item.Graphic is not Image || item.Color.a < 0.2f || item.Color.a >= 0.95f
            || MathF.Max(item.Color.r, MathF.Max(item.Color.g, item.Color.b)) > DimShade) return false;
        var box = Drawn(item);
        return box.Right - box.Left >= RoadControl.ScreenWidth * DimCover && box.Top - box.Bottom >= RoadControl.ScreenHeight * DimCover;
    }
}
