using System.Collections.Immutable;

namespace Client;

/// <summary>The stat a gem raises, chosen by the material it needs (500016 to 500026): the stat, its word and the gem's word.</summary>
internal readonly record struct JewelStat(AttributeType Stat, uint StatWord, uint GemWord)
{
    private static readonly ImmutableArray<JewelStat> s_byMaterial =
    [
        new(AttributeType.HP, 10095, 10154),
        new(AttributeType.ATTACK, 10096, 10155),
        new(AttributeType.MAGIC_ATTACK, 10097, 10156),
        new(AttributeType.DEFENSE, 10098, 10157),
        new(AttributeType.MAGIC_DEFENSE, 10099, 10158),
        new(AttributeType.SPEED, 10100, 10159),
        new(AttributeType.HIT, 10103, 10340),
        new(AttributeType.DODGE, 10104, 10341),
        new(AttributeType.CRITCAL_STRIKE, 10101, 10342),
        new(AttributeType.FORTITUDE, 10102, 10343),
        new(AttributeType.CRITCAL_STRIKE_HURT, 10515, 10344),
    ];

    /// <summary>The stat of a material; false for a material outside the eleven.</summary>
    public static bool Of(MoneyType material, out JewelStat stat)
    {
        int k = (int)material - (int)MoneyType.HP_JEWEL_DEBRIS;
        stat = k >= 0 && k < s_byMaterial.Length ? s_byMaterial[k] : default;
        return stat.Stat != AttributeType.NONE;
    }

    public string StatName => LanguageTableManager.Instance.GetContent(StatWord);

    public string GemName => LanguageTableManager.Instance.GetContent(GemWord);

    /// <summary>The stat's value in general form (12, 12.5).</summary>
    public string Value(in AttributeData data) => data.Get(Stat).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
