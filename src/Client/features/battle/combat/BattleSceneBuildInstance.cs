/*
 * Finds the battle map's size component under the scene base, puts the level's background picture
 * on its image and hands the component to the running combat.
 */
namespace Client;

/// <summary>The battle scene's builder: it puts the level's background picture on the battle map.</summary>
public sealed class BattleSceneBuildInstance : SceneInstance
{
    public readonly string Path = UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", string.Empty) + "Texture/Public/OriginPaint/";

    public override void InitSceneBaseElement(uint configId)
    {
        if (!UITools.HasInstance) return;
        var size = UITools.Instance.SceneBase.GameObject.GetComponentInChildren<SceneSizeComponment>(true);
        if (size == null) return;
        // A level missing from the current map keeps the picture already there.
        if (StageManager.Instance.CurMap?.m_LevelDic.TryGetValue(configId, out var level) == true)
            ImageExtend.SetResSingle(size.SceneComponmentImage, Path, level!.LevelBgTextureId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // StartBattle makes the combat before it runs this builder, so the new combat gets the
        // component.
        if (BattleManager.Instance.ComBat != null) BattleManager.Instance.ComBat.sizeCom = size;
    }
}
