namespace Sandbox;

/// <summary>A role's progress in the pay and consume activities and its limited-time mall purchases, by activity id.</summary>
public sealed class PayActivityState
{
    /// <summary>Single pay: tier to times reached.</summary>
    public Dictionary<uint, Dictionary<uint, uint>> Reached { get; set; } = new();

    /// <summary>Single pay: tier to times claimed.</summary>
    public Dictionary<uint, Dictionary<uint, uint>> Taken { get; set; } = new();

    /// <summary>Cumulative pay and consume: the total in the activity.</summary>
    public Dictionary<uint, uint> Totals { get; set; } = new();

    /// <summary>Cumulative pay and consume: the tiers claimed.</summary>
    public Dictionary<uint, List<uint>> Claimed { get; set; } = new();

    /// <summary>Continuous pay: the amount paid on each day (days since 0001-01-01, the server's date).</summary>
    public Dictionary<uint, SortedDictionary<int, uint>> DailyPay { get; set; } = new();

    /// <summary>Continuous pay: the days (1, 2, …) claimed.</summary>
    public Dictionary<uint, List<uint>> DaysClaimed { get; set; } = new();

    /// <summary>Limited-time mall: the goods bought.</summary>
    public Dictionary<uint, List<uint>> GoodsBought { get; set; } = new();

    /// <summary>Week fund: when it was bought (Unix milliseconds).</summary>
    public Dictionary<uint, long> FundBoughtAt { get; set; } = new();

    /// <summary>Week fund: the fund days drawn.</summary>
    public Dictionary<uint, List<uint>> FundDaysClaimed { get; set; } = new();

    /// <summary>Flash sale: goods to the role's purchases.</summary>
    public Dictionary<uint, Dictionary<uint, uint>> SecKillBought { get; set; } = new();

    /// <summary>Reward conversion: conversion to the times the role used it.</summary>
    public Dictionary<uint, Dictionary<uint, uint>> ConversionUsed { get; set; } = new();
}

/// <summary>The roles' pay and consume activity progress, kept by role.</summary>
public interface IPayActivityStore : IRoleStateStore<PayActivityState> { }

/// <summary>The roles' pay and consume activity progress in the sandbox database (one JSON record per role).</summary>
public sealed class SqlitePayActivityStore(SandboxDatabase db) : IPayActivityStore
{
    private readonly SqliteRoleJsonStore<PayActivityState> _records = new(db, "pay_activities", "role_pay_activities");

    public PayActivityState Get(long roleId, Func<PayActivityState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<PayActivityState> start, Func<PayActivityState, TResult> change) => _records.Update(roleId, start, change);
}
