/*
 * Turns a guide step into the one object to highlight. FindUi runs as a coroutine: it waits, picks
 * the top bar or the current dialog, repeats Lookup until the named control appears and lets
 * Resolve narrow it down, through ResolveInList and RowChild when it is a list. The result goes
 * into m_UiGo and RefreshGuideMaskTools takes over; a failed search is logged and ends in
 * AppearWrong. The resolvers return a target with a failure text, and a null target alone means
 * failure. Control names and step ids are matched literally, so renaming or renumbering one means
 * changing it here too.
 */
using System.Collections;
using System.Numerics;
using static Client.GuideIds;

namespace Client;

/// <summary>The target finder: a step's control by name in the current dialog (or the top bar), resolved to one row's button inside a list.</summary>
public sealed partial class GuideSystem
{
    /// <summary>
    /// Counts the repeats only; the lookup before the loop comes on top.
    /// </summary>
    public const int FindRetries = 10;

    /// <summary>Row of the top bar's toggle list by step.</summary>
    public static int ToggleRowOf(uint stepId) => stepId switch
    {
        10067 or 34001 or 39001 or 40008 or 42004 or 42010 or 44002 or 55008 => 1,
        37004 or 53001 or 62002 => 2,
        43005 or 45001 or 55011 or 56001 => 3,
        _ => 0,
    };

    /// <summary>Waits the step's delay, then looks its control up (11 tries a frame apart) and highlights it, or ends the guide saying why.</summary>
    public IEnumerator FindUi(GuideStepDetailsTableData stepData, float delayedTime)
    {
        yield return new WaitForSeconds(delayedTime);
        string? name = stepData.ControlUiName;
        if (string.IsNullOrEmpty(name))
        {
            GameDebugLog.DonotForget("引导步骤 " + stepData.Id + " 的控件名为空!");
            AppearWrong();
            yield break;
        }
        bool inTopBar = name is "ReturnBtn" or "ToggleListView";
        // Chosen after the delay and kept for all tries, so a change of m_CurDialog during the
        // retries is not followed.
        var dialog = inTopBar ? m_PublicUiDialog : m_CurDialog;
        if (dialog == null || dialog.IsDestroyed)
        {
            GameDebugLog.DonotForget("引导步骤 " + stepData.Id + " 没有可以查找 " + name + " 的界面");
            AppearWrong();
            yield break;
        }
        var control = Lookup(dialog, name);
        for (int tries = 0; control == null && tries < FindRetries; tries++)
        {
            // Resumes on the next frame, which gives a dialog still being built time to add the
            // control. One found at the third lookup has cost two frames.
            yield return null;
            control = Lookup(dialog, name);
        }
        if (control == null)
        {
            GameDebugLog.DonotForget(name);
            GameDebugLog.DonotForget("引导步骤 " + stepData.Id + " 在" + (inTopBar ? "公共界面" : "当前界面") + "中找不到控件,请与引导策划确认!");
            AppearWrong();
            yield break;
        }
        // The failure text may be filled even beside a good target, so it is read only when the
        // target is null.
        var (target, failure) = Resolve(control, name, stepData.Id);
        if (target == null)
        {
            GameDebugLog.DonotForget(failure ?? "引导目标缺失");
            AppearWrong();
            yield break;
        }
        // Set before the refresh, which is given only the step and not the target. This method
        // writes it on success alone.
        m_UiGo = target;
        RefreshGuideMaskTools(stepData);
    }

    /// <summary>A control of the dialog by name: one of its gathered controls, else an active object of that name inside it.</summary>
    private static GameObject? Lookup(ZRUIDialogBase dialog, string name)
    {
        // A gathered control is returned even when it is inactive. A destroyed one falls through
        // to the search by name, which accepts only an object active in the hierarchy.
        if (dialog.HasCtrl(name) && dialog[name] is { IsDestroyed: false } ctrl) return ctrl.GameObject;
        var found = dialog.Transform.FindDeep(name);
        return found != null && found.GameObject.ActiveInHierarchy ? found.GameObject : null;
    }

