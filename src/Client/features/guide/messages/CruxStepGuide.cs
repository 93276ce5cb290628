namespace Client;

/// <summary>What the guide chain is told of one refreshed key step: the step and whether it is finished.</summary>
[FeatureFace]
public sealed class CruxStepGuide
{
    public uint CruxStep;
    public bool IsFinish;
}
