namespace Sumweave.Game.Platform.Share;

/// <summary>The native share sheet.</summary>
public interface IShareSheet
{
    /// <summary>Offers a link with a title and a message to the player's apps.</summary>
    void Share(string url, string title, string text);
}
