namespace Client;

/// <summary>The options screen's registration: the jump to it.</summary>
public sealed class GameOptionsFeature : IClientFeature
{
    /// <summary>The function id its jumps check.</summary>
    public const uint SettingFunction = 10010;

    public void Register(FeatureRegistry r) => r.Jump(JumpRow.Opens<DialogGameOptions>(SettingFunction), ResearchType.Setting);
}
