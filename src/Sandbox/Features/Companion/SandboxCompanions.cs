using System.Collections.Immutable;
using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Sandbox;

/// <summary>
/// The companions of every role (33, 1): those of its sex with their intimacy, extra rough values,
/// keepsakes, claimed awards, music and the day's chat counts. At the first message after a role
/// entry it pushes the companion list, each companion's keepsake and claimed grades, the chats and
/// the claimed daily and lasting awards; it answers the list (1), the claimed awards (3, 4), the
/// music (23), a chosen music (24, kept when the table has it), a seen grade rise (31, no answer),
/// a keepsake (33), a companion's claimed grades (35), a gift (11, taken from the bag), the day's gifts (12), the chats (14–17, 32), the awards (5, 6, 36–39) and the dates (30, 34, 40, 42). A new UTC day zeroes the day's intimacy
/// and counts, and an online role is told so.
/// </summary>
public sealed partial class SandboxCompanions : ISandboxFeature, ISandboxCompanions
{
    /// <summary>A new role's lasting intimacy with its first two companions (the rest start at 0).</summary>
    public static readonly ImmutableArray<uint> StartIntimacy = [150, 120];

    /// <summary>The first companion's keepsake at the start: level 2 and 1 star (level × 9 + stars).</summary>
    public const uint StartKeepsake = 19;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    public SandboxCompanions(SandboxFeatures features, ICompanionStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteCompanionStore(_server.Database);
    }

    public ICompanionStore Store { get; }

    /// <summary>The items of a gift to a companion: type 9, child type 1.</summary>
    public const byte GiftItemType = 9, GiftChildType = 1;

    /// <summary>Where gifts are taken from.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>The story answers, whose points are part of the player's extra rough values.</summary>
    private ISandboxStoryTalks StoryTalks => _features.Get<ISandboxStoryTalks>();

    private SandboxCompanionTables Tables => _server.Options.CompanionTables;

    private string Today => _server.Options.Time.DayKey();

    public void Attach()
    {
        _server.RegisterGameHandler(C.Id, Asked);
        _server.FirstMessageAfterEntry += PushAtEntry;
        _server.OnDayTurn(DayTurned);
    }

    private CompanionState Start(RoleRecord role)
    {
        var s = new CompanionState { Day = Today, Music = Tables.MusicIds.FirstOrDefault() };
        int i = 0;
        foreach (var c in Tables.Of(role.Sex))
        {
            uint start = i < StartIntimacy.Length ? StartIntimacy[i] : 0;
            s.Companions[c.Id] = new CompanionIntimacy { Last = start, Perpetual = start };
            s.InteractionsLeft[c.ItemId] = Tables.DailyInteractions;
            if (i == 0) s.Keepsakes[c.ItemId] = StartKeepsake;
            i++;
        }
        return s;
    }

    private void NewDay(CompanionState s)
    {
        s.Day = Today;
        foreach (var c in s.Companions.Values) c.Day = 0;
        s.ChatsToday = 0;
        s.InitiativeSet = false;
        s.GiftsToday = 0;
        s.ClaimedDay.Clear();
        s.InteractionsBought.Clear();
        foreach (var item in s.InteractionsLeft.Keys.ToList()) s.InteractionsLeft[item] = Tables.DailyInteractions;
    }

    /// <summary>The role's companions as they stand today (a stale day is rolled over first).</summary>
    public CompanionState StateOf(RoleRecord role)
    {
        return Store.Update(role.Id, () => Start(role), s =>
        {
            if (s.Day != Today) NewDay(s);
            if (!s.InitiativeSet)
            {
                s.InitiativeLeft = SandboxCompanionTables.CompanionChatsPerDay;
                s.InitiativeSet = true;
            }
            return s;
        });
    }

    /// <summary>The role's lasting intimacy with every companion together (read only).</summary>
    public uint TotalIntimacy(RoleRecord role) => IntimacyOf(role).Whole;

