/*
 * Copies the server's switches into the static LogConfig on arrival.
 */
namespace YardSiege.Game.Services.Telnix;

/// <summary>Switches log kinds on and off for this run.</summary>
public sealed class SCClientConfig : SCMessage
{
    /// <summary>
    /// The defaults matter for members absent from the JSON: {"logAd":false} closes the ad log and
    /// opens the other five, even if an earlier message had closed them.
    /// </summary>
    public bool logAd = true;
    public bool logLevel = true;
    public bool logResource = true;
    public bool logTimeLoadGame = true;
    public bool logSessionMode = true;
    public bool updateAccount = true;

    public override string GetEvent() => CoreEvents.SC_CLIENT_CONFIG;

    public override void OnData()
    {
        LogConfig.LogAds = logAd;
        LogConfig.LogLevel = logLevel;
        LogConfig.LogResource = logResource;
        LogConfig.LogTimeLoadGame = logTimeLoadGame;
        LogConfig.LogSessionMode = logSessionMode;
        LogConfig.UpdateAccount = updateAccount;
    }
}
