namespace Brackenfall.Tests.Ads;

/// <summary>Answers the promotions question the first start puts over the splash, as a player would.</summary>
internal static class PromotionsAnswer
{
    /// <summary>Waits for the question and presses "Allow promotions" (<paramref name="allow"/>) or "No promotions".</summary>
    public static void Give(TestWorld world, bool allow = false)
    {
        var prompt = ServiceScreens.Of(world.Engine).Consent;
        world.RunUntil(() => prompt.IsOpen, 5);
        Assert.True(world.Engine.Ui.Click(allow ? "AllowButton" : "RefuseButton"));
    }
}
