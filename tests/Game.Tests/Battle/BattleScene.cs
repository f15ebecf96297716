using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.BattleFlow;

/// <summary>
/// The battle scene as the game boots it for one level, over a fresh profile, on the one harness, with
/// the pointer gestures a player makes: drag from a card or a hero, tap a button.
/// </summary>
internal sealed class BattleScene : IDisposable
{
    public const float Frame = HeadlessHost.FrameTime;

    private readonly GameHarness game;

    public World World => game.World;
    public GameManager Gm => GameManager.Instance!;

    public BattleScene(int level = 1)
    {
        game = GameHarness.Boot(new LaunchOptions { Seed = 5, Level = level });
        game.StartScene(SceneIndex.GamePlay);
    }

    public void Frames(int n) => game.Run(n);

    /// <summary>Frames until the game clock has run <paramref name="seconds"/> more game seconds.</summary>
    public void GameSeconds(float seconds) => game.RunGameSeconds(seconds);

    public void Drag(Vector2 fromCanvas, Vector2 toWorld) =>
        game.Drag(fromCanvas, World.Camera.WorldToCanvas(toWorld), moves: 6, holdFrames: 1, settleFrames: 1);

    public void DragCard(int id, int row, int col) => Drag(CardCentre(id), Gm.yard.GetPosYardCell(row, col));

    public void DragHero(int fromRow, int fromCol, int toRow, int toCol) =>
        Drag(World.Camera.WorldToCanvas(Gm.yard.GetPosYardCell(fromRow, fromCol)), Gm.yard.GetPosYardCell(toRow, toCol));

    public void Tap(UiRect rect) => game.Tap(rect);

    public Vector2 CardCentre(int id)
    {
        var cards = new List<HeroCard>();
        World.FindAll(cards);
        var rect = cards.First(c => c.ID == id && c.Entity.ActiveInHierarchy).GetComponent<UiRect>()!.Rect;
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    public void Dispose() => game.Dispose();
}
