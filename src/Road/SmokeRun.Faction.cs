using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The faction door's steps, walked after the mall.</summary>
    public static ImmutableArray<string> FactionSteps => ["faction joined", "faction left", "faction list", "faction founding",
        "faction founded", .. FactionRunningSteps, .. FactionActivitySteps, "back from the faction", .. FactionDungeonSteps];

    private sealed partial class FactionLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => FactionSteps;

        protected override IEnumerable<Step> Walk() => WalkFaction();

        /// <summary>The seeded faction the road joins from the city's entrance
        /// (its leader is no role and takes an application at once).</summary>
        public const string JoinedName = "凤仪宫";

        private const string ConfirmOkPath = "Panel/ConfirmBtn";

        /// <summary>The name the road founds its faction with.</summary>
        public const string FoundedName = "青云";

        private static DialogFactionList FactionList => Dialog<DialogFactionList>();

        private static DialogFactionMainInterface Hall => Dialog<DialogFactionMainInterface>();

        /// <summary>The chat strip shows and is drawn after the hall, over it.</summary>
        private static bool StripOverHall() => Dialog<DialogChatChannel>() is { } strip && strip.GameObject.ActiveSelf
            && strip.Transform.Parent == Hall.Transform.Parent && strip.Transform.GetSiblingIndex() > Hall.Transform.GetSiblingIndex();

        /// <summary>
        /// The faction door of a role without a faction: the city's faction entrance lists the factions, a seeded one is joined and left
        /// again; then the role screen's faction button asks whether
        /// the role has one and the list of the district's factions opens numbered 1…n; its found button
        /// opens the founding popup, a name typed by keys founds the faction, and the main hall shows
        /// its name and its four buildings at level 1; then back to the city.
        /// </summary>
        private IEnumerable<Step> WalkFaction()
        {
            // a role in no faction: the city's 帮派 opens the list; the full seeded faction refuses the application with a tip; an
            // application to another seeded faction is taken at once and its hall opens; the member screen's 退出派系 leaves it again, so the
            // walk below founds a faction of its own
            string applied = Lang(DialogFactionList.AppliedTipText);
            string full = Lang(DialogFactionList.FullTipText);
            yield return Step("faction joined",
                Then(
                    Press(() => PressMainEntrance("FactionBtn")),
                    Until(() => FactionListShows() != null),
                    Press(() => Tap(FactionList.factionPrefabList.FirstOrDefault(r => r.factionListData is { } f
                        && f.factionCurNum >= f.factionSumNum)?.Button.GameObject, "DialogFactionList/a full faction")),
                    Press<DialogFactionList>("m_HaremStrategyPanel/buttonInterface/Button_JoinFactions"),
                    Until(() => LastTip == full),
                    Press(() => Tap(FactionList.factionPrefabList.FirstOrDefault(r => r.Shown.Name == JoinedName)?.Button.GameObject,
                        "DialogFactionList/" + JoinedName)),
                    Press<DialogFactionList>("m_HaremStrategyPanel/buttonInterface/Button_JoinFactions")),
                () => Shown<DialogFactionMainInterface>() && Hall.ShownName == JoinedName && !Shown<DialogFactionList>() && StripOverHall(),
                "the full faction refused with a tip, then a seeded faction joined from the city's faction entrance, its main hall with "
                    + "the chat strip over it",
                shows: Opens<DialogFactionMainInterface>(),
                tips: [applied, full]);
            options.Print("smoke: faction joined: " + Hall.ShownName);

            yield return Step("faction left",
                Then(
                    Press(() => Tap(Hall.SideButtons.Count > 2 ? Hall.SideButtons[2].GameObject : null,
                        "DialogFactionMainInterface/FactionMember")),
                    Until(() => Shown<DialogFactionMember>() && RosterListsItsCount()),
                    Press<DialogFactionMember>("FactionMemberPanel/EscFactionButton"),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press<DialogCommonConfirm>(ConfirmOkPath)),
                () => Shown<DialogMain>() && !Shown<DialogFactionMainInterface>() && !Shown<DialogFactionMember>(),
                "the faction left from its member screen, back in the city",
                shows: Closes<DialogFactionMainInterface>());

            // the walks before spend the starting gold; the founding asks for 500, the prayer with the second incense 20 more
            yield return Step("faction list",
                Then(
                    GoldByGm(520),
                    Press<DialogMain>("UpsidePanel/HeadAvatarBtn"),
                    Until(() => Shown<InterfaceRoleInfo>()),
                    Press<InterfaceRoleInfo>("RoleInfoPanel/SurveyPage/FactionBtn")),
                () => FactionListShows() != null,
                "the faction list numbered 1…n from the role screen's faction button",
                shows: Opens<DialogFactionList>());
            options.Print("smoke: faction list shows " + FactionListShows());

            yield return Step("faction founding",
                Press<DialogFactionList>("m_HaremStrategyPanel/buttonInterface/Button_CreateFactions"),
                () => Shown<DialogCreatFactionTips>(),
                "the founding popup over the list");

            string founded = DialogCreatFactionTips.ResultWords[CreateFactionResult.C_creatSucceed];
            yield return Step("faction founded",
                Then(
                    Press(() => TypeInto<DialogCreatFactionTips>("m_HaremStrategyPanel/InputField_FactionsName", FoundedName)),
                    Press<DialogCreatFactionTips>("m_HaremStrategyPanel/Button_SureCreat")),
                () => LastTip == founded && HallShows() != null && !Shown<DialogFactionList>(),
                "the founded faction's main hall with its name and four buildings",
                shows: Opens<DialogFactionMainInterface>(),
                tips: [founded]);
            options.Print("smoke: faction hall shows " + HallShows());

            foreach (var step in WalkFactionRunning()) yield return step;
            foreach (var step in WalkFactionActivities()) yield return step;

            // the task hall, the main hall and the role screen close by the top bar
            yield return Step("back from the faction",
                null,
                () => BackFrom(() => Shown<DialogFactionTask>(), () => Shown<DialogFactionMainInterface>(),
                    () => Shown<InterfaceRoleInfo>()),
                "the main screen after the faction hall");
            foreach (var step in WalkFactionDungeon()) yield return step;
        }

        /// <summary>Whether the member screen shows a row for each of the people its faction counts, the seeded ones among them.</summary>
        private static bool RosterListsItsCount() =>
            DataOf<DialogFactionData>().factionMemberListRead is { factionCurNum: > 1 } roster
            && Dialog<DialogFactionMember>().listViewMemberLists.Count == roster.factionCurNum;

        /// <summary>The listed factions as "serial name members", once the rows came numbered 1…n.</summary>
        private static string? FactionListShows()
        {
            if (!Shown<DialogFactionList>() || FactionList.factionPrefabList.Count == 0) return null;
            var rows = FactionList.factionPrefabList.Select(r => r.Shown).ToList();
            if (rows.Where((r, i) => r.Serial != (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Any()) return null;
            return string.Join(", ", rows.Select(r => $"{r.Serial} {r.Name} {r.Members}"));
        }

        /// <summary>The hall's name and levels, once the founded faction's record has drawn them.</summary>
        private static string? HallShows()
        {
            if (!Shown<DialogFactionMainInterface>() || Hall.ShownName != FoundedName) return null;
            var (meeting, shop, photocopy, task) = Hall.ShownLevels;
            if (new[] { meeting, shop, photocopy, task }.Any(l => l.Length == 0)) return null;
            return $"{Hall.ShownName}: meeting {meeting}, shop {shop}, dungeon {photocopy}, task {task}";
        }
    }
}
