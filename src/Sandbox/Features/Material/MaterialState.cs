namespace Sandbox;

/// <summary>A role's material chapters: the day its counts belong to, each chapter's used and bought challenges, and the completed levels.</summary>
public sealed class MaterialState
{
    public DateOnly Day;
    public Dictionary<uint, int> Used = new();
    public Dictionary<uint, int> Bought = new();
    public List<uint> Completed = new();
}
