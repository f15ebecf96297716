namespace YardSiege.Game.Services;

/// <summary>The two kinds of ad the game shows.</summary>
public enum AdsType { RewardedVideo = 0, Interstitial = 1 }
