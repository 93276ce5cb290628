using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The bag of every role: pushed after role entry (stacks, grids, money), and the answers to item
/// use, gift-pack opening, piece sale, grid purchase, the seen-marks report and compose. Every field
/// is checked against the role's own bag and the sandbox's tables; a refused request changes
/// nothing and is answered with an empty result. After a change only the changed stacks are pushed
/// (4/100), stacks that reached zero are deleted (4/15), and changed money is pushed (7/1).
/// </summary>
public sealed class SandboxBag : ISandboxFeature, ISandboxBag
{
    /// <summary>Grids beyond which a purchase is refused.</summary>
    public const uint MaxGrids = 200;

    /// <summary>Most unique ids one seen-marks report may carry.</summary>
    public const int MaxSeenIds = 1000;

    /// <summary>What a piece sells for: lamps.</summary>
    public const uint LampItem = 500003;
    public const uint SilverItem = 500001;
    public const uint GoldItem = 500000;
    public const uint PointItem = 500002;

    /// <summary>The role's experience: a grant of it raises the role (<see cref="ISandboxRoleInfo.GainExperience(long, uint)"/>) and never lands in the bag.</summary>
    public const uint ExperienceItem = 500010;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxBag(SandboxFeatures features, IBagStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteBagStore(_server.Database);
    }

    public IBagStore Store { get; }

    /// <summary>Gold a role spent on the game's goods (never the GM's own changes): the session, the role, the amount.</summary>
    public event Action<SandboxSession, long, uint>? GoldSpent;

    // the level of the session's role, for the items' level limits
    private uint RoleLevel(SandboxSession session) => session.Role == null ? 1 : _server.RoleInfo.StateOf(session.Role.Id).Level;

    private SandboxItemTables Tables => _server.Options.ItemTables;

    /// <summary>Where the gold commands are registered.</summary>
    private ISandboxGm Gm => _features.Get<ISandboxGm>();

    public void Attach()
    {
        _server.RoleEntered += PushWholeBag;
        // "role gold N": N gold into the role's bag
        Gm.AddCommand("role gold", (session, words) => GmAmount(words) is { } n and > 0 && session.Role is { } role && Counted(() => Grant(role.Id, GoldItem, n)));
        // "role item ID N": N of a known item into the role's bag
        Gm.AddCommand("role item", (session, words) => words.Length == 3 && Number(words[1]) is { } id && Tables.Items.ContainsKey(id)
            && Number(words[2]) is { } n and > 0 && session.Role is { } role && Counted(() => Grant(role.Id, id, n)));
        // the console's "add gold N", "add silver N", "add point N" (消费积分) and "add item ID add N"
        foreach (var (word, money) in new[] { ("gold", GoldItem), ("silver", SilverItem), ("point", PointItem) })
            Gm.AddCommand("add " + word, (session, words) => ISandboxGm.AddForm(words, word + " #") is [> 0 and var n] && session.Role is { } role
                && Counted(() => Grant(role.Id, money, n)));
        Gm.AddCommand("add item", (session, words) => ISandboxGm.AddForm(words, "item # add #") is [var id, > 0 and var n] && Tables.Items.ContainsKey(id)
            && session.Role is { } role && Counted(() => Grant(role.Id, id, n)));
        _server.RegisterGameHandler(UseItemMessage.Id, UseItem);
        _server.RegisterGameHandler(UseGiftMessage.Id, UseGift);
        _server.RegisterGameHandler(SellPiecesMessage.Id, SellPieces);
        _server.RegisterGameHandler(BuyBagGridMessage.Id, BuyGrid);
        _server.RegisterGameHandler(NewItemSeenMessage.Id, Seen);
        _server.RegisterGameHandler(ComposeItemMessage.Id, Compose);
        _server.RegisterGameHandler(UpdateItemListMessage.Id, ListAsked);
        _server.RegisterGameHandler(BagGridMessage.Id, GridAsked);
    }

    private static uint? GmAmount(string[] words) => words.Length == 2 ? Number(words[1]) : null;

    private static uint? Number(string word) =>
        uint.TryParse(word, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out uint n) ? n : null;

    private static bool Counted(Action carry)
    {
        carry();
        return true;
    }

    /// <summary>The role's bag by its store id (its starting bag when it has none yet).</summary>
    public BagState BagOf(long roleId) => Store.Get(roleId, Start);

    /// <summary>Gives a role items, as the game would from elsewhere, and pushes them when the role is online; experience goes to the role's level.</summary>
    public void Grant(long roleId, uint itemId, uint count)
    {
        if (itemId == ExperienceItem)
        {
            if (count > 0) _server.RoleInfo.GainExperience(roleId, count);
            return;
        }
        BagEditor? editor = null;
        var (change, after) = Store.Update(roleId, Start, bag =>
        {
            editor = new BagEditor(bag);
            editor.Grant(itemId, count);
            return editor.Change;
        });
        var session = _server.Sessions.FirstOrDefault(s => s.Role?.Id == roleId);
        if (session != null) Publish(session, editor!, change, after);
    }

