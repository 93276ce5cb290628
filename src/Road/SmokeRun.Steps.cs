namespace Smoke;

public static partial class SmokeRun
{
    private abstract partial class Leg
    {
        /// <summary>The main screen's task preview, which leads to the task screen.</summary>
        protected const string TaskPreview = "PreviewRegion/TaskAreaPreview/PreviewMask/PreviewBtn";

        protected const string AKeyChoicePath = "PanelImg/AccomplishmentPanel/AccomplishmentUpgrade/AKeyChoiceBtn";

        /// <summary>The top bar's return button.</summary>
        protected const string ReturnPath = "TopUI/ReturnBtn";

        /// <summary>The top bar's n-th tab (from 0).</summary>
        protected static string TopTab(int index) => $"ToggleList/ToggleListView/Viewport/Content/*[{index}]/ToggleBtn";

        /// <summary>The object at <paramref name="path"/> below a row or panel found on the screen.</summary>
        protected static GameObject? In(Component? row, string path) => row == null ? null : RoadControl.Find(row.GameObject, path);

        protected bool TapIn(Component? row, string path, string what) => Tap(In(row, path), what + "/" + path);

        protected static DialogBiography Biographies => Dialog<DialogBiography>();

        protected static DialogMaterialChapter MaterialGrid => Dialog<DialogMaterialChapter>();

        /// <summary>The court from the main screen, a building by its tap, then one of its NPCs.</summary>
        protected IEnumerable<int> ThroughCourt(uint building, int npc) => Then(
            Press<DialogMain>("Region0/CourtBtn"),
            Until(() => Shown<DialogCourt>()),
            Press(() => TapBuilding(building)),
            Until(() => BuildingShows(building)),
            Press(() => TapNpc(npc)));

        /// <summary>The building that keeps the biographies (its second NPC)
        /// and the one that keeps the material chapters (its first).</summary>
        protected const uint BiographyBuilding = 1004, MaterialBuilding = 1002;

        protected IEnumerable<int> OpenBiographyLevel() => Then(
            Press(() => Biographies.Cards.Count > 0 && Tap(Biographies.Cards[0].Button.GameObject, "DialogBiography/first card")),
            Until(() => Biographies.LevelRows.Count > 0),
            Press(() => Tap(Biographies.LevelRows[0].Button.GameObject, "DialogBiography/first level")));

        protected bool OpenMaterialLevels()
        {
            var card = MaterialGrid.Cards.FirstOrDefault(c => c.Button.Interactable);
            return card != null && Tap(card.Button.GameObject, "DialogMaterialChapter/first open card");
        }

        /// <summary>The top bar's return, pressed while a screen other than the main screen shows.</summary>
        protected IEnumerable<int> Back()
        {
            while (!Shown<DialogMain>() || Shown<DialogPublicUI>())
            {
                if (Shown<DialogPublicUI>()) Tap<DialogPublicUI>(ReturnPath);
                yield return 0;
            }
        }

        /// <summary>Presses the top bar's return while one of the screens shows; true on the main screen.</summary>
        protected bool BackFrom(params Func<bool>[] shown)
        {
            if (shown.Any(s => s()))
            {
                Tap<DialogPublicUI>(ReturnPath);
                return false;
            }
            return Shown<DialogMain>();
        }

        /// <summary>The bag's grid of cells, while the bag shows.</summary>
        protected static GameObject? BagGrid() =>
            Shown<DialogBag>() ? Dialog<DialogBag>().Cells.FirstOrDefault()?.Transform.Parent?.GameObject : null;

        /// <summary>The top bar's money figures, while a screen lends it.</summary>
        protected static GameObject? TopBarMoney() => Control<DialogPublicUI>("TopUI/Money");

        /// <summary>The object named <paramref name="name"/> anywhere below <typeparamref name="T"/>, while it shows.</summary>
        protected static GameObject? Deep<T>(string name) where T : ZRUIDialogBase, new() =>
            Shown<T>() ? Dialog<T>().Transform.FindDeep(name)?.GameObject : null;

        /// <summary>The tips over the screen: what a refused press shows.</summary>
        protected static GameObject? Tips() => UITools.HasInstance ? UITools.Instance.rectTipsParent?.GameObject : null;

