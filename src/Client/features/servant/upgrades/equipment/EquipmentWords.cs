using System.Collections.Immutable;

namespace Client;

/// <summary>The names of the six pieces and the upgrade flags the equipment screens read, shared by their rows and panels.</summary>
internal static class EquipmentWords
{
    /// <summary>The language ids of the piece names, weapon to necklace.</summary>
    private static readonly ImmutableArray<uint> s_pieceWords = [10148, 10150, 10999, 10149, 10152, 10151];

    /// <summary>The piece's name; null for a type outside weapon to necklace (the caller leaves its text as it was).</summary>
    public static string? PieceName(EquipmentType type) =>
        type is >= EquipmentType.Weapon and <= EquipmentType.Necklace ? LanguageTableManager.Instance.GetContent(s_pieceWords[(int)type - 1]) : null;

    /// <summary>The word of a stat an attribute line can show; 0 for the other kinds (NONE, MP, the ratios).</summary>
    public static uint StatWord(AttributeType type) => type switch
    {
        AttributeType.ATTACK => 10096,
        AttributeType.MAGIC_ATTACK => 10097,
        AttributeType.DEFENSE => 10098,
        AttributeType.MAGIC_DEFENSE => 10099,
        AttributeType.SPEED => 10100,
        AttributeType.HP => 10095,
        AttributeType.HIT => 10103,
        AttributeType.DODGE => 10104,
        AttributeType.CRITCAL_STRIKE => 10101,
        AttributeType.FORTITUDE => 10102,
        AttributeType.CRITCAL_STRIKE_HURT => 10515,
        _ => 0,
    };

    /// <summary>
    /// One bonus line: the stat's word and "：", its value now and next as whole numbers cut toward
    /// zero; a kind without a word leaves the three texts empty.
    /// </summary>
    public static void AttributeLine(AttributeType type, in AttributeData now, in AttributeData next, Text name, Text current, Text following)
    {
        uint word = StatWord(type);
        if (word == 0) return;
        name.Content = LanguageTableManager.Instance.GetContent(word) + "：";
        current.Content = ((int)now.Get(type)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        following.Content = ((int)next.Get(type)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A gem at position one, two or three can rise; a missing gem cannot.</summary>
    public static bool AnyGemUpgrade(EquipmentData e)
    {
        for (var p = JewelPositionType.One; p <= JewelPositionType.Three; p++)
            if (e.DicJewel.TryGetValue(p, out var gem) && gem.Upgrade) return true;
        return false;
    }

    /// <summary>The piece's upgrade flag of the screen's mode; null for a mode outside the three.</summary>
    public static bool? Upgrade(EquipmentData e, DialogUpgradeEquipmentType mode) => mode switch
    {
        DialogUpgradeEquipmentType.Equipment => e.Upgrade,
        DialogUpgradeEquipmentType.Jewe => AnyGemUpgrade(e),
        DialogUpgradeEquipmentType.Evolution => e.EvolutionUpgrade,
        _ => null,
    };

    /// <summary>The screen of a mode, reached through the registry (null for a mode outside the three).</summary>
    public static ServantEquipmentScreen? Screen(DialogUpgradeEquipmentType mode) => mode switch
    {
        DialogUpgradeEquipmentType.Equipment => ZRUIHelper.Instance.GetInstance<DialogServantUpgradeEquipment>(),
        DialogUpgradeEquipmentType.Jewe => ZRUIHelper.Instance.GetInstance<DialogServantUpgradeJewel>(),
        DialogUpgradeEquipmentType.Evolution => ZRUIHelper.Instance.GetInstance<DialogServantEquipmentEvolution>(),
        _ => null,
    };
}
