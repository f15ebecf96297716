using Microsoft.Xna.Framework;

namespace YardSiege.Bench;

/// <summary>The yardstick: an empty MonoGame window of the game's size that quits after its first drawn frame.</summary>
internal sealed class EmptyWindow : Game
{
    public EmptyWindow()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        Exit();
    }
}
