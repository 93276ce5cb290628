/*
 * Keeps the history of opened views as a stack and walks it back when the player returns. Screens
 * push their view with AddDialogViewStack, and PublicUIDialogReturn pops down to an earlier
 * first-level view and re-opens it through SwitchDialog. Views popped there are not pushed back by
 * that method.
 */
namespace Client;

public sealed partial class DialogCourtData
{
    /// <summary>
    /// Caps the search for the view being left; after 20 pops without a FIRST view, the last one
    /// popped is hidden instead.
    /// </summary>
    public const int MaxReturnPops = 20;
    private const string ReturnLogicError = "Error,please check your logic,currentClickDialogViewInfo";

    public void AddDialogViewStack(DialogViewInfo view) => CurrentDialogViewStack.Push(view);

    /// <summary>
    /// An empty stack gives false here, and null from the pop and peek below, rather than an
    /// exception.
    /// </summary>
    public bool RemoveDialogViewStack() => CurrentDialogViewStack.TryPop(out _);

    public DialogViewInfo? ReturnPopDialogView() => CurrentDialogViewStack.TryPop(out var view) ? view : null;

    public DialogViewInfo? ReturePeekDialogView() => CurrentDialogViewStack.TryPeek(out var view) ? view : null;

    public bool CheckIsContainDialogView(DialogViewInfo view) => CurrentDialogViewStack.Contains(view);

    public void ClearReturenDialogStack()
    {
        CurrentDialogViewStack.Clear();
        DisposeDialogBetweenTwoReturn.Clear();
    }

    /// <summary>Empties the stack, then hands the shared top bar the return handler and, when given, the money handler.</summary>
    public void ResetRecordSecondDialogView(IButtonReturnable? returnHandler, IShowMoneyable? moneyHandler, ZRUIDialogBase? dialog, ZRUIDialogBase? toggleDownDialog)
    {
        ClearReturenDialogStack();
        if (!ZRUIHelper.Instance.ContainInstance<DialogPublicUI>()) return;
        var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        // A null handler leaves the bar's current one in place.
        if (returnHandler != null) bar.SetIButtonableFunctionToSpecial(returnHandler);
        if (moneyHandler != null) bar.SetIShowMoneyableFunctionToSpecial(moneyHandler);
    }

    /// <summary>Returns to the last first-level view: hides the view reached and re-opens what lay under it.</summary>
    public void PublicUIDialogReturn()
    {
        DisposeDialogBetweenTwoReturn.Clear();
        secondTempDialogList.Clear();
        // A lone view has nothing beneath it, so it stays. An empty stack passes this test and is
        // logged below.
        if (CurrentDialogViewStack.Count == 1) return;
        DialogViewInfo? reached = null;
        for (int popped = 0; popped < MaxReturnPops; popped++)
        {
            if (!CurrentDialogViewStack.TryPop(out reached))
            {
                GameDebugLog.LogError(ReturnLogicError);
                return;
            }
            if (reached.dialogType == DialogType.FIRST) break;
        }
        reached?.zRUIDialogBase?.ShowDlg(false);
        DialogViewInfo? last = null;
        while (CurrentDialogViewStack.TryPop(out var view))
        {
            last = view;
            if (view.dialogType == DialogType.FIRST) break;
            if (view.zRUIDialogBase != null) secondTempDialogList.Add(view.zRUIDialogBase);
        }
        if (last == null) GameDebugLog.LogError(ReturnLogicError);
        else if (last.dialogType == DialogType.SECOND) GameDebugLog.Log("二级界面：" + last.zRUIDialogBase?.Name);
        else SwitchDialog(last.zRUIDialogBase);
        // Collected from the top down, so re-opened in reverse. With F1, S1, S2, F2 stacked
        // upwards, F2 is hidden, then F1, S1 and S2 re-open.
        for (int i = secondTempDialogList.Count - 1; i >= 0; i--) SwitchDialog(secondTempDialogList[i]);
    }
}
