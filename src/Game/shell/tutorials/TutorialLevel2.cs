using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// The level-2 tutorial: the advert zombie. The spawner releases it and starts the tutorial (2, 1); after
/// <see cref="timeDelay"/> game seconds the clock stops, the zombies near it are lifted above the dark panel
/// and the hand shows it. Its tap (2, 2) shows the kill button; the kill (a video, or at once without one)
/// hands the clock back, and once the zombie is gone (or its video failed) step 3 offers the receive button.
/// </summary>
public sealed partial class TutorialLevel2 : TutorialBase
{
    public const int Id = 2;
    public const float DefaultDelay = 5.7f;
    /// <summary>Where the hand's picture sits from the zombie (world units); its fingertip points back at the zombie.</summary>
    public static readonly Vector2 HandOffset = new(-0.55f, -0.4f);
    public const int SquareRow = 9, SquareCol = 4;
    public const int LiftColMin = 3, LiftColMax = 5, LiftRowMin = 8, LiftRowMax = 10;

    public const string Step1Text = "An <color=#FF8A3D>advert zombie</color>! It is tough, but it can be blown up. <b>Tap it!</b>";
    public const string Step2Text = "Watch a short video and it explodes, hurting the zombies around it and boosting your heroes.";
    public const string Step3Text = "Well done, Captain! A <color=#E8A200>daily reward</color> waits for you at home.";
    public const float TextY = 820, Step3TextY = 600;

    /// <summary>The tutorial is playing: deployed heroes cannot be picked up meanwhile.</summary>
    public static bool isPlaying;
    /// <summary>Its first step is playing: it keeps control of the game clock.</summary>
    public static bool step1Playing;
    /// <summary>The advert zombie's tap moves the tutorial on; false until its first step is on screen.</summary>
    public static bool zAdsCanClick;

    public float timeCount;
    public float timeDelay = DefaultDelay;
    public bool startCount;
    /// <summary>The steps' own parts: the kill button's group (step 2) and the receive button's (step 3).</summary>
    public Entity? step2, step3;
    public Button? btnKill, btnReceive;
    public ZAds? zAds;
    /// <summary>The zombies lifted above the panel in step 1.</summary>
    public readonly List<ZBase> listSetLayer = new();

    public enum Phase { Waiting, Counting, Step1, Step2, Killing, Step3, Done }
    public Phase phase = Phase.Waiting;

