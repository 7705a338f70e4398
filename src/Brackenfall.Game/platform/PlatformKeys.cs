/// <summary>What the platform stand-ins keep in the engine's stored settings.</summary>
public static class PlatformKeys
{
    /// <summary>The stars (1 to 5) the player gave in the rating prompt; absent until they answer, and then the prompt is not offered again.</summary>
    public const string RatingStars = "RatingStars";
}
