namespace Client;

/// <summary>
/// A feature's one registration entry: everything the central lists need from it (response classes,
/// broadcast kinds, jump rows, player-record resets, table-batch entries) added to the registry.
/// Listed once in <see cref="ClientFeatures.All"/>.
/// </summary>
public interface IClientFeature
{
    void Register(FeatureRegistry r);
}
