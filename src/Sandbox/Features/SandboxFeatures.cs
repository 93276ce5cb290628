namespace Sandbox;

/// <summary>
/// The sandbox's feature answers, one <see cref="ISandboxFeature"/> per feature under
/// <c>Features/&lt;feature&gt;/</c>. <see cref="Attach"/> hooks them all into a server.
/// </summary>
public sealed class SandboxFeatures
{
    // Each feature gets what it uses when it is made (a missing one does not compile); where two
    // features use each other, the one made first gets a call that reaches the other when it runs
    // (marked `!`: set further down this constructor).
    private SandboxFeatures(SandboxServer server)
    {
        RedDots = new SandboxRedDots(server);
        OnlineTime = new SandboxOnlineTime(server);
        Gm = new SandboxGm(server);
        Bag = new SandboxBag(server) { Gm = Gm };
        GiftCodes = new SandboxGiftCodes(server) { Bag = Bag };
        KneadFace = new SandboxKneadFace(server) { Bag = Bag };
        SweepRolls = new SandboxSweepRolls(server) { Bag = Bag, Gm = Gm };
        VipDayRewards = new SandboxVipDayRewards(server) { Bag = Bag };
        LoginRewards = new SandboxLoginRewards(server) { Bag = Bag, Gm = Gm, RedDots = RedDots, OnlineFor = s => OnlineTime.OnlineFor(s) ?? TimeSpan.Zero };
        Gifts = new SandboxPreferentialGifts(server) { Bag = Bag };
        MainCity = new SandboxMainCity(server) { Gifts = Gifts };
        Official = new SandboxOfficial(server) { Bag = Bag, Gm = Gm, MainCity = MainCity };
        Skins = new SandboxSkins(server) { Bag = Bag };
        Decorations = new SandboxDecorations(server) { Bag = Bag };
        StoryTalks = new SandboxStoryTalks(server) { PushCompanions = s => Companions!.PushNpcInfo(s) };
        Companions = new SandboxCompanions(server) { StoryTalks = StoryTalks, Gm = Gm, Bag = Bag };
        Servants = new SandboxServants(server) { Bag = Bag, LeaderBonus = LeaderBonus, CompanionBonus = Companions.BonusOf };
        ServantUpgrades = new SandboxServantUpgrades(server, Servants) { Bag = Bag };
        Story = new SandboxStory(server) { Bag = Bag };
        Battle = new SandboxBattle(server) { Servants = Servants, Bag = Bag, StoryChapters = Story };
        Biography = new SandboxBiography(server) { Bag = Bag };
        Material = new SandboxMaterial(server) { Bag = Bag };
        Battle.AddKind(SandboxBiography.BattleType, Biography);
        Battle.AddKind(SandboxMaterial.BattleType, Material);
        Guide = new SandboxGuide(server) { Gm = Gm };
        Battle.GuideBattleWon += Guide.GuideBattleWon;
        Quests = new SandboxQuests(server, Guide, Story)
        {
            Bag = Bag, AchievementCompleted = (role, id) => Achievements!.IsCompleted(role, id), ActivityQuests = () => Activities!.WelfareQuests(),
        };
        Achievements = new SandboxAchievements(server) { Bag = Bag, Quests = Quests, Gm = Gm };
        Activities = new SandboxActivities(server)
        {
            Bag = Bag, Quests = Quests, Gm = Gm, PostOf = roleId => SandboxOfficialPosts.GradeOf(Official.Store.Get(roleId).Post),
            RobotPower = r => Arena!.RobotPower(r),
        };
        // every gold spend counts for the running cumulative-consume activities and consume rankings
        Bag.GoldSpent += Activities.Consumed;
        // the bond partner is the marriage's while bonded, else the sample partner
        Friends = new SandboxFriends(server)
        {
            Gm = Gm, OfficialGrade = Official.GradeOf,
            BondPartnerOf = r => Marriage!.StateOf(r.Id) is { State: MarriageState.Kechiening } m ? m.PartnerUid : SandboxFriendBots.BondPartner,
        };
        // the friend entrance's dot: lit by an application received, and from the start while applications wait
        Friends.ApplicationReceived = role => RedDots.Light(role, SandboxFriends.FriendFunction);
        RedDots.StartFrom(SandboxFriends.FriendFunction, roleId => Friends.StateOf(roleId).Applicants.Count > 0);
        Marriage = new SandboxMarriage(server) { Bag = Bag, Gm = Gm, Quests = Quests.StateOf, Friends = Friends };
        // a bond made counts for both roles on the server's word, not on the clients' reports
        Quests.ServerResearch.Add(SandboxMarriage.BondedResearch);
        Marriage.Bonded += (proposer, invitee) =>
        {
            Quests.Researched(proposer, SandboxMarriage.BondedResearch);
            Quests.Researched(invitee, SandboxMarriage.BondedResearch);
        };
        // the couple tasks' dot: a couple task's quest completed, or its reward claimed
        RedDots.Decide(SandboxMarriage.CoupleTaskDot, Marriage.CoupleTaskClaimable);
        Quests.QuestCompleted += (role, questId) => { if (Marriage.IsCoupleTaskQuest(questId)) RedDots.Push(role, SandboxMarriage.CoupleTaskDot); };
        Marriage.CoupleTaskClaimed += role => RedDots.Push(role, SandboxMarriage.CoupleTaskDot);
        Notices = new SandboxMainNotices(server) { Gifts = Gifts, Achievements = Achievements, Bonds = Marriage };
        Mail = new SandboxMail(server) { Bag = Bag, Gm = Gm };
        Cards = new SandboxCards(server) { Mail = Mail };
        WorldBoss = new SandboxWorldBoss(server) { Servants = Servants, Bag = Bag, Notices = Notices, Gm = Gm, Mail = Mail };
        Battle.AddKind(SandboxWorldBoss.BattleType, WorldBoss);
        Court = new SandboxCourt(server) { Bag = Bag, Companions = Companions };
        Quests.ServerResearch.Add(SandboxCourt.StrollResearch);
        Court.StrollTaskDone += role => Quests.Researched(role, SandboxCourt.StrollResearch);
        Servants.NpcVisited += Quests.NpcVisited;
        // the task screen reports its red dot each time it fills a tab: it was opened
        RedDots.Reported += (role, id) => { if (id == SandboxQuests.TaskScreenFunction) Quests.Researched(role, SandboxQuests.TaskScreenResearch); };
        Quests.ReachedMainScene += Servants.PushSceneNpcs;
        Battle.ReturnedToMainScene += Servants.PushSceneNpcs;
        Schedule = new SandboxSchedule(server, Quests) { Bag = Bag };
        Growing = new SandboxGrowing(server, Quests) { Bag = Bag };
        Arena = new SandboxArena(server)
        {
            Bag = Bag, Battle = Battle, OwnRanksChanged = s => Ranks!.PushOwnRanks(s),
            Challenged = (session, opponent, won) =>
            {
                Intrigue!.LogArenaChallenge(session.Role!, opponent, won);
                Quests.Researched(session.Role!, SandboxArena.ChallengeResearch);
            },
        };
        // story wins and arena challenges count on the server's word, not on the clients' reports
        Quests.ServerResearch.Add(SandboxArena.ChallengeResearch);
        Quests.ServerResearch.Add(SandboxStory.LevelWonResearch);
        Story.LevelWon += (session, _) => Quests.Researched(session.Role!, SandboxStory.LevelWonResearch);
        // the main line's entrance goals count on the server's word
        SandboxMainLine.Attach(server, Quests, Story, Companions, Skins);
        Ranks = new SandboxRanks(server) { Arena = Arena, Level = r => server.RoleInfo.StateOf(r.Id).Level };
        Ranks.Values[SandboxRanks.PowerBoard] = r => Servants.PowerOf(r).LineUp;
        Ranks.Values[SandboxRanks.LevelBoard] = r => server.RoleInfo.StateOf(r.Id).Level;
        Ranks.Values[SandboxRanks.IntimacyBoard] = r => Companions.TotalIntimacy(r);
        Manual = new SandboxManual(server) { Bag = Bag, Servants = Servants };
        CardDraws = new SandboxCardDraws(server) { Bag = Bag, Servants = Servants };
        PieceStore = new SandboxPieceStore(server) { Bag = Bag };
        Battle.AddKind(SandboxArena.BattleType, Arena);
        PrivateChat = new SandboxPrivateChat(server) { Bag = Bag, Gm = Gm, RoleState = r => server.RoleInfo.StateOf(r.Id) };
        Chat = new SandboxChat(server)
        {
            RoleState = r => server.RoleInfo.StateOf(r.Id), Gm = Gm, BubbleOf = PrivateChat.BubbleOf, FactionOf = r => Faction!.FactionKeyOf(r),
        };
        MainCity.FirstShown += Chat.CityShown;
        Barrage = new SandboxBarrage(server);
        server.RoleInfo.LevelRaised += Quests.LevelReached;
        Titles = new SandboxTitles(server) { QuestCompleted = (role, id) => Quests.StateOf(role).Quests.Any(q => q.Id == id && q.State is SandboxQuest.Completed or SandboxQuest.Finished) };
        Quests.CompletedAtEntry += Titles.GiveForQuests;
        // a title's bonus is the leading role's: its record and the role's powers go again
        Titles.BonusChanged += session => Servants.SendServant(session, SandboxRoleInfo.LeadRoleId);
        Shop = new SandboxShop(server) { Bag = Bag, Cards = Cards };
        Vip = new SandboxVip(server) { Bag = Bag };
        Recharge = new SandboxRecharge(server) { Bag = Bag, Vip = Vip, Cards = Cards, Gifts = Gifts, Paid = Activities.Paid, GoodsPaid = Activities.GoodsPaid };
        Exchange = new SandboxExchange(server) { Bag = Bag };
        Invest = new SandboxInvest(server) { Bag = Bag };
        Intrigue = new SandboxPalaceIntrigue(server, Friends)
        {
            Bag = Bag, Gm = Gm, Mail = Mail, OfficialGrade = Official.GradeOf, FactionOf = r => Faction!.FactionKeyOf(r),
            PostEnvelopeLine = Chat.PostEnvelope, PostCoTourismLine = Chat.PostCoTourism,
        };
        // a greeting counts for the greeting goals on the server's word
        Quests.ServerResearch.Add(SandboxPalaceIntrigue.GreetingResearch);
        Intrigue.ActionSucceeded += (session, research) =>
        {
            if (research == SandboxPalaceIntrigue.GreetingResearch) Quests.Researched(session.Role!, research);
        };
        ChatRooms = new SandboxChatRooms(server) { Bag = Bag, Friends = Friends, Gm = Gm };
        Garden = new SandboxGarden(server) { Bag = Bag, Friends = Friends, Gm = Gm, Court = Court };
        Cat = new SandboxCat(server) { Bag = Bag, Gm = Gm, OfficialGrade = Official.GradeOf };
        PersonInfo = new SandboxPersonInfo(server, Friends)
        {
            WornSkins = r => Skins.SkinsOf(r).Owned.Where(o => o.Equip).Select(o => o.Id).ToList(), WornDecorations = Decorations.WornOf,
            FactionNameOf = r => Faction!.NameOf(r),
            ChatRoomBotOf = (district, id) => ChatRooms.BotOf(district, id) is { } m ? (m, Skins.BotOutfit()) : null,
        };
        Photos = new SandboxPhotos(server)
        {
            WornSkins = r => Skins.SkinsOf(r).Owned.Where(o => o.Equip).Select(o => o.Id).ToList(),
            IntimacyOf = (r, companion) => Companions.StateOf(r).Companions.TryGetValue(companion, out var c) ? c.Perpetual : 0,
            SampleSkins = () => server.Options.SkinTables.SkinsOf(server.Options.SkinTables.OutfitOf(1)),
        };
        Pets = new SandboxPets(server) { Bag = Bag, Gm = Gm };
        VitalityPill = new SandboxVitalityPill(server) { Pets = Pets };
        Fishing = new SandboxFishing(server) { Bag = Bag, Cards = Cards, Gm = Gm };
        Cooking = new SandboxCooking(server) { Bag = Bag, Servants = Servants, Gm = Gm, OfficialGrade = Official.GradeOf };
        Examinations = new SandboxExaminations(server) { Bag = Bag, Gm = Gm };
        Appointments = new SandboxAppointments(server) { Bag = Bag, Servants = Servants };
        Faction = new SandboxFaction(server)
        {
            Bag = Bag, Gm = Gm, Servants = Servants,
            FreshPower = (fresh, level) => Servants.FreshLineUpPower(level, FreshLeaderBonus(fresh), Companions.StartBonusOf(fresh)),
        };
        WorldBoss.FactionNameOf = Faction.NameOf;
        Ranks.Factions = Faction.BoardOf;
        Battle.AddKind(SandboxFaction.BattleType, Faction);
        Battle.AddKind(SandboxOfficial.GradeBattleType, SandboxOfficial.GradeSign, Official);
        VacantPost = new SandboxVacantPost(server) { Vacate = Faction.Vacate };
        Flowers = new SandboxFlowers(server) { Bag = Bag, Friends = Friends, Faction = Faction, Gm = Gm };
        Flowers.Gifted += (giver, recipient, _, flower, count) => Intrigue.LogFlowerGift(giver, recipient, flower, count);
        // charm is kept with the flowers that bring it; the palace actions add to it and the official posts spend it
        Intrigue.ChangeCharm = Flowers.ChangeCharm;
        (Official.CharmOf, Official.SpendCharm) = (Flowers.CharmOf, Flowers.SpendCharm);
        server.RoleInfo.Link(new RoleInfoLinks
        {
            GrantSilver = (roleId, silver) => Bag.Grant(roleId, SandboxBag.SilverItem, silver),
            RenameCards = roleId => Bag.BagOf(roleId).Held(SandboxRoleInfo.RenameCard),
            PayRenameCard = session => Bag.TryPay(session, [(SandboxRoleInfo.RenameCard, 1)], out _),
            RaiseLeadRole = Servants.RaiseLead,
            PushLeadRole = session => Servants.SendServant(session, SandboxRoleInfo.LeadRoleId),
            PushPalace = Servants.SendPalace,
            ServantPower = Servants.PowerOf,
            OfficialGrade = Official.GradeOf,
            OfficialPost = r => Official.Store.Get(r.Id).Post,
            WornDecorations = Decorations.WornOf,
            Titles = r =>
            {
                var titles = Titles.StateOf(r);
                return (titles.ShowId, titles.ActiveId);
            },
            Bubble = PrivateChat.BubbleOf,
            Intimacy = Companions.IntimacyOf,
            Charm = r => Flowers.CharmOf(r.Id),
            Holdings = r => (Skins.SkinsOf(r).Owned.Count, Pets.StateOf(r.Id).Pets.Count, Achievements.StateOf(r).Points),
            Worn = r => (Skins.WornIn(r, SandboxSkins.ClothesSlot), Skins.WornIn(r, SandboxSkins.WeaponSlot)),
            Faction = Faction.MembershipOf,
            IsScriptedPlayer = static id => SandboxFriendBots.Find(id) != null,
        }, Gm);
        All =
        [
            RedDots,
            OnlineTime,
            VacantPost,
            VitalityPill,
            Bag,
            Servants,
            ServantUpgrades,
            Skins,
            Decorations,
            MainCity,
            Notices,
            Court,
            Activities,
            Cards,
            GiftCodes,
            KneadFace,
            LoginRewards,
            SweepRolls,
            VipDayRewards,
            Story,
            Gm,
            Battle,
            Biography,
            Material,
            WorldBoss,
            Guide,
            StoryTalks,
            Companions,
            Quests,
            Schedule,
            Growing,
            Arena,
            Ranks,
            Manual,
            CardDraws,
            PieceStore,
            Chat,
            Mail,
            PrivateChat,
            Barrage,
            Shop,
            Vip,
            Recharge,
            Exchange,
            Invest,
            Gifts,
            Titles,
            Marriage,
            Garden,
            Cat,
            Fishing,
            ChatRooms,
            Achievements,
            Cooking,
            PersonInfo,
            Friends,
            Intrigue,
            Official,
            Examinations,
            Appointments,
            Faction,
            Flowers,
            Photos,
            Pets,
        ];
    }

