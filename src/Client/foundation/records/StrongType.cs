/*
 * Keeps a guide category in one byte; None is 0, so an unassigned field reads as None.
 */
namespace Client;

/// <summary>The categories of the get-stronger guide.</summary>
public enum StrongType : byte
{
    None = 0,
    Stronger = 1,
    Role = 2,
    Upgrade = 3,
    Silver = 4,
    KeJuPoint = 5,
    GongXun = 6,
    OrdinaryPoint = 7,
    PositivePoint = 8,
    LiuLiZhan = 9,
    FactionGongXian = 10,
    JewelPiece = 11,
    ShanShi = 12,
}
