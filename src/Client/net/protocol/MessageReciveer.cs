using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Makes every response class known to the library, once, before the login stage. One line per class:
/// <c>r.R&lt;CmdXxx&gt;();</c> in its subsystem's group. Two classes with one pair stop the start-up.
/// </summary>
public sealed class MessageReciveer
{
    private static MessageReciveer? _instance;
    private bool _registered;

    public static MessageReciveer Instance => _instance ??= new MessageReciveer();

    public void AddRegister()
    {
        if (_registered)
        {
            GameDebugLog.LogWarning("MessageReciveer.AddRegister called again; ignored");
            return;
        }
        _registered = true;
        RegisterAll(new Registrar(CommandsSet.Default));
    }

    /// <summary>Registers every class into the given registry (the start-up check runs on it).</summary>
    public static void RegisterAll(CommandsSet commands) => RegisterAll(new Registrar(commands));

    private static void RegisterAll(Registrar r)
    {
        // Subsystem 1, Foundation
        r.R<EmptyPostMessageReader>();
        r.R<UseVitalityPillResponse>();
        r.R<CmdChangeSceneMessageData>();
        // Subsystem 2, UI framework and navigation
        r.R<CmdSingleMainRedDotResponseData>();
        // Subsystem 3, Global state, settings and GM console
        r.R<CmdTimeSyncResponseData>();
        r.R<CmdGMCommandMessageData>();
        r.R<CmdUpdateMoneyMessageData>();
        // Subsystem 4, Session, login and publisher SDK
        r.R<CmdBroadCastFromPsData>();
        r.R<CmdPlatformSDKResponseData>();
        // Subsystem 5, Main city
        // Subsystem 6, Servant data, attributes and treasures
        // Subsystem 7, Battle, arena and world boss
        // Subsystem 8, Story chapters and dialogue
        // Subsystem 9, Tasks, schedule and adventures
        // Subsystem 10, Novice guide
        // Subsystem 11, Servant upgrades
        // Subsystem 12, Retinue, palace and bonds
        // Subsystem 13, Companions and NPC dating
        // Subsystem 14, Marriage bonds
        // Subsystem 15, Flowers and co-tourism
        // Subsystem 16, Palace intrigue and friends
        // Subsystem 17, Role profile, titles and avatars
        r.R<RespondRefreshRoleInfoStats>();
        // Subsystem 18, Clothes, skins and models
        r.R<BuySkinsReader>();
        r.R<UpdateSkinsReader>();
        r.R<SaveSkinsReader>();
        r.R<UpdateTargetSkinsReader>();
        r.R<RemoveSkinsReader>();
        // Subsystem 19, Official career and court
        // Subsystem 20, Factions
        // Subsystem 21, Chat and mail
        // Subsystem 22, Shops, VIP and payment
        // Subsystem 23, Bag, items and card draws
        // Subsystem 24, Activity hub and operations
        // Subsystem 25, Sign-in, login-reward and pay activities
        r.R<OnlineTimeReader>();
        // Subsystem 26, Ranking, treasure-hunt and limited-sale activities
        // Subsystem 27, Garden, fishing and cooking
        // Subsystem 28, Pets and cat
        // Subsystem 29, Photos
        // Subsystem 30, Achievements, rankings and collections
        _ = r;
    }

    private readonly struct Registrar(CommandsSet commands)
    {
        /// <summary>Registers one response class.</summary>
        public void R<T>() where T : ResponseToLs, new() => commands.Register<T>();
    }
}
