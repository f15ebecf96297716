using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Content.Replay;

/// <summary>
/// --replay: feeds a recording's frames back into a world booted from its seed, level, date and store, and
/// compares the state hash at each recorded second; the first second that differs ends the replay.
/// </summary>
public static class BattleReplayer
{
    /// <summary>Null when every recorded second matched, else the first difference.</summary>
    public static string? Play(World world, BattleRecording recording)
    {
        int h = 0;
        for (int i = 0; i < recording.Frames.Count; i++)
        {
            RecordedFrame f = recording.Frames[i];
            world.Pointer.Feed(new Vector2(f.X, f.Y), f.Down);
            if (f.Wheel != 0) world.Pointer.FeedWheel(f.Wheel);
            foreach (Key k in Enum.GetValues<Key>()) world.Keys.Feed(k, (f.Keys & (1 << (int)k)) != 0);
            world.Step(f.Delta);
            for (; h < recording.Hashes.Count && recording.Hashes[h].Frame == i; h++)
            {
                ulong now = BattleStateHash.Of(world);
                if (now != recording.Hashes[h].Hash)
                {
                    return $"replay differs at game second {recording.Hashes[h].Second} (frame {i}): recorded {recording.Hashes[h].Hash:x16}, replayed {now:x16}";
                }
            }
        }
        return null;
    }
}
