namespace Client;

/// <summary>
/// What a dialog's top bar shows, set in one call (<see cref="DialogPublicUI.Show"/>): the
/// description, the title art, the currencies (the third slot's item and the counts' colour), the tabs
/// with the lit one, the return target and handler, and where the bar's parts are lent.
/// </summary>
public sealed record TopBar
{
    /// <summary>The help text behind the question button (the last one when none).</summary>
    public DescribeType? Describe { get; init; }

    public DescribePosition DescribeAt { get; init; } = DescribePosition.TWO_WORDS;

    /// <summary>The title picture in the all-titles atlas (the last one when none).</summary>
    public string? Title { get; init; }

    /// <summary>The tabs in order; none hides the tab column.</summary>
    public IReadOnlyList<TopBarTab> Tabs { get; init; } = [];

    /// <summary>The lit tab, 1-based; 0 lights none.</summary>
    public uint Lit { get; init; }

    /// <summary>Whether the tab column scrolls; unset keeps the column as it is.</summary>
    public bool? TabsDrag { get; init; }

    /// <summary>The dialog shown on return (the main screen when none).</summary>
    public ZRUIDialogBase? ReturnTo { get; init; }

    /// <summary>Runs on return.</summary>
    public DialogPublicUI.CallBack? OnReturn { get; init; }

    public bool Money { get; init; } = true;

    /// <summary>The item in the third currency slot (the bar's own when none).</summary>
    public uint? ThirdCurrency { get; init; }

    /// <summary>The dialog a tap on the third currency opens (its shop; the bar's own action when none).</summary>
    public ZRUIDialogBase? ThirdCurrencyShop { get; init; }

    /// <summary>The colour of the currency counts (white when none).</summary>
    public Color? MoneyColour { get; init; }

    /// <summary>The backing behind the tab column (drawn only while the bar shows tabs).</summary>
    public bool LeftBg { get; init; } = true;

    /// <summary>Where the title and the currencies are lent (they stay on the bar when none).</summary>
    public RectTransform? Parent { get; init; }

    /// <summary>Where the tab column and its backing are lent (they stay on the bar when none).</summary>
    public RectTransform? TabsParent { get; init; }

    /// <summary>Where the help panel is lent (it stays on the bar when none).</summary>
    public RectTransform? DescribeParent { get; init; }
}

/// <summary>One tab of the top bar: its words, what a press runs (none for the own tab), the press's shield and its upgrade mark.</summary>
public sealed record TopBarTab(string Name, DialogPublicUI.CallBack? Press, float ShieldSeconds = 0, bool Upgrade = false);
