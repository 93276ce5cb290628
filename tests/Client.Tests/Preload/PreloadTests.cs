/*
 * Checks what PreloadManager prepares for a stage: the atlas paths it registers, the battle map it
 * places and the skill copies it hands out. The map and skills are drawn from templates in
 * PWPoolManager's pools or from the temporary asset root, so both singletons carry state between
 * calls. Clear drops the map and the atlas list, and Dispose empties the pools.
 */
using Client.Tests.Pool;

namespace Client.Tests.Preload;

public sealed class PreloadTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly PoolAssets _assets = new("Skill/SkillPrefab");
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        PWPoolManager.Instance.OnDispose();
        _log.Dispose();
        _assets.Dispose();
    }

    private static PreloadManager Preload => PreloadManager.Instance;

    [Theory]
    [InlineData(EnumStageType.LOGIN_SCENE, 0)]
    [InlineData(EnumStageType.MAIN_SCENE, 2)]
    [InlineData(EnumStageType.BATTLE_SCENE, 9)]
    public void Each_stage_registers_its_atlases_then_runs_the_action(EnumStageType stage, int count)
    {
        int ran = 0;
        Preload.PreLoadSpriteResources(stage, () => ran++);
        Assert.Equal(1, ran);
        Assert.Equal(count, Preload.RegisteredAtlasPaths.Count);
        // A second call for the same stage must not log the repeated-load error, and a null action
        // is accepted.
        Preload.PreLoadSpriteResources(stage, null);
        Assert.DoesNotContain(PreloadManager.RepeatedLoad, _log.Errors);
    }

    [Fact]
    public void Battle_atlases_are_the_seven_battle_ids_then_two_skill_atlases()
    {
        // Seven battle atlases and two skill atlases make up the nine counted for this stage
        // above, and their order is checked too.
        Preload.PreLoadSpriteResources(EnumStageType.BATTLE_SCENE, null);
        Assert.Equal(new[]
        {
            "ResourcesAB/Texture/999901/", "ResourcesAB/Texture/999902/", "ResourcesAB/Texture/999903/",
            "ResourcesAB/Texture/999904/", "ResourcesAB/Texture/999905/", "ResourcesAB/Texture/999906/",
            "ResourcesAB/Texture/999982/", UtilityConfig.SkillPostiveSpritePath + "10004", UtilityConfig.SkillPostiveSpritePath + "10006",
        }, Preload.RegisteredAtlasPaths);
    }

    [Fact]
    public void The_battle_map_is_fitted_under_the_scene_base_and_cleared_with_the_stage_while_skill_copies_stay()
    {
        // GetBattleScene takes no argument, so the map name has to be in place beforehand. The
        // stage change carries it in SceneInfo, and the template joins the public pool under the
        // same name.
        StageManager.Instance.ChangeStage<LoginStage>(new SceneInfo { mapPrefabName = "Map7" });
        _host.StepUntil(() => !StageManager.Instance.IsChanging);
        var template = new GameObject("Map7");
        // A size and offset other than zero make it visible that the fit resets both.
        template.Transform.SizeDelta = new System.Numerics.Vector2(1280, 720);
        template.Transform.AnchoredPosition = new System.Numerics.Vector2(40, -30);
        Preload.OnPublicResOK(template);
        Assert.True(PWPoolManager.Instance.PublicPool.spawnPool!.ContainsTemplatePool("Map7"));

        Preload.GetBattleScene();
        var map = Assert.Single(Preload.lstInstanceGmObj);
        Assert.Equal("Map7", map.Name);
        Assert.Same(UITools.Instance.SceneBase, map.Transform.Parent);
        Assert.Equal(map.Transform.Parent!.ChildCount - 1, map.Transform.GetSiblingIndex());
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One), (map.Transform.AnchorMin, map.Transform.AnchorMax));
        // it fills its parent whatever size the template had
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero), (map.Transform.SizeDelta, map.Transform.AnchoredPosition));

        var skill = Preload.GetSkill();
        Assert.NotNull(skill);
        Assert.Same(UITools.Instance.Skill, skill!.Transform.Parent);
        Assert.True(skill.ActiveSelf);

        // Registers atlases so that Clear has a list to empty.
        Preload.PreLoadSpriteResources(EnumStageType.BATTLE_SCENE, null);
        Preload.Clear();
        _host.Step();
        Assert.True(map.IsDestroyed);
        Assert.False(skill.IsDestroyed);
        Assert.Empty(Preload.lstInstanceGmObj);
        Assert.Empty(Preload.RegisteredAtlasPaths);
        Preload.Clear(); // on an empty manager: nothing to destroy
    }

    [Fact]
    public void A_missing_skill_template_gives_none()
    {
        // Points the asset root at a folder without templates, and no skill has joined the pool,
        // so neither source can supply a copy.
        using var empty = new PoolAssets();
        Assert.Null(Preload.GetSkill());
    }
}
