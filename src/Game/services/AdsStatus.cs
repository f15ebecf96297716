namespace YardSiege.Game.Services;

public enum AdsStatus { Success, Fail }
