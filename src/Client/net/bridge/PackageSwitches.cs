namespace Client;

/// <summary>The publisher's package switches (district list, GM console, function opening, novice guide); the main city provides where they go.</summary>
public delegate void PackageSwitches(bool showIpDropdown, bool showGm, bool showOpenFunction, bool showNovice);
