namespace Client;

/// <summary>The garden, fishing and cooking's registration: the broadcast that asks for the fishing counts again, and the jumps to their screens.</summary>
public sealed class GardenFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Broadcast(emRefreshFromPsType.FISHINGANDBUYFISHINGCOUNT, static _ => ClientContext.Send(CmdGetFishingTimesMessageSend.Instance.Writer()));
        r.Jump(JumpRow.Opens<DialogFarm>(10063), ResearchType.Farm);
        r.Jump(JumpRow.Opens<DialogFishing>(10065), ResearchType.Fishing, ResearchType.FinishFishing);
        r.Jump(JumpRow.Opens<DialogGarden>(10041), ResearchType.GrowFlowers);
        r.Jump(JumpRow.Opens<DialogFriendFarm>(10063), ResearchType.FriendFarm);
        r.Jump(JumpRow.Opens<DialogCooking>(10067), ResearchType.Cooking, ResearchType.CookingFood);
        r.Jump(JumpRow.Opens<DialogFriendGarden>(10041), ResearchType.FriendGarden);
        r.JumpExecute(JumpRow.Opens<DialogGarden>(10041), 500088);
        r.JumpExecute(JumpRow.Opens<DialogFarm>(10063), 500109);
    }
}
