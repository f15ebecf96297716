using YardSiege.Review;
using YardSiege.Review.Gallery;
using YardSiege.Game.Tests.Data;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Content;

/// <summary>
/// One visit of every gallery page with the shipped assets, long enough for each rig to cycle through
/// all its poses: the errors each page logged and what the whole tour put on screen.
/// </summary>
public sealed class GalleryTour
{
    /// <summary>Longer than the slowest cycle of poses on any page (a dozen seconds).</summary>
    public const int FramesPerPage = 16 * 60;

    public int PageCount { get; }
    public List<List<string>> ErrorsByPage { get; } = new();
    public List<int> DrawnByPage { get; } = new();
    public GalleryRecord Record { get; }

    public GalleryTour()
    {
        using var gallery = new GalleryWorld(RepoPaths.Assets);
        PageCount = gallery.Book.PageCount;
        for (var p = 0; p < PageCount; p++)
        {
            if (p > 0) gallery.Book.Show(p);
            gallery.Run(FramesPerPage);
            ErrorsByPage.Add(new List<string>(gallery.Errors));
            DrawnByPage.Add(gallery.World.DrawList.Count);
            gallery.Errors.Clear();
        }
        Record = gallery.Book.Record;
    }
}
