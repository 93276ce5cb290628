using Protocol.Messages;
using Wq.Engine.Net;
using static Protocol.Messages.SkinMessages;

namespace Sandbox;

/// <summary>
/// The skins of every role (module 5): the owned list pushed after role entry and after every
/// change, the shop list, outfit saves (slot by slot), the "new" marks, another player's worn skins and removals.
/// Only skins the role owns and that have not run out can be worn, at most one per slot; seven-day
/// skins leave the owned list when they run out. Purchases are priced from the sandbox's own store
/// table and paid from the bag.
/// </summary>
public sealed class SandboxSkins : ISandboxFeature, ISandboxSkins, ISandboxGmVerbs
{
    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxSkins(SandboxFeatures features, ISkinStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteSkinStore(_server.Database);
    }

    public ISkinStore Store { get; }

    /// <summary>The bag whose money pays the purchases.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    // a purchase's prices (currency item, amount) from the role, all or nothing; the result is a purchase answer
    private byte Pay(SandboxSession session, IReadOnlyList<(uint Currency, uint Amount)> costs) =>
        Bag.TryPay(session, costs, out uint shortOf) ? Bought : shortOf == SandboxSkinTables.Point ? PointsShort : GoldShort;

    private SandboxSkinTables Tables => _server.Options.SkinTables;

    private DateTimeOffset Now => _server.Options.Time.GetUtcNow();

    public void Attach()
    {
        _server.RoleEntered += PushOwned;
        _server.RegisterGameHandler(BuyId, Buy);
        _server.RegisterGameHandler(UpdateId, ListAsked);
        _server.RegisterGameHandler(SaveId, Save);
        _server.RegisterGameHandler(TargetId, Target);
        _server.RegisterGameHandler(RemoveId, Remove);
        _server.RegisterGameHandler(NewMarkId, NewMark);
    }

    /// <summary>"add skin ID add N": the skin for good (N at least 1), refused for a skin the tables lack or the role keeps for good already.</summary>
    public void AddGmVerbs(ISandboxGm gm) => gm.AddCommand("add skin", (session, words) =>
        ISandboxGm.AddForm(words, "skin # add #") is [var id, > 0] && session.Role is { } role && Grant(session, role, id));

    /// <summary>Gives the role a skin for good, new and not worn, and pushes its skins; false when the tables lack it or the role keeps it already.</summary>
    public bool Grant(SandboxSession session, RoleRecord role, uint skinId)
    {
        if (!Tables.Skins.ContainsKey(skinId)) return false;
        var now = Now;
        bool added = false;
        var after = Store.Update(role.Id, () => SandboxSkinStart.For(role, Tables, now), s =>
        {
            var owned = (Expire(s) ?? s).Owned;
            if (owned.Any(o => o.Id == skinId && o.Expires == null)) return null;
            added = true;
            return new SkinState([.. owned, new OwnedSkin("k" + s.NextSerial, skinId, false, true, null)], s.NextSerial + 1);
        });
        if (!added) return false;
        session.Send(MessageBody.Frame(OwnedList(after, buyUpdate: false)));
        _server.RoleInfo.PushRecord(session);
        return true;
    }

    /// <summary>The role's skins, without those that have run out (its starting skins when it has none yet).</summary>
    public SkinState SkinsOf(RoleRecord role) => Store.Update(role.Id, () => SandboxSkinStart.For(role, Tables, Now), Expire);

    /// <summary>What the skins the role wears add to its leading role's stats (twelve, in the servant tables' order).</summary>
    /// <summary>The skins the role wears.</summary>
    public List<uint> WornOf(RoleRecord role) => SkinsOf(role).Owned.Where(o => o.Equip).Select(o => o.Id).ToList();

    public float[] WornBonus(RoleRecord role) => BonusOf(SkinsOf(role));

    /// <summary>The slots of the clothes and the weapon among the skins' kinds.</summary>
    public const byte ClothesSlot = 1, WeaponSlot = 4;

    /// <summary>The worn skin of a slot (0 for none).</summary>
    public uint WornIn(RoleRecord role, byte slot) =>
        SkinsOf(role).Owned.FirstOrDefault(o => o.Equip && Tables.Skins.TryGetValue(o.Id, out var k) && k.Slot == slot)?.Id ?? 0;

    /// <summary>What a role made now would wear to begin with adds (nothing is stored).</summary>
    public float[] StartBonus(RoleRecord fresh) => BonusOf(SandboxSkinStart.For(fresh, Tables, Now));

