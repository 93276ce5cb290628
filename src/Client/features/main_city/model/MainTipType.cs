namespace Client;

/// <summary>The main screen's tip flags (one byte on the wire).</summary>
public enum MainTipType : byte
{
    Date = 0,
    GrowFlower = 1,
    ReceiveFlower = 2,
    GrowVegetable = 3,
    ReceiveVegetable = 4,
    CourtCat = 5,
}