    /// <summary>The role's lasting and today's intimacy with every companion together (read only; a stale day counts none today).</summary>
    public (uint Whole, uint Today) IntimacyOf(RoleRecord role)
    {
        var state = Store.Get(role.Id, () => Start(role));
        var held = state.Companions.Values;
        long today = state.Day == Today ? held.Sum(c => (long)c.Day) : 0;
        return ((uint)Math.Min(uint.MaxValue, held.Sum(c => (long)c.Perpetual)), (uint)Math.Min(uint.MaxValue, today));
    }

    private SandboxCompanion? CompanionOfItem(RoleRecord role, uint itemId) => Tables.Of(role.Sex).FirstOrDefault(c => c.ItemId == itemId);

    /// <summary>The extra rough values (the stored ones and the story answers' points), ids outside the rough table left out.</summary>
    private SortedDictionary<uint, uint> ExtrasOf(RoleRecord role, CompanionState state)
    {
        var extras = new SortedDictionary<uint, uint>(state.ExtraRough);
        foreach (var (id, points) in StoryTalks.RoughAttributesOf(role)) extras[id] = unchecked(extras.GetValueOrDefault(id) + points);
        var known = Tables.RoughIds.ToHashSet();
        foreach (uint id in extras.Keys.Where(id => !known.Contains(id)).ToList()) extras.Remove(id);
        return extras;
    }

    /// <summary>The companion list with the extra rough values.</summary>
    public C.NpcInfo NpcInfoOf(SandboxSession session)
    {
        var state = StateOf(session.Role!);
        return new C.NpcInfo(true,
            new ValueList<C.Companion>(state.Companions.Select(c => new C.Companion(c.Key, c.Key, c.Value.Day, c.Value.Last, c.Value.Perpetual))),
            new ValueList<C.Rough>(ExtrasOf(session.Role!, state).Select(e => new C.Rough(e.Key, e.Value))));
    }

    /// <summary>What the role's companions add to each of its servants (read only).</summary>
    public (float[] Flat, float[] Ratio) BonusOf(RoleRecord role)
    {
        var state = Store.Get(role.Id, () => Start(role));
        return SandboxCompanionBonus.Of(Tables, role.Sex, state, ExtrasOf(role, state));
    }

    /// <summary>What the companions of a role made now would add (nothing is stored).</summary>
    public (float[] Flat, float[] Ratio) StartBonusOf(RoleRecord fresh) =>
        SandboxCompanionBonus.Of(Tables, fresh.Sex, Start(fresh), new SortedDictionary<uint, uint>());

    /// <summary>Pushes the companion list (1): the one place it is built.</summary>
    public void PushNpcInfo(SandboxSession session) => session.Send(MessageBody.Frame(NpcInfoOf(session)));

    // the role's own record carries the intimacy totals that the intimacy board's own row shows
    private void IntimacyChanged(SandboxSession session)
    {
        PushNpcInfo(session);
        _server.RoleInfo.PushRecord(session);
    }

    private void PushAtEntry(SandboxSession session)
    {
        var state = StateOf(session.Role!);
        PushNpcInfo(session);
        foreach (var c in Tables.Of(session.Role!.Sex))
            if (state.Companions.ContainsKey(c.Id)) session.Send(MessageBody.Frame(KeepsakeOf(session.Role, state, C.GetKeepsakeInNpcDating, true, c.ItemId)));
        foreach (var c in Tables.Of(session.Role.Sex)) session.Send(MessageBody.Frame(GradesOf(state, true, c.ItemId)));
        session.Send(MessageBody.Frame(AllChatsOf(session.Role)));
        session.Send(MessageBody.Frame(new C.AwardList(C.GetDayAward, true, new ValueList<uint>(state.ClaimedDay))));
        session.Send(MessageBody.Frame(new C.AwardList(C.GetPerpetualAward, true, new ValueList<uint>(state.ClaimedPerpetual))));
    }

    /// <summary>A companion's keepsake (level × 9 + stars) with the keepsakes the role holds.</summary>
    private C.Keepsake KeepsakeOf(RoleRecord role, CompanionState state, byte subType, bool result, uint itemId) =>
        new(subType, result, itemId, state.Keepsakes.GetValueOrDefault(itemId), (uint)Math.Min(uint.MaxValue, Bag.BagOf(role.Id).Held(KeepsakeItem)));

