namespace Sumweave.Game.Platform;

/// <summary>What a full-screen advert is: it decides its length and whether it pays a reward.</summary>
public enum FullScreenAdKind { Interstitial, Rewarded, AppOpen }
