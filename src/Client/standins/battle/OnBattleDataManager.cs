namespace Client;

/// <summary>Stand-in of the battle data manager until the battle entry lands: the opponent's leading-role uid of an arena battle.</summary>
public sealed class OnBattleDataManager : SingletonTemplate<OnBattleDataManager>
{
    /// <summary>The opponent's uid as the battle start gave it (a decimal number; a robot's is its robot id).</summary>
    public string OtherLeadRoleUid = string.Empty;
}
