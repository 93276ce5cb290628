namespace Sandbox;

/// <summary>The role module every server answers from its making, as <c>server.RoleInfo</c>.</summary>
public static class RoleInfoOnServer
{
    extension(SandboxServer server)
    {
        /// <summary>The role module: the own record after each role entry, levels, experience and the profile.</summary>
        public ISandboxRoleInfo RoleInfo => server.Face<ISandboxRoleInfo>();
    }
}