        /// <summary>The task screen's rows, while it shows.</summary>
        protected static GameObject? TaskRows() =>
            Shown<DialogTask>() ? Dialog<DialogTask>().Rows.FirstOrDefault()?.Transform.Parent?.GameObject : null;

        protected static DialogLoginData Data => DataOf<DialogLoginData>();

        protected static DialogLogin? Login =>
            Made<DialogLogin>();

        /// <summary>The notice closed when it shows, the register form, the account and password typed, the register button.</summary>
        protected IEnumerable<int> Register(string account, string password) => Then(
            // the notice may come up over the login at any moment before the first press: it is closed first
            Press(() => Shown<DialogPublicNotice>()
                ? Tap<DialogPublicNotice>("m_HaremPanel/ReturnBtn") && false
                : Tap<DialogLogin>("BeforeLoginPanel/Frame/NormalRegisterBtn")),
            Press(() => TypeInto<DialogLogin>("AccountRegisterPanel/Frame/RegisterAccountInputField", account)),
            Press(() => TypeInto<DialogLogin>("AccountRegisterPanel/Frame/RegisterPasswordInputField", password)),
            Press<DialogLogin>("AccountRegisterPanel/Frame/RegisterBtn"));

        /// <summary>Opens the server panel, its last page of districts, and
        /// the first open district on it that is not the chosen one.</summary>
        protected IEnumerable<int> PickOtherDistrict() => Later(() =>
        {
            var current = Data.Prop_CurLoginServerSetting;
            DialogLogin.ServerItem? row = null;
            bool Open(DialogLogin.ServerItem r) => r.Prop_LoginServerSetting is { State: ServerState.Flow, Port: > 0 } s
                && s.Index != current?.Index;
            return Then(
                Press<DialogLogin>("MainPanel/Server/ChooseServerBtn"),
                Later(() => Login?.RegionItems.LastOrDefault(r => r.Prop_RegionSetting?.PostIndex >= 10) is not { } page
                    ? Fails("the server panel lists no page of districts")
                    : Then(
                        Press(() => TapIn(page, "RegionBtn", "DialogLogin/the page " + page.Caption)),
                        Until(() => (row = Login!.ServerItems.FirstOrDefault(Open)) != null),
                        Press(() => TapIn(row, "ServerBtn", "DialogLogin/the district " + row!.Prop_LoginServerSetting!.Name)),
                        Do(() => options.Print("smoke: picked " + row!.Prop_LoginServerSetting!.Name)))));
        });

        /// <summary>The own model with a part on every worn skin's slot, once the owned skins are in (null before).</summary>
        protected static RoleSkin? OwnOutfit()
        {
            var worn = DataOf<DialogChangeSkinsData>().GetEquipSkins();
            if (worn.Count == 0) return null;
            var model = ChangeSkinSystem.Instance.Create();
            return model != null && worn.All(s => model.LiveParts(s.Type).Any()) ? model : null;
        }

        /// <summary>
        /// The names over the characters the server announced, once every one stands named on the
        /// scene's character layer ("none" when it announced none).
        /// </summary>
        protected static string? SceneCharacters()
        {
            if (GeneratorBase.GetGenerator(VisualType.Npc) is not NpcGenerator generator || generator.queCmd.Count > 0) return null;
            var names = new List<string>();
            foreach (var npc in generator.m_dicNpc.Values)
            {
                var name = npc.hud?.textName?.Content;
                if (npc.IsDestroyed || npc.Transform.Parent != UITools.Instance.Npc || !npc.GameObject.ActiveInHierarchy
                    || string.IsNullOrEmpty(name)) return null;
                names.Add(name);
            }
            return names.Count == 0 ? "none" : string.Join(", ", names);
        }

        /// <summary>What the visible main screen shows of the player, once it
        /// shows the player record's name and level; null before.</summary>
        protected static string? MainHud()
        {
            if (!Shown<DialogMain>()) return null;
            var main = Dialog<DialogMain>();
            var u = User;
            string Shown(string control) => main[control] is ZRUIText t ? t.text.Content : string.Empty;
            if (u.strName.Length == 0 || Shown("UserName") != u.strName
                || Shown("LvTxt") != u.dwUserLevel.ToString(System.Globalization.CultureInfo.InvariantCulture))
                return null;
            return $"{Shown("UserName")} level {Shown("LvTxt")} VIP {u.dwUserVipLevel} {Shown("OfficalGrade")} exp {Shown("ExpTxt")} power "
                + $"{Shown("CombatValue")}"
                + $" gold {Shown("GoldNumber")} silver {Shown("SilverNumber")} points {Shown("PointNumber")}";
        }

