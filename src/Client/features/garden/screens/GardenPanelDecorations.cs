using System.Numerics;

namespace Client;

/// <summary>The two skeletal decorations (10035 left, 10036 right) the garden's pop-ups put on their panel.</summary>
public static class GardenPanelDecorations
{
    public const uint Left = 10035, Right = 10036;

    /// <summary>Adds both under <paramref name="parent"/> at their places, owned by <paramref name="owner"/>.</summary>
    public static void Add(DialogUISkeletonAnim anim, RectTransform parent, GameObject owner, Vector2 leftPlace, Vector2 rightPlace)
    {
        var info = new UISkeletonAnimInfo { Id = Left, Position = leftPlace, Parent = parent };
        anim.AddAnimation(info, owner);
        info.Id = Right;
        info.Position = rightPlace;
        anim.AddAnimation(info, owner);
    }
}