    /// <summary>Every feature, in the order they are attached: the one list a new feature is added to.</summary>
    public IReadOnlyList<ISandboxFeature> All { get; }

    public SandboxTitles Titles { get; }

    /// <summary>The official career: posts, edicts, the sign-up notice, the power road and the settle-point relays.</summary>
    public SandboxOfficial Official { get; }

    /// <summary>The examinations: the day's states, starts and answers.</summary>
    public SandboxExaminations Examinations { get; }

    /// <summary>The factions: membership, the list, search, founding and applications.</summary>
    public SandboxFaction Faction { get; }

    /// <summary>Flower gifts and their records.</summary>
    public SandboxFlowers Flowers { get; }

    /// <summary>The royal cat courtyard: scenes, toys and food, visiting cats, awards, the handbook and the log.</summary>
    public SandboxCat Cat { get; }

    /// <summary>The own flower garden and farm.</summary>
    public SandboxGarden Garden { get; }

    /// <summary>Fishing: tries, casts, catches and purchases.</summary>
    public SandboxCooking Cooking { get; }

    public SandboxChatRooms ChatRooms { get; }
    public SandboxAchievements Achievements { get; }

    public SandboxFishing Fishing { get; }

    /// <summary>The pets: cultivation, vitality, fairylands, travels and their rewards.</summary>
    public SandboxPets Pets { get; }

