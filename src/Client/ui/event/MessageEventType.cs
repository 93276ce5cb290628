/*
 * Supplies the keys under which listeners and broadcasters meet in Messenger. Matching is by the
 * string value, not by the constant's name, so two constants with equal text would share one
 * listener list.
 */
namespace Client;

/// <summary>Names of the events carried by <see cref="Messenger"/>.</summary>
public static class MessageEventType
{
    public const string EVENT_GAMEDB_OK = "EVENT_GAMEDB_OK";
    public const string HIDE_UI_ON_CHANGE_SCENE = "HIDE_UI_ON_CHANGE_SCENE";
    public const string ON_CHANGESTAGE_START = "ON_CHANGESTAGE_START";
    public const string ON_CHANGESTAGE_ALLREADY = "ON_CHANGESTAGE_ALLREADY";
    public const string ON_CHANGESOUND_TOGGLE = "ON_CHANGESOUND_TOGGLE";
    public const string REMOVE_UNIT = "REMOVE_UNIT";
    public const string EVENT_BATTLESCENE_ONPRESSDOWN = "EVENT_BATTLESCENE_ONPRESSDOWN";
    public const string EVENT_BATTLESCENE_ONPRESSUP = "EVENT_BATTLESCENE_ONPRESSUP";
    public const string EVENT_BATTLESCENE_ONPRESSEXIT = "EVENT_BATTLESCENE_ONPRESSEXIT";
    public const string EVENT_BATTLESCENE_UNITSKILLCOMPLETERELEASE = "EVENT_BATTLESCENE_UNITSKILLCOMPLETERELEASE";
    public const string EVENT_BATTLESCENE_UNIT_INPLACE = "EVENT_BATTLESCENE_UNIT_INPLACE";
    /// <summary>
    /// The value differs from the constant's name, so log lines and lookups carry
    /// EVENT_TASK_BATTLESKILLBEGIN.
    /// </summary>
    public const string EVENT_TASK_BATTLESKILL_ANIMATION_END = "EVENT_TASK_BATTLESKILLBEGIN";
}
