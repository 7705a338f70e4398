namespace Ostrel;

/// <summary>The leaderboard, rate-us and share texts of the game; kept with the ad settings, read by nothing yet.</summary>
public sealed class GameSetting
{
    public string leaderboardIDAndroid = "";
    public string leaderboardIDIOS = "";
    public string androidRateUsURL = "";
    public string iOSRateUsURL = "";
    public int rateusUIShowAfterCount = 5;
    public string toEmailAddress = "";
    public string emailSubject = "";
    public string emailBody = "";
    public string shareText = "";
}
