namespace Client;

/// <summary>
/// The client's features, in their fixed order: the one list a feature's registration entry is added
/// to. Their registrations are built once, the first time anything asks for them.
/// </summary>
public static class ClientFeatures
{
    public static IReadOnlyList<IClientFeature> All { get; } =
    [
        new UnmovedRegistrations(),
        new VitalityPillFeature(),
        new GameOptionsFeature(),
        new OnlineTimeFeature(),
        new BagFeature(),
        new MainCityFeature(),
        new RoleInfoFeature(),
        new ClothesFeature(),
    ];

    /// <summary>What <see cref="All"/> registered.</summary>
    public static FeatureRegistry Registry { get; } = FeatureRegistry.Build(All);
}
