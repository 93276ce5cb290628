namespace Client;

// Stand-ins of the servant upgrade replies' result records until the upgrade replies land: the
// servant data only passes them on to its observers.

/// <summary>Stand-in of the break-through reply's record.</summary>
public sealed class UpgradeServantBreakData { }

/// <summary>Stand-in of the star-up reply's record.</summary>
public sealed class UpgradeServantStarData { }

/// <summary>Stand-in of the level-up reply's record.</summary>
public sealed class UpgradeServantLevel { }

/// <summary>Stand-in of the equipment reply's record.</summary>
public sealed class UpgradeServantEquipmentData { }

/// <summary>Stand-in of the gem reply's record.</summary>
public sealed class UpgradeServantJewelData { }
