namespace Client;

/// <summary>The generator of servant units.</summary>
public sealed class ServantGenerator : BattleUnitGenerator<Servant> { }
