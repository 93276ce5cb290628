/*
 * Turns a function type, a function-entrance id or an existing dialog instance into an open
 * screen. The SwitchDialog overloads look their argument up in one of two static tables, one keyed
 * by function type and one tested by dialog class, and both lead to the same parameterless
 * entrance operations. An entrance fetches the dialog held by ZRUIHelper and shows it, mostly
 * through Show, with extra steps where a dialog needs data, a request or a permission check first.
 * The quick operations chain several of these in a fixed order, so the last one named is shown
 * last.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Client;

public sealed partial class DialogCourtData
{
    /// <summary>
    /// The function id that Entrance_DialogRank passes to the function-entrance table before it
    /// touches the rank dialog.
    /// </summary>
    public const uint RankFunction = 10011;
    /// <summary>
    /// The argument given to ShowRank once the function check has passed; it is not a function id
    /// and is not checked against the function table.
    /// </summary>
    public const uint RankBoard = 1000;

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

    /// <summary>The dialog classes the instance dispatch tests, in order, with what each re-opens (a class matches its subclasses too).</summary>
    private static readonly ImmutableArray<(Type Dialog, Action<DialogCourtData> Entrance)> s_byDialog =
    [
        (typeof(InterfaceRoleInfo), static d => d.Entrance_DialogPlayer()),
        (typeof(DialogBag), static d => d.Entrance_DialogBag()),
        (typeof(DialogVIP), static d => d.Entrance_DialogVIP()),
        (typeof(DialogPrivateChat), static d => d.Entrance_DialogPrivateChat()),
        (typeof(DialogChat), static d => d.Entrance_DialogChat()),
        (typeof(DialogShoppingMall), static d => d.Entrance_DialogShop()),
        (typeof(DialogClothStore), static d => d.Entrance_DialogClothStore()),
        (typeof(DialogMail), static d => d.Entrance_DialogMail()),
        (typeof(DialogGameOptions), static d => d.Entrance_DialogSetting()),
        (typeof(DialogRank), static d => d.Entrance_DialogRank()),
        (typeof(DialogDrawCard), static d => d.Entrance_DialogDrawCard()),
        (typeof(DialogGoodFriend), static d => d.Entrance_DialogFriend()),
        (typeof(DialogAdventure), static d => d.Entrance_DialogAdventure()),
        (typeof(DialogGongdou), static d => d.Entrance_DialogHaremFight()),
        (typeof(InterfaceStorylineSection), static d => d.Entrance_DialogChapter()),
        (typeof(DialogSuiCong), static d => d.Entrance_DialogServant()),
        (typeof(DialogKizuna), static d => d.Entrance_DialogKizuna()),
        (typeof(DialogEmbattle), static d => d.Entrance_DialogEmbattle()),
        (typeof(DialogTreasure), static d => d.Entrance_DialogTreasure()),
        (typeof(DialogBiography), static d => d.Entrance_DialogBiography()),
        (typeof(DialogArena), static d => d.Entrance_DialogArena()),
        (typeof(DialogSchedule), static d => d.Entrance_DialogSchedule()),
        (typeof(DialogCourt), static d => d.Entrance_DialogCourt()),
        (typeof(DialogFactionMainInterface), static d => d.Entrance_DialogFactionMainInterface()),
        (typeof(DialogBuilding), static d => d.Entrance_DialogBuilding()),
        (typeof(DialogGarden), static d => d.Entrance_DialogGarden()),
        (typeof(DialogPresentFlower), static d => d.Entrance_DialogPresentFlower()),
        (typeof(DialogCompanion), static d => d.Entrance_DialogCompanion()),
        (typeof(DialogMyPhoto), static d => d.Entrance_DialogMyPhoto()),
        (typeof(DialogIimperialExamination), static d => d.Entrance_DialogIimperialExamination()),
        (typeof(DialogAppoint), static d => d.Entrance_DialogAppoint()),
        (typeof(DialogComposeItem), static d => d.Entrance_DialogComposeItem()),
        (typeof(DialogNPCDate), static d => { }),
        (typeof(DialogNPCDating), static d => d.Entrance_DialogNPCDating()),
        (typeof(DialogMain), static d => d.Entrance_DialogMain()),
        (typeof(DialogIWannaBeStrong), static d => d.Entrance_DialogIWannaBeStrong()),
    ];

    /// <summary>Opens the dialog of a function type; a type without an entrance is logged and opens nothing.</summary>
    public void SwitchDialog(DialogFunctionType type)
    {
        // NONE has no row in the table, so without this test it would still open nothing, but it
        // would be logged with the message for a missing entrance instead of its own.
        if (type == DialogFunctionType.NONE)
        {
            GameDebugLog.LogError("Error,please check your data");
            return;
        }
        // Ids that come through the uint overload are cast without a range check, so a number that
        // names no member of the enum just misses here and falls through to the log. A hit does
        // not promise a screen: DialogPlayer and DialogHaremFightVisit have rows whose operations
        // are empty, so they return quietly and nothing is logged.
        if (s_byType.TryGetValue(type, out var entrance))
        {
            // The table is static and shared, so its delegates capture nothing and receive the
            // instance to work on as their argument.
            entrance(this);
            return;
        }
        // Reached by a type without a row. A new function type therefore needs a row in s_byType
        // as well as an entrance operation; otherwise asking for it only writes this line.
        GameDebugLog.LogError("Error,please check your data,whether haven't add function");
    }

    /// <summary>The same with a function-entrance id taken as a function type.</summary>
    public void SwitchDialog(uint functionId) => SwitchDialog((DialogFunctionType)functionId);

    /// <summary>Re-opens a dialog through its entrance operation; null or a class without one does nothing.</summary>
    public void SwitchDialog(ZRUIDialogBase? dialog)
    {
        // Unlike the function-type overload, which logs NONE, a missing dialog is accepted
        // silently here, so a caller may pass on a null without testing it.
        if (dialog == null) return;
        // Rows are tried from top to bottom and the first match wins. If a class and its subclass
        // both need rows, the subclass must stand above its base, or the base row will take its
        // instances.
        foreach (var (type, entrance) in s_byDialog)
        {
            // The test is by assignability, not by exact type, which is why this table is a list
            // to walk and not a dictionary keyed by type.
            if (!type.IsInstanceOfType(dialog)) continue;
            // The dialog passed in only selects the row; the entrance never sees it and fetches
            // its own target. A DialogCompanion, for example, leads to Entrance_DialogCompanion,
            // which shows DialogCompanionMain. The rows for InterfaceRoleInfo and DialogNPCDate
            // match but show nothing.
            entrance(this);
            // Stopping at the first match keeps a dialog that fits several rows from opening more
            // than one screen.
            return;
        }
    }

    /// <summary>
    /// Fetches the shared instance of the dialog, shows it and hands it back, so a caller can go on
    /// with it, as the garden jump of the court map does. Visibility is not tested first, so on a
    /// dialog already shown ShowDlg(true) is called again, as in MainDlg.ShowMust and unlike
    /// MainDlg.Show.
    /// </summary>
    private static T Show<T>() where T : ZRUIDialogBase, new()
    {
        var dialog = ZRUIHelper.Instance.GetInstance<T>();
        dialog.ShowDlg(true);
        return dialog;
    }

    // ---- entrance operations ----

    public void Entrance_DialogPlayer() { }
    /// <summary>
    /// Empty, yet referenced by the DialogHaremFightVisit row: the row makes that type count as
    /// known, so it opens nothing without logging an error.
    /// </summary>
    public void Entrance_DialogHaremFinghtVisit() { }
    public void Entrance_DialogBag() => Show<DialogBag>();
    public void Entrance_DialogVIP() => Show<DialogVIP>();
    public void Entrance_DialogPrivateChat() => Show<DialogPrivateChat>();
    public void Entrance_DialogChat() => Show<DialogChat>();
    public void Entrance_DialogShop() => Show<DialogShoppingMall>();
    public void Entrance_DialogClothStore() => Show<DialogClothStore>();
    public void Entrance_DialogMail() => Show<DialogMail>();
    public void Entrance_DialogSetting() => Show<DialogGameOptions>();

    /// <summary>The rank board, only while its function is open (the function table tips otherwise).</summary>
    public void Entrance_DialogRank()
    {
        // The check comes before GetInstance, so while the function is closed the rank dialog is
        // neither fetched nor built.
        if (FunctionEntranceTableManager.Instance.CanOpen(RankFunction, true)) ZRUIHelper.Instance.GetInstance<DialogRank>().ShowRank(RankBoard);
    }

    /// <summary>
    /// Goes through the dialog's own ShowDrawCard instead of Show, so this operation makes no
    /// ShowDlg call itself.
    /// </summary>
    public void Entrance_DialogDrawCard() => ZRUIHelper.Instance.GetInstance<DialogDrawCard>().ShowDrawCard();
    public void Entrance_DialogFriend() => Show<DialogGoodFriend>();
    public void Entrance_DialogAdventure() => Show<DialogAdventure>();
    /// <summary>
    /// Reached from DIALOGHAREMFIGHT. The enum also has DialogHaremFight, which differs only in
    /// letter case and leads to Entrance_DialogAskForSafety, so check the spelling when editing the
    /// table.
    /// </summary>
    public void Entrance_DialogHaremFight() => Show<DialogGongdou>();
    /// <summary>
    /// Opened through its own Open method because it needs a kind; this entrance passes NORMAL
    /// every time.
    /// </summary>
    public void Entrance_DialogChapter() => ZRUIHelper.Instance.GetInstance<InterfaceStorylineSection>().Open(KindType.NORMAL);
    public void Entrance_DialogServant() => Show<DialogSuiCong>();
    /// <summary>
    /// This one and the two after it have no row in s_byType, so a function type or id cannot reach
    /// them; within this class they are reached through the dialog-class table.
    /// </summary>
    public void Entrance_DialogKizuna() => Show<DialogKizuna>();
    public void Entrance_DialogEmbattle() => Show<DialogEmbattle>();
    public void Entrance_DialogTreasure() => Show<DialogTreasure>();
    public void Entrance_DialogBiography() => Show<DialogBiography>();

    /// <summary>
    /// The screen is refreshed before it is shown, so it does not first appear with the content of
    /// an earlier visit.
    /// </summary>
    public void Entrance_DialogArena()
    {
        var arena = ZRUIHelper.Instance.GetInstance<DialogArena>();
        arena.RefreshUi();
        arena.ShowDlg(true);
    }

    public void Entrance_DialogSchedule() => Show<DialogSchedule>();
    public void Entrance_DialogCourt() => Show<DialogCourt>();
    public void Entrance_DialogFactionMainInterface() => Show<DialogFactionMainInterface>();
    /// <summary>
    /// DialogTitle, like DialogAchievement and the four official advancement dialogs below, has a
    /// function type but no row of its own in s_byDialog.
    /// </summary>
    public void Entrance_DialogTitle() => Show<DialogTitle>();
    public void Entrance_DialogAchievement() => Show<DialogAchievement>();
    /// <summary>
    /// The four official types open four separate dialog classes, from DialogOfficialAdvancement up
    /// to DialogOfficialAdvancementHighest, and not one dialog with a level argument.
    /// </summary>
    public void Entrance_DialogOfficialWenTao() => Show<DialogOfficialAdvancement>();
    public void Entrance_DialogOfficialWuLue() => Show<DialogOfficialAdvancementMiddle>();
    public void Entrance_DialogOfficialYingMing() => Show<DialogOfficialAdvancementHigh>();
    public void Entrance_DialogOfficialGaiShi() => Show<DialogOfficialAdvancementHighest>();

    /// <summary>From the main screen the companion screen opens on its first tab.</summary>
    public void Entrance_DialogCompanion()
    {
        // Set before the screen is shown, so the value is in place when it opens. When the main
        // screen is not visible the flag is left alone and keeps whatever value it had.
        if (ZRUIHelper.Instance.DialogVisible<DialogMain>()) ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().CurrentToggleOne = true;
        Show<DialogCompanionMain>();
    }

    public void Entrance_DialogMyPhoto()
    {
        // The current user's id and name are handed over before ShowDlg, so the dialog already
        // knows its player when it is shown.
        var photo = ZRUIHelper.Instance.GetInstance<DialogMyPhoto>();
        photo.SetPlayerPhoto(UserInfo.Instance.dwUserOnlyId, UserInfo.Instance.strName);
        photo.ShowDlg(true);
    }

    public void Entrance_DialogGarden() => Show<DialogGarden>();
    public void Entrance_DialogIimperialExamination() => Show<DialogIimperialExamination>();
    public void Entrance_DialogAppoint() => Show<DialogAppointMain>();
    /// <summary>
    /// The entrance of DialogHaremFight, the mixed-case member; the upper-case DIALOGHAREMFIGHT
    /// opens DialogGongdou instead.
    /// </summary>
    public void Entrance_DialogAskForSafety() => Show<DialogGreeting>();
    public void Entrance_DialogCallIn() => Show<DialogZhaoJian>();

    /// <summary>Asks whether the salary can be taken, then opens the salary screen.</summary>
    public void Entrance_DialogHaremSalary()
    {
        // The request goes out first, but nothing here waits for its answer: the salary screen is
        // shown straight away, whatever the reply will be.
        ClientContext.Send(CmdGongdouCheckCanGetSalaryRequest.Instance.Writer());
        Show<DialogGongdouSalary>();
    }

    public void Entrance_DialogDrinking() => Show<DialogDrinkingWines>();
    public void Entrance_DialogPromotion() => Show<DialogTiba>();
    public void Entrance_DialogGossip() => Show<DialogRumours>();
    public void Entrance_DialogShutUp() => Show<DialogForbiddenWords>();
    public void Entrance_DialogCat() => Show<DialogCat>();
    public void Entrance_DialogFishing() => Show<DialogFishing>();
    public void Entrance_DialogFarm() => Show<DialogFarm>();
    public void Entrance_DialogCooking() => Show<DialogCooking>();
    public void Entrance_DialogMaterialChapter() => Show<DialogMaterialChapter>();
    public void Entrance_DialogRedEnvelopes() => Show<DialogSendHongbaos>();
    public void Entrance_DialogCoTourism() => Show<DialogCoTourism>();
    public void Entrance_DialogZadaWorld() => Show<DialogWorldZada>();
    public void Entrance_DialogKneadFaceHarem() => Show<DialogKneadFaceGongdou>();

    /// <summary>The building dialog, which refreshes itself for the current building.</summary>
    public void Entrance_DialogBuilding() => Show<DialogBuilding>();

    public void Entrance_DialogPresentFlower() => Show<DialogPresentFlower>();
    public void Entrance_DialogComposeItem() => Show<DialogComposeItem>();
    public void Entrance_DialogNPCDating() => Show<DialogNPCDating>();
    /// <summary>
    /// Only a direct call gets here. The DialogNPCDate row in s_byDialog holds an empty delegate,
    /// so SwitchDialog with that dialog does not show it again.
    /// </summary>
    public void Entrance_DialogNPCDate() => Show<DialogNPCDate>();

    /// <summary>The main screen, without the shared top bar.</summary>
    public void Entrance_DialogMain()
    {
        Show<DialogMain>();
        // Done after the main screen is shown, so the bar is told to hide last, whatever showing
        // the main screen did to it. Its visibility is not tested, and GetInstance builds the bar
        // if it does not exist yet.
        ZRUIHelper.Instance.GetInstance<DialogPublicUI>().ShowDlg(false);
    }

    public void Entrance_DialogIWannaBeStrong() => Show<DialogIWannaBeStrong>();

    // ---- quick chains ----

    public void Quick_DialogCompanion_DialogNPCGift()
    {
        // Calls Show directly because Entrance_DialogCompanion would open DialogCompanionMain, and
        // from the main screen would also set the first-tab flag.
        Show<DialogCompanion>();
        Show<DialogNPCGift>();
    }

    public void Quick_DialogCompanion_DialogNPCGift_DialogCompose()
    {
        // Reuses the shorter chain, so the order is companion, gift, then compose, and a change to
        // that chain changes this one too.
        Quick_DialogCompanion_DialogNPCGift();
        Entrance_DialogComposeItem();
    }

    /// <summary>The court map, the building and the arena over it.</summary>
    public void Quick_DialogArena()
    {
        // Each GetInstance call here only supplies an instance for the class table to match; the
        // matching entrance then fetches the dialog again and shows it. Going through the table
        // means the arena also gets its RefreshUi call, which a plain Show would skip.
        var registry = ZRUIHelper.Instance;
        SwitchDialog(registry.GetInstance<DialogCourt>());
        SwitchDialog(registry.GetInstance<DialogBuilding>());
        SwitchDialog(registry.GetInstance<DialogArena>());
    }

    public void Quick_DialogGarden()
    {
        // The court map is shown first and the garden after it; swapping the two lines would show
        // the map last.
        SwitchDialog(ZRUIHelper.Instance.GetInstance<DialogCourt>());
        SwitchDialog(ZRUIHelper.Instance.GetInstance<DialogGarden>());
    }

    public void Quick_DialogPresentFlower()
    {
        // The same order as the garden chain, with the flower screen last. That screen has no
        // function type, so it is chosen here by its dialog class.
        SwitchDialog(ZRUIHelper.Instance.GetInstance<DialogCourt>());
        SwitchDialog(ZRUIHelper.Instance.GetInstance<DialogPresentFlower>());
    }

    /// <summary>The court map scrolled to the garden.</summary>
    public void Quick_Entrance_DialogCourt_Garden() => Show<DialogCourt>().JumpToGarden();
}
