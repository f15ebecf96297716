namespace YardSiege.Game.Services.Telnix;

/// <summary>The server closes the game at once; the profile store is written atomically every frame, so it is whole.</summary>
public sealed class SCForceClose : SCMessage
{
    public override string GetEvent() => CoreEvents.SC_FORCE_CLOSE;

    public override void OnData()
    {
        Core.GameLog.Warn("Closed by the server (sc_force_close)");
        var world = Engine.World.Current;
        world.Prefs?.FlushIfDirty();
        world.App.Quit();
    }
}
