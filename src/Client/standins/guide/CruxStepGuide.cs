namespace Client;

/// <summary>Stand-in of a reported key step of the novice guide: the step and whether it finished.</summary>
public sealed class CruxStepGuide
{
    public uint CruxStep;
    public bool IsFinish;
}
