using System.Numerics;

namespace Client;

/// <summary>The pair of curtain animations the faction screens open with, owned by the screen's object.</summary>
public static class FactionCurtains
{
    public static void Add(DialogUISkeletonAnim anim, GameObject owner, RectTransform parent, uint left, Vector2 leftAt, uint right, Vector2 rightAt)
    {
        anim.AddAnimation(new UISkeletonAnimInfo { Id = left, Position = leftAt, Parent = parent }, owner);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = right, Position = rightAt, Parent = parent }, owner);
    }
}
