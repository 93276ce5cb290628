namespace Sandbox;

/// <summary>
/// The sandbox's feature answers, one <see cref="ISandboxFeature"/> per feature under
/// <c>Features/&lt;feature&gt;/</c>, in the order they are attached: the one list a new feature is
/// added to. A feature is made with what it needs (the server, or these features, which it asks for
/// a neighbour's face when it runs: <c>Get&lt;ISandboxBag&gt;()</c>) and wires its own cross-feature events when
/// it is attached. The features every server answers from its making (<see cref="OfEveryServer"/>) are asked the same way.
/// </summary>
public sealed class SandboxFeatures
{
    private readonly FeatureFaces _faces = new();

    private SandboxFeatures(SandboxServer server)
    {
        Server = server;
        All =
        [
            new SandboxRoleLinks(this),
            new SandboxRedDots(server),
            new SandboxOnlineTime(server),
            new SandboxVacantPost(this),
            new SandboxVitalityPill(this),
            new SandboxBag(this),
            new SandboxServants(this),
            new SandboxServantUpgrades(this),
            new SandboxSkins(this),
            new SandboxDecorations(this),
            new SandboxMainCity(this),
            new SandboxMainNotices(this),
            new SandboxCourt(this),
            new SandboxActivities(this),
            new SandboxCards(this),
            new SandboxGiftCodes(this),
            new SandboxKneadFace(this),
            new SandboxLoginRewards(this),
            new SandboxSweepRolls(this),
            new SandboxVipDayRewards(this),
            new SandboxStory(this),
            new SandboxGm(server),
            new SandboxBattle(this),
            new SandboxBiography(this),
            new SandboxMaterial(this),
            new SandboxWorldBoss(this),
            new SandboxGuide(this),
            new SandboxStoryTalks(this),
            new SandboxCompanions(this),
            new SandboxQuests(this),
            new SandboxMainLine(this),
            new SandboxSchedule(this),
            new SandboxGrowing(this),
            new SandboxArena(this),
            new SandboxRanks(this),
            new SandboxManual(this),
            new SandboxCardDraws(this),
            new SandboxPieceStore(this),
            new SandboxChat(this),
            new SandboxMail(this),
            new SandboxPrivateChat(this),
            new SandboxBarrage(server),
            new SandboxShop(this),
            new SandboxVip(this),
            new SandboxRecharge(this),
            new SandboxExchange(this),
            new SandboxInvest(this),
            new SandboxPreferentialGifts(this),
            new SandboxTitles(this),
            new SandboxMarriage(this),
            new SandboxGarden(this),
            new SandboxCat(this),
            new SandboxFishing(this),
            new SandboxChatRooms(this),
            new SandboxAchievements(this),
            new SandboxCooking(this),
            new SandboxPersonInfo(this),
            new SandboxFriends(this),
            new SandboxPalaceIntrigue(this),
            new SandboxOfficial(this),
            new SandboxExaminations(this),
            new SandboxAppointments(this),
            new SandboxFaction(this),
            new SandboxFlowers(this),
            new SandboxPhotos(this),
            new SandboxPets(this),
        ];
        foreach (var feature in All) _faces.Add(feature);
    }

    /// <summary>The server the features answer for.</summary>
    public SandboxServer Server { get; }

    /// <summary>Every feature, in the order they are attached.</summary>
    public IReadOnlyList<ISandboxFeature> All { get; }

    /// <summary>
    /// The listed feature of a face (or of a class), this list's or one of the server's own; one that is not listed
    /// (or asked for while the list is made) stops the caller.
    /// </summary>
    public T Get<T>() where T : class =>
        _faces.TryGet<T>(out var feature) ? feature : Server.Face<T>();

    /// <summary>
    /// The features every server answers from its making, ahead of any list: its clock (pushed after each role entry),
    /// the timed-event broadcasts and the role record. Each is attached (the broadcasts have nothing to attach) before the next is made.
    /// </summary>
    internal static IEnumerable<ISandboxFeature> OfEveryServer(SandboxServer server)
    {
        var timeSync = new SandboxTimeSync(server);
        timeSync.Attach();
        yield return timeSync;
        yield return new SandboxBroadcasts(server);
        var roleInfo = new SandboxRoleInfo(server);
        roleInfo.Attach();
        yield return roleInfo;
    }

    private static readonly List<WeakReference<SandboxFeatures>> s_attached = [];

    /// <summary>The features attached in this process whose server still runs (a road playing in-process reads its record).</summary>
    public static IReadOnlyList<SandboxFeatures> Running()
    {
        lock (s_attached)
            return [.. s_attached.Select(w => w.TryGetTarget(out var f) ? f : null).OfType<SandboxFeatures>().Where(f => f.Server.IsRunning)];
    }

    public static SandboxFeatures Attach(SandboxServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var features = new SandboxFeatures(server);
        lock (s_attached)
        {
            s_attached.RemoveAll(w => !w.TryGetTarget(out _));
            s_attached.Add(new WeakReference<SandboxFeatures>(features));
        }
        foreach (var f in features.All) f.Attach();
        foreach (var f in features.All.OfType<ISandboxGmVerbs>()) f.AddGmVerbs(features.Get<ISandboxGm>());
        server.AttachTwinsWith(twin => features.AttachTwin(twin));
        return features;
    }

    /// <summary>Attaches these features to a twin of their server, with the tables set on them after their attaching.</summary>
    internal SandboxFeatures AttachTwin(SandboxServer twin)
    {
        var copy = Attach(twin);
        foreach (var f in All.OfType<ISandboxLateTables>()) f.GiveTablesTo(copy);
        return copy;
    }
}
