using System.Numerics;

namespace Client;

/// <summary>What the servant screens share for a servant's figure.</summary>
internal static class ServantFigure
{
    /// <summary>
    /// A new holder copied from <paramref name="template"/> under <paramref name="panel"/>; for a
    /// card, its armature built inside and playing idle, the holder at <paramref name="position"/>
    /// scaled (s, s, 0). Other kinds get the empty holder. A figure without art shows no name of its own: every
    /// servant screen names the servant beside it.
    /// </summary>
    public static GameObject New(Image template, RectTransform panel, CombatServant s, float scale, Vector3 position)
    {
        var holder = GameObject.Instantiate(template.GameObject, panel);
        holder.SetActive(true);
        if (s.Type != MonsterType.CARD) return holder;
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(s.SkeletonAnimId, holder, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        holder.Transform.LocalScale = new Vector3(scale, scale, 0);
        holder.Transform.LocalPosition = position;
        if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        return holder;
    }

    /// <summary>Disposes the holder's armature, destroys it and forgets it.</summary>
    public static void Destroy(ref GameObject? holder)
    {
        if (holder != null && !holder.IsDestroyed)
        {
            holder.GetComponentInChildren<Armature>(true)?.Dispose();
            GameObject.Destroy(holder);
        }
        holder = null;
    }
}
