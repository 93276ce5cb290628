using System.Numerics;

namespace Client;

/// <summary>The icon of an equipment piece, whose sprite name comes from the equipment evolution table.</summary>
public static class EquipmentIcons
{
    public const float EquipmentIconScale = 1.8f;

    /// <summary>The icon of an equipment piece at an evolution level (crystal place), at its native size and scale 1.8.</summary>
    public static void SetEquipmentIcon(Image? iconBg, uint evolutionLevel, EquipmentType equipmentType)
    {
        if (iconBg == null) return;
        ImageExtend.SetRes(iconBg, UtilityConfig.CrystalIconSpritePath, "CrystalIcon",
            EquipmentEvolutionTableManager.Instance.GetEquipmentIcon(evolutionLevel, equipmentType) ?? string.Empty, true);
        iconBg.SetNativeSize();
        iconBg.Transform.LocalScale = new Vector3(EquipmentIconScale, EquipmentIconScale, EquipmentIconScale);
    }
}
