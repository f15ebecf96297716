using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Content.Battle;

/// <summary>
/// The level-2 tutorial, built inactive: the overlay kit and, between its panel and its pointers, the kill
/// button (step 2) and the receive button (step 3), each hidden until its step.
/// </summary>
public static class TutorialLevel2Template
{
    public const string KillLabel = "KILL IT";
    public const string ReceiveLabel = "RECEIVE";
    private static readonly Vector2 ButtonSize = new(460, 150);

    public static Entity Build(World world)
    {
        // The tutorial sits beside its overlay, so it keeps running while the overlay is put aside.
        var root = world.CreateEntity("TutorialLevel2");
        root.SetActive(false);
        var overlay = TutorialOverlayTemplate.Build(world, root);
        overlay.Entity.SetActive(true);
        var buttons = UiKit.Layer(world, "Buttons", "Notify", TutorialOverlay.PointerOrder - 1, overlay.Entity).Entity;

        var step2 = UiKit.Fill(buttons, "Step2").Entity;
        var kill = UiKit.Button(UiKit.Top(step2, "BtnKill", TutorialLevel2.TextY + 240, ButtonSize), UiKit.Style.Orange, KillLabel, 64);
        step2.SetActive(false);

        var step3 = UiKit.Fill(buttons, "Step3").Entity;
        var receive = UiKit.Button(UiKit.Top(step3, "BtnReceive", TutorialLevel2.Step3TextY + 240, ButtonSize), UiKit.Style.Green, ReceiveLabel, 64);
        step3.SetActive(false);

        root.AddComponent(new TutorialLevel2 { overlay = overlay, step2 = step2, step3 = step3, btnKill = kill, btnReceive = receive });
        return root;
    }
}
