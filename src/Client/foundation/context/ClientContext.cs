using Wq.Engine.Net;

namespace Client;

/// <summary>
/// What the running client shares: the one way requests leave (<see cref="Sender"/>), the one device
/// clock (<see cref="Clock"/>), the registrations of every feature (<see cref="Features"/>), and the
/// shared services (dialogs, data models, tables, record, preferences, settings). Made with the first
/// use and made anew whenever an engine host is made, so a test that swaps the sender or the clock
/// leaves nothing behind for the next one.
/// </summary>
public sealed class ClientContext
{
    private static ClientContext s_current = new();

    static ClientContext() => EngineStatics.Register(static () => s_current = new ClientContext());

    /// <summary>The context of the running client.</summary>
    public static ClientContext Current => s_current;

    /// <summary>Where every game request goes; by default the network engine's game session.</summary>
    public IMessageSender Sender { get; set; } = NetworkEngineSender.Instance;

    /// <summary>The device readings every server-time value is computed from.</summary>
    public IClientClock Clock { get; set; } = SystemClientClock.Instance;

    /// <summary>What the features registered, in their fixed order.</summary>
    public FeatureRegistry Features { get => _features ??= ClientFeatures.Registry; set => _features = value; }

    // built on first use: the start builds it on a worker while its first frames run
    private FeatureRegistry? _features;

    /// <summary>The top push banner and the left trumpet panel.</summary>
    public PushBanners PushBanners { get; } = new();

    /// <summary>The digit-sprite number maker and its templates.</summary>
    public FontNumbers FontNumbers { get; } = new();

    /// <summary>The locally stored preferences (the owner stays <see cref="PlayerPreference.Instance"/>).</summary>
    public PlayerPreference Preferences => PlayerPreference.Instance;

    /// <summary>Sends one game request through <see cref="Sender"/>.</summary>
    public static void Send(AbstractBinaryMsgWriter writer) => s_current.Sender.Send(writer);
}
