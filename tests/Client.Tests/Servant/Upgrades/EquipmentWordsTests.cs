namespace Client.Tests.ServantUpgrades;

/// <summary>The equipment screens' look-ups by range: a gem material's stat and a piece's name.</summary>
public sealed class EquipmentWordsTests
{
    [Theory]
    [InlineData(500016u, true, AttributeType.HP)]          // the first of the eleven materials
    [InlineData(500026u, true, AttributeType.CRITCAL_STRIKE_HURT)]
    [InlineData(500015u, false, AttributeType.NONE)]
    [InlineData(500027u, false, AttributeType.NONE)]       // just past the eleven
    public void A_gem_material_names_its_stat_only_within_the_eleven(uint material, bool found, AttributeType stat)
    {
        Assert.Equal(found, JewelStat.Of((MoneyType)material, out var s));
        Assert.Equal(stat, s.Stat);
    }

    [Theory]
    [InlineData(EquipmentType.Weapon, true)]
    [InlineData(EquipmentType.Necklace, true)]
    [InlineData((EquipmentType)0, false)]
    [InlineData((EquipmentType)7, false)]
    public void Only_weapon_to_necklace_have_a_piece_name(EquipmentType type, bool named)
    {
        EngineHost.CreateHeadless();
        Assert.Equal(named, EquipmentWords.PieceName(type) != null);
    }
}
