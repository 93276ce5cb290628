namespace Client;

/// <summary>The pets and cat's registration: the jumps to the cat courtyard.</summary>
public sealed class PetFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Jump(JumpRow.Opens<DialogCat>(10059), ResearchType.Cat);
        r.JumpExecute(JumpRow.Opens<DialogCat>(10059), 500108);
    }
}