    private float[] BonusOf(SkinState state)
    {
        var sum = new float[12];
        foreach (var skin in state.Owned)
        {
            if (!skin.Equip || !Tables.Bonus.TryGetValue(skin.Id, out var bonus)) continue;
            for (int i = 0; i < sum.Length; i++) sum[i] += bonus[i];
        }
        return sum;
    }

    private SkinState? Expire(SkinState s)
    {
        var now = Now;
        if (s.Owned.All(o => o.Expires == null || o.Expires > now)) return null;
        return s with { Owned = s.Owned.Where(o => o.Expires == null || o.Expires > now).ToList() };
    }

    private void PushOwned(SandboxSession session)
    {
        if (session.Role == null) return;
        session.Send(MessageBody.Frame(OwnedList(SkinsOf(session.Role), buyUpdate: false)));
    }

    private static UpdateResponse OwnedList(SkinState s, bool buyUpdate) =>
        new(MySkin, s.Owned.Select(o => new SkinEntry(o.OnlyId, o.Id, o.Equip, o.New, o.Expires == null ? Forever : SevenDays,
            o.Expires is { } at ? at.UtcDateTime.ToBinary() : 0)).ToList(), buyUpdate);

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<UpdateRequest>(session, reader, static r => r.Kind > SkinShop ? "kind " + r.Kind : null);
        if (request == null) return;
        if (request.Kind == MySkin)
        {
            PushOwned(session);
            return;
        }
        session.Send(MessageBody.Frame(ShopList(session.Role!)));
    }

    /// <summary>What the store sells the role: the rows of its sex that are for sale, less those whose every piece it owns for good.</summary>
    private UpdateResponse ShopList(RoleRecord role)
    {
        byte sex = (byte)role.Sex;
        var held = HeldForGood(SkinsOf(role));
        var shop = Tables.Store.Values.Where(r => !r.NotBuy && (r.Sex == 0 || r.Sex == sex) && !OwnedForGood(r.Id, held))
            .Select(r => new SkinEntry("", r.Id, false, false, 0, 0)).ToList();
        return new UpdateResponse(SkinShop, shop, false);
    }

    private static HashSet<uint> HeldForGood(SkinState s) => s.Owned.Where(o => o.Expires == null).Select(o => o.Id).ToHashSet();

    private bool OwnedForGood(uint storeId, HashSet<uint> held) => Tables.SkinsOf(storeId) is { Count: > 0 } skins && skins.All(held.Contains);

    /// <summary>Raised after an outfit was saved.</summary>
    public event Action<RoleRecord>? OutfitSaved;

    private void Save(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<SaveRequest>(session, reader, static _ => null);
        if (request == null) return;
        var role = session.Role!;
        bool saved = false;
        var after = Store.Update(role.Id, () => SandboxSkinStart.For(role, Tables, Now), s =>
        {
            var current = Expire(s) ?? s;
            var worn = request.OnlyIds.Select(id => current.Owned.FirstOrDefault(o => o.OnlyId == id)).ToList();
            if (worn.Any(o => o == null)) return current; // a skin the role does not own
            var slots = worn.Select(o => Tables.Skins.TryGetValue(o!.Id, out var skin) ? skin.Slot : (byte)0).ToList();
            if (slots.Distinct().Count() != slots.Count) return current; // two on one slot
            saved = true;
            // the named skins are worn in their slots (seen, no longer new); every other slot keeps what it wears
            var ids = request.OnlyIds.ToHashSet(StringComparer.Ordinal);
            var named = slots.ToHashSet();
            return current with
            {
                Owned = current.Owned.Select(o => ids.Contains(o.OnlyId) ? o with { Equip = true, New = false }
                    : o.Equip && named.Contains(Tables.Skins.TryGetValue(o.Id, out var skin) ? skin.Slot : (byte)0) ? o with { Equip = false } : o).ToList(),
            };
        });
        if (!saved) _server.Log.Warn($"game session {session.Id}: outfit save refused: a skin not owned, run out or two on one slot");
        if (saved) session.Send(MessageBody.Frame(OwnedList(after, buyUpdate: false)));
        session.Send(MessageBody.Frame(new SaveResponse(saved ? (byte)1 : (byte)0)));
        if (!saved) return;
        // what the role wears counts in its power: the record goes now, while the wardrobe that changed it shows
        _server.RoleInfo.PushRecord(session);
        OutfitSaved?.Invoke(role);
    }

    /// <summary>The job whose first outfit the chat rooms' bots (the hosts and the visitor) wear.</summary>
    public const int BotHostJob = 1;

    /// <summary>The skins a chat-room bot wears.</summary>
    public List<uint> BotOutfit() => Tables.SkinsOf(Tables.OutfitOf(BotHostJob));

    private void Target(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<TargetRequest>(session, reader, static r => r.Target.Length > 64 ? "target too long" : null);
        if (request == null) return;
        var target = _server.Roles.RolesOf(request.Target, session.District).FirstOrDefault();
        var worn = target != null ? SkinsOf(target).Owned.Where(o => o.Equip).Select(o => o.Id).ToList()
            : ISandboxChatRooms.IsBot(request.Target) ? BotOutfit()
            : new List<uint>();
        session.Send(MessageBody.Frame(new TargetResponse(request.Target, worn)));
    }

    private void Remove(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<RemoveRequest>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new RemoveResponse(0)));
    }

    private void NewMark(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<NewMarkRequest>(session, reader, static _ => null);
        if (request == null) return;
        var role = session.Role!;
        bool changed = false;
        var after = Store.Update(role.Id, () => SandboxSkinStart.For(role, Tables, Now), s =>
        {
            if (!s.Owned.Any(o => o.OnlyId == request.OnlyId && o.New)) return null;
            changed = true;
            return s with { Owned = s.Owned.Select(o => o.OnlyId == request.OnlyId ? o with { New = false } : o).ToList() };
        });
        if (changed) session.Send(MessageBody.Frame(OwnedList(after, buyUpdate: false)));
    }

    private void Buy(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<BuyRequest>(session, reader, r => BuyFault(r, (byte)session.Role!.Sex));
        if (request == null) return;
        // a store row listed twice is one purchase, at its first line's price
        var lines = request.Lines.DistinctBy(l => l.Id).ToList();
        var held = HeldForGood(SkinsOf(session.Role!));
        if (lines.Where(l => OwnedForGood(l.Id, held)).Select(l => (uint?)l.Id).FirstOrDefault() is { } kept)
        {
            session.Ignore($"store row {kept} is owned for good already");
            return;
        }
        var costs = lines.GroupBy(l => l.PriceType)
            .Select(g => (g.Key, (uint)Math.Min(uint.MaxValue, g.Sum(l => (long)Tables.Store[l.Id].Price(l.PriceType, l.TimeType))))).ToList();
        byte result = Pay(session, costs);
        if (result != Bought)
        {
            session.Send(MessageBody.Frame(new BuyResponse(result)));
            return;
        }
        var role = session.Role!;
        var now = Now;
        var after = Store.Update(role.Id, () => SandboxSkinStart.For(role, Tables, now), s =>
        {
            var owned = (Expire(s) ?? s).Owned.ToList();
            uint serial = s.NextSerial;
            foreach (var line in lines)
            {
                DateTimeOffset? expires = line.TimeType == SevenDays ? now + SandboxSkinStart.SevenDays : null;
                foreach (uint id in Tables.SkinsOf(line.Id))
                {
                    byte slot = Tables.Skins[id].Slot;
                    if (request.BuySave == 1)
                        for (int i = 0; i < owned.Count; i++)
                            if (owned[i].Equip && Tables.Skins.TryGetValue(owned[i].Id, out var k) && k.Slot == slot) owned[i] = owned[i] with { Equip = false };
                    // a piece bought to wear is put on at once: it is no new piece to look at
                    owned.Add(new OwnedSkin("k" + serial++, id, request.BuySave == 1, request.BuySave != 1, expires));
                }
            }
            return new SkinState(owned, serial);
        });
        session.Send(MessageBody.Frame(OwnedList(after, buyUpdate: true)));
        // what the role now owns for good is no longer on sale to it
        session.Send(MessageBody.Frame(ShopList(role)));
        session.Send(MessageBody.Frame(new BuyResponse(Bought)));
        _server.RoleInfo.PushRecord(session); // the record counts the clothes
    }

    /// <summary>Why a purchase is dropped: no lines, or a line the store does not sell that way to the role's sex.</summary>
    private string? BuyFault(BuyRequest r, byte sex)
    {
        if (r.Lines.Count == 0 || r.Lines.Count > 50) return $"{r.Lines.Count} lines";
        foreach (var l in r.Lines)
        {
            if (!Tables.Store.TryGetValue(l.Id, out var row) || row.NotBuy) return $"store row {l.Id} is not sold";
            if (row.Sex != 0 && row.Sex != sex) return $"store row {l.Id} is for the other sex";
            if (l.PriceType is not (SandboxSkinTables.Gold or SandboxSkinTables.Point) || l.TimeType is not (Forever or SevenDays)) return $"price kind {l.PriceType}/{l.TimeType}";
            if (row.Price(l.PriceType, l.TimeType) == 0) return $"store row {l.Id} has no price {l.PriceType}/{l.TimeType}";
        }
        return null;
    }
}
