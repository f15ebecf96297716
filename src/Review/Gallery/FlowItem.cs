using YardSiege.Engine;

namespace YardSiege.Review.Gallery;

/// <summary>Something of a fixed size in a flowing layout, drawn into the rectangle it is given.</summary>
public sealed record FlowItem(float Width, float Height, Action<GalleryPage, RectF> Draw);
