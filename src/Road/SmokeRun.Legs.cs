using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>Every leg by name, in the order a full road walks them (docs/road.md says what each walks and needs).</summary>
    private static readonly (string Name, Func<Leg> Make)[] LegTable =
    [
        ("city", () => new CityLeg()),
        ("role-profile", () => new RoleProfileLeg()),
        ("profile", () => new ProfileLeg()),
        ("skin-chapters", () => new SkinChaptersLeg()),
        ("pets", () => new PetsLeg()),
        ("cloth-store", () => new ClothStoreLeg()),
        ("photos", () => new PhotosLeg()),
        ("battle", () => new BattleLeg()),
        ("arena", () => new ArenaLeg()),
        ("biography", () => new BiographyLeg()),
        ("material", () => new MaterialLeg()),
        ("servants", () => new ServantsLeg()),
        ("companions", () => new CompanionsLeg()),
        ("almanac", () => new AlmanacLeg()),
        ("activity-hub", () => new ActivityHubLeg()),
        ("seven-day", () => new SevenDayLeg()),
        ("growth", () => new GrowthLeg()),
        ("ranks", () => new RanksLeg()),
        ("draws", () => new DrawsLeg()),
        ("chat", () => new ChatLeg()),
        ("chat-emoji", () => new ChatEmojiLeg()),
        ("mall", () => new MallLeg()),
        ("rename", () => new RenameLeg()),
        ("appointments", () => new AppointmentsLeg()),
        ("mail", () => new MailLeg()),
        ("private-chat", () => new PrivateChatLeg()),
        ("barrage", () => new BarrageLeg()),
        ("player-rows", () => new PlayerRowsLeg()),
        ("garden", () => new GardenLeg()),
        ("kitchen", () => new KitchenLeg()),
        ("cats", () => new CatsLeg()),
        ("chat-rooms", () => new ChatRoomsLeg()),
        ("achievements", () => new AchievementsLeg()),
        ("friends", () => new FriendsLeg()),
        ("faction", () => new FactionLeg()),
        ("official", () => new OfficialLeg()),
        ("timed-activity", () => new TimedActivityLeg()),
        ("rankings-and-sales", () => new RankingsAndSalesLeg()),
        ("luck", () => new LuckLeg()),
        ("three-day", () => new ThreeDayLeg()),
        ("examination", () => new ExaminationLeg()),
        ("first-hours", () => new FirstHoursLeg()),
        // the legs below come back later, at an hour of the evening or on a later day, which the legs above do not expect
        ("world-boss", () => new WorldBossLeg()),
        ("timed-activity-end", () => new TimedActivityLeg(end: true)),
        // on a later day: the day's greetings, which the city's schedule used, are there again
        ("person-card", () => new PersonCardLeg()),
        ("palace", () => new PalaceLeg()),
        ("bonds", () => new BondsLeg()),
        ("sign-in", () => new SignInLeg()),
        ("three-day-end", () => new ThreeDayLeg(end: true)),
        ("welfare", () => new WelfareLeg()),
        // on a role of the gardener's own, back to the road's role at its end
        ("guided-gift", () => new GardenLeg(guidedGift: true)),
    ];

    /// <summary>The legs that want a role of their own from its start, walked only when named (never by the full road).</summary>
    private static readonly (string Name, Func<Leg> Make)[] AloneLegTable =
    [
        ("levelling", () => new LevellingLeg()),
        ("free-play", () => new LevellingLeg(free: true)),
    ];

    /// <summary>The battle stop that waits for an active skill's close-up with its panel slid in.</summary>
    public const string CloseupStop = "closeup";

    /// <summary>The battle stop on a new role's road that waits for the first guide battle's first narration bubble.</summary>
    public const string BubbleStop = "bubble";

    /// <summary>The legs' names, in the order a full road walks them.</summary>
    public static ImmutableArray<string> Legs { get; } = [.. LegTable.Select(l => l.Name)];

    /// <summary>The legs walked only when named, each on a role of its own from its start.</summary>
    public static ImmutableArray<string> AloneLegs { get; } = [.. AloneLegTable.Select(l => l.Name)];

    /// <summary>Every leg a run may name: the full road's, then those walked alone.</summary>
    public static ImmutableArray<string> AllLegs { get; } = [.. Legs, .. AloneLegs];

    /// <summary>The steps of the start, walked before every leg.</summary>
    public static ImmutableArray<string> StartSteps => new StartLeg().OwnSteps;

    /// <summary>The steps <paramref name="leg"/> walks; an unknown name throws.</summary>
    public static ImmutableArray<string> StepsOf(string leg) => MakeLeg(leg).OwnSteps;

    /// <summary>The leg that walks <paramref name="step"/>, or null for a step of the start (which a leg may walk again) or no step at
    /// all.</summary>
    public static string? LegOf(string step) => StartSteps.Contains(step) ? null : AllLegs.FirstOrDefault(l => MakeLeg(l) is var leg
        && (leg.OwnSteps.Contains(step) || leg.OwnStops.Contains(step)));

    private static Leg MakeLeg(string name) =>
        LegTable.Concat(AloneLegTable).FirstOrDefault(l => l.Name == name).Make?.Invoke()
            ?? throw new ArgumentException($"no leg '{name}'; the legs are {string.Join(", ", AllLegs)}", nameof(name));

    /// <summary>The legs a run walks: those it names, else the leg of its stop step.</summary>
    private static IEnumerable<string> LegNamesOf(SmokeOptions options)
    {
        if (!options.Legs.IsDefaultOrEmpty) return options.Legs;
        return options.StopAtStep is { } stop && LegOf(stop) is { } leg ? [leg] : [];
    }
}
