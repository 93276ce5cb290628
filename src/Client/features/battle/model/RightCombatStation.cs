namespace Client;

/// <summary>The enemy side's six battle stations with their positions.</summary>
public enum RightCombatStation
{
    [StringValue("310,100")] NumberOnePosition = 0,
    [StringValue("360,-120")] NumberTwoPosition = 1,
    [StringValue("450,-380")] NumberThreePosition = 2,
    [StringValue("620,100")] NumberFourPosition = 3,
    [StringValue("730,-120")] NumberFivePosition = 4,
    [StringValue("860,-380")] NumberSixPosition = 5,
}
