using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Shell.Popups;

/// <summary>
/// Base of every dialog: created once, shown on top of everything shown before it in the scene,
/// closed by its close button or the close keys, and kept for the next show.
/// </summary>
public class PopupBase : EventBehaviour
{
    public Button? btnClose;
    public InforUI? inforUI;
    public Canvas? canvas;
    public bool isActive;

    private PopupTransition? transition;
    private Action? hide;

    /// <summary>The popup's open and close transition, when its template gave it one.</summary>
    public PopupTransition? Transition => transition.IsAlive() ? transition : transition = GetComponent<PopupTransition>();

    protected override void OnCreate()
    {
        base.OnCreate();
        Init();
    }

    public virtual void Init()
    {
        btnClose?.OnClick.Add(OnClose);
        // The layer draws on the shared UI canvas; the engine has no per-layer camera to assign.
        canvas = GetComponent<Canvas>();
    }

    public virtual void OnShow()
    {
        if (canvas != null)
        {
            PopupManager.sortingOder += 6;
            canvas.Order = PopupManager.sortingOder;
            canvas.SortingLayerName = "UI";
            isActive = true;
        }
        if (inforUI != null) inforUI.Entity.SetActive(false);
        // Shown again while still closing: turn back to open.
        if (Transition is { IsClosing: true } t) t.Open();
    }

    public virtual void OnClose()
    {
        SoundManager.Instance?.PlaySFX();
        Hide();
    }

    /// <summary>Closes without the click: the transition plays, then the entity is deactivated.</summary>
    public void Hide()
    {
        isActive = false;
        if (Transition is { } t) t.Close(hide ??= DisableObj);
        else Entity.SetActive(false);
    }

    /// <summary>Hides without the click: the end of a popup's own closing animation.</summary>
    public virtual void DisableObj()
    {
        isActive = false;
        Entity.SetActive(false);
    }

    public virtual void ActionAuto() { }

    protected override void OnDisabled() => Battle.InputTrace.PopupClosed(Entity.Name);

    protected override void OnFrame()
    {
        // The ad on screen takes the keys; the dialogs under it stay as they were.
        if (Services.Ads.IronSourceManager.AdOnScreen) return;
        if (CloseKey(World.Keys) && Transition is not { IsClosing: true }) OnClose();
    }

    /// <summary>Escape held down, or Space released this frame.</summary>
    public static bool CloseKey(Keyboard keys) => keys.IsDown(Key.Escape) || keys.WasReleased(Key.Space);
}
