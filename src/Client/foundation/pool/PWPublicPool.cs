/*
 * Gives PWPoolBase the name, kind and template options of the pool from which PreloadManager
 * spawns the battle map.
 */
namespace Client;

/// <summary>Maps and other shared battle objects.</summary>
public sealed class PWPublicPool : PWPoolBase
{
    private readonly string strPoolName = "PublicPool";

    public override string PoolName => strPoolName;
    public override PWPoolType PoolType => PWPoolType.PUBLICPOOL;

    /// <summary>
    /// The template is not inspected, so every one gets the same three numbers.
    /// </summary>
    protected override TemplatePool Options(GameObject template) => MakeOptions(template, 1, 10, 5);
}