    /// <summary>
    /// Goes from the special names to the general rule: the return button is its own target, the
    /// toggle list picks a row by step, a control that is no list stands for itself, and other
    /// lists go to ResolveInList.
    /// </summary>
    private static (GameObject? Target, string? Failure) Resolve(GameObject control, string name, uint stepId)
    {
        if (name == "ReturnBtn") return (control, null);
        var list = control.GetComponent<ZRUIListView>();
        if (name == "ToggleListView")
        {
            if (list == null) return (null, "此ListView在这次引导中为null,请检查!!!");
            // Lists that do not reuse rows are laid out again first, so that the highlight meets
            // the row at its current place.
            if (!list.isReUse) list.RePostionForUnReUse();
            if (list.GetNowItemNum() == 0) return (null, "此ListView在这次引导中未有添加元素,请策划检查引导步骤!!!");
            return RowChild(list, ToggleRowOf(stepId), "ToggleBtn");
        }
        if (list == null)
        {
            // The award area is no list; its target is the button of the third box, not the area
            // itself.
            if (name == "ChapterAwardBoxArea")
                return (control.Transform.Find("ChapterAwardBox3/ChapterAwardBtn3")?.GameObject, "没有找到第三个章节奖励宝箱");
            return (control, null);
        }
        if (Rows(list).Count < 1) return (null, "此ListView没有元素");
        // LevelList is exempt from the new layout and stays as it stands.
        if (!list.isReUse && name != "LevelList") list.RePostionForUnReUse();
        return ResolveInList(list, name, stepId);
    }

    /// <summary>The rows under a list's content, inactive ones included, in hierarchy order.</summary>
    private static List<ZRUIListViewItem> Rows(ZRUIListView list) => list.GetContent().GameObject.GetComponentsInChildren<ZRUIListViewItem>(true)
        .Where(r => !r.IsDestroyed).ToList();

    /// <summary>The child at <paramref name="path"/> of row <paramref name="row"/> (the row itself for an empty path); a missing row or child is a failure.</summary>
    private static (GameObject? Target, string? Failure) RowChild(ZRUIListView list, int row, string path)
    {
        var rows = Rows(list);
        // Rows count from 0, in the message as well: row 2 of a list with two rows fails. Only the
        // upper bound is tested, so callers must not pass a negative row.
        if (row >= rows.Count) return (null, list.Name + " 没有第 " + row + " 行");
        var rt = path.Length == 0 ? rows[row].Transform : rows[row].Transform.Find(path);
        return rt == null ? (null, list.Name + " 第 " + row + " 行没有 " + path) : (rt.GameObject, null);
    }

