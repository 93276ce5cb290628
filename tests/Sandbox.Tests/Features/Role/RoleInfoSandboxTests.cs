/*
 * Plays a client against a sandbox server and checks what the role module answers, pushes and
 * keeps. Each test gets its own FeatureRoad from the constructor, which returns only after the
 * pushes that follow a role's entry have come in. Answers land in the static Probe queues: Ask
 * clears one queue, sends and expects a single answer, while Taken drains whatever was pushed.
 * Since the queues outlive a test, they are cleared before anything is counted or waited for. Many
 * tests also read the server's state, because an answer alone does not prove what was kept.
 */
using System.Collections.Concurrent;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's role module and main-screen answers, read with the message contracts.</summary>
public sealed class RoleInfoSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;

    /// <summary>
    /// The order matters: queues are cleared first, then the probes registered, then the road
    /// built, since building it brings the role in and starts the pushes. Clearing later could
    /// throw away the entry record that one test counts.
    /// </summary>
    public RoleInfoSandboxTests()
    {
        // The queues are static and may still hold another test's messages. Leftovers here would
        // end the wait below too early or spoil the count of entry records.
        Probe<RoleInfoMessage.Response>.Seen.Clear();
        Probe<RolePromotionMessage.Push>.Seen.Clear();
        Probe<UpdateMoneyMessage.Push>.Seen.Clear();
        Probe<HeadPicListMessage.HeadPics>.Seen.Clear();
        var commands = new CommandsSet();
        commands.Register<Probe<RoleInfoMessage.Response>>();
        commands.Register<Probe<RolePromotionMessage.Push>>();
        commands.Register<Probe<UpdateMoneyMessage.Push>>();
        commands.Register<Probe<HeadPicListMessage.HeadPics>>();
        commands.Register<Probe<AutographMessage.Response>>();
        commands.Register<Probe<AlterHeadPicMessage.Response>>();
        commands.Register<Probe<ProfileMessage.Response>>();
        commands.Register<Probe<AllMainRedDotMessage.Response>>();
        commands.Register<Probe<MainTipMessage.Response>>();
        commands.Register<Probe<DecorationListMessage.Response>>();
        commands.Register<Probe<RenameMessage.Response>>();
        commands.Register<Probe<UpdateItemListMessage.Push>>();
        commands.Register<Probe<DeleteItemMessage.Push>>();
        commands.Register<Probe<PopularityMessage.Response>>();
        commands.Register<Probe<PersonInfoMessage.Response>>();
        // No title tables are passed, so the roles here level by RoleLevels.Curve, where level 10
        // needs 1200, and not by the shipped table, where it needs 5000.
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), skinTables: SandboxSkinTables.FromFolder(ShippedAssets.CsvData),
            tabooWords: [PlayerTextCases.Taboo]);
        Wait.Until(() => !Probe<HeadPicListMessage.HeadPics>.Seen.IsEmpty && !Probe<UpdateMoneyMessage.Push>.Seen.IsEmpty, _road.Player.PollMsg, what: "the pushes after entry");
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Empties the queue as it reads, so a second call returns only what has come since. Some tests
    /// call it just to discard earlier messages.
    /// </summary>
    private static List<T> Taken<T>() where T : IMessageBody<T>
    {
        var list = new List<T>();
        while (Probe<T>.Seen.TryDequeue(out var x)) list.Add(x);
        return list;
    }

    /// <summary>
    /// Sends the requests and returns the one answer of kind T. The queue is cleared first so that
    /// an older answer cannot end the wait, and two answers fail the test. Only T's own queue is
    /// cleared; the other kinds keep what they hold.
    /// </summary>
    private T Ask<T>(params AbstractBinaryMsgWriter[] requests) where T : IMessageBody<T>
    {
        Probe<T>.Seen.Clear();
        _road.Send(() => !Probe<T>.Seen.IsEmpty, requests);
        return Assert.Single(Taken<T>());
    }

    private static AbstractBinaryMsgWriter Frame<T>(T body) where T : IMessageBody<T> => MessageBody.Frame(body);

    /// <summary>A chat room's bots are nobody's roles, yet a tap on their icons shows their cards as the rooms show them.</summary>
    [Theory]
    [InlineData("sandbox_room_host_1", "宫女甲", 10u)]
    [InlineData("sandbox_room_visitor", "小翠", 20u)]
    public void A_chat_room_bot_s_card_shows_its_name_level_head_and_outfit(string id, string name, uint level)
    {
        var card = Ask<PersonInfoMessage.Response>(Frame(new PersonInfoMessage.Request(id))).Card;
        Assert.Equal((id, name, level, 1u, 1u), (card.Id, card.NickName, card.Level, card.HeadPicture, card.HeadFrame));
        // Power follows from the level alone: 2300 at level 10, 4600 at level 20.
        Assert.Equal(level * 230, card.Power);
        Assert.Equal(new uint[] { 30001, 30007, 30005 }, card.Skins);
    }

    /// <summary>
    /// A friend of the own list may be a scripted player without a role: the thumbs-up counts for it, on its card too,
    /// once a day (a second is code 2, which carries no count); an unknown id is code 4.
    /// </summary>
    [Fact]
    public void A_thumbs_up_for_a_scripted_friend_counts_once_a_day_and_one_for_an_unknown_id_is_not_found()
    {
        // The daily limit is per player liked: the second try for Online0 is refused, yet
        // Online100 still takes one the same day. After the clock moves a day, Online0 goes from 1
        // to 2, so the refused try added nothing.
        Assert.Equal((1, 1UL), Liked(SandboxFriendBots.Online0));
        Assert.Equal((2, 0UL), Liked(SandboxFriendBots.Online0));
        Assert.Equal((1, 1UL), Liked(SandboxFriendBots.Online100));
        _road.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((1, 2UL), Liked(SandboxFriendBots.Online0));
        // the card asked again after a thumbs-up shows the new popularity
        Assert.Equal(2UL, Ask<PersonInfoMessage.Response>(Frame(new PersonInfoMessage.Request(SandboxFriendBots.Online0))).Card.Popularity);
        Assert.Equal((4, 0UL), Liked("900000000000009999"));
        (byte, ulong) Liked(string uid)
        {
            // The answer must name the player asked about even when the thumbs-up is refused.
            var answer = Ask<PopularityMessage.Response>(Frame(new PopularityMessage.Request(uid)));
            Assert.Equal(uid, answer.Uid);
            return (answer.RetCode, answer.Popularity);
        }
    }

    [Fact]
    public void A_role_entry_brings_exactly_one_own_record_with_the_log_on_flag_and_money_for_the_display()
    {
        var record = Assert.Single(Taken<RoleInfoMessage.Response>());
        Assert.True(record is { RoleWhetherLogOn: true, RoleWhetherMySelf: true, RoleNickWhatItCall: FeatureRoad.RoleName, RoleLv: RoleLevels.StartLevel });
        // On the own record both uids are the same, and the full bar is the 1200 that level 10
        // needs.
        Assert.Equal((record.RoleUid, 1200u, SandboxRoleInfo.LeadRoleId), (record.RoleRefreshUid, record.RoleFullScaleExperience, record.LeadRoleId));
        // Constellations are numbered from 0 to 11.
        Assert.True(record.RoleConstellatoryValue < 12);
        // One push may carry several amounts and the kinds may be spread over several pushes, so
        // they are gathered into one set. Kinds beyond the three expected are allowed.
        var money = Taken<UpdateMoneyMessage.Push>().SelectMany(p => p.Amounts).Select(a => a.MoneyType).ToHashSet();
        Assert.Superset(new HashSet<uint> { 500000, 500001, 500002 }, money);
    }

    [Fact]
    public void The_own_record_counts_the_roles_clothes_pets_and_achievement_points()
    {
        var role = _road.ServerSide.Role!;
        // the start outfit: the clothes worn among the skins owned
        int clothes = _road.Features.Get<SandboxSkins>().SkinsOf(role).Owned.Count;
        uint dress = _road.Features.Get<SandboxSkins>().WornIn(role, SandboxSkins.ClothesSlot);
        // Guards the comparison below: with no clothes or no dress worn, it could pass on zeros.
        Assert.True(clothes >= 2 && dress != 0);
        // Pets and points are written straight into their stores, so the record asked for next
        // must count them from there at the time of asking.
        _road.Features.Get<SandboxPets>().Store.Update(role.Id, static () => new PetState(), static s => { s.Pets.Add(new PetEntry { Id = 1, Level = 1 }); return 0; });
        _road.Features.Get<SandboxAchievements>().Store.Update(role.Id, static () => new AchievementState(), static s => s.Points = 35);
        var record = Ask<RoleInfoMessage.Response>(Frame(new RoleInfoMessage.Request(FeatureRoad.RoleName)));
        Assert.Equal((clothes, 1, 35u), (record.RoleCurrentDressCounts, record.RoleCurrentAnimalCounts, record.RoleCurrentCredentials));
        Assert.Equal((dress, 0u), (record.RoleCurrentDressId, record.RoleCurrentArmsId)); // the shipped skins hold no weapon
    }

    [Fact]
    public void Experience_that_pays_for_two_levels_pushes_the_level_up_a_fresh_record_and_the_reward()
    {
        // Drops the record and the money pushed at entry, which would otherwise satisfy the wait
        // below at once.
        Taken<RoleInfoMessage.Response>();
        Taken<UpdateMoneyMessage.Push>();
        var role = _road.ServerSide.Role!;
        // The role starts at level 10 with 350. The 850 fills that level's 1200, the 1300 fills
        // level 11, and 100 is left at level 12.
        _road.Server.RoleInfo.GainExperience(role, 850 + 1300 + 100);
        Wait.Until(() => !Probe<RoleInfoMessage.Response>.Seen.IsEmpty && !Probe<UpdateMoneyMessage.Push>.Seen.IsEmpty, _road.Player.PollMsg, what: "the level-up pushes");
        // Two levels gained at once make one push, from 10 to 12. The wait above does not cover
        // it, so it has to arrive no later than the record and the money.
        Assert.Equal(new RolePromotionMessage.Push(SandboxRoleInfo.LeadRoleId, 10, 12), Assert.Single(Taken<RolePromotionMessage.Push>()));
        var record = Assert.Single(Taken<RoleInfoMessage.Response>());
        Assert.Equal((false, 12u, 100u, 1400u), (record.RoleWhetherLogOn, record.RoleLv, record.RoleCurrentExperience, record.RoleFullScaleExperience));
        // The push carries the new total, not the gain: the 50000 held at the start plus one
        // reward for each of the two levels.
        Assert.Contains(Taken<UpdateMoneyMessage.Push>().SelectMany(p => p.Amounts), a => a.MoneyType == 500001 && a.Number == 50000 + 2 * RoleLevels.SilverPerLevel);
        Assert.Equal(12u, _road.Server.RoleInfo.StateOf(role.Id).Level);
    }

    /// <summary>
    /// One gain may pay for several levels: 1100 held and 1400 gained make 2500, which is 1200 plus
    /// 1300 with nothing left. At 1199 the role is one short and stays.
    /// </summary>
    [Theory]
    [InlineData(10u, 0u, 1199u, 10u, 1199u)] // level 10 needs 1200
    [InlineData(10u, 0u, 1200u, 11u, 0u)]
    [InlineData(10u, 1100u, 1400u, 12u, 0u)] // 1200, then level 11's 1300
    [InlineData(49u, 0u, 5100u, 50u, 0u)] // the top keeps nothing
    public void Experience_takes_a_level_when_it_reaches_the_need_exactly(uint level, uint experience, uint gained, uint toLevel, uint left) =>
        Assert.Equal((toLevel, left), RoleLevels.Curve.Gain(level, experience, gained));

    [Fact]
    public void Levels_stop_at_the_highest_with_no_experience_kept()
    {
        // 99 lies beyond the top level, so the rise is cut there, and the 350 experience the role
        // started with is dropped.
        var role = _road.ServerSide.Role!;
        _road.Server.RoleInfo.RaiseLevel(role, 99);
        Assert.Equal((RoleLevels.Curve.MaxLevel, 0u), (_road.Server.RoleInfo.StateOf(role.Id).Level, _road.Server.RoleInfo.StateOf(role.Id).Experience));
        Assert.Equal(0u, RoleLevels.Curve.Need(RoleLevels.Curve.MaxLevel));
    }

    [Fact]
    public void A_refused_autograph_answers_the_one_the_role_keeps()
    {
        // The steps build on each other: the first text is accepted and must come back with both
        // refusals, code 2 for 31 characters and code 3 for a control character. The last step
        // shows that exactly 30 still fit.
        Assert.Equal(new AutographMessage.Response(1, "春风十里"), Ask<AutographMessage.Response>(Frame(new AutographMessage.Request("春风十里"))));
        Assert.Equal(new AutographMessage.Response(2, "春风十里"), Ask<AutographMessage.Response>(Frame(new AutographMessage.Request(new string('字', 31)))));
        Assert.Equal(new AutographMessage.Response(3, "春风十里"), Ask<AutographMessage.Response>(Frame(new AutographMessage.Request("a\u0001b"))));
        Assert.Equal(new AutographMessage.Response(1, new string('字', 30)), Ask<AutographMessage.Response>(Frame(new AutographMessage.Request(new string('字', 30)))));
    }

    [Theory]
    [MemberData(nameof(PlayerTextCases.OneLine), MemberType = typeof(PlayerTextCases))]
    public void An_autograph_is_kept_only_as_sent_one_that_cleaning_would_change_or_hiding_a_taboo_word_is_refused(string why, string sent, string? kept)
    {
        // Only a text that cleaning leaves unchanged is taken. "春风\r\n十里" would become "春风十里", so
        // it is refused with code 3 and not stored in its cleaned form; a null for a hidden taboo
        // word never equals what was sent.
        bool taken = kept == sent;
        Assert.True(new AutographMessage.Response(taken ? (byte)1 : (byte)3, taken ? sent : "") == Ask<AutographMessage.Response>(Frame(new AutographMessage.Request(sent))), why);
        Assert.Equal(taken ? sent : "", _road.Server.RoleInfo.StateOf(_road.RoleId).Autograph);
    }

    [Theory]
    [InlineData(3u, 1)]
    [InlineData(2u, 3)]
    [InlineData(0u, 2)]
    public void A_head_picture_is_worn_only_when_owned(uint id, byte code)
    {
        // The answer repeats the id asked for even in a refusal, so the state is checked too:
        // after code 2 or 3 the role still wears picture 1.
        Assert.Equal(new AlterHeadPicMessage.Response(id, code), Ask<AlterHeadPicMessage.Response>(Frame(new AlterHeadPicMessage.Request(id))));
        Assert.Equal(code == 1 ? id : 1u, _road.Server.RoleInfo.StateOf(_road.RoleId).HeadPicId);
    }

    /// <summary>
    /// The birth year is the current year less the age, so one year of age decides whether 29
    /// February exists. Ages run from 1 to 120. Constellation 0 begins on 20 January, and 11 spans
    /// the turn of the year, from 22 December to 19 January.
    /// </summary>
    [Theory]
    [InlineData(22, 2u, 29u, 1u, 2u, true)]   // born 2004, a leap year
    [InlineData(21, 2u, 29u, 1u, 2u, false)]  // born 2005
    [InlineData(0, 5u, 1u, 3u, 2u, false)]
    [InlineData(121, 5u, 1u, 3u, 2u, false)]
    [InlineData(1, 5u, 1u, 3u, 2u, true)]
    [InlineData(120, 5u, 1u, 3u, 2u, true)]
    [InlineData(30, 12u, 22u, 11u, 2u, true)]
    [InlineData(30, 12u, 21u, 10u, 2u, true)]
    [InlineData(30, 1u, 19u, 11u, 2u, true)]
    [InlineData(30, 1u, 19u, 0u, 2u, false)]  // not the birthday's constellation
    [InlineData(30, 1u, 20u, 0u, 3u, true)]
    [InlineData(30, 1u, 20u, 0u, 5000u, false)] // no such region
    [InlineData(30, 4u, 31u, 3u, 2u, false)]
    [InlineData(30, 13u, 1u, 0u, 2u, false)]  // no thirteenth month
    [InlineData(30, 1u, 20u, 0u, 999u, true)] // with no region table, any below 1000
    [InlineData(30, 1u, 20u, 0u, 1000u, false)]
    public void A_profile_is_kept_only_when_its_day_constellation_and_region_hold_and_a_refusal_answers_the_kept_one(int age, uint month, uint day, uint constellation, uint region, bool kept)
    {
        var answer = Ask<ProfileMessage.Response>(Frame(new ProfileMessage.Request(age, 1, month, day, constellation, region)));
        // A refusal carries the profile the role started with, as each case has a fresh role: age
        // 18, gender 2, 8 March, constellation 1, region 1.
        var expected = kept ? new ProfileMessage.Response(true, age, 1, month, day, constellation, region) : new ProfileMessage.Response(false, 18, 2, 3, 8, 1, 1);
        Assert.Equal(expected, answer);
    }

    /// <summary>
    /// The other fields form a profile that is accepted (1 May, constellation 3, region 2), so the
    /// gender alone decides.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_profile_keeps_a_gender_up_to_two(byte gender, bool kept) =>
        Assert.Equal(kept, Ask<ProfileMessage.Response>(Frame(new ProfileMessage.Request(30, gender, 5, 1, 3, 2))).Rightful);

    /// <summary>
    /// The same good name gives code 5 without a card and code 1 with two. The other rows hold two
    /// cards, so their codes come from the name: the seven-character one gives 4, the Latin one 2.
    /// </summary>
    [Theory]
    [InlineData("柳如烟", 0u, 5)]
    [InlineData("柳如烟", 2u, 1)]
    [InlineData("沈婉如", 2u, 3)]
    [InlineData("柳如烟烟烟烟烟", 2u, 4)]
    [InlineData("Liu", 2u, 2)]
    public void A_rename_spends_one_card_and_keeps_the_name_only_when_accepted(string name, uint cards, byte code)
    {
        Probe<UpdateItemListMessage.Push>.Seen.Clear();
        // The grant sends an item push of its own. It is awaited and then cleared, or it would be
        // taken for the rename's push below; with no cards granted there is nothing to wait for.
        if (cards > 0)
        {
            _road.Features!.Get<SandboxBag>().Grant(_road.RoleId, 100105, cards);
            Wait.Until(() => !Probe<UpdateItemListMessage.Push>.Seen.IsEmpty, _road.Player.PollMsg, what: "the cards' push");
        }
        Probe<UpdateItemListMessage.Push>.Seen.Clear();
        var answer = Ask<RenameMessage.Response>(Frame(new RenameMessage.Request(1, name)));
        string kept = code == 1 ? name : FeatureRoad.RoleName;
        Assert.Equal(new RenameMessage.Response(kept, code), answer);
        // A refused rename costs nothing: the cards held stay as granted.
        Assert.Equal(code == 1 ? cards - 1 : cards, _road.Features!.Get<SandboxBag>().BagOf(_road.RoleId).Held(100105));
        // The name must hold in the role register and in the live session alike, not only in the
        // answer.
        Assert.Equal(kept, _road.Server.Roles.Find(_road.ServerSide.District, kept)?.Name);
        Assert.Equal(kept, _road.ServerSide.RoleName);
        // Nothing waits for this push, so it must be in by the time the answer is. It carries the
        // count left, 1 of the 2 cards granted.
        if (code == 1) Assert.Contains(Taken<UpdateItemListMessage.Push>().SelectMany(p => p.Stacks), st => st.ItemId == 100105 && st.Count == 1);
        else Assert.Empty(Taken<UpdateItemListMessage.Push>());
    }

    [Fact]
    public void All_red_dots_list_every_switchable_id_with_what_the_role_switched()
    {
        var first = Ask<AllMainRedDotMessage.Response>(Frame(new AllMainRedDotMessage.Request()));
        // the friend entrance is lit from the start: the sample applicant's application waits
        Assert.Contains(new AllMainRedDotMessage.Dot(10013, true), first.Dots);
        // the entrances whose dots the client decides from its own records are listed too, or their dots never show
        Assert.Contains(first.Dots, d => d.Id == 10087);
        Assert.Contains(first.Dots, d => d.Id == 10076);
        Assert.Contains(first.Dots, d => d.Id == 10061);
        Assert.Contains(first.Dots, d => d.Id == 10097);
        // The switch is confirmed by a notice with code 2, and waiting for it makes sure the
        // second list is asked for only afterwards.
        _road.Send(() => _road.Notices.Any(n => n.Code == 2), CmdSingleMainRedDotRequestDataWriter(10013, false));
        var after = Ask<AllMainRedDotMessage.Response>(Frame(new AllMainRedDotMessage.Request()));
        Assert.Contains(new AllMainRedDotMessage.Dot(10013, false), after.Dots);
        // A dot switched off stays in the list with its flag false; it is not left out.
        Assert.Equal(first.Dots.Count, after.Dots.Count);
        Assert.NotEmpty(Ask<MainTipMessage.Response>(Frame(new MainTipMessage.Request())).Tips);
    }

    [Fact]
    public void The_bot_is_answered_by_name_as_another_player_with_its_skins_and_the_decorations_are_listed_for_a_rebuild()
    {
        // Roles are asked for by name, and the bot's record must come back marked as not the
        // asker's own, with the bot's id and skins.
        var bot = Ask<RoleInfoMessage.Response>(Frame(new RoleInfoMessage.Request(SandboxChat.BotName)));
        Assert.True(bot is { RoleWhetherMySelf: false, RoleNickWhatItCall: SandboxChat.BotName, RoleRefreshUid: SandboxChat.BotId });
        Assert.Equal(SandboxRoleInfo.BotSkins, bot.ListRoleCurrentSkin);

        var list = Ask<DecorationListMessage.Response>(Frame(new DecorationListMessage.Request()));
        Assert.True(list.IsUpdateListOverAll);
    }

    [Fact]
    public void The_shipped_level_table_sets_what_each_level_needs_and_its_last_row_is_the_top()
    {
        var levels = SandboxTitleTables.FromFolder(ShippedAssets.CsvData).Levels;
        // The top level is 40 and needs 0, which means that no further level can be reached.
        Assert.Equal((500u, 5000u, 40u, 0u), (levels.Need(1), levels.Need(10), levels.MaxLevel, levels.Need(40)));
        // 350 and 4650 fill level 10's 5000, then 5500 fills level 11.
        Assert.Equal((12u, 100u), levels.Gain(10, 350, 4650 + 5500 + 100)); // 10 → 11 → 12 with 100 left
        Assert.Equal((40u, 0u), levels.Gain(39, 0, 99999));
        Assert.Equal(((350u, 5000u), (20000u, 20000u)), (levels.Bar(10, 350), levels.Bar(40, 0))); // the top: a full bar of its row
    }

    [Fact]
    public void A_role_at_the_highest_level_gets_a_full_bar_in_its_record()
    {
        var role = _road.ServerSide.Role!;
        // The record from the entry is still queued and would end the wait before the rise is
        // answered.
        Probe<RoleInfoMessage.Response>.Seen.Clear();
        _road.Server.RoleInfo.RaiseLevel(role, 99);
        Wait.Until(() => !Probe<RoleInfoMessage.Response>.Seen.IsEmpty, _road.Player.PollMsg, what: "the record after the rise");
        var record = Taken<RoleInfoMessage.Response>().Last();
        // The state keeps no experience at the top level, but the record shows 5200 of 5200 so
        // that the bar is full, not empty.
        Assert.Equal((50u, 5200u, 5200u), (record.RoleLv, record.RoleCurrentExperience, record.RoleFullScaleExperience));
    }

    /// <summary>
    /// Builds the request with the client's own command class, whereas Frame builds one from the
    /// message contract.
    /// </summary>
    private static AbstractBinaryMsgWriter CmdSingleMainRedDotRequestDataWriter(uint id, bool on) => Client.CmdSingleMainRedDotRequestData.Instance.Writer(id, on);

    [Fact]
    public void A_request_with_bytes_left_over_is_dropped()
    {
        int before = _road.IgnoredCount;
        // The body is a uint32 followed by one byte too many; the whole request must be dropped,
        // not read as far as it goes.
        var raw = FeatureRoad.Raw(6, 8, w => { w.WriteUint32(3); w.WriteUint8(9); });
        _road.Player.SendMsg(raw);
        // A dropped request gets no answer, so the rising count of ignored requests is the sign to
        // wait for. The connection must survive it.
        Wait.Until(() => _road.IgnoredCount > before, _road.Player.PollMsg, what: "the request to be dropped");
        _road.AssertStillOpen();
    }

    [Theory]
    [InlineData((byte)0, true)]
    [InlineData((byte)1, true)]
    [InlineData((byte)2, false)]
    public void A_rename_is_dropped_for_a_notify_flag_other_than_0_or_1(byte notify, bool answered)
    {
        // With a card in the bag and a name known to be accepted, only the notify flag can decide
        // the outcome.
        _road.Features!.Get<SandboxBag>().Grant(_road.RoleId, 100105, 1);
        int ignored = _road.IgnoredCount;
        Probe<RenameMessage.Response>.Seen.Clear();
        _road.Player.SendMsg(Frame(new RenameMessage.Request(notify, "柳如烟")));
        // A dropped rename sends nothing to wait for, so a second request serves as a marker: once
        // it is answered, the rename has been dealt with. Ask clears only the popularity queue,
        // which leaves the rename's answer countable.
        Ask<PopularityMessage.Response>(Frame(new PopularityMessage.Request(SandboxFriendBots.Online0))); // answered after the rename
        Assert.Equal((answered ? 1 : 0, answered ? 0 : 1), (Probe<RenameMessage.Response>.Seen.Count, _road.IgnoredCount - ignored));
    }

    [Theory]
    [InlineData(64, true)]
    [InlineData(65, false)]
    public void A_card_and_a_thumbs_up_take_an_id_of_up_to_64_characters(int length, bool answered)
    {
        string id = new('9', length);
        int ignored = _road.IgnoredCount;
        Probe<PopularityMessage.Response>.Seen.Clear();
        _road.Player.SendMsg(Frame(new PopularityMessage.Request(id)));
        // At 64 characters the thumbs-up is answered and only the card is dropped, one ignored; at
        // 65 both are dropped, two ignored.
        _road.Player.SendMsg(Frame(new PersonInfoMessage.Request(id))); // no such player: dropped either way
        // This role has no rename card, but a refused rename is answered too, so it still works as
        // the marker.
        Ask<RenameMessage.Response>(Frame(new RenameMessage.Request(1, "柳如烟"))); // answered after both
        Assert.Equal((answered ? 1 : 0, answered ? 1 : 2), (Probe<PopularityMessage.Response>.Seen.Count, _road.IgnoredCount - ignored));
    }

    /// <summary>
    /// The intimacy column is the amount the test adds before asking, not the total the card must
    /// show.
    /// </summary>
    public static TheoryData<string, bool, uint, byte, uint[]> Cards => new()
    {
        // player, shown as a friend, intimacy, bond state, skins
        { SandboxFriendBots.Online100, true, 30, 0, [30001, 30002, 30007] },
        { SandboxFriendBots.BondPartner, true, 0, SandboxPersonInfo.Kechiening, [30003, 30004, 30013] },
        { SandboxFriendBots.StrangerLow, false, 0, 0, [30001, 30002, 30007] },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_sample_players_card_shows_the_viewers_friendship_intimacy_and_bond_and_an_outfit_of_the_players_sex(string id, bool friend, uint intimacy, byte bond, uint[] skins)
    {
        var friends = _road.Features!.Get<SandboxFriends>();
        if (intimacy > 0) Assert.NotNull(friends.AddIntimacy(_road.RoleId, id, intimacy));
        // The expected intimacy is read back from the viewer's own friend list, since a friend may
        // hold some already. For a stranger there is no entry and the card must show 0.
        uint held = friends.StateOf(_road.RoleId).Friends.FirstOrDefault(f => f.Id == id)?.Intimacy ?? 0;
        Assert.True(held >= intimacy);
        var answer = Ask<PersonInfoMessage.Response>(Frame(new PersonInfoMessage.Request(id)));
        Assert.Equal((friend, held, bond), (answer.IsShow, answer.Card.Intimacy, answer.Card.BondState));
        Assert.Equal(skins, answer.Card.Skins);
    }
}