        /// <summary>Whether the week and month cards' state has come from the server.</summary>
        protected static bool CardsTold() => DataOf<DialogActivityWeekCardData>().infoofcard != null;

        /// <summary>Whether the main screen's month and week card marks show.</summary>
        protected static string CardMarks()
        {
            var main = Dialog<DialogMain>();
            string Of(string control) => main[control]?.GameObject.ActiveSelf == true ? "shown" : "hidden";
            return $"month {Of("MonthState")}, week {Of("WeekState")}";
        }

        protected static MainDlgManager? Manager =>
            Shown<DialogMain>() ? Dialog<DialogMain>().Prop_MainDlgManager : null;

        protected IEnumerable<int> PressPicks() => Then(
            Press(() => Tap(Manager?.PickBtn1?.GameObject, "DialogMain/first pick")),
            Press(() => Tap(Manager?.PickBtn2?.GameObject, "DialogMain/second pick")));

        /// <summary>
        /// Whether the picks' regions are folded (or unfolded) as asked. A pick that reads otherwise once the hands are free and
        /// no function's opening plays (an opening unfolds both picks) is pressed again, as a player would.
        /// </summary>
        protected bool PicksAt(bool folded)
        {
            if (EntrancesFolded(folded)) return true;
            if (_hands.Busy || Manager is not { } m || Dialog<DialogMain>().IsOpeningFunction) return false;
            if (m.IsPick1 != folded) Tap(m.PickBtn1?.GameObject, "DialogMain/first pick");
            else if (m.IsPick2 != folded) Tap(m.PickBtn2?.GameObject, "DialogMain/second pick");
            return false;
        }

        /// <summary>Whether every openable entrance of the folding regions
        /// is folded away (or back at its place with its grid on).</summary>
        protected static bool EntrancesFolded(bool folded)
        {
            if (Manager is not { } m || m.IsPick1 != folded || m.IsPick2 != folded) return false;
            var table = FunctionEntranceTableManager.Instance;
            foreach (var (region, pick) in m.DicPick)
            {
                if (region > 2) continue;
                if (!folded && pick.GridRegion is { Enabled: false }) return false;
                foreach (var item in pick.ListChild)
                    if (item.EntranceTableData != null && table.CanOpen(item.EntranceTableData.FunctionID, false)
                        && item.GameObject.ActiveSelf == folded) return false;
            }
            return true;
        }

        /// <summary>Taps the first parent entrance that shows.</summary>
        protected bool OpenChildBar()
        {
            if (Manager is not { } m) return false;
            foreach (var (_, item) in m.DicMainEntrance)
            {
                if (item.EntranceTableData is not { IsParentEntrance: true } || !item.GameObject.ActiveInHierarchy
                    || item.Entrance == null) continue;
                return Tap(item.Entrance.GameObject, "DialogMain/" + item.EntranceTableData.FunctionUI);
            }
            return false;
        }

        /// <summary>The bar and its arrow show, and the tap's shield on the entrances has run out.</summary>
        protected static bool ChildBarOpen() => Manager is { ChildFunctionEntranceGrid.ActiveSelf: true, Arrow.ActiveSelf: true } m
            && m.DicMainEntrance.All(e => e.Value.Entrance is not { } b || b.Enabled);

        /// <summary>What the visible bag's first tab shows, once it shows stacks; null before.</summary>
        protected static string? BagShows()
        {
            if (!Shown<DialogBag>()) return null;
            var shown = Dialog<DialogBag>().Cells.Where(c => c.Data != null).Select(c => c.Data!.Name + " " + c.Count).ToList();
            return shown.Count == 0 ? null : string.Join(", ", shown);
        }

        protected static uint GiftPacksHeld() =>
            (uint)DataOf<DialogItemData>().ItemList.Where(s => s.Type == ItemType.GIFT).Sum(s => (long)s.Count);

