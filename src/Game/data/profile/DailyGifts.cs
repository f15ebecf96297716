namespace YardSiege.Game.Data.Profile;

/// <summary>
/// What the daily reward pays on each day (item ids and amounts, −1 for none), the day that unlocks a hero
/// instead, and the last day's box. The daily screen holds the table; the progress team reads it through this.
/// </summary>
public sealed record DailyGifts(int[] Ids, int[] Amounts, int HeroDay, int Hero, int BoxDay, int[] BoxIds, int[] BoxAmounts);
