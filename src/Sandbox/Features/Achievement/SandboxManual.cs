using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The collection manual: every card of the role table with whether the role owns it and its
/// pieces held against those needed (12, 1); composing a card (12, 2) takes its pieces from the
/// bag and adds the servant, and only for a card the role lacks and has every piece of.
/// </summary>
public sealed class SandboxManual : ISandboxFeature
{
    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxManual(SandboxFeatures features)
    {
        _features = features;
        _server = features.Server;
    }

    private SandboxAchievementTables Tables => _server.Options.AchievementTables;

    /// <summary>Where the pieces are held and taken.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>Where the composed servants go.</summary>
    private ISandboxServants Servants => _features.Get<ISandboxServants>();

    public void Attach()
    {
        _server.RegisterGameHandler(UpdateManualMessage.Id, ListAsked);
        _server.RegisterGameHandler(ComposeCardMessage.Id, Compose);
    }

    public UpdateManualMessage.Response ListOf(long roleId)
    {
        var owned = Servants.ServantsOf(roleId).Servants.Select(s => s.Id).ToHashSet() ?? [];
        var bag = Bag.BagOf(roleId);
        var cards = Tables.Cards.Values.Select(c => new UpdateManualMessage.Card(c.Id, c.Job, c.Quality, owned.Contains(c.Id), c.PieceId, c.PiecesNeeded,
            bag == null || c.PieceId == 0 ? 0 : (uint)bag.Stacks.Where(s => s.ItemId == c.PieceId).Sum(s => (long)s.Count))).ToArray();
        return new UpdateManualMessage.Response(cards.Length, cards.Count(c => c.IsOwn), new ValueList<UpdateManualMessage.Card>(cards));
    }

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UpdateManualMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(ListOf(session.Role!.Id)));
    }

    private void Compose(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<ComposeCardMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        byte code = Composed(session, request.CardId);
        session.Send(MessageBody.Frame(new ComposeCardMessage.Response(code, code == ComposeCardMessage.Valid ? request.CardId : 0)));
    }

    /// <summary>Takes the card's pieces and adds the servant; a card the role owns or the table lacks, or too few pieces, changes nothing.</summary>
    private byte Composed(SandboxSession session, uint cardId)
    {
        if (!Tables.Cards.TryGetValue(cardId, out var card)) return ComposeCardMessage.CardIdInvalid;
        long roleId = session.Role!.Id;
        if (Servants.ServantsOf(roleId).Find(cardId) != null) return ComposeCardMessage.CardIdInvalid;
        if (card.PieceId == 0) return ComposeCardMessage.PieceIdInvalid;
        // the servant must be addable before any piece is taken
        if (!_server.Options.ServantTables.Roles.ContainsKey(cardId)) return ComposeCardMessage.MonsterTableError;
        if (!Bag.TryPay(session, [(card.PieceId, card.PiecesNeeded)], out _)) return ComposeCardMessage.PieceLess;
        return Servants.AddCard(session, cardId) ? ComposeCardMessage.Valid : ComposeCardMessage.AddServantError;
    }
}