    private static C.GradeAwards GradesOf(CompanionState state, bool result, uint itemId) =>
        new(result, itemId, new ValueList<uint>(state.ClaimedGrades.GetValueOrDefault(itemId) ?? []));

    private static string? Answered(C.Request r) => r.SubType switch
    {
        C.GetNpcInfo or C.GetDayAward or C.GetPerpetualAward or C.GetCurrentBgmMusicId or C.GetKeepsakeInNpcDating or C.GetNpcIntimacyGradeAward
            or C.SetCurrentBgmMusicId or C.RestoreNpcLastPerpetualIntimacy or C.GiveGift or C.GetGift => null,
        C.GiveGiftInNpcDating or C.UpgradeKeepsakeInNpcDating or C.GetDayGiveGiftSurplusCountInNpcDating or C.BuyInteractionCountInNpcDating => null,
        C.AddNpcChatData or C.GetOneNpcChatData or C.TakeEndOneNpcChatData or C.GetNpcTodayChatCount or C.GetRedPacketInNpcChat => null,
        C.AddDayAward or C.AddPerpetualAward or C.AddAllDayAward or C.AddAllPerpetualAward or C.AddNpcIntimacyGradeAward or C.AddAllNpcIntimacyGradeAward => null,
        _ => $"companion sub-type {r.SubType} is not answered here",
    };

    /// <summary>Raised when the companion screen opened (it asks for its music).</summary>
    public event Action<RoleRecord>? ScreenOpened;

