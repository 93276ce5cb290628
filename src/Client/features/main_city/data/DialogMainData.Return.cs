namespace Client;

public sealed partial class DialogMainData
{
    /// <summary>Dialogs that outlive the main screen's teardown.</summary>
    private static readonly HashSet<string> s_keptByTeardown = new(StringComparer.Ordinal)
    {
        "DialogMain", "DialogLogin", "DialogBattle", "DialogBattleOver", "DialogBabel", "DialogServantUpgradeLevel",
    };

    /// <summary>
    /// Carries the player on to the place the return target names. The target is cleared before
    /// the action runs, so a failing action is not repeated at every later show.
    /// </summary>
    public void BackMain()
    {
        var target = CommonVariable.S_TurnMainType;
        CommonVariable.S_TurnMainType = TurnMainType.None;
        switch (target)
        {
            case TurnMainType.None:
                return;
            case TurnMainType.TaskLevel:
                ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.DialogTask, 0);
                return;
            case TurnMainType.Main:
                MainDlg.Show();
                ZRUIHelper.Instance.GetInstance<DialogMain>().PreOpenFunction();
                return;
            case TurnMainType.WannaBeStrong:
                MainDlg.Close();
                ZRNavigationSystem.Instance.DialogNavigate();
                return;
            case TurnMainType.WorldBoss:
                MainDlg.Close();
                ZRUIHelper.Instance.GetInstance<DialogWorldBoss>().ShowDlg(true);
                return;
            case TurnMainType.FactionCopy:
                IsFromFactionCopyBattle = true;
                ClientContext.Send(GetIsHaveFactionSend.Instance.Writer(JmupFactionType.MAININTERFACE));
                return;
            default:
                GameDebugLog.LogWarning("BackMain: the return to " + target + " is not built yet");
                return;
        }
    }

    /// <summary>
    /// Hides every dialog of the dialog layer but the main screen and the skeletal-animation layer,
    /// topmost first, then empties the navigation stack down to the main screen. A dialog whose
    /// hiding fails is logged and the others are still hidden.
    /// </summary>
    public void ShutUpAllDialogExMain()
    {
        var layer = UITools.Instance.UIDialog;
        var children = layer.Children.ToList();
        children.Reverse();
        var helper = ZRUIHelper.Instance;
        string mainName = helper.ContainInstance<DialogMain>() ? helper.GetInstance<DialogMain>().Name : Pub_DialogMainName;
        string skeletonName = helper.GetInstance<DialogUISkeletonAnim>().Name;
        foreach (var child in children)
        {
            if (child == null || child.GameObject.IsDestroyed) continue;
            var dialog = child.GameObject.GetComponent<ZRUIDialogBase>();
            if (dialog == null)
            {
                child.GameObject.SetActive(false);
                continue;
            }
            if (child.Name == mainName || child.Name == skeletonName) continue;
            if (!dialog.GameObject.ActiveSelf || !dialog.Enabled) continue;
            try
            {
                dialog.ShowDlg(false);
            }
            catch (Exception e)
            {
                GameDebugLog.LogError("ShutUpAllDialogExMain: " + dialog.GetType().Name + " failed to hide: " + e.Message);
            }
        }
        ZRNavigationSystem.Instance.ClearExMain();
    }

    /// <summary>
    /// Destroys every other dialog that exists (its <c>OnDestory</c>); run by the main screen's
    /// teardown. A snapshot of the registry is walked, so unregistering during the walk is safe.
    /// </summary>
    public void RemoveDialogInstance()
    {
        var helper = ZRUIHelper.Instance;
        foreach (var type in helper.RegisteredTypes)
        {
            if (!typeof(ZRUIDialogBase).IsAssignableFrom(type) || s_keptByTeardown.Contains(type.Name) || !helper.IsContainsDialog(type)) continue;
            var dialog = helper.GetInstance(type);
            try { dialog.OnDestory(); }
            catch (Exception e) { GameDebugLog.LogError("RemoveDialogInstance: " + type.Name + ".OnDestory failed: " + e); }
            helper.RemoveInstance(type);
        }
    }
}