    /// <summary>The marriage bonds: proposals, partners and the bond data.</summary>
    public SandboxMarriage Marriage { get; }

    /// <summary>The friends: lists, applications, searches and the ceiling.</summary>
    public SandboxFriends Friends { get; }

    /// <summary>Other players' cards.</summary>
    public SandboxPersonInfo PersonInfo { get; }

    /// <summary>The palace actions: day counts, visits, drinking and greetings.</summary>
    public SandboxPalaceIntrigue Intrigue { get; }
    public SandboxRedDots RedDots { get; }
    public SandboxOnlineTime OnlineTime { get; }
    public SandboxVacantPost VacantPost { get; }
    public SandboxVitalityPill VitalityPill { get; }
    public SandboxBag Bag { get; }

    /// <summary>The roles' week and month cards.</summary>
    public SandboxCards Cards { get; }
    public SandboxGiftCodes GiftCodes { get; }
    public SandboxKneadFace KneadFace { get; }

    /// <summary>The sign-in, seven-day login, online and level rewards.</summary>
    public SandboxLoginRewards LoginRewards { get; }

    /// <summary>The lunch and dinner sweep rolls.</summary>
    public SandboxSweepRolls SweepRolls { get; }

    /// <summary>The VIP day rewards.</summary>
    public SandboxVipDayRewards VipDayRewards { get; }

