namespace YardSiege.Game.Services;

public enum AdsType { RewardedVideo, Interstitial }
