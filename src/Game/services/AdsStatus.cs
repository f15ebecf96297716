namespace YardSiege.Game.Services;

/// <summary>How a logged ad ended (the ad log's update).</summary>
public enum AdsStatus { Open = 0, Fail = 1, Success = 2 }
