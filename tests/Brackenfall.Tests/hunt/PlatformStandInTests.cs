using Brackenfall.Runtime.Diagnostics;
using Ostrel;

namespace Brackenfall.Tests.Hunt;

public sealed class PlatformStandInTests
{
    [Fact]
    public void A_second_game_services_object_destroys_itself_and_each_player_earns_the_sign_in_bonus_once()
    {
        using var world = new TestWorld();
        var first = world.Spawn<GPGManager>("First");
        var second = world.Spawn<GPGManager>("Second");
        world.RunFrames(1);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, GPGManager.Instance(world.Engine));

        // No one has signed in on a fresh install, and the start's silent sign-in asks no one: nothing is reported.
        first.postScore(120);
        first.UnlockAchievment01();
        Assert.False(ServiceOverlay.AnyOpen(world.Engine));
        Assert.Equal((0, 0), (world.Engine.Settings.GetInt(PreferenceKeys.GPGLoggedIn), world.Engine.Settings.GetInt(PreferenceKeys.Earn)));
        Assert.Empty(world.Log.Lines);

        // A success the platform did not give signs no one in.
        first.ProcessAuthentication(SignInStatus.Success);
        Assert.Equal(0, world.Engine.Settings.GetInt(PreferenceKeys.Earn));

        var services = LocalGameServices.Of(world.Engine);
        services.SignIn("Ann");
        first.GPGSignIn();
        services.SignIn("Ann");
        first.UnlockAchievment12();
        Assert.Equal((1, 500), (world.Engine.Settings.GetInt(PreferenceKeys.GPGLoggedIn), world.Engine.Settings.GetInt(PreferenceKeys.Earn)));
        Assert.Equal(1, world.Log.Count("5th achievement Success"));

        // Another player of the computer earns it once too; coming back as the first earns nothing.
        services.SignIn("Ben");
        services.SignIn("Ann");
        services.SignIn("Ben");
        Assert.Equal(1000, world.Engine.Settings.GetInt(PreferenceKeys.Earn));
    }

    [Theory]
    [InlineData(2020, 1, 1, true)]
    [InlineData(2999, 12, 31, false)]
    [InlineData(2025, 2, 30, false)]
    public void The_ad_facade_logs_its_missing_networks_and_gates_on_the_release_date(int year, int month, int day, bool open)
    {
        using var world = new TestWorld();
        world.Engine.App.Clock = static () => new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
        var o = world.Engine.CreateObject("AdManager");
        o.SetActive(false);
        var ads = o.AddComponent<AdManager>();
        (ads.Year, ads.Month, ads.Day) = (year, month, day);
        o.SetActive(true);

        Assert.True(world.Log.Contains("Admob, Unity or Chartboost Ad Handler/Manager is missing!", LogLevel.Error));
        Assert.Equal(open, ads.ShowAdsForTimeCheck());

        // The second banner's wish is kept even behind the gate; the rectangle obeys the gate.
        ads.ShowBanner02();
        ads.ShowAdmobBannerRectangle();
        Assert.Equal((true, open), (ads.isShowingBanner02, ads.isShowingBannerRect));
        ads.ExecuteSequence_Interstitial(3);
        world.RunFrames(2);
        Assert.True(world.Log.Contains("There is no interstitial sequence 3."));
    }
}
