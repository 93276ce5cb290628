/*
 * Supplies the name, kind and template options that the spawning and loading in PWPoolBase work
 * with.
 */
namespace Client;

/// <summary>Character models of a battle.</summary>
public sealed class PWCharacterPool : PWPoolBase
{
    private readonly string strPoolName = "CharacterPool";

    public override string PoolName => strPoolName;
    public override PWPoolType PoolType => PWPoolType.CHARACTERPOOL;

    /// <summary>
    /// Preload amount 20, cull above 30, cull delay 10.
    /// </summary>
    protected override TemplatePool Options(GameObject template) => MakeOptions(template, 20, 30, 10);
}
