namespace Client;

/// <summary>
/// The factions' registration: the weekly contribution, prayer, shop and dungeon broadcasts ask again
/// for what a shown screen needs.
/// </summary>
public sealed class FactionFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Broadcast(emRefreshFromPsType.ALLFACTIONWEEKCONTRIBUTION, static _ =>
        {
            var helper = ZRUIHelper.Instance;
            if (helper.DialogVisible<DialogFactionMember>())
                ClientContext.Send(FactionMemberListSend.Instance.Writer(helper.GetInstance<DialogFactionMember>().sortType));
        });
        r.Broadcast(emRefreshFromPsType.RESETFACTIONPARY, static _ => ClientContext.Send(GetFactionPraySend.Instance.Writer()));
        Action<Wq.Engine.Net.AbstractBinaryMsgReader> shop = static _ => ClientContext.Send(FactionShopMessageSend.Instance.Writer(FactionShopMessageType.GetShopData));
        r.Broadcast(emRefreshFromPsType.FACTION_SHOP_EVERYDAY, shop);
        r.Broadcast(emRefreshFromPsType.FACTION_SHOP_EVERYWEEK, shop);
        Action<Wq.Engine.Net.AbstractBinaryMsgReader> dungeon = static _ =>
        {
            if (ZRUIHelper.Instance.DialogVisible<DialogFactionPhotoCopy>()) ClientContext.Send(GetFactionPhotoCopyDataSend.Instance.Writer());
        };
        r.Broadcast(emRefreshFromPsType.FACTIONCOPYCOUNTS, dungeon);
        r.Broadcast(emRefreshFromPsType.HURTFACTIONBOSSUPDATE, dungeon);
    }
}
