/// <summary>The sky of a daily hunt: how far the fog lets the hunter see.</summary>
public enum DailyWeather
{
    /// <summary>The ground's own air.</summary>
    Clear,

    /// <summary>A light haze: the fog is dense at 110 m.</summary>
    Haze,

    /// <summary>Morning mist: the fog is dense at 70 m.</summary>
    Mist,
}
