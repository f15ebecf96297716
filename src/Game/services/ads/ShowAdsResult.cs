namespace YardSiege.Game.Services.Ads;

/// <summary>The immediate answer of a show request; 2 is kept free.</summary>
public enum ShowAdsResult { OfferWallNotAvailable = 0, AdsNotAvailable = 1, Success = 3 }
