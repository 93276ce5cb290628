namespace Client.Tests.Battle;

/// <summary>What the battle stage preloads is shipped: a missing template is a failed preload and an empty pool.</summary>
public sealed class BattleStagePreloadTests
{
    [Fact]
    public void Every_template_the_battle_stage_preloads_ships()
    {
        var list = new List<string>();
        new BattleStage().GetPreLoadResources(list, new SceneInfo { mapPrefabName = "BattleScene" });
        var names = list.Select(c => ResourceCodeConverter.Decode(c)!.resourceName).ToList();
        Assert.Equal(5, names.Count);
        Assert.Contains("ResourcesAB/Prefabs/Public/HUD", names);
        Assert.All(names, n => Assert.True(File.Exists(Path.Combine(ShippedAssets.Root, n + ".xml")), n + " does not ship"));
    }
}
