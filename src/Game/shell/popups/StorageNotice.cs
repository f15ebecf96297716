using YardSiege.Engine;

namespace YardSiege.Game.Shell.Popups;

/// <summary>
/// Tells the player when the save file cannot be written: a toast when the trouble starts and on every
/// scene while it lasts (the store logs the full reason once). The game itself goes on in memory.
/// </summary>
public sealed class StorageNotice : Component
{
    public const string CannotSave = "Progress cannot be saved: the save folder cannot be written";
    public const string NoBackup = "Progress is saved without a backup copy";

    private PreferenceStore? store;

    protected override void OnFirstFrame()
    {
        store = World.Prefs;
        if (store == null) return;
        store.ProblemChanged += OnProblem;
        World.Scenes.Loaded += OnSceneLoaded;
        OnProblem(store.Problem);
    }

    protected override void OnDestroyed()
    {
        if (store != null) store.ProblemChanged -= OnProblem;
        World.Scenes.Loaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(int _)
    {
        if (store?.WritesFail == true) OnProblem(store.Problem);
    }

    private void OnProblem(string? problem)
    {
        if (problem == null || store == null) return;
        Notify.Instance?.OnShowToast(store.WritesFail ? CannotSave : NoBackup, true);
    }
}
