/*
 * Holds the event names that travel over the socket as compile-time constants. Names starting with
 * cs_ go from client to server and those starting with sc_ the other way. The string is what the
 * other side matches, so changing a value changes the protocol, while renaming a constant does
 * not.
 */
namespace YardSiege.Game.Services.Telnix;

/// <summary>Wire event names of the log protocol.</summary>
public static class CoreEvents
{
    public const string CS_INIT_SESSION = "cs_init_session";
    public const string SC_INIT_SESSION = "sc_init_session";
    public const string CS_UPDATE_ACCOUNT = "cs_update_account";
    public const string SC_UPDATE_ACCOUNT_RSP = "sc_update_account_rsp";
    public const string SC_CLIENT_CONFIG = "sc_client_config";
    public const string CS_LEVEL_LOG = "cs_level_log";
    /// <summary>
    /// The level and resource logs have no sc_ counterpart in this list, unlike the ad, session
    /// mode and load logs.
    /// </summary>
    public const string CS_RESOURCE_LOG = "cs_resource_log";
    public const string CS_AD_LOG = "cs_ad_log";
    public const string SC_AD_LOG = "sc_ad_log";
    public const string CS_SESSION_MODE_LOG = "cs_session_mode_log";
    public const string SC_SESSION_MODE_LOG = "sc_session_mode_log";
    public const string CS_UPDATE_AD_LOG = "cs_update_ad_log";
    public const string SC_UPDATE_AD_LOG = "sc_update_ad_log";
    public const string CS_LOAD_GAME_LOG = "cs_load_game_log";
    public const string SC_LOAD_GAME_LOG = "sc_load_game_log";
    public const string CS_FORCE_UPDATE_VERSION = "cs_force_update_version";
    public const string SC_FORCE_UPDATE_VERSION = "sc_force_update_version";
    public const string CS_FORCE_CLOSE = "cs_force_close";
    public const string SC_FORCE_CLOSE = "sc_force_close";
    public const string SC_SUBSCRIBE_TOPIC = "sc_subscribe_topic";
    /// <summary>
    /// The roles are turned round here: the server's event comes first and the client sends the
    /// _rsp.
    /// </summary>
    public const string CS_SUBSCRIBE_TOPIC_RSP = "cs_subscribe_topic_rsp";
    // Two names without a constant of their own in the protocol; named here so the code does not repeat them.
    public const string SC_REMOTE_CONFIG_NAME = "sc_remote_config";
    /// <summary>
    /// The _NAME ending belongs to the constant only and is not part of the wire text.
    /// </summary>
    public const string CS_FCM_RECEIVED_LOG_NAME = "cs_fcm_received_log";
}