    /// <summary>
    /// Maps a list's name, and for some lists the step, to a row and a child path. Many cases
    /// return their failure text whether or not the target was found, which is harmless because
    /// FindUi looks at the target first.
    /// </summary>
    private static (GameObject? Target, string? Failure) ResolveInList(ZRUIListView list, string name, uint stepId)
    {
        switch (name)
        {
            case "SkinList":
            {
                // Takes the last of the list's normal items, not a row component; an empty list
                // gives null and so the failure.
                var plain = list.GetNormalItemList();
                var skin = plain.Count == 0 ? null : plain[^1].Find("SkinImg");
                return (skin?.GameObject, "SkinList 没有 SkinImg");
            }
            // Steps 46003 and 69009 take the second row, 47003 the third and other steps the
            // first.
            case "ListViewOfficialRank": return RowChild(list, stepId is 46003 or 69009 ? 1 : stepId == 47003 ? 2 : 0, "PassBtn");
            // Other steps pass an empty path, which makes RowChild return the whole row.
            case "TaskTypeList": return RowChild(list, 0, stepId == 27003 ? "TrackButton" : stepId == 27001 ? "ReceiveAwardButton" : "");
            case "MainList": return RowChild(list, stepId == 47011 ? 1 : 0, "BgBtn");
            case "FriendList": return RowChild(list, 0, "BgImageButton");
            case "QinganListView": return RowChild(list, 0, "PlayerItemButton");
            case "BoxAwardView":
            {
                var found = RowChild(list, 0, "BoxDescribeButton");
                // Switched on before it is returned, so the highlight falls on an active button
                // even if the row had it hidden.
                found.Target?.SetActive(true);
                return found;
            }
            case "GoodFriendListView": return RowChild(list, 0, "GoodFriendItemButton");
            case "FlowerZRUIListView": return RowChild(list, 0, "FlowerItemButton");
            case "EmbattleServantList": return RowChild(list, stepId == LineUpFirstStep ? 1 : stepId == LineUpThirdStep ? 2 : 0, "GuideObj");
            case "BiographyListView" or "BiographyLevelListView": return RowChild(list, 0, "BiographyBtn");
            case "FlowerSeedList": return RowChild(list, 0, "SeedItemButton");
            case "LevelRewardView": return RowChild(list, 0, "GetRewardBtn");
            case "KizunaList": return RowChild(list, 0, "ActivationBtn");
            case "TreasureList": return RowChild(list, 0, "TreasureBtn");
            case "ComposeFlowerList": return RowChild(list, 1, "FlowerArrangeItemBtn");
            case "CatPosList":
                return stepId switch
                {
                    58020 => RowChild(list, 1, "ObjItem/FatCatOne"),
                    58012 => RowChild(list, 1, "ObjItem/GetAward"),
                    58007 => RowChild(list, 1, "ObjItem/Toy"),
                    _ => RowChild(list, 0, "ObjItem/Toy"),
                };
            case "CatFoodList": return RowChild(list, 0, "FoodButton");
            case "CatToyList": return RowChild(list, 0, "ToyButton");
            case "ServantUpgradeLevelList": return RowChild(list, stepId == 64000 ? 1 : 0, "ServantBtn");
            case "DebrisList": return RowChild(list, 0, "ItemBtn");
            case "SuitList": return RowChild(list, 1, "GuideObj");
            case "NavList": return RowChild(list, 0, "NavBtn");
            case "ListViewTaskManager": return RowChild(list, 0, "UnGetAwardsBtn");
            case "ExaminationListView": return RowChild(list, 0, "ExaminationBtn");
            case "NPCListView": return RowChild(list, 0, "NPCNatureBtn");
            case "StrongBillboardList":
            {
                // Found by type and not by index, because the categories listed, and so the row
                // numbers, depend on the player's level.
                var row = Rows(list).OfType<DialogIWannaBeStrong.BillboardItem>()
                    .FirstOrDefault(r => r.Prop_StrongTypeTableData?.Pub_StrongType == StrongType.Upgrade);
                return (row?.Prop_Btn.GameObject, "没有找到变强标签");
            }
            case "ChapterList":
            {
                return (StoryScreens.ChapterButton(Rows(list), 10000), "没有找到第一章");
            }
            case "AdventureList":
            {
                var button = AdventureScreens.AdventureButton(Rows(list), 1015);
                if (button == null) return (null, "没有找到1015的奇遇");
                // Moved only after the button is found, so a failed search leaves the scroll
                // position alone. The place is fixed and does not depend on the row.
                list.GetContent().AnchoredPosition = new Vector2(960, -540);
                return (button, null);
            }
            case "LevelList":
            {
                var (button, passed) = StoryScreens.PassedBattleRoundButton(Rows(list));
                // Only a null button ends the guide; the flag merely decides whether a failure
                // text goes along.
                return (button, passed ? null : "没有找到第一个已通关的战斗关卡");
            }
            case "StrongView":
            {
                // With no current stage the comparison is also unequal, so this fails outside a
                // battle without searching the rows.
                if (StageManager.Instance.CurStage?.SceneType != EnumStageType.BATTLE_SCENE) return (null, "没有找到强化按钮");
                return (BattleScreens.StrongButton(Rows(list), TaskTargrType.ITEMUSE, 500043), "没有找到强化按钮");
            }
            case "OverviewAchievementList": return (AchievementScreens.FirstReceiveButton(Rows(list)), "没有找到第一个已完成成就");
            case "ManualList": return (AchievementScreens.FirstComposeButton(Rows(list)), "没有找到第一个可以合成的卡牌");
            case "ShopList": return (ShopScreens.GoodsButton(Rows(list), 110001), "没有找到桃树种子");
            case "MyFlowerList": return (FlowerScreens.MyFlowerButton(Rows(list), 120001), "没有找到桃之夭夭");
            case "NPCGiftListView":
            {
                var gift = CompanionScreens.GiftButton(Rows(list), 900009);
                if (gift == null) return (null, "没有找到梅花步摇簪");
                var content = list.GetContent();
                // Keeps X and sets Y to the content's full height: a content 1200 high is moved to
                // Y 1200.
                content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, list.GetContentSize().Y);
                return (gift, null);
            }
            // A list not named above is highlighted as a whole.
            default: return (list.GameObject, null);
        }
    }
}