        /// <summary>The gift tab, the first pack that opens without a choice, its use button and the batch use's confirmation.</summary>
        protected IEnumerable<int> OpenGiftPack() => Later(() =>
        {
            var bag = Dialog<DialogBag>();
            DialogBag.ListViewItem? Pack() => bag.Cells.FirstOrDefault(c => c.Data is { } d && d.Level <= User.dwUserLevel
                && GiftTableManager.Instance.TryGetValue(d.Id, out var gift) && gift.OpenKind != GiftTableData.OpenKindChoose);
            return Then(
                Press<DialogPublicUI>(TopTab(3)),
                Press(() => Pack() is { } cell && TapIn(cell, "ItemBtn", "DialogBag/the pack " + cell.Data!.Name)),
                Press<DialogBag>("PanelImg/BagPanel/UseBtn"),
                Press<DialogBatchUse>("Panel/SureBtn"));
        });

        /// <summary>The piece the road sells: the servant pieces of the starting bag.</summary>
        protected const uint SoldPiece = 200001;

        protected static DialogItemData Items => DataOf<DialogItemData>();

        /// <summary>The pieces tab, the piece's cell, its sale, and the sale confirmed at the count it offers first.</summary>
        protected IEnumerable<int> SellPieces() => Later(() =>
        {
            var bag = Dialog<DialogBag>();
            return Then(
                CloseReward(),
                Press<DialogPublicUI>(TopTab(2)),
                Press(() => bag.Cells.FirstOrDefault(c => c.Data?.Id == SoldPiece) is { } cell
                    && TapIn(cell, "ItemBtn", "DialogBag/the piece " + cell.Data!.Name)),
                Press<DialogBag>("PanelImg/BagPanel/SellBtn"),
                Press<DialogSellPieces>("Panel/SureBtn"));
        });

        /// <summary>Closes the reward popup, then the bag through the top bar's return.</summary>
        protected IEnumerable<int> LeaveBag() => Then(
            CloseReward(),
            Press<DialogPublicUI>(ReturnPath));

        /// <summary>The reward popup's confirmation, when the popup shows.</summary>
        protected IEnumerable<int> CloseReward() => When(Shown<DialogReward>, Then(
            // a level-up the reward paid for may close it first, taking the player to the main screen
            Press(() => !Shown<DialogReward>() || TapMask<DialogReward>("OnSureBtn")),
            Until(() => !Shown<DialogReward>())));

        /// <summary>The main-line quest that leads to a feature, once the quest list is in.</summary>
        protected static stQuestInfo? MainQuest() =>
            ZRTaskMain.Instance.Data.GetTaskList(emTaskType.SYSTEM).FirstOrDefault(q =>
                q.TargetEvent?.m_enTarget == TaskTargrType.RESEARCH);

        /// <summary>The first main-line quest: open the task screen.</summary>
        protected const uint OpenTasksQuest = 1001;

        private static bool OpenTasksQuestIs(emTaskState state) => Quest(OpenTasksQuest)?.nState == state;

        /// <summary>
        /// The task preview of the main screen opens the task screen, which completes the main quest
        /// that asks for it; its reward is claimed there, then the side tab is opened.
        /// </summary>
        protected IEnumerable<int> FollowMainQuest() => Then(
            Press<DialogMain>(TaskPreview),
            Until(() => Shown<DialogTask>() && OpenTasksQuestIs(emTaskState.QUESTCOMPLETED)),
            Press<DialogTask>("TaskPanel/SystemPanel/SystemReceiveAwardButton"),
            Until(() => Quest(OpenTasksQuest) == null && Shown<DialogReward>()),
            CloseReward(),
            Press<DialogPublicUI>(TopTab(1)));

        /// <summary>The guide the quest brought up on the task screen, followed
        /// by a press on its target; nothing when none came up.</summary>
        protected IEnumerable<int> FollowTaskGuide() => When(() => GuideMaskTools.IsMaskShown, Then(
            // the step's control is looked up a moment later; until then the last step's target stays named
            Until(() => !GuideMaskTools.IsMaskShown || GuideSystem.Instance.Target is { } t && ShownDialogOf(t) is DialogTask),
            When(() => GuideMaskTools.IsMaskShown, Then(
                Do(() => options.Print("smoke: the quest's guide points at " + RoadControl.PathOf(GuideSystem.Instance.Target!))),
                Press(TapGuideTarget),
                Until(() => !GuideMaskTools.IsMaskShown)))));

