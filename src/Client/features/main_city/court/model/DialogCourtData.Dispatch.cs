/*
 * Turns a function type, a numeric function id or an existing dialog into a call of one entrance
 * method, which opens the matching screen. Two static tables hold the routes: s_byType is a keyed
 * lookup, s_byDialog is scanned from top to bottom by class name. Most entrances pass a string key
 * to Entrances.Open, where the screen's owner has registered the action; a few show a dialog
 * directly through Show. PublicUIDialogReturn uses the instance overload to bring back earlier
 * screens, and the Quick methods chain several entrances to build up layered screens.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Client;

public sealed partial class DialogCourtData
{
    /// <summary>The entrance operation of each function type; 10000 and 10052 open nothing.</summary>
    private static readonly FrozenDictionary<DialogFunctionType, Action<DialogCourtData>> s_byType = new Dictionary<DialogFunctionType, Action<DialogCourtData>>()
    {
        [DialogFunctionType.DialogPlayer] = static d => d.Entrance_DialogPlayer(),
        [DialogFunctionType.DIALOGBAG] = static d => d.Entrance_DialogBag(),
        [DialogFunctionType.DialogVIP] = static d => d.Entrance_DialogVIP(),
        [DialogFunctionType.DialogPrivateChat] = static d => d.Entrance_DialogPrivateChat(),
        [DialogFunctionType.DialogChat] = static d => d.Entrance_DialogChat(),
        [DialogFunctionType.DIALOGSHOP] = static d => d.Entrance_DialogShop(),
        [DialogFunctionType.DialogClothStore] = static d => d.Entrance_DialogClothStore(),
        [DialogFunctionType.DialogMail] = static d => d.Entrance_DialogMail(),
        [DialogFunctionType.DialogSetting] = static d => d.Entrance_DialogSetting(),
        [DialogFunctionType.DIALOGRANK] = static d => d.Entrance_DialogRank(),
        [DialogFunctionType.DialogDrawCard] = static d => d.Entrance_DialogDrawCard(),
        [DialogFunctionType.DialogFriend] = static d => d.Entrance_DialogFriend(),
        [DialogFunctionType.DialogAdventure] = static d => d.Entrance_DialogAdventure(),
        [DialogFunctionType.DIALOGHAREMFIGHT] = static d => d.Entrance_DialogHaremFight(),
        [DialogFunctionType.DialogChapter] = static d => d.Entrance_DialogChapter(),
        [DialogFunctionType.DialogServant] = static d => d.Entrance_DialogServant(),
        [DialogFunctionType.DIALOGBIOGRAPHY] = static d => d.Entrance_DialogBiography(),
        [DialogFunctionType.DIALOGARENA] = static d => d.Entrance_DialogArena(),
        [DialogFunctionType.DialogSchedule] = static d => d.Entrance_DialogSchedule(),
        [DialogFunctionType.DialogCourt] = static d => d.Entrance_DialogCourt(),
        [DialogFunctionType.DialogFactionMainInterface] = static d => d.Entrance_DialogFactionMainInterface(),
        [DialogFunctionType.DialogTitle] = static d => d.Entrance_DialogTitle(),
        [DialogFunctionType.DialogAchievement] = static d => d.Entrance_DialogAchievement(),
        [DialogFunctionType.DialogOfficialWenTao] = static d => d.Entrance_DialogOfficialWenTao(),
        [DialogFunctionType.DialogOfficialWuLue] = static d => d.Entrance_DialogOfficialWuLue(),
        [DialogFunctionType.DialogOfficialYingMing] = static d => d.Entrance_DialogOfficialYingMing(),
        [DialogFunctionType.DialogOfficialGaiShi] = static d => d.Entrance_DialogOfficialGaiShi(),
        [DialogFunctionType.DialogCompanion] = static d => d.Entrance_DialogCompanion(),
        [DialogFunctionType.DialogMyPhoto] = static d => d.Entrance_DialogMyPhoto(),
        [DialogFunctionType.DialogGarden] = static d => d.Entrance_DialogGarden(),
        [DialogFunctionType.DialogIimperialExamination] = static d => d.Entrance_DialogIimperialExamination(),
        [DialogFunctionType.DialogAppoint] = static d => d.Entrance_DialogAppoint(),
        [DialogFunctionType.DialogHaremFight] = static d => d.Entrance_DialogAskForSafety(),
        [DialogFunctionType.DialogHaremFightVisit] = static d => d.Entrance_DialogHaremFinghtVisit(),
        [DialogFunctionType.DialogCallIn] = static d => d.Entrance_DialogCallIn(),
        [DialogFunctionType.DialogSaler] = static d => d.Entrance_DialogHaremSalary(),
        [DialogFunctionType.DialogDrinking] = static d => d.Entrance_DialogDrinking(),
        [DialogFunctionType.DialogPromotion] = static d => d.Entrance_DialogPromotion(),
        [DialogFunctionType.DialogGossip] = static d => d.Entrance_DialogGossip(),
        [DialogFunctionType.DialogShutUp] = static d => d.Entrance_DialogShutUp(),
        [DialogFunctionType.DialogCat] = static d => d.Entrance_DialogCat(),
        [DialogFunctionType.DialogFishing] = static d => d.Entrance_DialogFishing(),
        [DialogFunctionType.DialogFarm] = static d => d.Entrance_DialogFarm(),
        [DialogFunctionType.DialogCooking] = static d => d.Entrance_DialogCooking(),
        [DialogFunctionType.DialogMaterialChapter] = static d => d.Entrance_DialogMaterialChapter(),
        [DialogFunctionType.DialogRedEnvelopes] = static d => d.Entrance_DialogRedEnvelopes(),
        [DialogFunctionType.DialogCoTourism] = static d => d.Entrance_DialogCoTourism(),
        [DialogFunctionType.DialogZadaWorld] = static d => d.Entrance_DialogZadaWorld(),
        [DialogFunctionType.DialogKneadFaceHarem] = static d => d.Entrance_DialogKneadFaceHarem(),
    }.ToFrozenDictionary();

    /// <summary>The dialog classes the instance dispatch tests, by name and in order, with what each re-opens (a class matches its subclasses too).</summary>
    private static readonly ImmutableArray<(string Dialog, Action<DialogCourtData> Entrance)> s_byDialog =
    [
        ("InterfaceRoleInfo", static d => d.Entrance_DialogPlayer()),
        ("DialogBag", static d => d.Entrance_DialogBag()),
        ("DialogVIP", static d => d.Entrance_DialogVIP()),
        ("DialogPrivateChat", static d => d.Entrance_DialogPrivateChat()),
        ("DialogChat", static d => d.Entrance_DialogChat()),
        ("DialogShoppingMall", static d => d.Entrance_DialogShop()),
        ("DialogClothStore", static d => d.Entrance_DialogClothStore()),
        ("DialogMail", static d => d.Entrance_DialogMail()),
        ("DialogGameOptions", static d => d.Entrance_DialogSetting()),
        ("DialogRank", static d => d.Entrance_DialogRank()),
        ("DialogDrawCard", static d => d.Entrance_DialogDrawCard()),
        ("DialogGoodFriend", static d => d.Entrance_DialogFriend()),
        ("DialogAdventure", static d => d.Entrance_DialogAdventure()),
        ("DialogGongdou", static d => d.Entrance_DialogHaremFight()),
        ("InterfaceStorylineSection", static d => d.Entrance_DialogChapter()),
        ("DialogSuiCong", static d => d.Entrance_DialogServant()),
        ("DialogKizuna", static d => d.Entrance_DialogKizuna()),
        ("DialogEmbattle", static d => d.Entrance_DialogEmbattle()),
        ("DialogTreasure", static d => d.Entrance_DialogTreasure()),
        ("DialogBiography", static d => d.Entrance_DialogBiography()),
        ("DialogArena", static d => d.Entrance_DialogArena()),
        ("DialogSchedule", static d => d.Entrance_DialogSchedule()),
        ("DialogCourt", static d => d.Entrance_DialogCourt()),
        ("DialogFactionMainInterface", static d => d.Entrance_DialogFactionMainInterface()),
        ("DialogBuilding", static d => d.Entrance_DialogBuilding()),
        ("DialogGarden", static d => d.Entrance_DialogGarden()),
        ("DialogPresentFlower", static d => d.Entrance_DialogPresentFlower()),
        ("DialogCompanion", static d => d.Entrance_DialogCompanion()),
        ("DialogMyPhoto", static d => d.Entrance_DialogMyPhoto()),
        ("DialogIimperialExamination", static d => d.Entrance_DialogIimperialExamination()),
        ("DialogAppoint", static d => d.Entrance_DialogAppoint()),
        ("DialogComposeItem", static d => d.Entrance_DialogComposeItem()),
        ("DialogNPCDate", static d => { }),
        ("DialogNPCDating", static d => d.Entrance_DialogNPCDating()),
        ("DialogMain", static d => d.Entrance_DialogMain()),
        ("DialogIWannaBeStrong", static d => d.Entrance_DialogIWannaBeStrong()),
    ];

    /// <summary>Opens the dialog of a function type; a type without an entrance is logged and opens nothing.</summary>
    public void SwitchDialog(DialogFunctionType type)
    {
        // NONE is turned away before the lookup with a message of its own, so an entry for it in
        // s_byType would never run.
        if (type == DialogFunctionType.NONE)
        {
            GameDebugLog.LogError("Error,please check your data");
            return;
        }
        // The table is static and shared by all instances, and its lambdas capture nothing, so the
        // current object has to be handed to the entrance as an argument.
        if (s_byType.TryGetValue(type, out var entrance))
        {
            entrance(this);
            return;
        }
        // Reached by a value with no entry in s_byType. That includes a number passed through the
        // uint overload that matches no enum member, because the cast itself does not check for
        // one.
        GameDebugLog.LogError("Error,please check your data,whether haven't add function");
    }

    /// <summary>The same with a function-entrance id taken as a function type.</summary>
    public void SwitchDialog(uint functionId) => SwitchDialog((DialogFunctionType)functionId);

    /// <summary>Re-opens a dialog through its entrance operation; null or a class without one does nothing.</summary>
    public void SwitchDialog(ZRUIDialogBase? dialog)
    {
        // PublicUIDialogReturn may pass the dialog of a view that holds none, so null is an
        // ordinary input here and is not logged.
        if (dialog == null) return;
        // The first matching row wins, not the closest class. If a listed class ever derives from
        // another listed one, its row must stand above the base's row, or the base's entrance
        // would run instead.
        foreach (var (name, entrance) in s_byDialog)
        {
            if (!IsA(dialog, name)) continue;
            // One entrance at most runs per call. A dialog matching the DialogNPCDate row also
            // ends the scan here, but its action is empty, so nothing is opened and no later row
            // is tried.
            entrance(this);
            return;
        }
    }

    /// <summary>
    /// Compares plain class names, without namespace, so the table can list screens without
    /// referring to their types. The cost is that renaming a dialog class without changing its
    /// string in s_byDialog still compiles, and the dialog then silently stops re-opening.
    /// </summary>
    private static bool IsA(ZRUIDialogBase dialog, string className)
    {
        // Climbs from the runtime class to object, whose BaseType is null and ends the loop. For a
        // class X derived from DialogBag, the name DialogBag fails on X, then matches on the first
        // step up.
        for (var t = dialog.GetType(); t != null; t = t.BaseType)
            if (t.Name == className) return true;
        return false;
    }

    /// <summary>
    /// The key must equal the one the owner registered. It need not be the class name: a
    /// DialogShoppingMall instance, for example, leads to the key DialogShop.
    /// </summary>
    private static void Open(string entrance) => Entrances.Open(entrance);

    /// <summary>
    /// Used for dialogs whose type is referred to directly and which need no registered action. The
    /// shown instance is returned so that a caller can go on working with it, as
    /// Quick_Entrance_DialogCourt_Garden does.
    /// </summary>
    private static T Show<T>() where T : ZRUIDialogBase, new()
    {
        var dialog = ZRUIHelper.Instance.GetInstance<T>();
        dialog.ShowDlg(true);
        return dialog;
    }

    // ---- entrance operations: the screens' owners register what each does (FeatureRegistry.Entrance) ----

    public void Entrance_DialogPlayer() { }
    /// <summary>
    /// Empty, yet listed in s_byType, so its type counts as known and SwitchDialog ends without a
    /// log line. Taking the entry out would turn the same request into a logged error.
    /// </summary>
    public void Entrance_DialogHaremFinghtVisit() { }
    public void Entrance_DialogBag() => Open("DialogBag");
    public void Entrance_DialogVIP() => Open("DialogVIP");
    public void Entrance_DialogPrivateChat() => Open("DialogPrivateChat");
    public void Entrance_DialogChat() => Open("DialogChat");
    /// <summary>
    /// Reached from the type DIALOGSHOP and from an instance of DialogShoppingMall; the two tables
    /// name the same screen differently.
    /// </summary>
    public void Entrance_DialogShop() => Open("DialogShop");
    public void Entrance_DialogClothStore() => Open("DialogClothStore");
    public void Entrance_DialogMail() => Open("DialogMail");
    /// <summary>
    /// Shows the dialog itself, so no registration under a DialogSetting key is involved. The
    /// instance table reaches it through the class name DialogGameOptions.
    /// </summary>
    public void Entrance_DialogSetting() => Show<DialogGameOptions>();

    /// <summary>The rank board, only while its function is open (the function table tips otherwise).</summary>
    public void Entrance_DialogRank() => Open("DialogRank");

    public void Entrance_DialogDrawCard() => Open("DialogDrawCard");
    /// <summary>
    /// The instance table lists this screen as DialogGoodFriend, so search for the entrance method
    /// rather than the key when tracing how it is re-opened.
    /// </summary>
    public void Entrance_DialogFriend() => Open("DialogFriend");
    public void Entrance_DialogAdventure() => Open("DialogAdventure");
    /// <summary>
    /// Belongs to the type DIALOGHAREMFIGHT and the class DialogGongdou. The enum member
    /// DialogHaremFight, which differs only in letter case, leads to Entrance_DialogAskForSafety
    /// instead, so take care which of the two is passed.
    /// </summary>
    public void Entrance_DialogHaremFight() => Open("DialogHaremFight");
    public void Entrance_DialogChapter() => Open("DialogChapter");
    public void Entrance_DialogServant() => Open("DialogServant");
    /// <summary>
    /// Kizuna, Embattle and Treasure have rows in s_byDialog only: an existing dialog can be
    /// re-opened through them, but no function type leads here.
    /// </summary>
    public void Entrance_DialogKizuna() => Open("DialogKizuna");
    public void Entrance_DialogEmbattle() => Open("DialogEmbattle");
    public void Entrance_DialogTreasure() => Open("DialogTreasure");
    public void Entrance_DialogBiography() => Open("DialogBiography");
    public void Entrance_DialogArena() => Open("DialogArena");
    public void Entrance_DialogSchedule() => Open("DialogSchedule");
    public void Entrance_DialogCourt() => Show<DialogCourt>();
    public void Entrance_DialogFactionMainInterface() => Open("DialogFactionMainInterface");
    /// <summary>
    /// The title, achievement and four official entrances are routed by function type only. No row
    /// of s_byDialog calls them, so SwitchDialog with a dialog instance does not bring these
    /// screens back.
    /// </summary>
    public void Entrance_DialogTitle() => Open("DialogTitle");
    public void Entrance_DialogAchievement() => Open("DialogAchievement");
    public void Entrance_DialogOfficialWenTao() => Open("DialogOfficialWenTao");
    public void Entrance_DialogOfficialWuLue() => Open("DialogOfficialWuLue");
    public void Entrance_DialogOfficialYingMing() => Open("DialogOfficialYingMing");
    public void Entrance_DialogOfficialGaiShi() => Open("DialogOfficialGaiShi");

    /// <summary>From the main screen the companion screen opens on its first tab.</summary>
    public void Entrance_DialogCompanion() => Open("DialogCompanion");

    public void Entrance_DialogMyPhoto() => Open("DialogMyPhoto");
    public void Entrance_DialogGarden() => Open("DialogGarden");
    public void Entrance_DialogIimperialExamination() => Open("DialogIimperialExamination");
    public void Entrance_DialogAppoint() => Open("DialogAppoint");
    /// <summary>
    /// Called for the function type DialogHaremFight, despite the different name; the key passed on
    /// is DialogAskForSafety.
    /// </summary>
    public void Entrance_DialogAskForSafety() => Open("DialogAskForSafety");
    public void Entrance_DialogCallIn() => Open("DialogCallIn");

    /// <summary>Asks whether the salary can be taken, then opens the salary screen.</summary>
    public void Entrance_DialogHaremSalary() => Open("DialogHaremSalary");

    /// <summary>
    /// From here to Entrance_DialogKneadFaceHarem the entrances are reached by function type only.
    /// To make one of these screens re-open on return, add a row with its class name to s_byDialog.
    /// </summary>
    public void Entrance_DialogDrinking() => Open("DialogDrinking");
    public void Entrance_DialogPromotion() => Open("DialogPromotion");
    public void Entrance_DialogGossip() => Open("DialogGossip");
    public void Entrance_DialogShutUp() => Open("DialogShutUp");
    public void Entrance_DialogCat() => Open("DialogCat");
    public void Entrance_DialogFishing() => Open("DialogFishing");
    public void Entrance_DialogFarm() => Open("DialogFarm");
    public void Entrance_DialogCooking() => Open("DialogCooking");
    public void Entrance_DialogMaterialChapter() => Open("DialogMaterialChapter");
    public void Entrance_DialogRedEnvelopes() => Open("DialogRedEnvelopes");
    public void Entrance_DialogCoTourism() => Open("DialogCoTourism");
    public void Entrance_DialogZadaWorld() => Open("DialogZadaWorld");
    public void Entrance_DialogKneadFaceHarem() => Open("DialogKneadFaceHarem");

    /// <summary>The building dialog, which refreshes itself for the current building.</summary>
    public void Entrance_DialogBuilding() => Show<DialogBuilding>();

    /// <summary>
    /// Has a row in s_byDialog but no function type; Quick_DialogPresentFlower also calls it, after
    /// showing the court map.
    /// </summary>
    public void Entrance_DialogPresentFlower() => Open("DialogPresentFlower");
    public void Entrance_DialogComposeItem() => Open("DialogComposeItem");
    public void Entrance_DialogNPCDating() => Open("DialogNPCDating");
    /// <summary>
    /// Neither table calls this method. The s_byDialog row for the class DialogNPCDate holds an
    /// empty action, so returning to that dialog does not pass through here.
    /// </summary>
    public void Entrance_DialogNPCDate() => Open("DialogNPCDate");

    /// <summary>The main screen, without the shared top bar.</summary>
    public void Entrance_DialogMain()
    {
        // The main screen is shown first and the bar hidden last, so the bar ends up hidden even
        // if showing the screen should bring it up.
        Show<DialogMain>();
        ZRUIHelper.Instance.GetInstance<DialogPublicUI>().ShowDlg(false);
    }

    /// <summary>
    /// Reached from a dialog instance only; s_byType has no entry for it.
    /// </summary>
    public void Entrance_DialogIWannaBeStrong() => Open("DialogIWannaBeStrong");

    // ---- quick chains ----

    public void Quick_DialogCompanion_DialogNPCGift() => Open("DialogCompanion_DialogNPCGift");

    /// <summary>
    /// Opens the gift chain first and the compose screen second, so that composing comes on top of
    /// the gift screen.
    /// </summary>
    public void Quick_DialogCompanion_DialogNPCGift_DialogCompose()
    {
        Quick_DialogCompanion_DialogNPCGift();
        Entrance_DialogComposeItem();
    }

    /// <summary>The court map, the building and the arena over it.</summary>
    public void Quick_DialogArena()
    {
        // The calls run from the bottom layer to the top one. Moving the arena up would let the
        // map or the building be shown after it.
        Entrance_DialogCourt();
        Entrance_DialogBuilding();
        Entrance_DialogArena();
    }

    public void Quick_DialogGarden()
    {
        // The map goes first to serve as the background; the garden is opened after it.
        Entrance_DialogCourt();
        Entrance_DialogGarden();
    }

    public void Quick_DialogPresentFlower()
    {
        // Same order as the garden chain: map first, then the flower screen.
        Entrance_DialogCourt();
        Entrance_DialogPresentFlower();
    }

    /// <summary>The court map scrolled to the garden.</summary>
    public void Quick_Entrance_DialogCourt_Garden() => Show<DialogCourt>().JumpToGarden();
}