    /// <summary>The public chat channels, their checks and the pushes after role entry.</summary>
    public SandboxChat Chat { get; }
    public SandboxMail Mail { get; }
    public SandboxPrivateChat PrivateChat { get; }

    public SandboxBarrage Barrage { get; }

    /// <summary>The mall's goods lists and purchases.</summary>
    public SandboxShop Shop { get; }

    /// <summary>The VIP level, experience and gifts.</summary>
    public SandboxVip Vip { get; }

    /// <summary>The leaderboards and the own places on them.</summary>
    public SandboxRanks Ranks { get; }

    /// <summary>The collection manual and composing cards.</summary>
    public SandboxManual Manual { get; }

    /// <summary>The card draws and their free draws.</summary>
    public SandboxCardDraws CardDraws { get; }

    /// <summary>The piece store's offers, refreshes and purchases.</summary>
    public SandboxPieceStore PieceStore { get; }

    public SandboxRecharge Recharge { get; }

    /// <summary>The exchange shop: its entries, what each has left, and exchanges.</summary>
    public SandboxExchange Exchange { get; }

    public SandboxInvest Invest { get; }

    public SandboxPreferentialGifts Gifts { get; }

    /// <summary>The arena: its counts, cool-down, opponents and checks.</summary>
    public SandboxArena Arena { get; }
    public SandboxBattle Battle { get; }