    /// <summary>Canvas point the step's hand shows (the zombie in step 1, the button in steps 2 and 3).</summary>
    public Vector2 PointedAt { get; private set; }
    /// <summary>Game time at which step 1 appeared.</summary>
    public double Step1ShownAt { get; private set; } = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnKill?.OnClick.Add(OnClickBtnKill);
        btnReceive?.OnClick.Add(OnClickBtnReceive);
    }

    protected override void OnAssignZAds(ZAds z) => zAds = z;

    protected override void OnShowTutorial(int levelNum, int step)
    {
        if (levelNum != Id) return;
        if (step == 1 && phase == Phase.Waiting) StartCounting();
        else if (step == 2 && phase == Phase.Step1) ShowStep2();
        else if (step == 3 && phase == Phase.Killing) ShowStep3();
    }

    private void StartCounting()
    {
        phase = Phase.Counting;
        startCount = true;
        timeCount = 0;
        isPlaying = true;
        // Asking starts the ad network, so a video has loaded by the time the kill button is pressed.
        Services.AdsManager.AdsIsReady();
    }

    protected override void OnFrame()
    {
        if (startCount && !GameManager.IsGamePause)
        {
            timeCount += World.Clock.FrameDelta;
            if (timeCount > timeDelay)
            {
                startCount = false;
                ShowStep1();
            }
        }
        // The pause popup hands the chosen speed back when it closes; steps 1 and 2 keep the battle stopped.
        if ((phase == Phase.Step1 || phase == Phase.Step2) && !GameManager.IsGamePause && World.Clock.TimeScale != 0)
            World.Clock.TimeScale = 0;
        HideWhilePaused();
        if (buttonToPoint != null) PointAtPendingButton();
        if (phase == Phase.Killing) WatchKill();
        WatchBattleEnd();
    }

    // The pause popup draws under the overlay's layer: while it is open the overlay and the lifted zombies step aside.
    private void HideWhilePaused()
    {
        if (overlay == null) return;
        var hide = GameManager.IsGamePause && phase is Phase.Step1 or Phase.Step2 or Phase.Step3;
        if (overlay.Entity.ActiveSelf != hide) return;
        overlay.Entity.SetActive(!hide);
        foreach (var z in listSetLayer)
            if (z.IsAlive()) z.SetLayer(hide ? "Character" : "Notify");
    }

    private void ShowStep1()
    {
        if (zAds == null || !zAds.IsAlive() || !zAds.isAlive)
        {
            // Killed by the heroes before its step: nothing left to show (a win still records the level's tutorial).
            World.Log.Warn("TutorialLevel2: the advert zombie was gone before its step; the tutorial ends unrecorded");
            EndUnrecorded();
            return;
        }
        phase = Phase.Step1;
        zAdsCanClick = true;
        step1Playing = true;
        GameManager.Instance?.OnDisableTouch();
        World.Clock.TimeScale = 0;
        Step1ShownAt = World.Clock.Time;
        LiftZombies();

        var zombie = zAds.Transform.Position;
        overlay?.ShowPanel(ZombieHole(zombie));
        overlay?.text?.Show(Step1Text, TextY);
        overlay?.cell?.ShowOnCell(SquareRow, SquareCol);
        // The fingertip's point: on the zombie's body and below the wave panel of the HUD, which takes presses first.
        PointedAt = ShowHandAt(zombie);
        InputTrace.Tutorial(Id, 1, $"tap ({PointedAt.X:0}, {PointedAt.Y:0})");
    }

    /// <summary>The panel's lit hole: the zombie's body and the marked cell, so the tap reaches the zombie.</summary>
    private RectF ZombieHole(Vector2 zombie)
    {
        var cell = TutorialOverlay.CellsRect(World, SquareRow, SquareCol, SquareRow, SquareCol);
        var w = Battle.Field.Constant.WITDH_CELL_YARD;
        var a = World.Camera.WorldToCanvas(zombie + new Vector2(-w / 2, 0.1f + w * 2 / 3));
        var b = World.Camera.WorldToCanvas(zombie + new Vector2(w / 2, 0.1f - w * 2 / 3));
        const float margin = 12;
        var x0 = MathF.Min(cell.X, a.X - margin);
        var y0 = MathF.Min(cell.Y, a.Y - margin);
        var x1 = MathF.Max(cell.Right, b.X + margin);
        var y1 = MathF.Max(cell.Bottom, b.Y + margin);
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The hand's picture at the zombie + <see cref="HandOffset"/>, tilted so its fingertip points at the zombie.</summary>
    private Vector2 ShowHandAt(Vector2 zombie)
    {
        var ppu = World.Camera.PixelsPerUnit;
        // The fingertip is the hand rectangle's pivot; the picture's centre lies below it by this much (world units, y up).
        var tipToCentre = new Vector2((0.5f - TutorialHand.Pivot.X) * TutorialHand.Size.X, (0.5f - TutorialHand.Pivot.Y) * TutorialHand.Size.Y) / ppu;
        var centre = zombie + HandOffset;
        var towards = Vector2.Normalize(-HandOffset);
        // Turn the hand's upright axis onto the direction of the zombie (counter-clockwise positive, y up).
        var angle = MathF.Atan2(towards.Y, towards.X) - MathF.PI / 2;
        var rotated = Vector2.Transform(-tipToCentre, Matrix3x2.CreateRotation(angle));
        var tip = World.Camera.WorldToCanvas(centre + rotated);
        overlay?.hand?.Tap(tip, angle * 180f / MathF.PI);
        return tip;
    }

    private void LiftZombies()
    {
        listSetLayer.Clear();
        var spawner = GameManager.Instance?.spawnZombieManager;
        if (spawner != null)
            foreach (var z in spawner.ActiveZombieList)
                if (z.IsAlive() && z.isAlive && z.col >= LiftColMin && z.col <= LiftColMax && z.row >= LiftRowMin && z.row <= LiftRowMax)
                    listSetLayer.Add(z);
        // The zombie to tap is always above the panel, wherever it has walked.
        if (zAds != null && !listSetLayer.Contains(zAds)) listSetLayer.Add(zAds);
        foreach (var z in listSetLayer) z.SetLayer("Notify");
    }

    private void DropZombies()
    {
        foreach (var z in listSetLayer)
            if (z.IsAlive()) z.SetLayer("Character");
        listSetLayer.Clear();
    }

    private void ShowStep2()
    {
        phase = Phase.Step2;
        step1Playing = false;
        overlay?.cell?.Hide();
        // No hole now: the zombie was tapped and only the kill button is to be pressed.
        overlay?.ShowPanel();
        overlay?.text?.Show(Step2Text, TextY);
        step2?.SetActive(true);
        PointAtButtonWhenLaidOut(btnKill, 2);
    }

    private Button? buttonToPoint;
    private int buttonStep;

    // A button shown this frame has its place on screen after the next layout pass.
    private void PointAtButtonWhenLaidOut(Button? b, int step)
    {
        buttonToPoint = b;
        buttonStep = step;
        overlay?.hand?.Hide();
    }

    private void PointAtPendingButton()
    {
        var rect = buttonToPoint?.GetComponent<UiRect>();
        if (rect == null || rect.Rect.Width <= 0) return;
        var r = rect.Rect;
        PointedAt = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        overlay?.hand?.Tap(PointedAt + new Vector2(r.Width * 0.3f, r.Height * 0.25f));
        InputTrace.Tutorial(Id, buttonStep, $"tap ({PointedAt.X:0}, {PointedAt.Y:0})");
        buttonToPoint = null;
    }
}