    private void Asked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<C.Request>(session, reader, Answered);
        if (r == null) return;
        var role = session.Role!;
        var state = StateOf(role);
        switch (r.SubType)
        {
            case C.GetNpcInfo:
                PushNpcInfo(session);
                break;
            case C.GetDayAward:
                session.Send(MessageBody.Frame(new C.AwardList(r.SubType, true, new ValueList<uint>(state.ClaimedDay))));
                break;
            case C.GetPerpetualAward:
                session.Send(MessageBody.Frame(new C.AwardList(r.SubType, true, new ValueList<uint>(state.ClaimedPerpetual))));
                break;
            case C.GetCurrentBgmMusicId:
                session.Send(MessageBody.Frame(new C.Music(r.SubType, true, state.Music)));
                // only the companion screen asks for its music, as it opens
                ScreenOpened?.Invoke(role);
                break;
            case C.SetCurrentBgmMusicId:
                session.Send(MessageBody.Frame(new C.Music(r.SubType, SetMusic(role, r[0]), StateOf(role).Music)));
                break;
            case C.RestoreNpcLastPerpetualIntimacy:
                SawGradeRise(role, r[0]);
                break;
            case C.GetKeepsakeInNpcDating:
                // a companion not offered to the role's sex is refused, with the body all the same
                session.Send(MessageBody.Frame(KeepsakeOf(role, state, r.SubType, CompanionOfItem(role, r[0]) != null, r[0])));
                break;
            case C.GetNpcIntimacyGradeAward:
                session.Send(MessageBody.Frame(GradesOf(state, CompanionOfItem(role, r[0]) != null, r[0])));
                break;
            case C.GetGift:
                session.Send(MessageBody.Frame(new C.GiftInfo(r.SubType, true, state.GiftsToday, 0, 0)));
                break;
            case C.GiveGift:
                GiveGift(session, r[0], r[1], r[2]);
                break;
            default:
                AnswerDating(session, r);
                AnswerChat(session, r);
                AnswerAward(session, r);
                break;
        }
    }

    /// <summary>
    /// A gift of <paramref name="count"/> pieces to a companion: a gift item (type 9, child 1) the role
    /// holds enough of, for an open companion of its sex, while gifts are left today. Each piece adds
    /// the gift's intimacy times the companion's coefficient for it, cut per piece; the pieces leave
    /// the bag (pushed), the list follows, then the answer with today's gifts and the pieces still held.
    /// A refusal changes nothing and still answers.
    /// </summary>
    private void GiveGift(SandboxSession session, uint npcId, uint item, uint count)
    {
        var role = session.Role!;
        var state = StateOf(role);
        var companion = Tables.Of(role.Sex).FirstOrDefault(c => c.Id == npcId);
        bool ok = false;
        if (count > 0 && companion != null && IsGift(item) && Opens(role, state, companion) && state.GiftsToday < Tables.GiftsPerDay
            && Bag.BagOf(role.Id).Held(item) >= count)
        {
            uint per = (uint)(Tables.GiftIntimacy.GetValueOrDefault(item) * Tables.CoefficientOf(npcId, item));
            ulong gain = (ulong)per * count;
            var held = state.Companions[npcId];
            if ((ulong)held.Perpetual + gain <= uint.MaxValue && (ulong)held.Day + gain <= uint.MaxValue && Bag.TryPay(session, [(item, count)], out _))
            {
                ok = true;
                Store.Update(role.Id, () => Start(role), s =>
                {
                    s.GiftsToday++;
                    s.Companions[npcId].Perpetual += (uint)gain;
                    s.Companions[npcId].Day += (uint)gain;
                    return 0;
                });
                IntimacyChanged(session);
            }
        }
        uint left = (uint)Math.Min(uint.MaxValue, Bag.BagOf(role.Id).Held(item));
        session.Send(MessageBody.Frame(new C.GiftInfo(C.GiveGift, ok, StateOf(role).GiftsToday, item, left)));
    }

    private bool IsGift(uint item) =>
        _server.Options.ItemTables.Items.TryGetValue(item, out var row) && row.Type == GiftItemType && row.ChildType == GiftChildType;

    /// <summary>
    /// Whether a companion is open to the role: one without a prerequisite always (but the VIP-only
    /// one), else by the prerequisite's last seen grade or the VIP level the roster names.
    /// </summary>
    public bool Opens(RoleRecord role, CompanionState state, SandboxCompanion companion)
    {
        bool vip = companion.OpenVip != 0 && _server.RoleInfo.StateOf(role.Id).VipLevel >= companion.OpenVip;
        if (companion.OpenNpc == 0 && companion.Id != SandboxCompanionTables.VipOnly) return true;
        var before = Tables.Roster.FirstOrDefault(c => c.Id == companion.OpenNpc);
        if (before == null || !state.Companions.TryGetValue(before.Id, out var held)) return vip;
        return vip || Tables.GradeOf(before.ItemId, held.Last) >= companion.OpenGrade;
    }

    /// <summary>Keeps a music the table has; an unknown one is refused and changes nothing.</summary>
    public bool SetMusic(RoleRecord role, uint musicId)
    {
        if (!Tables.MusicIds.Contains(musicId)) return false;
        Store.Update(role.Id, () => Start(role), s => s.Music = musicId);
        return true;
    }

    /// <summary>The player saw the grade rise: the last seen lasting intimacy becomes the current one (a companion the role lacks changes nothing).</summary>
    public bool SawGradeRise(RoleRecord role, uint npcId) => Store.Update(role.Id, () => Start(role), s =>
    {
        if (!s.Companions.TryGetValue(npcId, out var c)) return false;
        c.Last = c.Perpetual;
        return true;
    });

    /// <summary>At a new server day every online role is told its day's values came back.</summary>
    private void DayTurned()
    {
        foreach (var session in _server.Sessions.Where(s => s.Role != null && s.IsOpen).ToList())
        {
            try
            {
                DayRolled(session);
            }
            catch (Exception e)
            {
                _server.Options.Log?.Invoke("companion day rollover failed: " + e.Message);
            }
        }
    }

    /// <summary>The new day's pushes: the chat counts (17), each companion's interactions left (40), the list (1), no daily award claimed (3).</summary>
    public void DayRolled(SandboxSession session)
    {
        var state = StateOf(session.Role!);
        session.Send(MessageBody.Frame(new C.TodayChats(true, state.ChatsToday, state.InitiativeLeft)));
        foreach (var c in Tables.Of(session.Role!.Sex))
            session.Send(MessageBody.Frame(new C.GiftsLeft(C.GetDayGiveGiftSurplusCountInNpcDating, true, c.ItemId, state.InteractionsLeft.GetValueOrDefault(c.ItemId))));
        PushNpcInfo(session);
        session.Send(MessageBody.Frame(new C.AwardList(C.GetDayAward, true, ValueList<uint>.Empty)));
    }
}