    /// <summary>The biographies: their challenges, stars, rewards and sweeps.</summary>
    public SandboxBiography Biography { get; }

    /// <summary>The material chapters: their counts, sweeps and purchases.</summary>
    public SandboxMaterial Material { get; }

    /// <summary>The world boss's fights: state, rankings, morale, revives and its battles.</summary>
    public SandboxWorldBoss WorldBoss { get; }

    /// <summary>The daily schedule: liveness, its boxes and the entries' rewards.</summary>
    public SandboxSchedule Schedule { get; }

    /// <summary>The growth goals' reward states and claims.</summary>
    public SandboxGrowing Growing { get; }
    public SandboxMainCity MainCity { get; }

    /// <summary>The main screen's notices: world boss, bond proposals, friend applications, achievements, charm.</summary>
    public SandboxMainNotices Notices { get; }

    /// <summary>The palace court: its red dots and the court stroll.</summary>
    public SandboxCourt Court { get; }

    public SandboxServants Servants { get; }
    public SandboxServantUpgrades ServantUpgrades { get; }
    public SandboxSkins Skins { get; }

    /// <summary>The photo albums: lists, taking, deleting, comments and likes.</summary>
    public SandboxPhotos Photos { get; }

    /// <summary>The role card's decorations: the list, purchases, "looked at" reports and saves.</summary>
    public SandboxDecorations Decorations { get; }

