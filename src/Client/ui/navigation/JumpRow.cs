namespace Client;

/// <summary>
/// One row of the jump table: the function-opening check that must pass first (0 for none), the
/// dialog it opens (if any), what it does, and the follow-up after opening.
/// </summary>
public sealed class JumpRow
{
    /// <summary>The check of a row that opens without a function check.</summary>
    public const uint NoCheck = 0;

    public readonly uint Check;
    public readonly Type? Dialog;
    public readonly JumpOutcome Outcome;
    private readonly Action? _run;

    public JumpRow(uint check, Type? dialog, JumpOutcome outcome, Action? run)
    {
        Check = check;
        Dialog = dialog;
        Outcome = outcome;
        _run = run;
    }

    /// <summary>A row that opens dialog <typeparamref name="T"/> and then runs <paramref name="then"/> on it.</summary>
    public static JumpRow Opens<T>(uint check, Action<T>? then = null) where T : ZRUIDialogBase, new() =>
        new(check, typeof(T), JumpOutcome.OpenDialog, () =>
        {
            var d = ZRUIHelper.Instance.GetInstance<T>();
            d.ShowDlg(true);
            then?.Invoke(d);
        });

    /// <summary>A row that runs an action.</summary>
    public static JumpRow Does(uint check, Action act) => new(check, null, JumpOutcome.Action, act);

    /// <summary>Runs the row: the check first (its own tip when locked), then the action.</summary>
    public void Run()
    {
        if (Check != NoCheck && !FunctionEntranceTableManager.Instance.CanOpen(Check, true)) return;
        switch (Outcome)
        {
            case JumpOutcome.MainScreen:
                ZRNavigationSystem.Instance.ShowAllDlgFalseExShowMain();
                break;
            case JumpOutcome.Nothing:
                break;
            default:
                _run?.Invoke();
                break;
        }
    }
}
