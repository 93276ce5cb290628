using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The cat data (37, 2) applied by kind: scenes with their cats, the handbook, a placement, the log; another kind changes nothing.</summary>
public sealed class CmdResponseCatData : ResponseReader<CatDataMessage.Response>
{
    private static DialogCatData Cats => ZRDataSubjectManager.Instance.GetData<DialogCatData>();

    protected override void Handle(CatDataMessage.Response m)
    {
        switch (m.Kind)
        {
            case CatDataMessage.Main:
                CatMainReader(m);
                break;
            case CatDataMessage.Handbook:
                CatHandbookReader(m);
                break;
            case CatDataMessage.PropUse:
                Cats.UpdateCatPropUse(m.Pos);
                break;
            case CatDataMessage.FoodUse:
                Cats.UpdateCatFoodUse(m.Pos);
                break;
            case CatDataMessage.Things:
                Cats.UpdateCatThings(m.Events!.Select(e => new CatInFo
                {
                    catThing = (CatThings)e.CatThing, catId = e.CatId, catLeaveTime = e.CatLeaveTime, awardId = e.AwardId, awardNum = e.AwardNum, moneyId = e.MoneyId, moneyCounts = e.MoneyCounts,
                }));
                break;
        }
    }

    /// <summary>Kind 0: the scenes with their entries, the cats placed on them, the visits and the cats that came.</summary>
    private static void CatMainReader(CatDataMessage.Response m)
    {
        var scenes = new Dictionary<int, List<cl_CatDataType>>();
        for (int s = 0; s < m.Scenes!.Count; s++)
            scenes[s] = m.Scenes[s].Select(e => new cl_CatDataType { setType = e.SetType, id = e.Id, num = e.Num }).ToList();
        // a cat naming no entry is passed over
        foreach (var c in m.Cats!)
            if (c.Scene < scenes.Count && scenes[(int)c.Scene] is var entries && c.Entry < entries.Count)
                (entries[(int)c.Entry].catActionType, entries[(int)c.Entry].catId) = (c.ActionType, c.CatId);
        Cats.UpdateCatMainList(scenes, m.UsedToday, m.Bought);
        Cats.GetCatComeCount(m.Came);
    }

    /// <summary>Kind 1: the handbook by position and by the low 32 bits of the cat id.</summary>
    private static void CatHandbookReader(CatDataMessage.Response m)
    {
        var byPlace = new Dictionary<uint, CatHandBookLogic>();
        var byCat = new Dictionary<uint, CatHandBookLogic>();
        for (int i = 0; i < m.Book!.Count; i++)
        {
            var entry = new CatHandBookLogic { id = m.Book[i].Id, counts = m.Book[i].Counts };
            byPlace[(uint)i] = entry;
            byCat[(uint)entry.id] = entry;
        }
        Cats.UpdateCatHandbookList(byPlace, byCat);
    }
}

/// <summary>A collected award (37, 4): the position is empty again and the award lists are the reply's.</summary>
public sealed class CmdResponseCatAward : ResponseReader<CatAwardMessage.Response>
{
    protected override void Handle(CatAwardMessage.Response m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogCatData>().UpdateCatAwards(new cl_CatDataType(), (int)m.SceneIndex, m.Pos,
            m.Awards.Select(a => a.ItemId), m.Awards.Select(a => a.Count));
    }
}

/// <summary>A purchase (37, 5): the scene's result, or the visits used and bought; another kind changes nothing.</summary>
public sealed class CmdResponseCatBuyCouts : ResponseReader<CatBuyMessage.Response>
{
    protected override void Handle(CatBuyMessage.Response m)
    {
        var cats = ZRDataSubjectManager.Instance.GetData<DialogCatData>();
        if (m.Kind == CatBuyMessage.BuyScene) cats.UpdateNewScene(m.Result);
        else if (m.Kind == CatBuyMessage.BuyCount) cats.UpdateComeCount(m.UsedToday, m.Bought);
    }
}
