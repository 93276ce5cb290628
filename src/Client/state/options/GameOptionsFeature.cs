namespace Client;

/// <summary>The options screen's registration: the jump to it.</summary>
public sealed class GameOptionsFeature : IClientFeature
{
    public void Register(FeatureRegistry r) => r.Jump(JumpRow.Opens<DialogGameOptions>(10010), ResearchType.Setting);
}
