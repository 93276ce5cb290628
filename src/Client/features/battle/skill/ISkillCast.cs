namespace Client;

/// <summary>The effect component that shows a projectile's cast and resolves its hit.</summary>
public interface ISkillCast
{
    void OnCast(SceneAmmo sceneAmmo);
}