    /// <summary>Whether the item fits: money and items already held always do, a new stack needs a free grid.</summary>
    public bool HasRoomFor(long roleId, uint itemId)
    {
        var bag = BagOf(roleId);
        if (Tables.IsMoney(itemId) || bag.Held(itemId) > 0) return true;
        return bag.Stacks.Count(s => !Tables.IsMoney(s.ItemId)) < bag.Grids;
    }

    /// <summary>
    /// Takes every cost (money item, amount) from the role's bag, or nothing when one is short (that
    /// item in <paramref name="shortOf"/>); pushes the money that changed.
    /// </summary>
    public bool TryPay(SandboxSession session, IReadOnlyList<(uint Item, uint Amount)> costs, out uint shortOf)
    {
        uint missing = 0;
        Answer(session, editor =>
        {
            foreach (var (item, amount) in costs)
                if (editor.Held(item) < amount) { missing = item; return; }
            foreach (var (item, amount) in costs) editor.TakeItem(item, amount);
        }, null);
        shortOf = missing;
        return missing == 0;
    }

    private BagState Start() => SandboxBagStart.For(Tables);

    private void PushWholeBag(SandboxSession session)
    {
        if (session.Role == null) return;
        var bag = BagOf(session.Role.Id);
        session.Send(MessageBody.Frame(new UpdateItemListMessage.Push(bag.Stacks.Select(ToWire).ToList())));
        session.Send(MessageBody.Frame(new BagGridMessage.Push(bag.Grids, bag.BuyCount)));
        var money = bag.Stacks.Select(s => s.ItemId).Where(Tables.IsMoney).Distinct().ToList();
        if (money.Count > 0) session.Send(MessageBody.Frame(MoneyPush(bag, money)));
    }

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UpdateItemListMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new UpdateItemListMessage.Push(BagOf(session.Role!.Id).Stacks.Select(ToWire).ToList())));
    }

    private void GridAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<BagGridMessage.Request>(session, reader, static _ => null) == null) return;
        var bag = BagOf(session.Role!.Id);
        session.Send(MessageBody.Frame(new BagGridMessage.Push(bag.Grids, bag.BuyCount)));
    }

    private void UseItem(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<UseItemMessage.Request>(session, reader, static r => CountFault(r.Count));
        if (request == null) return;
        uint level = RoleLevel(session);
        var gains = new List<ItemGain>();
        Answer(session, editor =>
        {
            if (!CheckGift(editor, request.OnlyId, request.Count, level, choose: false, out var stack, out var gift)) return;
            editor.TakeFromStack(stack.OnlyId, request.Count);
            if (Tables.Groups.TryGetValue(gift.ItemGroupId, out var group))
                foreach (var (id, n) in group) Gain(editor, gains, id, (ulong)n * request.Count);
            Gain(editor, gains, SilverItem, (ulong)gift.CertainMoney * request.Count);
            Gain(editor, gains, GoldItem, (ulong)gift.CertainGold * request.Count);
        }, () => MessageBody.Frame(new UseItemMessage.Response(gains)));
    }

    private void UseGift(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<UseGiftMessage.Request>(session, reader, static r => CountFault(r.Count));
        if (request == null) return;
        uint level = RoleLevel(session);
        var gains = new List<ItemGain>();
        Answer(session, editor =>
        {
            if (!CheckGift(editor, request.OnlyId, request.Count, level, choose: true, out var stack, out var gift)) return;
            if (!Tables.Groups.TryGetValue(gift.ItemGroupId, out var group)) return;
            int chosen = group.ToList().FindIndex(e => e.ItemId == request.ItemId);
            if (chosen < 0) return;
            editor.TakeFromStack(stack.OnlyId, request.Count);
            Gain(editor, gains, request.ItemId, (ulong)group[chosen].Count * request.Count);
        }, () => MessageBody.Frame(new UseGiftMessage.Response(gains)));
    }

    private void SellPieces(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<SellPiecesMessage.Request>(session, reader, static r => CountFault(r.Count));
        if (request == null) return;
        var gains = new List<ItemGain>();
        Answer(session, editor =>
        {
            var stack = editor.Find(request.OnlyId);
            if (stack == null || stack.ItemId != request.ItemId || request.Count > stack.Count) return;
            if (!Tables.Items.TryGetValue(stack.ItemId, out var item) || item.Type != SandboxItemTables.TypePiece) return;
            if (!Tables.PieceSaleValues.TryGetValue(stack.ItemId, out uint value) || value == 0) return;
            editor.TakeFromStack(stack.OnlyId, request.Count);
            Gain(editor, gains, LampItem, (ulong)value * request.Count);
        }, () => MessageBody.Frame(new SellPiecesMessage.Response(gains)));
    }

    private void BuyGrid(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<BuyBagGridMessage.Request>(session, reader, static _ => null) == null) return;
        byte result = BuyBagGridMessage.LimitReached;
        Answer(session, editor =>
        {
            var prices = Tables.GridPrices;
            uint per = Tables.GridsPerPurchase;
            if (prices.Count == 0 || per == 0 || (ulong)editor.Grids + per > MaxGrids) return;
            uint price = prices[(int)Math.Min(editor.BuyCount, (uint)prices.Count - 1)];
            if (!editor.TakeItem(GoldItem, price))
            {
                result = BuyBagGridMessage.GoldShort;
                return;
            }
            editor.Grids += per;
            editor.BuyCount++;
            result = BuyBagGridMessage.Bought;
        }, () => MessageBody.Frame(new BuyBagGridMessage.Response(result)));
    }

    private void Seen(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<NewItemSeenMessage.Request>(session, reader,
            static r => r.OnlyIds.Count > MaxSeenIds ? $"{r.OnlyIds.Count} unique ids" : null);
        if (request == null) return;
        Answer(session, editor =>
        {
            foreach (string onlyId in request.OnlyIds) editor.ClearMark(onlyId);
        }, null);
    }

    private void Compose(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<ComposeItemMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        uint made = 0;
        Answer(session, editor =>
        {
            if (!Tables.Recipes.TryGetValue(request.ItemId, out var recipe) || !Tables.Items.ContainsKey(recipe.Id)) return;
            if (recipe.Materials.Count == 0 || recipe.Counts.Any(c => c == 0)) return;
            ulong possible = recipe.Materials.Select((m, i) => editor.Held(m) / recipe.Counts[i]).Min();
            ulong n = request.All ? Math.Min(possible, uint.MaxValue) : Math.Min(possible, 1);
            if (n == 0) return;
            for (int i = 0; i < recipe.Materials.Count; i++) editor.TakeItem(recipe.Materials[i], recipe.Counts[i] * n);
            editor.Grant(recipe.Id, n);
            made = (uint)n;
        }, () => MessageBody.Frame(new ComposeItemMessage.Response(made > 0, request.ItemId, made)));
    }

    /// <summary>The gift-pack checks shared by use and gift use; the stack and its gift row when they pass.</summary>
    private bool CheckGift(BagEditor editor, string onlyId, uint count, uint level, bool choose, out BagStack stack, out SandboxGift gift)
    {
        stack = editor.Find(onlyId)!;
        gift = null!;
        if (stack == null || count > stack.Count) return false;
        if (!Tables.Items.TryGetValue(stack.ItemId, out var item) || item.Type != SandboxItemTables.TypeGift || level < item.Level) return false;
        if (!Tables.Gifts.TryGetValue(stack.ItemId, out gift!)) return false;
        return (gift.OpenKind == SandboxItemTables.ChooseOpenKind) == choose;
    }

    private void Gain(BagEditor editor, List<ItemGain> gains, uint itemId, ulong count)
    {
        if (count == 0 || !Tables.Items.ContainsKey(itemId)) return;
        editor.Grant(itemId, count);
        gains.Add(new ItemGain(itemId, (uint)Math.Min(count, uint.MaxValue)));
    }

    private static string? CountFault(uint count) => count == 0 ? "count 0" : null;

    /// <summary>Decides and applies one request, answers it (when it has an answer), then pushes what changed.</summary>
    private void Answer(SandboxSession session, Action<BagEditor> decide, Func<BinaryMsgWriter>? reply)
    {
        BagEditor? editor = null;
        ulong goldBefore = 0;
        long roleId = session.Role!.Id;
        var (change, after) = Store.Update(roleId, Start, bag =>
        {
            goldBefore = bag.Held(GoldItem);
            editor = new BagEditor(bag);
            decide(editor);
            return editor.Change;
        });
        if (reply != null) session.Send(reply());
        Publish(session, editor!, change, after);
        ulong goldAfter = after.Held(GoldItem);
        if (goldAfter < goldBefore) GoldSpent?.Invoke(session, roleId, (uint)Math.Min(goldBefore - goldAfter, uint.MaxValue));
    }

    private void Publish(SandboxSession session, BagEditor editor, BagChange change, BagState after)
    {
        if (change.Put.Count > 0) session.Send(MessageBody.Frame(new UpdateItemListMessage.Push(change.Put.Select(ToWire).ToList())));
        if (change.Removed.Count > 0) session.Send(MessageBody.Frame(new DeleteItemMessage.Push(change.Removed)));
        if (change.Grids != null || change.BuyCount != null) session.Send(MessageBody.Frame(new BagGridMessage.Push(after.Grids, after.BuyCount)));
        var money = editor.ItemsTouched.Where(Tables.IsMoney).ToList();
        if (money.Count > 0) session.Send(MessageBody.Frame(MoneyPush(after, money)));
    }

    private static UpdateMoneyMessage.Push MoneyPush(BagState bag, IEnumerable<uint> moneyItems) =>
        new(moneyItems.Select(id => new UpdateMoneyMessage.Amount(id, (uint)Math.Min(bag.Held(id), uint.MaxValue))).ToList());

    private static UpdateItemListMessage.Stack ToWire(BagStack s) => new(s.OnlyId, s.ItemId, s.Count, s.New);
}