        /// <summary>The sandbox's completed side quest, claimed from its row on the side tab.</summary>
        protected const uint SideClaimQuest = 5001;

        protected IEnumerable<int> ClaimSideQuest() => Later(() =>
        {
            var screen = Dialog<DialogTask>();
            return Then(
                Press<DialogPublicUI>(TopTab(1)),
                Press(() => screen.Rows.FirstOrDefault(r => r.taskInfo?.id == SideClaimQuest) is { ClaimShown: true } row
                    && TapIn(row, "ReceiveAwardButton", "DialogTask/the row of quest " + SideClaimQuest)));
        });

        /// <summary>Closes the reward popup, then the task screen through the top bar's return.</summary>
        protected bool LeftTasks()
        {
            // a talk that came up again over the rewards (the quest's own walk and the
            // task screen's go both reached the character) is closed beside its panel
            if (Shown<DialogNPC>()) { TapMask<DialogNPC>("ButtonMask"); return false; }
            if (Shown<DialogReward>()) { TapMask<DialogReward>("OnSureBtn"); return false; }
            return BackFrom(() => Shown<DialogTask>());
        }

        /// <summary>The sandbox's finished schedule entry, claimed from its row.</summary>
        protected const uint ScheduleClaimQuest = 7001;

        protected static DialogSchedule Schedule => Dialog<DialogSchedule>();

        protected static bool ScheduleShows() =>
            Shown<DialogSchedule>() && Schedule.ScheduleRows.Count > 0
            && Schedule.LivenessFill == DialogSchedule.LivenessFillOf(DataOf<DialogScheduleData>().playerLiveness);

        private static DialogGreeting Greetings => Dialog<DialogGreeting>();

        private static int GreetingsLeft() => DataOf<DialogGongdouData>().GetGongdouLeftCount(GongDouType.GREETING);

        private int _greetingsLeftAtTap = -1;

        /// <summary>
        /// The schedule's greeting entry by its go to the greeting picker, an online friend greeted until the entry is done
        /// (each result picture tapped away), the picker closed back to the schedule.
        /// </summary>
        protected IEnumerable<int> GreetFromSchedule()
        {
            _greetingsLeftAtTap = -1;
            return Then(
                CloseReward(),
                Press(() => Schedule.ScheduleRows.FirstOrDefault(r =>
                    r.taskInfo?.id == ScheduleClaimQuest) is { scheduleButtonType: ScheduleButtonType.WeiWanCheng } row
                    && TapIn(row, "ProceedBG/ProceedButton", "DialogSchedule/the row of " + ScheduleClaimQuest)),
                Until(() => Shown<DialogGreeting>() && GreetedFriend() != null),
                Until(GreetUntilDone),
                Press(() => Tap(RoadControl.Find(Greetings.GameObject, "Visit/CloseButton"), "DialogGreeting/Visit/CloseButton")),
                Until(() => !Shown<DialogGreeting>() && ScheduleShows()));
        }

        /// <summary>The schedule's greeting entry done and offering its claim.</summary>
        protected static bool ScheduleGreetingDone() =>
            Quest(ScheduleClaimQuest)?.nState == emTaskState.QUESTCOMPLETED
            && Schedule.ScheduleRows.FirstOrDefault(r =>
                r.taskInfo?.id == ScheduleClaimQuest) is { scheduleButtonType: ScheduleButtonType.UnReceive };

        private static GongdouPlayerItem? GreetedFriend() => Greetings.interactItemList
            .FirstOrDefault(r => r.friendOrStranger == DialogGongdouData.FriendOrStranger.FRIEND && r.friend is { IsOnline: true });

        /// <summary>One press of the greeting loop: the result picture tapped away, else the friend greeted once the last answer is in;
        /// true once the entry is done.</summary>
        private bool GreetUntilDone()
        {
            if (_hands.Busy) return false;
            if (Shown<DialogHaremResultShow>())
            {
                if (Dialog<DialogHaremResultShow>().AwardShown) TapMask<DialogHaremResultShow>("MaskImage");
                return false;
            }
            if (Quest(ScheduleClaimQuest)?.nState == emTaskState.QUESTCOMPLETED) return true;
            int left = GreetingsLeft();
            // the last greeting's answer is still on its way
            if (_greetingsLeftAtTap >= 0 && left >= _greetingsLeftAtTap) return false;
            if (left == 0) throw Fault("the day's greetings are used up before the schedule's greeting is done");
            if (GreetedFriend() is not { } row) return false;
            if (Tap(row.Button.GameObject, "DialogGreeting/row of " + row.ShownName)) _greetingsLeftAtTap = left;
            return false;
        }

