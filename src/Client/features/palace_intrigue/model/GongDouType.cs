/*
 * Identifies a palace action in requests, counts and results. The pickers' base casts a table
 * row's Sort to this type to find its day count, so the numbers must agree with that table.
 */
namespace Client;

/// <summary>The palace actions, each with its display text.</summary>
public enum GongDouType : byte
{
    [StringValue("请安")]
    GREETING = 1,
    [StringValue("拜访")]
    PAYAVISIT = 2,
    [StringValue("召见")]
    BESUMMONED = 3,
    [StringValue("对酒")]
    DRINKINGWINES = 4,
    [StringValue("提拔")]
    PROMOTION = 5,
    [StringValue("自勉")]
    EXERTONESELF = 6,
    [StringValue("流言")]
    RUMOUR = 7,
    [StringValue("禁言")]
    FORBIDDENED = 8,
    [StringValue("红包")]
    REDENVELOPE = 9,
    [StringValue("共游")]
    COMMONTOURISM = 10,
    [StringValue("恩泽天下")]
    ENZEWORLD = 11,
    [StringValue("捏脸")]
    KNEADFACE = 12,
    [StringValue("回访")]
    RETURNAVISIT = 101,
}
