namespace Sumweave.Game.Platform;

/// <summary>The advert formats of the ad-mediation SDK; each has one callback channel.</summary>
public enum AdFormat { Interstitial, Rewarded, RewardedInterstitial, Banner, MRec }
