/*
 * Pins the settings that MainDlgManager.LookOf returns for each animation type, one row per type,
 * so a changed entry fails under its own number. The lookup is static and needs no screen, which
 * is why no fixture is built here. Types without an entry must give null rather than a default
 * look.
 */
namespace Client.Tests.MainCity;

/// <summary>Each frame-animation type's set-up: folder, sequence, looping, image scale, frame rate and replay period.</summary>
public sealed class MainFrameAnimationLookTests
{
    private const string M = "Texture/UI/DialogMain/", A = "Texture/UI/DialogActivity/";

    // type, folder, sequence, loops, scale (0 = unchanged), frames per second (0 = unchanged), replay period ms
    [Theory]
    [InlineData(1, M, 999955u, true, 1f, 0, 0f)]
    [InlineData(2, A, 999988u, true, 0.65f, 0, 0f)]
    [InlineData(5, A, 999988u, true, 0.65f, 0, 0f)]
    [InlineData(6, A, 999988u, true, 0.65f, 0, 0f)]
    [InlineData(7, A, 999988u, true, 0.65f, 0, 0f)]
    [InlineData(8, A, 999988u, true, 0.65f, 0, 0f)]
    [InlineData(9, M, 999955u, true, 1f, 0, 0f)]
    [InlineData(10, A, 999988u, true, 0.65f, 0, 0f)]
    [InlineData(11, M, 999986u, true, 0f, 0, 0f)]
    [InlineData(12, M, 999986u, true, 0f, 0, 0f)]
    [InlineData(13, M, 999986u, true, 0f, 0, 0f)]
    [InlineData(14, M, 999986u, true, 0f, 0, 0f)]
    [InlineData(15, M, 999986u, true, 0f, 0, 0f)]
    [InlineData(16, M, 999986u, true, 0f, 0, 0f)]
    [InlineData(17, M, 9999760u, false, 0f, 12, 3500f)]
    [InlineData(18, M, 9999761u, true, 0f, 12, 0f)]
    [InlineData(19, M, 999976u, true, 0f, 0, 0f)]
    [InlineData(20, M, 9999760u, false, 0f, 12, 3500f)]
    [InlineData(21, M, 9999761u, true, 0f, 12, 0f)]
    [InlineData(22, M, 999976u, true, 0f, 0, 0f)]
    public void A_registered_type_uses_its_sequence_and_settings(int type, string folder, uint sequence, bool loops, float scale, int fps, float replayMs)
    {
        // The types are written as plain numbers and cast, so the rows check the enum's numeric
        // values along with the settings.
        var look = MainDlgManager.LookOf((MainFrameAnimationType)type);

        Assert.NotNull(look);
        Assert.Equal(folder, look.Value.Folder);
        Assert.Equal(sequence, look.Value.SequenceId);
        Assert.Equal(loops, look.Value.Loop);
        // A 0 in the row expects null here, while 1 expects a real scale of (1, 1); type 2 expects
        // (0.65, 0.65).
        Assert.Equal(scale == 0 ? null : new System.Numerics.Vector2(scale, scale), look.Value.Scale);
        Assert.Equal(fps == 0 ? null : fps, look.Value.Fps);
        // Unlike scale and frame rate, the replay period is compared as it stands, so 0 must be
        // returned as 0 and not as null.
        Assert.Equal(replayMs, look.Value.ReplayMs);
    }

    /// <summary>
    /// Covers both edges, 0 and 23, and the gap at 3 and 4 between registered types.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(23)]
    public void A_type_outside_the_table_has_no_set_up(int type) => Assert.Null(MainDlgManager.LookOf((MainFrameAnimationType)type));
}
