/*
 * Holds the exceptions that FeatureWallsTests grants, type crossings and test folders, each with a
 * reason. Entries are compared as exact strings with what FeatureWalls.Crossings and
 * FeatureKeys.Check produce. An entry that matches nothing fails a test just as an unlisted
 * finding does, so it must leave together with the code it excuses.
 */
namespace Client.Tests.Architecture;

/// <summary>What still crosses a wall, with why. Lines only go.</summary>
public static class FeatureWallsAllowList
{
    /// <summary>
    /// Both sides are written as FeatureWalls.Key gives them, without a leading "Client."; a line
    /// may stand in one group only, because the tests turn the lines into dictionary keys.
    /// </summary>
    public static readonly (string Reason, string[] Crossings)[] Crossings =
    [
        ("a shared floor names this feature type, until the feature registers what the floor needs or the type moves down",
        [
            "DialogGMCommand -> RoleTableData",
            "DialogGMCommand -> RoleTableManager",
            "DialogPublicUI -> DialogItemData",
            "RewardPreviewDlg -> RankRewardListTableData",
            "RewardPreviewDlg -> RankRewardTableData",
            "SkeletonAnimExtend -> Skin",
        ]),
        ("another feature's helper that several features use, until it moves down to a floor or onto its owner's face",
        [
            "DialogCreateOrSelect -> MainMenuPlayerDisplayRotation",
        ]),
    ];

    /// <summary>Test folders that are no feature's and no floor part's by name.</summary>
    public static readonly (string Folder, string Reason)[] KeyFolders =
    [
        ("tests/Client.Tests/Architecture", "tests of the whole client (walls, statics, file names)"),
        ("tests/Client.Tests/Bridges", "the phone platforms' bridges (net/bridge), beside Bridge"),
        ("tests/Client.Tests/SpriteAnim", "the sprite animations of ui/anim"),
        ("tests/Client.Tests/Dialogs", "the test over every dialog template of every feature"),
    ];
}
