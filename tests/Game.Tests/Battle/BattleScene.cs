using YardSiege.Game.Content.Boot;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content;
using YardSiege.Game.Data.Loading;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Shell.Flow;

namespace YardSiege.Game.Tests.BattleFlow;

/// <summary>
/// The battle scene as the game builds it for one level, over a fresh profile in a temporary folder,
/// with the pointer gestures a player makes: drag from a card or a hero, tap a button.
/// </summary>
internal sealed class BattleScene : IDisposable
{
    public const float Frame = 1f / 60;

    private readonly string dir = Path.Combine(Path.GetTempPath(), "ys-scene-" + Guid.NewGuid().ToString("N"));

    public World World { get; }
    public GameManager Gm => GameManager.Instance!;

    public BattleScene(int level = 1)
    {
        Deserializer.Clear();
        World = GameBoot.CreateWorld(new LaunchOptions { DataDir = dir, Seed = 5, Level = level }, Data.RepoPaths.Assets);
        World.Scenes.LoadNow(SceneIndex.GamePlay);
        Frames(1);
    }

    public void Frames(int n) { for (var i = 0; i < n; i++) World.Step(Frame); }

    /// <summary>Frames until the game clock has run <paramref name="seconds"/> more game seconds.</summary>
    public void GameSeconds(float seconds)
    {
        var end = World.Clock.Time + seconds;
        while (World.Clock.Time + 1e-6 < end) World.Step(Frame);
    }

    public void Drag(Vector2 fromCanvas, Vector2 toWorld)
    {
        World.Pointer.Feed(fromCanvas, true);
        Frames(2);
        var to = World.Camera.WorldToCanvas(toWorld);
        for (var i = 1; i <= 6; i++) { World.Pointer.Feed(Vector2.Lerp(fromCanvas, to, i / 6f), true); Frames(1); }
        World.Pointer.Feed(to, false);
        Frames(2);
    }

    public void DragCard(int id, int row, int col) => Drag(CardCentre(id), Gm.yard.GetPosYardCell(row, col));

    public void DragHero(int fromRow, int fromCol, int toRow, int toCol) =>
        Drag(World.Camera.WorldToCanvas(Gm.yard.GetPosYardCell(fromRow, fromCol)), Gm.yard.GetPosYardCell(toRow, toCol));

    public void Tap(UiRect rect)
    {
        var r = rect.Rect;
        var at = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        World.Pointer.Feed(at, true);
        Frames(1);
        World.Pointer.Feed(at, false);
        Frames(1);
    }

    public Vector2 CardCentre(int id)
    {
        var cards = new List<HeroCard>();
        World.FindAll(cards);
        var rect = cards.First(c => c.ID == id && c.Entity.ActiveInHierarchy).GetComponent<UiRect>()!.Rect;
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    public void Dispose()
    {
        foreach (var r in World.Roots.ToArray()) World.Destroy(r);
        RunLongManagers.launchLevel = 0;
        TouchAction.idCardSelected = -1;
        TouchAction.heroSelect = null;
        GameManager.IsGameLive = false;
        GameManager.IsGamePause = false;
        Deserializer.Clear();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