    /// <summary>The operation activities: their web pages and the client's configuration uploads.</summary>
    public SandboxActivities Activities { get; }

    /// <summary>The story chapters, their star rewards and sweeps.</summary>
    public SandboxStory Story { get; }

    /// <summary>GM commands for the accounts marked as GM.</summary>
    public SandboxGm Gm { get; }

    /// <summary>The novice guide's progress.</summary>
    public SandboxGuide Guide { get; }

    /// <summary>The replayable story rounds and the talk choices.</summary>
    public SandboxStoryTalks StoryTalks { get; }

    /// <summary>The companions: their intimacy, keepsakes, claimed awards and music.</summary>
    public SandboxCompanions Companions { get; }

    /// <summary>The servant appointment tasks (module 45).</summary>
    public SandboxAppointments Appointments { get; }

    /// <summary>The quests and adventures.</summary>
    public SandboxQuests Quests { get; }

    /// <summary>What the leading role alone adds: the worn skins, the hit points of its official grade and the owned titles (the activated one's further bonus too).</summary>
    private float[] LeaderBonus(RoleRecord role)
    {
        var bonus = Skins.WornBonus(role);
        AddOfficialHp(bonus, Official.Store.Get(role.Id).Post);
        var titles = Titles.BonusOf(role, Servants.Tables.TitleBonus);
        for (int i = 0; i < bonus.Length && i < titles.Length; i++) bonus[i] += titles[i];
        return bonus;
    }

    // a role made now: its starting skins and the first post, no titles
    private float[] FreshLeaderBonus(RoleRecord fresh)
    {
        var bonus = Skins.StartBonus(fresh);
        AddOfficialHp(bonus, SandboxOfficialPosts.First);
        return bonus;
    }

    private void AddOfficialHp(float[] bonus, uint post)
    {
        if (Servants.Tables.OfficialHp.TryGetValue(SandboxOfficialPosts.GradeOf(post), out float hp)) bonus[5] += hp;
    }

    public static SandboxFeatures Attach(SandboxServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var features = new SandboxFeatures(server);
        foreach (var f in features.All) f.Attach();
        server.AttachTwinsWith(features.AttachTwin);
        return features;
    }

    /// <summary>Attaches these features to a twin of their server, with the tables set on them after their attaching.</summary>
    private void AttachTwin(SandboxServer twin)
    {
        var copy = Attach(twin);
        copy.Intrigue.Tables = Intrigue.Tables;
        copy.Pets.Tables = Pets.Tables;
        copy.Official.Promotions = Official.Promotions;
        copy.Examinations.Tables = Examinations.Tables;
    }
}
