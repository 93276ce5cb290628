namespace Sandbox;

/// <summary>A role's two gardens (1 flowers, 2 vegetables), nine pots each.</summary>
public sealed class GardenState
{
    public Dictionary<uint, List<GardenPotState>> Gardens = new();
}
