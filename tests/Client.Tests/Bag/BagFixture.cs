using System.Text;

namespace Client.Tests.Bag;

/// <summary>A headless host with a small item table of every bag type and a recorder of the item data's notices.</summary>
public abstract class BagFixture : IDisposable, ZRUIObserver
{
    protected readonly EngineHost Host = EngineHost.CreateHeadless();
    protected readonly LogCapture Log = new();
    protected readonly List<(DialogBagDataType Code, object? Payload)> Notices = new();

    public const uint Silk = 100001, Seed = 100002, Rouge = 100003, Jade = 100004, Spice = 100005, Catnip = 160001, Cake = 130001;
    public const uint Gold = 500000, Lamp = 500003, Treasure = 300001, Piece = 200001, OwnedPiece = 101004;
    public const uint GiftPack = 800001, ChoicePack = 800002, HighGift = 800003, Hairpin = 900001, Sachet = 900002, Skin = 700001, Deco = 400001, OddSkin = 700009, Pendant = 300009, Unknown = 424242;

    public const string ItemHeader = "物品编号,名称,等级,类别,子类别,排序,品质,图标,可否叠加,可叠加数量,使用方式大类型,使用方式小类型,大类型,小类型,是否显示渠道,物品描述,功能描述,是否可回收,收回银币\n";

    public static readonly string Items = ItemHeader +
        $"{Gold},元宝,1,5,1,1,5,500000,1,999999,,,,,0,珍贵货币,,0,0\n" +
        $"{Lamp},琉璃盏,1,5,3,4,3,500003,1,999999,,,,,0,点亮的琉璃盏,,0,0\n" +
        $"{Silk},绣线,1,1,1,40,1,100001,1,9999,,,\"5,5\",\"ShoppingMall,GrowFlowers\",1,刺绣所用的丝线,,1,10\n" +
        $"{Seed},花种,1,1,2,20,1,100002,1,9999,5,113,,,0,种下可开花,,0,0\n" +
        $"{Rouge},胭脂,1,1,1,30,2,100003,1,9999,,,,,0,上好的胭脂,,0,0\n" +
        $"{Jade},玉料,1,1,1,50,2,100004,1,9999,,,,,0,温润的玉料,,0,0\n" +
        $"{Spice},香料,1,1,1,60,2,100005,1,9999,,,,,0,西域香料,,0,0\n" +
        $"{Catnip},猫薄荷,1,6,1,70,1,160001,1,9999,,,,,0,猫儿爱吃,,0,0\n" +
        $"{Cake},桂花糕,1,13,1,80,1,130001,1,9999,,,,,0,香甜的糕点,,0,0\n" +
        $"{Treasure},玉如意,1,3,1,90,4,300001,1,1,,,,,0,镇宅之宝,,0,0\n" +
        $"{Piece},随从碎片,1,2,1,100,3,200001,1,9999,5,146,,,0,集齐可召唤随从,,0,0\n" +
        $"{OwnedPiece},林婉儿碎片,1,2,1,110,3,101004,1,9999,5,146,,,0,集齐可召唤林婉儿,,0,0\n" +
        $"{GiftPack},银两礼包,1,8,1,120,2,800001,1,9999,3,1,,,0,打开可获得银两与绣线,,0,0\n" +
        $"{ChoicePack},自选礼包,1,8,1,130,3,800002,1,9999,3,1,,,0,任选其一,,0,0\n" +
        $"{HighGift},贵人礼包,30,8,1,140,4,800003,1,9999,3,1,,,0,三十级可开,,0,0\n" +
        $"{Hairpin},玉簪,1,9,1,150,3,900001,1,9999,,,,,0,增加亲密,,0,0\n" +
        $"{Sachet},香囊,1,9,1,160,3,900002,1,9999,,,,,0,增加亲密,,0,0\n" +
        $"{Skin},云锦衣,1,10,1,170,4,700001,1,1,,,,,0,华美衣裳,,0,0\n" +
        $"{Deco},屏风,1,4,1,180,2,400001,1,1,,,,,0,雕花屏风,,0,0\n" +
        $"{OddSkin},怪衣,1,10,9,190,1,700009,1,1,,,,,0,无名衣裳,,0,0\n" +
        $"{Pendant},玉佩,1,3,1,200,3,300009,1,1,,,,,0,甲\\n乙,,0,0\n";

    protected BagFixture()
    {
        ItemTableManager.Instance.Load("item_data", Encoding.UTF8.GetBytes(Items));
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
    }

    /// <summary>Loads a shipped table.</summary>
    protected static void Shipped(IConfigTable table, string file) => table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);

    /// <summary>The shipped language and function-opening tables, and the main screen shown (dialogs need their layer).</summary>
    protected void WithScreens()
    {
        Shipped(LanguageTableManager.Instance, "client_tishi_data");
        Shipped(OpenFunctionTableManager.Instance, "xtlv_data");
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        Host.StepUntil(() => !StageManager.Instance.IsChanging);
        Log.Lines.Clear();
    }

    protected static string Lang(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>The item requests (module 4) a recorder saw; the main screen's own requests are left out.</summary>
    protected static List<Wq.Engine.Net.BinaryMsgReader> ItemRequests(RecordingSender sent) => sent.Readers.Where(r => r.BigId == 4).ToList();

    protected static DialogItemData Model => ZRDataSubjectManager.Instance.GetData<DialogItemData>();

    /// <summary>A wire stack.</summary>
    protected static ItemBaseData S(string onlyId, uint id, uint count, bool isNew = false) => new() { OnlyId = onlyId, Id = id, Count = count, New = isNew };

    /// <summary>Applies one item-list push.</summary>
    protected static void Push(params ItemBaseData[] stacks) => Model.UpdateItemList(stacks.ToList());

    /// <summary>The bag order as unique ids with counts.</summary>
    protected static string Stacks() => string.Join(" ", Model.ItemList.Select(s => s.OnlyId + ":" + s.Count));

    protected IEnumerable<DialogBagDataType> Codes => Notices.Select(n => n.Code);

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData is DialogItemData) Notices.Add(((DialogBagDataType)type, obj));
    }

    public virtual void Dispose()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        Log.Dispose();
    }
}
