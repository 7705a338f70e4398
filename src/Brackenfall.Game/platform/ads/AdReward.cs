/// <summary>A reward a finished video reports.</summary>
public readonly record struct AdReward(double Amount, string Type);
