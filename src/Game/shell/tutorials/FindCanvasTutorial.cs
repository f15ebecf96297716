using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Layout;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// Marks a control a tutorial may ask for. Asked for (FindObjTutorial) while it is on screen, it answers
/// with ConfirmObjTutorial and its entity; with <see cref="autoExecuteEvent"/> it also answers by itself
/// each time it is shown while its tutorial is not done (a popup's button is shown long after the ask).
/// </summary>
public sealed class FindCanvasTutorial : EventBehaviour
{
    public bool autoExecuteEvent;
    /// <summary>The tutorial identifier the control belongs to.</summary>
    public int levelTutorial;
    public ObjFind objFind;

    public static FindCanvasTutorial Attach(Entity control, ObjFind objFind, int levelTutorial, bool autoExecuteEvent = false)
    {
        var marker = control.AddComponent<FindCanvasTutorial>();
        marker.objFind = objFind;
        marker.levelTutorial = levelTutorial;
        marker.autoExecuteEvent = autoExecuteEvent;
        return marker;
    }

    protected override void OnEnabled()
    {
        if (autoExecuteEvent && GameData.Instance?.gameDataPre.CheckTutorialSuccess(levelTutorial) == false) Confirm();
    }

    [Event(EventAttribute.Key.FindObjTutorial)]
    public void Find(ObjFind obj)
    {
        if (obj == objFind && Entity.ActiveInHierarchy) Confirm();
    }

    private void Confirm() => EventManage.Instance.Execute(EventAttribute.Key.ConfirmObjTutorial, objFind, Entity);
}
