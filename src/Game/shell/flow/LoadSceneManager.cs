using YardSiege.Engine;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Shell.Flow;

/// <summary>
/// Changes scene on the LoadScene event: shows the loading overlay, waits a frame, records the
/// scene, restarts the popup stacking and loads the scene.
/// </summary>
public sealed class LoadSceneManager : EventBehaviour
{
    public Entity? parrent;

    [Event(EventAttribute.Key.LoadScene)]
    public void LoadScene(SceneName scene)
    {
        parrent?.SetActive(true);
        StartRoutine(Load(scene));
    }

    private IEnumerator<Wait> Load(SceneName scene)
    {
        yield return Wait.Frame;
        var data = GameData.Instance;
        if (data != null) data.scenePlaying = scene;
        PopupManager.sortingOder = 0;
        LoadScene((int)scene);
    }

    public void LoadScene(int indexScene) => World.Scenes.LoadAsync(indexScene);
}
