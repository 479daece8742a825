namespace Woofhold.Game.Shared;

/// <summary>The web pages the game's buttons open.</summary>
public static class GameLinks
{
    /// <summary>The game's store page, where players rate it.</summary>
    public const string StorePage = "https://woofhold.example/store";

    /// <summary>The maker's social page.</summary>
    public const string SocialPage = "https://woofhold.example/community";
}
