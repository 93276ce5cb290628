namespace Sandbox;

/// <summary>The official career as other features use it: a role's grade and its store.</summary>
public interface ISandboxOfficial
{
    /// <summary>The first of the official posts (1001 to 1019).</summary>
    const uint FirstPost = SandboxOfficialPosts.First;

    static bool IsPost(uint post) => SandboxOfficialPosts.IsPost(post);

    /// <summary>The grade of a post (1 for the first), 0 for no post.</summary>
    static uint GradeOfPost(uint post) => SandboxOfficialPosts.GradeOf(post);

    static string RankOfPost(uint post) => SandboxOfficialPosts.RankOf(post);

    static string TitleOfPost(uint post) => SandboxOfficialPosts.TitleOf(post);

    IOfficialStore Store { get; }

    /// <summary>A role's official grade.</summary>
    uint GradeOf(RoleRecord role);

    /// <summary>Raised after a role rose a post by a challenge or a promotion (not the guide's first post).</summary>
    event Action<RoleRecord>? Promoted;
}
