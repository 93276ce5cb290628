namespace Client;

/// <summary>
/// The client's features, in their fixed order (the cross-cutting ones, then the features by
/// subsystem): the one list a feature's registration entry is added to. Their registrations are built once, the first time anything asks for them.
/// </summary>
public static class ClientFeatures
{
    public static IReadOnlyList<IClientFeature> All { get; } =
    [
        // Foundation
        new FoundationTablesFeature(),
        new SceneChangeFeature(),
        new VitalityPillFeature(),
        new OnlineTimeFeature(),
        new VacantPostFeature(),
        // UI framework and navigation
        new NavigationFeature(),
        new UiTablesFeature(),
        // Global state, settings and GM console
        new TimeSyncFeature(),
        new MoneyFeature(),
        new GmConsoleFeature(),
        new GameOptionsFeature(),
        new PushFeature(),
        // Session, login and publisher SDK
        new BroadcastFeature(),
        new PublisherBridgeFeature(),
        new LoginFeature(),
        new CreateOrSelectFeature(),
        // Features, in the order of their subsystems
        new MainCityFeature(),
        new ServantFeature(),
        new BattleFeature(),
        new ArenaFeature(),
        new WorldBossFeature(),
        new StoryFeature(),
        new BiographyFeature(),
        new MaterialFeature(),
        new TaskFeature(),
        new GuideFeature(),
        new ServantUpgradesFeature(),
        new RetinueFeature(),
        new CompanionFeature(),
        new MarriageFeature(),
        new FlowerFeature(),
        new PalaceIntrigueFeature(),
        new RoleInfoFeature(),
        new RoleProfileFeature(),
        new ClothesFeature(),
        new OfficialFeature(),
        new FactionFeature(),
        new ChatFeature(),
        new ShopFeature(),
        new BagFeature(),
        new ActivityFeature(),
        new ActivityRewardsFeature(),
        new ActivityRankingsAndSalesFeature(),
        new GardenFeature(),
        new PetFeature(),
        new PhotoFeature(),
        new AchievementFeature(),
    ];

    /// <summary>What <see cref="All"/> registered.</summary>
    public static FeatureRegistry Registry { get; } = FeatureRegistry.Build(All);
}
