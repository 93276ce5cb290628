namespace Client.Tests.Architecture;

/// <summary>What still crosses a wall, with why. Lines only go.</summary>
public static class FeatureWallsAllowList
{
    public static readonly (string Reason, string[] Crossings)[] Crossings =
    [
    ];

    public static readonly (string Folder, string Reason)[] KeyFolders =
    [
    ];
}
