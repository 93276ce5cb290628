using System.Numerics;

namespace Client;

/// <summary>The scene's visual-skill hook: a cast at a point shows nothing yet.</summary>
public sealed class MagicVisualSkillManager : SingletonTemplate<MagicVisualSkillManager>
{
    public void OnCast(uint id, Vector2 targetPos) { }
}