        protected bool ClaimScheduleEntry() =>
            Schedule.ScheduleRows.FirstOrDefault(r =>
                r.taskInfo?.id == ScheduleClaimQuest) is { scheduleButtonType: ScheduleButtonType.UnReceive } row
            && TapIn(row, "ProceedBG/ProceedButton", "DialogSchedule/the row of " + ScheduleClaimQuest);

        protected IEnumerable<int> OpenFirstBox() => Then(
            CloseReward(),
            Press(() => Schedule.Boxes.Count > 0 && !Schedule.Boxes[0].PreviewShown
                && TapIn(Schedule.Boxes[0], "BoxImage/CloseBoxIcon", "DialogSchedule/the first box")));

        /// <summary>The schedule entry whose go leads to the biographies.</summary>
        protected const uint ScheduleGoQuest = 7003;

        protected IEnumerable<int> GoFromSchedule() => Then(
            CloseReward(),
            Press(() => Schedule.ScheduleRows.FirstOrDefault(r => r.taskInfo?.id == ScheduleGoQuest) is { } row
                && TapIn(row, "ProceedBG/ProceedButton", "DialogSchedule/the row of " + ScheduleGoQuest)));

        protected bool LeftSchedule()
        {
            if (Shown<DialogReward>()) { TapMask<DialogReward>("OnSureBtn"); return false; }
            return BackFrom(() => Shown<DialogBiography>(), () => Shown<DialogSchedule>());
        }

        /// <summary>The building the road walks into: the household office, whose first NPC keeps the bag.</summary>
        protected const uint CourtWalkBuilding = 1006;

        protected bool TapBuilding(uint buildingId)
        {
            var map = Dialog<DialogCourt>();
            var slot = map.courtBuildingComponentList.FirstOrDefault(s => s.BuildingCourtTableData?.BuildingID == buildingId);
            if (slot == null) return false;
            return DragIntoView(slot.BuildingButton.GameObject, Control<DialogCourt>("InteractivePanel"), "DialogCourt/InteractivePanel")
                && Tap(slot.BuildingButton.GameObject, "DialogCourt/building " + buildingId);
        }

        protected static bool BuildingShows(uint buildingId) =>
            Shown<DialogBuilding>() && DataOf<DialogCourtData>().CurrentBuildingID == buildingId;

        /// <summary>The shown NPCs of the building with their functions.</summary>
        protected static string BuildingNpcs() => string.Join(", ", Dialog<DialogBuilding>().NPCComponentList
            .Where(s => s.NPC.GameObject.ActiveSelf).Select(s => s.NPCNameText.Content + " (" + s.NPCTitleText.Content + ")"));

        protected bool TapNpc(int slot)
        {
            var building = Dialog<DialogBuilding>();
            return slot <= building.NPCComponentList.Count && Tap(building.NPCComponentList[slot - 1].NPCButton.GameObject,
                "DialogBuilding/NPC " + slot);
        }

        /// <summary>Back through the top bar's return, one shown screen at a time, to the main screen.</summary>
        protected bool LeftCourt() => BackFrom(
            () => Shown<DialogBag>(), () => Shown<DialogBuilding>(), () => Shown<DialogCourt>());

        /// <summary>The visible retinue's rows once they are the hub's servants in its order, the line-up first; null before.</summary>
        protected static string? RetinueShows()
        {
            if (!Shown<DialogSuiCong>()) return null;
            var rows = Dialog<DialogSuiCong>().Rows.Select(r => r.SuiCongShuJu).ToList();
            var listed = DataOf<DialogServantData>().ListServantData;
            if (rows.Count != listed.Count || rows.Where((r, i) => r?.Id != listed[i].Id).Any()) return null;
            if (rows.SkipWhile(r => r!.Embattle).Any(r => r!.Embattle)) return null;
            return string.Join(", ", rows.Select(r => r!.Name + (r.Embattle ? " (line-up)" : "")));
        }

        protected bool LeftRetinue() => BackFrom(() => Shown<DialogSuiCong>());
    }
}
