using System.Collections.Immutable;

namespace Client;

/// <summary>Gives a row's attribute record by reference, so a table column can fill one of its stats.</summary>
[FeatureFace]
public delegate ref AttributeData AttributeOf<R>(R row);

/// <summary>Adds stat columns to a table: one title per stat, each filling that stat of a record of the row.</summary>
[FeatureFace]
public static class AttributeColumns
{
    /// <summary>The twelve stats a growth or bonus table names by column, in the tables' order.</summary>
    public static readonly ImmutableArray<AttributeType> TwelveStats =
    [
        AttributeType.ATTACK, AttributeType.MAGIC_ATTACK, AttributeType.DEFENSE, AttributeType.MAGIC_DEFENSE,
        AttributeType.SPEED, AttributeType.HP, AttributeType.MP, AttributeType.HIT, AttributeType.DODGE,
        AttributeType.CRITCAL_STRIKE, AttributeType.FORTITUDE, AttributeType.CRITCAL_STRIKE_HURT,
    ];

    /// <summary>Adds one float column per (title, stat) pair.</summary>
    public static void AddStats<R>(this TableColumns<R> columns, AttributeOf<R> record, IReadOnlyList<string> titles, IReadOnlyList<AttributeType> stats)
    {
        for (int i = 0; i < titles.Count; i++)
        {
            var type = stats[i];
            columns.AddFloat(titles[i], (r, v) => record(r).Set(type, v));
        }
    }

    /// <summary>
    /// The twelve stat columns named by a word and the stat ("突破" + "物攻" …); the critical-damage
    /// column has its own title.
    /// </summary>
    public static void AddTwelveStats<R>(this TableColumns<R> columns, AttributeOf<R> record, string word, string critHurtTitle)
    {
        string[] names = { "物攻", "法攻", "物防", "法防", "速度", "生命", "怒气", "命中", "闪避", "暴击", "坚韧" };
        var titles = names.Select(n => word + n).Append(critHurtTitle).ToArray();
        columns.AddStats(record, titles, TwelveStats);
    }
}
