/*
 * Walks one companion's screens as a lazy sequence of steps, pairing a run of presses and waits
 * with a condition that must hold before the walk goes on. WalkCompanionScreens leads and hands
 * over to the gift, chat and awards walks in that order; each starts on the dialog the one before
 * left open, so they can't be reordered or run alone. The helpers ending in Shows read the visible
 * text and return null until it is drawn, which lets them serve both as end conditions and as the
 * printed record. Code between two yields reads state the preceding step has just brought about,
 * such as a baseline for the next comparison.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The walk through one companion's screens.</summary>
    public static ImmutableArray<string> CompanionScreenSteps =>
    [
        "protagonist attributes", "companion screen", "intimacy raised", "grade lift", "protagonist raised", "companion next page",
            "companion music", "companion titles", "companion details",
        "details next page", "back on the companion", "rough attributes", "companion chooser", "chosen companion", "gift screen",
        "present panel", "gift given",
        "companion chat", "chat replies", "chat answer", "chat ended", "chat red dot", "chat red packet", "red packet show",
        "red packet opened",
        "companion awards", "daily award claimed", "daily awards claimed", "lasting awards claimed", "grade awards", "grade awards claimed",
        "back from the companion screens",
    ];

    private sealed partial class CompanionsLeg : Leg
    {

        /// <summary>
        /// The chat record ends with the companion's last line of its turn (one the player answers, or none follows): the screen
        /// shows each answer when its typing ends, the record has it once the server kept it, and the input does nothing before then.
        /// </summary>
        private static bool AnswerKept()
        {
            // Works on the kept record rather than the drawn rows, which is why the chat answer
            // step asks for it on top of its row counts.
            var talk = AccompanyTalkTableManager.Instance;
            // No record for the current companion, or an empty one, counts as not kept yet. The
            // empty case has to leave here because the index from the end below would throw on it.
            if (!CompanionModel.CompanionNPCChatInfoDic.TryGetValue(CompanionModel.CurrentCompanionNPCID, out var chat)
                || chat.NPCChatCountentList.Count == 0) return false;
            uint last = chat.NPCChatCountentList[^1];
            // The last line must be the companion's, and its turn must be over. A null or empty
            // reply list ends the turn; otherwise the first possible reply decides. If line A can
            // be followed by B and B is the companion's too, the result stays false until B is in
            // the record; if B is the player's, A was the last line and the result is true.
            return talk.GetNPCResponseType(last) == NPCChatMessageFromType.NPC
                && (talk.GetNPCTalkReplyList(last) is not { Count: > 0 } next
                    || talk.GetNPCResponseType(next[0]) == NPCChatMessageFromType.PLAYER);
        }

        /// <summary>The gift that raises the first companion past its next grade: 香囊, twenty intimacy a piece, ten of them.</summary>
        private const uint GradeGift = 900002, GradeGiftPieces = 10;

        /// <summary>The chooser's row of a companion the new role has opened (the third; the last two wait for their
        /// prerequisites).</summary>
        private const int OpenChoiceRow = 2;

        /// <summary>
        /// Looked up again on every read, so the conditions below that use it ask for the dialog at
        /// the moment they are evaluated.
        /// </summary>
        private static DialogCompanion CompanionScreen => Dialog<DialogCompanion>();

        /// <summary>
        /// The data behind the screens. The steps compare its intimacy, grade and music with values
        /// read earlier, so that a drawn text alone does not pass for a kept change.
        /// </summary>
        private static DialogCompanionData CompanionModel => DataOf<DialogCompanionData>();

        /// <summary>The walk failed or stopped at one of its steps.</summary>

        /// <summary>
        /// The first companion's screen from the companions' first head slot, its gift screen, where ten sachets given at once
        /// raise its intimacy past a grade and the grade-rise show plays; the next page; another music chosen; the title list;
        /// the details and their next page; back; the rough attributes; the chooser and a companion
        /// chosen from it; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkCompanionScreens()
        {
            // The companion with order 1 in the table is expected in the first head slot; the
            // companion screen step checks that the two agree by comparing ids.
            var first = CompanionTypeTableManager.Instance.GetCompanionTypeTableDataWithNPCOrder(1);
            // Becomes 0 when the table has no companion of that order.
            uint firstId = first?.CompanionNPCID ?? 0;
            // The intimacy before any gift, read ahead of the first step. A companion not in the
            // dictionary yet counts as 0, so any intimacy gained later is still a rise.
            uint before = CompanionModel.CompanionNPCInfoDic.TryGetValue(firstId, out var known) ? known.NPCPerpetualIntimacy : 0;
            // the retinue lists the servants once the servants' walk has loaded them
            bool own = Walked("servants");
            (long Hp, long Attack)? was = null;
            // The servants' walk decides the route here and in two later places: the player's own
            // values are read now, compared after the grade rise, and the way to the next page
            // starts from a different screen. The three branches belong together and must change
            // together.
            if (own)
            {
                // The condition also stores what it reads: was keeps the hit points and attack of
                // the check that succeeded, for the comparison in the protagonist raised step.
                yield return Step("protagonist attributes",
                    OpenProtagonistInfo(),
                    () => (was = ProtagonistValues()) != null,
                    "the player's own hit points and attack in the retinue's info");
                options.Print("smoke: protagonist attributes " + ProtagonistShows());
            }

            // The sachets are handed over before the companions are entered, so the gift list
            // opened in the next step can hold them. The wait for the city comes first because
            // LeaveProtagonistInfo does not itself wait for the retinue to close. The end
            // condition needs the page filled and the id matching, since a filled page alone could
            // be another companion's.
            yield return Step("companion screen",
                Then(
                    own ? LeaveProtagonistInfo() : [],
                    Until(() => MainHud() != null && !Shown<DialogSuiCong>()),
                    ItemByGm(GradeGift, GradeGiftPieces),
                    Until(EnterCompanions),
                    Press(() => Tap(Companions.npcHeadIntimcyComponentList[0].NPCButton.GameObject, "DialogCompanionMain/head slot 1"))),
                () => CompanionScreenShows() != null && CompanionScreen.CurrentCompanionNPCInfo?.NPCID == firstId,
                "the first companion's screen from its head slot",
                shows: Opens<DialogCompanion>());
            options.Print("smoke: companion screen shows " + CompanionScreenShows());

            // Read here, after the screen has opened and before the gift, as the grade the sachets
            // must exceed. A companion not in the dictionary counts as grade 0.
            uint grade = CompanionModel.CompanionNPCInfoDic.TryGetValue(firstId, out var start) ? start.CurrentPerpetualIntimacyGradle : 0;
            // Held once and shared by the lambdas of the next step, although the gift screen only
            // opens during that step.
            var gifts = Dialog<DialogNPCGift>();
            // Every press waits for the state it depends on: the list drawn, the sachet selected,
            // the panel filled, the count at its maximum. The count is matched exactly, so the Max
            // button must land on ten, not merely reach it. The end asks for the tip and for both
            // intimacy and grade above their baselines; the amount of the rise is not checked.
            yield return Step("intimacy raised",
                Then(
                    Press<DialogCompanion>("NPCGiftButton"),
                    Until(() => GiftsShow() != null),
                    Press(() => gifts.nPCGiftItemList.FirstOrDefault(r => r.CurrentItemDataInfo.NPCGiftID == GradeGift) is { } row
                        && Tap(row.NPCGiftButton.GameObject, "DialogNPCGift/gift " + GradeGift)),
                    Until(() => gifts.CurrentSelectNPCGiftID == GradeGift),
                    Press<DialogNPCGift>("NPCGiftBGImage/NPCGiftGiveButton"),
                    Until(() => PresentShows() != null),
                    Press<DialogNPCGift>("NPCGiftPresentImage/MaxButton"),
                    Until(() => gifts.CurrentGiftCount == GradeGiftPieces),
                    Press<DialogNPCGift>("NPCGiftPresentImage/GiveGiftConfirmButton")),
                () => LastTip == DialogNPCGift.GivenTip && CompanionModel.CompanionNPCInfoDic.TryGetValue(firstId, out var info)
                    && info.NPCPerpetualIntimacy > before && info.CurrentPerpetualIntimacyGradle > grade,
                "the first companion's gift screen: ten sachets given at once, the intimacy past the next grade",
                shows: () => gifts.GameObject,
                tips: [DialogNPCGift.GivenTip]);
            // The indexer throws on a missing key; the condition of the step above has just found
            // firstId in the dictionary.
            options.Print($"smoke: intimacy raised {before} -> {CompanionModel.CompanionNPCInfoDic[firstId].NPCPerpetualIntimacy}");
            // There is nothing to press: the show follows from the gift given in the step before,
            // so this step only waits for it. It stays open, and the next step has to close it by
            // its mask.
            yield return Step("grade lift", null, () => LiftShows() != null, "the grade-rise show over the companion at once");
            options.Print("smoke: grade lift shows " + LiftShows());

            // the grade the gifts reached raises every servant's attributes, the player's own too
            if (own)
            {
                // Closes from the top down: the grade-rise show, the gift screen, then the
                // companion screens back to the city, from where the retinue is opened again to
                // read fresh values. Both hit points and attack must be strictly higher than those
                // stored in was; a missing reading on either side keeps the condition false.
                yield return Step("protagonist raised",
                    Then(
                        Press(() => TapMask<DialogIntimacyLiftShow>("MaskImage")),
                        Until(() => !Shown<DialogIntimacyLiftShow>()),
                        Press<DialogNPCGift>("NPCGiftBGImage/CloseNPCGiftButton"),
                        Until(() => !Shown<DialogNPCGift>() && CompanionScreenShows() != null),
                        Until(() => BackFrom(() => Shown<DialogCompanion>(), () => Shown<DialogCompanionMain>(),
                            () => Shown<DialogBuilding>(), () => Shown<DialogCourt>())),
                        OpenProtagonistInfo()),
                    () => ProtagonistValues() is { } now && was is { } then && now.Hp > then.Hp && now.Attack > then.Attack,
                    "the player's own hit points and attack raised by the companion's grade",
                    shows: Opens<DialogServantInfo>());
                options.Print("smoke: protagonist raised " + ProtagonistShows());
            }

            // Two starting points lead to the same page. After the protagonist raised step the
            // player's info is open, so the companions are entered anew through the first head
            // slot; otherwise the grade-rise show and the gift screen still cover the companion
            // and are closed. In the condition the null check comes first for a reason: without
            // companion info the id comparison would be null against a number, which counts as
            // different.
            yield return Step("companion next page",
                Then(
                    own ? Then(
                        LeaveProtagonistInfo(),
                        Until(() => MainHud() != null && !Shown<DialogSuiCong>()),
                        Until(EnterCompanions),
                        Press(() => Tap(Companions.npcHeadIntimcyComponentList[0].NPCButton.GameObject, "DialogCompanionMain/head slot 1")),
                        Until(() => CompanionScreenShows() != null && CompanionScreen.CurrentCompanionNPCInfo?.NPCID == firstId))
                    : Then(
                        Press(() => TapMask<DialogIntimacyLiftShow>("MaskImage")),
                        Until(() => !Shown<DialogIntimacyLiftShow>()),
                        Press<DialogNPCGift>("NPCGiftBGImage/CloseNPCGiftButton"),
                        Until(() => !Shown<DialogNPCGift>() && CompanionScreenShows() != null)),
                    Press<DialogCompanion>("RightMoveButton")),
                () => CompanionScreenShows() != null && CompanionScreen.CurrentCompanionNPCInfo?.NPCID != firstId,
                "the next companion's page",
                shows: () => Control<DialogCompanion>("CompanionNPCListView"));
            options.Print("smoke: next page shows " + CompanionScreenShows());

            // Both are filled inside the lambdas of the next step. The wait stores the current
            // music once more than one row is listed, and the press stores the row it taps: with
            // music 3 playing and rows 3 and 5, chosen becomes 5. The end condition asks for
            // chosen to be non-zero, so that two ids still at 0 do not count as a match.
            uint music = 0, chosen = 0;
            // "another" than the music the screen's opening asked for: its answer comes first
            yield return Step("companion music",
                Then(
                    Press<DialogCompanion>("ChooseMusicButton"),
                    Until(() => CompanionScreen.companionMusicItemList.Count > 1
                        && (music = CompanionModel.CurrentCompanionBGMMusicID) != 0),
                    Press(() => CompanionScreen.companionMusicItemList.FirstOrDefault(r => r.musicID != music) is { } row
                        && (chosen = row.musicID) != 0 && Tap(row.MusicItemButton.GameObject, "DialogCompanion/music row " + row.musicID))),
                () => chosen != 0 && CompanionModel.CurrentCompanionBGMMusicID == chosen && CompanionScreen.musicText.Content.Length > 0,
                "another music chosen and kept by the sandbox",
                shows: () => Control<DialogCompanion>("MusicText"));
            options.Print("smoke: music chosen " + CompanionScreen.musicText.Content);

            yield return Step("companion titles",
                Then(Press<DialogCompanion>("ChooseMusicButton"), Press<DialogCompanion>("NPCCompanionTitleButton")),
                () => GradeTitlesShow() != null,
                "the companion's title list");
            options.Print("smoke: titles show " + GradeTitlesShow());

            // Set by the end condition of the next step and used by the one after it as the text
            // to differ from, so it must be declared outside both.
            string? page = null;
            yield return Step("companion details",
                Then(
                    Press<DialogIntimacyTitleShow>("CloseGoodFeelingTitleImageButton"),
                    Until(() => !Shown<DialogIntimacyTitleShow>()),
                    Press<DialogCompanion>("NPCRoughlyButton")),
                () => (page = DetailsShow()) != null,
                "the companion details",
                shows: Opens<DialogCompanionDetails>());
            options.Print("smoke: details show " + page);
            // The whole text is compared, so a change in the name, the grade or any value counts
            // as a new page. A null reading while the page is being filled is not taken for a
            // change.
            yield return Step("details next page",
                Press<DialogCompanionDetails>("RightMoveButton"),
                () => DetailsShow() is { } next && next != page,
                "the details' next page",
                shows: () => Control<DialogCompanionDetails>("CompanionNPCNameText"));
            options.Print("smoke: details next page shows " + DetailsShow());

            // Asks for the details to be gone as well as for the companion page to be filled, so
            // the return press must have taken effect before the next one is made from the same
            // top bar.
            yield return Step("back on the companion",
                Press<DialogPublicUI>(ReturnPath),
                () => CompanionScreenShows() != null && !Shown<DialogCompanionDetails>(),
                "the companion screen again",
                shows: () => Control<DialogCompanion>("CompanionNPCListView"));
            // The attributes button belongs to the companions' main screen, so the walk goes back
            // one level further and waits for the companion screen to close before pressing it.
            yield return Step("rough attributes",
                Then(
                    Press<DialogPublicUI>(ReturnPath),
                    Until(() => Shown<DialogCompanionMain>() && !Shown<DialogCompanion>()),
                    Press<DialogCompanionMain>("RoughlyButton")),
                () => RoughShows() != null,
                "the rough attributes with their six totals",
                shows: Opens<DialogNPCRoughlyAttribute>());
            options.Print("smoke: rough attributes show " + RoughShows());
            // An iterator can't yield a whole sequence at once, so each inner step is passed on;
            // the underscore is an ordinary loop variable here, not a discard. The inner walks
            // stay lazy: the chat walk's first line runs only after the last gift step has been
            // taken, and likewise for the awards.
            foreach (var _ in WalkCompanionGift()) yield return _;
            foreach (var _ in WalkCompanionChat()) yield return _;
            foreach (var _ in WalkCompanionAwards()) yield return _;
        }

        /// <summary>The companion chooser, the chosen companion's screen, its gift screen and a gift given.</summary>
        private IEnumerable<Step> WalkCompanionGift()
        {
            // Picks up where the rough attributes step ended: that dialog is still open over the
            // companions' main screen and must be closed before the chooser button is pressed.
            yield return Step("companion chooser",
                Then(
                    Press<DialogNPCRoughlyAttribute>("CloseNPCRoughButton"),
                    Until(() => !Shown<DialogNPCRoughlyAttribute>()),
                    Press<DialogCompanionMain>("ChangToDialogCompanionButton")),
                () => ChooserShows() != null,
                "the companion chooser",
                shows: Opens<DialogCompanionChooseNPC>());
            options.Print("smoke: chooser shows " + ChooserShows());
            var chooser = Dialog<DialogCompanionChooseNPC>();
            // Filled by the press below with the id of the row it taps; the steps up to the gift
            // given use it to recognise the companion.
            uint picked = 0;
            // The row index counts from zero, so 2 is the third row. With fewer rows, or a row
            // without companion info, the pattern fails and nothing is tapped. The id is stored
            // before the tap, so the end condition has something to compare the opened page with.
            yield return Step("chosen companion",
                Press(() =>
                    chooser.companionNPCChooseItemList.ElementAtOrDefault(OpenChoiceRow) is { CurrentCompanionNPCInfo: not null } row
                    && (picked = row.CurrentCompanionNPCInfo!.NPCID) != 0
                    && Tap(row.CompanionNPCItemButton.GameObject, "DialogCompanionChooseNPC/row " + picked)),
                () => CompanionScreenShows() != null && CompanionScreen.CurrentCompanionNPCInfo?.NPCID == picked,
                "the chosen companion's screen",
                shows: () => Control<DialogCompanion>("CompanionNPCListView"));
            options.Print("smoke: chosen companion shows " + CompanionScreenShows());

            // Opens the gift screen again, this time from the chosen companion's page; the gift
            // below therefore goes to picked and not to the first companion.
            yield return Step("gift screen",
                Press<DialogCompanion>("NPCGiftButton"),
                () => GiftsShow() != null,
                "the gift screen with the gift items",
                shows: Opens<DialogNPCGift>());
            options.Print("smoke: gift screen shows " + GiftsShow());
            var gifts = Dialog<DialogNPCGift>();
            // Takes the first gift of which at least one piece is held, whichever it is, unlike
            // the sachet step, which looks for one particular id. The selection must have
            // registered before the give button is pressed.
            yield return Step("present panel",
                Then(
                    Press(() => gifts.nPCGiftItemList.FirstOrDefault(r => r.CurrentItemDataInfo.NPCGiftCount > 0) is { } row
                        && Tap(row.NPCGiftButton.GameObject, "DialogNPCGift/gift " + row.CurrentItemDataInfo.NPCGiftID)),
                    Until(() => gifts.CurrentSelectNPCGiftID != 0),
                    Press<DialogNPCGift>("NPCGiftBGImage/NPCGiftGiveButton")),
                () => PresentShows() != null,
                "the present panel of the chosen gift");
            options.Print("smoke: present panel shows " + PresentShows());
            // The receiver's intimacy before this gift, or 0 when the dictionary has no entry for
            // it yet.
            uint had = CompanionModel.CompanionNPCInfoDic.TryGetValue(picked, out var receiver) ? receiver.NPCPerpetualIntimacy : 0;
            // Confirms with the count the panel opened with, as no amount button is pressed. The
            // tip is the same text the sachets ended with, so the rise above had and the closed
            // panel are what tie the success to this gift. The indexer is reached only once the
            // tip matches.
            yield return Step("gift given",
                Press<DialogNPCGift>("NPCGiftPresentImage/GiveGiftConfirmButton"),
                () => LastTip == DialogNPCGift.GivenTip && CompanionModel.CompanionNPCInfoDic[picked].NPCPerpetualIntimacy > had
                    && !gifts.PresentShown,
                "the gift given, the companion's intimacy raised by the sandbox",
                shows: () => gifts.GameObject,
                tips: [DialogNPCGift.GivenTip]);
            options.Print($"smoke: gift given, intimacy {had} -> {CompanionModel.CompanionNPCInfoDic[picked].NPCPerpetualIntimacy}, gifts "
                + $"now {GiftsShow()}");
        }

        /// <summary>The chat with the companion: its replies, its answer, its end, its red dot and its red packet opened.</summary>
        private IEnumerable<Step> WalkCompanionChat()
        {
            // the gift screen's close shows the companion screen again
            yield return Step("companion chat",
                Then(
                    Press<DialogNPCGift>("NPCGiftBGImage/CloseNPCGiftButton"),
                    Until(() => !Shown<DialogNPCGift>() && CompanionScreenShows() != null),
                    Press<DialogCompanion>("NPCTalkButton")),
                () => ChatShows() != null && Chat.InputState == NPCChatInputStateType.CLICK_INPUT
                    && Chat.ChatChooseText.Content == DialogNPCChat.PromptText,
                "the chat with the companion, waiting for the player",
                shows: Opens<DialogNPCChat>());
            options.Print("smoke: chat shows " + ChatShows());

            // Null means the panel is not open yet, so the count is tested only on a real list.
            // Exactly three options must be offered; the later reply step is content with any
            // number above zero.
            yield return Step("chat replies",
                Press<DialogNPCChat>("ChatChooseButton"),
                () => RepliesShow() is { } offered && offered.Count == 3,
                "three opening replies offered");
            // The null-forgiving mark rests on the step above, whose condition has just seen the
            // reply panel open.
            options.Print("smoke: chat replies " + string.Join(" / ", RepliesShow()!));

            // Remembers across checks that the companion was seen typing. The input can't be in
            // the replying and the waiting state at once, so the condition needs at least two
            // checks: one sees the reply under way and sets this, a later one sees the input
            // waiting again and finds it still true.
            bool typing = false;
            // Once typing has been seen, the rest must hold together: the input waiting, a time
            // row, exactly one player row, at least one companion row, and the answer in the kept
            // record. AnswerKept comes in because the next press would do nothing if made before
            // the record has the line.
            yield return Step("chat answer",
                Press<DialogNPCChat>("ReplyBgImage/Replymage1/ReplyButton1"),
                () => (typing |= Chat.InputState == NPCChatInputStateType.NPCREPLY && Chat.NPCInputStateText.GameObject.ActiveSelf)
                    && Chat.InputState == NPCChatInputStateType.CLICK_INPUT && Chat.npcChatTimeItemList.Count > 0
                    && Chat.playerChatItemList.Count == 1 && Chat.npcChatItemList.Count > 0 && AnswerKept(),
                "the reply picked after a time row, the companion typing, then its answer",
                shows: () => Control<DialogNPCChat>("CompanionChatListView"));
            options.Print("smoke: chat answer " + ChatShows());

            // Built once before the step, which uses it twice: as the set the last tip must belong
            // to and as the tips the step may show.
            var endTips = ChatEndTips();
            // Picks the first reply again, and this second exchange has to finish the dialogue.
            // The intimacy it grants is not known beforehand, so any tip in the set will do. A
            // missing tip is looked up as an empty text, which matches nothing because every entry
            // contains a number.
            yield return Step("chat ended",
                Then(
                    Press<DialogNPCChat>("ChatChooseButton"),
                    Until(() => RepliesShow() is { Count: > 0 }),
                    Press<DialogNPCChat>("ReplyBgImage/Replymage1/ReplyButton1")),
                () => Chat.InputState == NPCChatInputStateType.CLICK_NEW_INPUT
                    && Chat.ChatChooseText.Content == DialogNPCChat.NewDialogueText && endTips.Contains(LastTip ?? "")
                    && Chat.npcChatEndSiteItemList.Count > 0,
                "the dialogue ended with its intimacy, a new one offered",
                shows: () => Control<DialogNPCChat>("CompanionChatListView"),
                tips: endTips);
            options.Print("smoke: chat ended " + ChatShows());

            // Leaves the chat so that the dot on the talk button can be seen; the red packet step
            // then enters the chat again by that same button.
            yield return Step("chat red dot",
                Press<DialogPublicUI>(ReturnPath),
                () => CompanionScreenShows() != null && !Shown<DialogNPCChat>() && CompanionScreen.NPCTalkDotImage.GameObject.ActiveSelf,
                "the companion screen with the chat's red dot: the companion wrote back",
                shows: () => Control<DialogCompanion>("NPCTalkButton"));

            // Presses the input while an unopened packet is in the chat and expects to be held up:
            // the waiting tip appears and the reply panel stays closed. The wait for the unopened
            // row comes first, since without it the press could come before the packet is listed.
            yield return Step("chat red packet",
                Then(
                    Press<DialogCompanion>("NPCTalkButton"),
                    Until(() => Chat.npcChatItemList.Any(r => r.State == NPCRedpacketStateType.UNGET)),
                    Press<DialogNPCChat>("ChatChooseButton")),
                () => LastTip == DialogNPCChat.RedPacketWaitingTip && !Chat.ReplyPanelShown,
                "the companion's red packet in the chat, to be opened first",
                shows: () => Control<DialogNPCChat>("CompanionChatListView"),
                tips: [DialogNPCChat.RedPacketWaitingTip]);
            options.Print("smoke: chat with a red packet " + ChatShows());

            // Searches from the end, so with several unopened packets the lowest in the list is
            // tapped.
            yield return Step("red packet show",
                Press(() => Chat.npcChatItemList.LastOrDefault(r => r.State == NPCRedpacketStateType.UNGET) is { } row
                    && Tap(row.RedPacketUnGetBgImage.GameObject, "DialogNPCChat/red packet")),
                () => Shown<DialogRedPacketShow>(),
                "the red packet shown");

            // Checks both sides of the opening: the packet's dialog gone with its tip and the
            // award shown, and a row in the chat marked as taken. The award dialog stays open; the
            // awards walk begins by closing it.
            yield return Step("red packet opened",
                Press<DialogRedPacketShow>("BgSceneImage/GetRedPacketButton"),
                () => !Shown<DialogRedPacketShow>() && LastTip == DialogRedPacketShow.TakenTip && Shown<DialogReward>()
                    && Chat.npcChatItemList.Any(r => r.State == NPCRedpacketStateType.ALREADYGET),
                "the red packet opened: the roster's award shown",
                shows: () => Chat.GameObject,
                tips: [DialogRedPacketShow.TakenTip]);
            options.Print("smoke: red packet opened " + ChatShows());
        }

        /// <summary>
        /// The companion awards from the companion screen: the daily, lasting and grade awards claimed, and back to the city.
        /// </summary>
        private IEnumerable<Step> WalkCompanionAwards()
        {
            // from the chat the top bar's return leads to the companion screen, whose award button opens the awards
            yield return Step("companion awards",
                Then(
                    CloseReward(),
                    Press<DialogPublicUI>(ReturnPath),
                    Until(() => !Shown<DialogNPCChat>() && CompanionScreenShows() != null),
                    Press<DialogCompanion>("GoodFeelingAwardButton")),
                () => AwardsShow() is { } rows && rows.Contains("领取") && Awards.billboardItemList[0].Selected,
                "the daily awards, the day's gifts' claimable",
                shows: Opens<DialogCompanionAward>());
            options.Print("smoke: companion awards show " + AwardsShow());

            // Counts the claimable rows afresh at each call, so the same function gives the number
            // before a claim and the number after it.
            static int Waiting() => Awards.RewardListItemList.Count(r => r.awardButtonStateType == AwardButtonStateType.UNGET);
            // The number before the first claim. With three awards waiting, the single claim must
            // leave two, and the claim of all the others must leave none.
            int waiting = Waiting();
            uint claimed = 0;
            // Stores the id of the claimed row and finds it again by that id, not by position, so
            // the check does not depend on the order of the rows. One fewer waiting together with
            // that very row marked as taken shows that just the pressed award was claimed.
            yield return Step("daily award claimed", Press(() => Awards.RewardListItemList.FirstOrDefault(r =>
                r.awardButtonStateType == AwardButtonStateType.UNGET) is { } row && (claimed = row.companionDayAwardID) != 0
                        && Tap(row.JumpToCompanionButton.GameObject, "DialogCompanionAward/claim " + row.companionDayAwardID)),
                    () => LastTip == DialogCompanionAward.DayClaimedTip && Shown<DialogReward>() && Waiting() == waiting - 1
                        && Awards.RewardListItemList.Any(r => r.companionDayAwardID == claimed
                            && r.awardButtonStateType == AwardButtonStateType.ALREADYGET),
                    "one daily award claimed by its own button",
                    shows: () => Awards.GameObject,
                    tips: [DialogCompanionAward.DayClaimedTip]);
            options.Print("smoke: daily award claimed " + AwardsShow());

            // the day's gifts reached more than one award: the rest claimed at once
            yield return Step("daily awards claimed",
                Then(CloseReward(), Press<DialogCompanionAward>("RankingPanel/Board/GetAllAwardButton")),
                () => LastTip == DialogCompanionAward.DayClaimedTip && Shown<DialogReward>() && Waiting() == 0,
                // the day billboard's red dot, lit while an award waits, goes out with the last claim
                "the day's other awards claimed at once, their red dot gone",
                shows: () => Awards.billboardItemList[0].RedDotImage.GameObject,
                tips: [DialogCompanionAward.DayClaimedTip]);
            options.Print("smoke: daily awards claimed " + AwardsShow());

            // The claim-all button has the same path on each billboard, so the wait for the
            // lasting type matters: pressed too early, it would act on the daily list. Billboard 0
            // holds the daily awards, 1 the grade awards and 2 the lasting ones.
            yield return Step("lasting awards claimed",
                Then(
                    CloseReward(),
                    Press(() => Tap(Awards.billboardItemList[2].m_Btn.GameObject, "DialogCompanionAward/lasting billboard")),
                    Until(() => Awards.CurrentRewardListToggleType == AwardToggleType.PERPETUALAWARD),
                    Press<DialogCompanionAward>("RankingPanel/Board/GetAllAwardButton")),
                () => LastTip == DialogCompanionAward.PerpetualClaimedTip && Shown<DialogReward>()
                    && Awards.RewardListItemList.Any(r => r.awardButtonStateType == AwardButtonStateType.ALREADYGET)
                    && !Awards.billboardItemList[2].RedDotImage.GameObject.ActiveSelf,
                "the lasting awards reached claimed at once",
                shows: () => Awards.GameObject,
                tips: [DialogCompanionAward.PerpetualClaimedTip]);
            options.Print("smoke: lasting awards claimed " + AwardsShow());

            // The list pattern needs at least one entry in the unfolded menu, with the first one
            // selected; a menu not yet unfolded has no such entry and keeps the step waiting. The
            // rows must be drawn too, as AwardsShow is null until then.
            yield return Step("grade awards",
                Then(CloseReward(), Press(() => Tap(Awards.billboardItemList[1].m_Btn.GameObject, "DialogCompanionAward/grade billboard"))),
                () => Awards.CurrentRewardListToggleType == AwardToggleType.NPCGRADEAWARD
                    && Awards.billboardItemList[1].billboardMenuItemList is [{ Selected: true }, ..] && AwardsShow() is { } rows
                    && rows.Contains("领取"),
                "the first companion's grade awards from the unfolded menu",
                shows: () => Control<DialogCompanionAward>("RankingPanel/Board"));
            options.Print("smoke: grade awards show " + AwardsShow());

            // The grade billboard is still selected from the step before, so the claim-all button
            // acts on the first companion's rows. None may be left claimable, and the dot checked
            // is the one on that companion's menu entry, not the billboard's own.
            yield return Step("grade awards claimed",
                Press<DialogCompanionAward>("RankingPanel/Board/GetAllAwardButton"),
                () => LastTip == DialogCompanionAward.GradeClaimedTip && Shown<DialogReward>()
                    && !Awards.RewardListItemList.Any(r => r.awardButtonStateType == AwardButtonStateType.UNGET)
                    && !Awards.billboardItemList[1].billboardMenuItemList[0].billboardRedDotImg.ActiveSelf,
                "the companion's grade awards claimed at once, its red dot gone",
                shows: () => Awards.GameObject,
                tips: [DialogCompanionAward.GradeClaimedTip]);
            options.Print("smoke: grade awards claimed " + AwardsShow());

            // Only the first level is left by the presses. The rest of the way back is the end
            // condition itself: BackFrom is given the open dialogs from the innermost outwards,
            // and the step ends when it reports true.
            yield return Step("back from the companion screens",
                Then(
                    CloseReward(),
                    Press<DialogPublicUI>(ReturnPath),
                    Until(() => !Shown<DialogCompanionAward>() && CompanionScreenShows() != null)),
                () => BackFrom(() => Shown<DialogCompanion>(), () => Shown<DialogCompanionMain>(), () => Shown<DialogBuilding>(),
                    () => Shown<DialogCourt>()),
                "the main screen after the companion screens",
                shows: Opens<DialogMain>());
        }

        /// <summary>
        /// Paths from the root of the info dialog to its two lines, used by ProtagonistShows to
        /// find their texts.
        /// </summary>
        private const string ProtagonistHp = "InfoPanel/InfoScroll/Viewport/Content/HpTxt",
            ProtagonistAttack = "InfoPanel/InfoScroll/Viewport/Content/AttackTxt";

        /// <summary>The retinue from the city, the player's own row chosen, its figure pressed for the info.</summary>
        private IEnumerable<int> OpenProtagonistInfo()
        {
            // Can be fetched before the retinue is open; its rows are read only after the wait for
            // the dialog and its first row.
            var retinue = Dialog<DialogSuiCong>();
            // If the player's row is already the current one, the press counts as done without a
            // tap; otherwise the row is tapped. The wait that follows makes sure the current id is
            // the player's before the figure is pressed, since that button opens the info of
            // whichever row is current.
            return Then(Press<DialogMain>("Region0/ServantBtn"), Until(() => Shown<DialogSuiCong>() && retinue.Rows.Count > 0),
                Press(() => retinue.Rows.FirstOrDefault(r => r.SuiCongShuJu is { Type: MonsterType.PROTAGONIST }) is { } row
                    && (retinue.DangQianSuiCongId == row.SuiCongShuJu!.Id
                        || TapIn(row, "ServantBtn", "DialogSuiCong/the player's own row"))),
                Until(() => retinue.Rows.Any(r => r.SuiCongShuJu is { Type: MonsterType.PROTAGONIST } p
                    && p.Id == retinue.DangQianSuiCongId)),
                Press<DialogSuiCong>("PanelImg/ServantPanel/CharacterPanelBtn"));
        }

        /// <summary>
        /// Closes the info, then leaves the retinue by the top bar. It does not wait for the
        /// retinue to close, so callers add their own wait for the city.
        /// </summary>
        private IEnumerable<int> LeaveProtagonistInfo() =>
            Then(Press<DialogServantInfo>("InfoPanel/ReturnBtn"), Until(() => !Shown<DialogServantInfo>()),
                Press<DialogPublicUI>(ReturnPath));

        private static string? ProtagonistShows()
        {
            if (!Shown<DialogServantInfo>()) return null;
            var root = Dialog<DialogServantInfo>().GameObject;
            // A control not found, one without a text component and an empty text all end up as
            // null below, so callers see a single not-ready state.
            string? hp = RoadControl.Find(root, ProtagonistHp)?.GetComponent<Text>()?.Content,
                attack = RoadControl.Find(root, ProtagonistAttack)?.GetComponent<Text>()?.Content;
            return string.IsNullOrEmpty(hp) || string.IsNullOrEmpty(attack) ? null : hp + ", " + attack;
        }

        /// <summary>The hit points and attack the info shows (the numbers of their lines), once both are written.</summary>
        private static (long Hp, long Attack)? ProtagonistValues()
        {
            if (ProtagonistShows() is not { } shown) return null;
            // Takes the runs of digits from both lines joined in order, hit points first. A text
            // such as "HP 1200, ATK 85" gives 1200 and 85.
            var numbers = System.Text.RegularExpressions.Regex.Matches(shown,
                "[0-9]+").Select(m => long.Parse(m.Value, CultureInfo.InvariantCulture)).ToList();
            // The first number belongs to the hit points line and the last to the attack line, so
            // extra numbers between them are ignored. Fewer than two means there is no pair to
            // compare, and the result is null.
            return numbers.Count >= 2 ? (numbers[0], numbers[^1]) : null;
        }

        private static DialogCompanionAward Awards => Dialog<DialogCompanionAward>();

        /// <summary>Each award row's intimacy, items and button, once the rows are drawn.</summary>
        private static string? AwardsShow()
        {
            if (!Shown<DialogCompanionAward>()) return null;
            var rows = Awards.RewardListItemList;
            // A row reads as intimacy, items joined by a plus, then the button's text: need 100
            // with two of item 5 and one of item 7 gives "100 5×2+7×1" followed by the button
            // text. The awards steps search this text for the button's wording, so the button text
            // has to stay in it.
            return rows.Count == 0 ? null : string.Join(", ", rows.Select(r => $"{r.RewardListValueText.Content} "
                + string.Join("+", r.RewardItemList.Select(i => i.ItemId + "×" + i.RewardIconImageText.Content)) + " "
                    + r.GetAwardText.Content));
        }

        /// <summary>The end tips a finished dialogue may show: one per chat
        /// intimacy from the intimacy table's lowest to its highest.</summary>
        private static HashSet<string> ChatEndTips()
        {
            // Flattens the chat intimacies of all rows into one list. The default of a single 0
            // keeps Min and Max from throwing on an empty table, which then yields one tip with
            // the number 0.
            var values = AccompanyIntimacyTableManager.Instance.ObjectsSet.Values.SelectMany(rows =>
                rows.SelectMany(r => r.TalkIntimacy)).DefaultIfEmpty(0u).ToList();
            // The second argument of Range is a count, hence the plus one to include the highest
            // value: a lowest of 2 and a highest of 5 give Range(2, 4), that is 2, 3, 4 and 5.
            // Numbers between the two are included even if no table row has them.
            return Enumerable.Range((int)values.Min(), (int)(values.Max() - values.Min()) + 1)
                .Select(n => DialogNPCChat.EndTipHead + n.ToString(CultureInfo.InvariantCulture) + DialogNPCChat.EndTipTail).ToHashSet();
        }

        private static DialogNPCChat Chat => Dialog<DialogNPCChat>();

        /// <summary>The chat's rows by kind, the input's text and today's chats left.</summary>
        private static string? ChatShows()
        {
            if (!Shown<DialogNPCChat>()) return null;
            var c = Chat;
            // Before the companion has written anything there is no last row, and the quotes after
            // "last line" are simply left empty.
            return $"{c.npcChatTimeItemList.Count} time, {c.playerChatItemList.Count} player, {c.npcChatItemList.Count} companion, "
                + $"{c.npcChatEndSiteItemList.Count} end rows; "
                + $"last line \"{c.npcChatItemList.LastOrDefault()?.NPCChatContentText.Content}\"; input \"{c.ChatChooseText.Content}\", "
                    + $"{c.NPCTodayChatCountText.Content} left";
        }

        /// <summary>The texts of the shown reply options, once the panel is open.</summary>
        private static List<string>? RepliesShow()
        {
            // Null stands for a panel that is not open, while an open panel without usable options
            // gives an empty list. Callers that need an option to press must therefore check the
            // count as well.
            if (!Shown<DialogNPCChat>() || !Chat.ReplyPanelShown) return null;
            // An option counts only if its image is active and its reply text is not empty, so
            // unused slots of the panel do not add to the number the steps compare.
            return Chat.NPCChatRelyComponentList.Where(o => o.Replymage.GameObject.ActiveSelf
                && o.ReplyTextStr.Length > 0).Select(o => o.ReplyText.Content).ToList();
        }

        /// <summary>The page's name, grade, title, intimacy, bonus, liked gifts and music, once the page is filled.</summary>
        private static string? CompanionScreenShows()
        {
            if (!Shown<DialogCompanion>()) return null;
            var c = CompanionScreen;
            // A page without companion info or with an empty name is still being filled. Callers
            // rely on this: after a non-null result they read the companion's id from the same
            // screen.
            if (c.CurrentCompanionNPCInfo == null || c.CompanionNPCNameText.Content.Length == 0) return null;
            return $"{c.CompanionNPCNameText.Content} grade {c.NPCTitleLevelText.Content} {c.NPCCompanionTitleText.Content}, "
                + $"{c.NPCValueText.Content}, "
                + $"{c.NPCNameAdditionValueText.Content} {c.NPCNameAdditionValueText2.Content}, likes "
                    + $"{c.NPCNameIntereastItemNameText.Content} {c.NPCNameIntereastItemName2Text.Content}, music {c.musicText.Content}";
        }

        /// <summary>Each gift's name and pieces held, once the list is drawn.</summary>
        private static string? GiftsShow()
        {
            if (!Shown<DialogNPCGift>()) return null;
            var rows = Dialog<DialogNPCGift>().nPCGiftItemList;
            // An empty list is reported as null, so waiting for a non-null result also waits for
            // the gift rows the next press needs.
            return rows.Count == 0 ? null : string.Join(", ", rows.Select(r =>
                $"{r.NPCGiftIconNameTxt.Content} ×{r.NPCGiftIconCountText.Content}"
                + (r.NPCBeInterestedImage.GameObject.ActiveSelf ? " (liked)" : "")));
        }

        /// <summary>The present panel's gift, pieces, intimacy and gifts left today, once it is filled.</summary>
        private static string? PresentShows()
        {
            if (!Shown<DialogNPCGift>()) return null;
            var g = Dialog<DialogNPCGift>();
            // The present panel belongs to the gift dialog, so that dialog being shown is not
            // enough: the panel itself must be open and its gift named.
            if (!g.PresentShown || g.GiftIconNameText.Content.Length == 0) return null;
            return $"{g.GiftIconNameText.Content} ×{g.ValueText.Content}, intimacy +{g.GiftAddIntimacyText.Content}, "
                + $"{g.GiftTodayGiveCountText.Content} left today";
        }

        /// <summary>The former and the new grade and the bonus change.</summary>
        private static string? LiftShows()
        {
            // The dialog being shown is the only condition here; unlike the page helpers, this one
            // does not wait for the texts to be filled.
            if (!Shown<DialogIntimacyLiftShow>()) return null;
            var lift = Dialog<DialogIntimacyLiftShow>();
            return $"{lift.LastIntimcayLevelText.Content} {DialogIntimacyLiftShow.Arrow} {lift.CurrentIntimcayLevelText.Content}, "
                + $"{lift.AdditionInfoText.Content}";
        }

        /// <summary>Each grade's number, title and need, once the rows are built.</summary>
        private static string? GradeTitlesShow()
        {
            if (!Shown<DialogIntimacyTitleShow>()) return null;
            var rows = Dialog<DialogIntimacyTitleShow>().goodFeelingItemList;
            return rows.Count == 0 ? null : string.Join(", ", rows.Select(r =>
                $"{r.GoodFeelingGardeText.Content} {r.GoodFeelingTitleText.Content} {r.GoodFeelingValueText.Content}"));
        }

        /// <summary>The details' name, grade, intimacy and rough values, once the name is filled.</summary>
        private static string? DetailsShow()
        {
            if (!Shown<DialogCompanionDetails>()) return null;
            var d = Dialog<DialogCompanionDetails>();
            // The courtship text must be filled along with the name, so a page that so far has
            // only its name is not yet compared or printed.
            if (d.CompanionNPCNameText.Content.Length == 0 || d.CourtshipDisplayContentText.Content.Length == 0) return null;
            return $"{d.CompanionNPCNameText.Content} grade {d.NPCTitleLevelText.Content}, {d.NPCValueText.Content}, "
                + string.Join(" ", d.RoughlypropertyComponentList.Select(r => r.RoughlyNameText.Content + " " + r.RoughlyValueText.Content))
                + $"; {d.IntimacyAdditionContentText.Content}; {d.CourtshipDisplayContentText.Content}";
        }

        /// <summary>The six totals and the selected one's conversion lines, once the totals are named.</summary>
        private static string? RoughShows()
        {
            if (!Shown<DialogNPCRoughlyAttribute>()) return null;
            var r = Dialog<DialogNPCRoughlyAttribute>();
            var totals = r.npcRoughlyAttributeComponentList.Where(c => c.NPCRoughtNameText.Content.Length > 0).ToList();
            // Only totals that already have a name are counted, so a list that is partly filled
            // stays null until six of them are named.
            if (totals.Count < 6) return null;
            return string.Join(", ", totals.Select(c => c.NPCRoughtNameText.Content + " " + c.NPCRoughtValueText.Content))
                + "; " + string.Join(" / ", r.npcRoughlyAttributeInfoItemList.Select(i => i.NPCRoughlyInfoText.Content));
        }

        /// <summary>Each listed companion's name, intimacy and red dot.</summary>
        private static string? ChooserShows()
        {
            if (!Shown<DialogCompanionChooseNPC>()) return null;
            // Rows without companion info are dropped from this text, while the chosen companion
            // step indexes the full list; a position in the printed line need not be the index of
            // the row tapped.
            var rows = Dialog<DialogCompanionChooseNPC>().companionNPCChooseItemList.Where(r => r.CurrentCompanionNPCInfo != null).ToList();
            return rows.Count == 0 ? null : string.Join(", ", rows.Select(r => $"{r.CompanionNPCNameText.Content} {r.NPCValueText.Content}"
                + (r.CompanionNPCDotImage.GameObject.ActiveSelf ? " (red dot)" : "")));
        }
    }
}
