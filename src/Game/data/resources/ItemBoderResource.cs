/*
 * Holds four frame names, filled by ResourceUtility, whose GetItemBoder picks one by item id.
 */
namespace YardSiege.Game.Data.Resources;

/// <summary>Item frame pictures (sprite names).</summary>
public sealed class ItemBoderResource
{
    public string boderGray = "";
    public string boderGreen = "";
    public string boderBlue = "";
    public string boderPurple = "";
}
