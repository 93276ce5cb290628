namespace Client;

// Table managers of this feature that keep their rows by id with the raw cells until the
// feature replaces them with the real managers (delete the line here when you do).

public sealed class KechienConstTableManager : StandinTableManager<KechienConstTableManager> { }
public sealed class KechienTrainTableManager : StandinTableManager<KechienTrainTableManager> { }
public sealed class KechienLvTableManager : StandinTableManager<KechienLvTableManager> { }
public sealed class KechienTaskTableManager : StandinTableManager<KechienTaskTableManager> { }
